using Sanguo.Core.Tests.Support;

namespace Sanguo.Core.Tests;

/// <summary>A frame's changes to several keys (an army set out: its generals off the city list, the army on the
/// march list) reach the file together, so a kill between them cannot leave a general in two places or none.</summary>
public sealed class FrameCommitTests : StoreTestBase
{
    [Fact]
    public void Once_frames_end_the_file_takes_only_whole_frames_and_a_flush_a_save_or_closing_still_write_everything()
    {
        Store.SetString("before", "1");
        Store.FrameEnded();
        Store.Flush();

        // One frame, its two halves far apart: the writer has every chance to commit the first one alone.
        Store.SetString("generals", "off the city");
        Thread.Sleep(300);
        Store.SetString("armies", "on the march");
        Thread.Sleep(300);
        var midFrame = ReadFileDirectly();
        Assert.Equal("1", midFrame["before"]);
        Assert.False(midFrame.ContainsKey("generals"), "half a frame reached the file");
        Assert.False(midFrame.ContainsKey("armies"));
        Assert.True(Store.HasUnwrittenChanges);

        Store.FrameEnded();
        var until = DateTime.UtcNow.AddSeconds(10);
        while (Store.HasUnwrittenChanges && DateTime.UtcNow < until)
            Thread.Sleep(10);
        var afterFrame = ReadFileDirectly();
        Assert.Equal("off the city", afterFrame["generals"]);
        Assert.Equal("on the march", afterFrame["armies"]);

        // Mid-frame, a flush and a group saved at once are written without waiting for the frame's end.
        Store.SetString("flushed", "a");
        Store.Flush();
        Assert.Equal("a", ReadFileDirectly()["flushed"]);
        Assert.Null(Store.SaveNow(() => Store.SetString("saved", "b")));
        Assert.Equal("b", ReadFileDirectly()["saved"]);

        // Closing mid-frame writes what the frame changed.
        Store.SetString("last", "c");
        Assert.Equal("c", Reopen().GetString("last"));
    }

    [Fact]
    public void A_store_never_told_of_frames_commits_each_change_as_it_comes()
    {
        Store.SetString("k", "v");
        var until = DateTime.UtcNow.AddSeconds(10);
        while (Store.HasUnwrittenChanges && DateTime.UtcNow < until)
            Thread.Sleep(10);
        Assert.Equal("v", ReadFileDirectly()["k"]);
    }
}
