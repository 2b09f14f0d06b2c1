using Sanguo.Art;

namespace Sanguo.Art.Tests;

public sealed class DiskCacheTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "sanguo-art-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    const string Large = "Images/UI/Menu/backdrop";

    [Fact]
    public void A_cached_image_reads_back_byte_for_byte()
    {
        var made = new ArtLibrary(folder).LoadImage(Large)!;
        Assert.NotEmpty(Directory.GetFiles(folder, "*.img", SearchOption.AllDirectories));
        var read = new ArtLibrary(folder).LoadImage(Large)!;
        Assert.Equal((made.Width, made.Height, made.Slice), (read.Width, read.Height, read.Slice));
        Assert.Equal(made.Rgba, read.Rgba);
    }

    [Fact]
    public void A_damaged_cache_file_is_painted_again()
    {
        var made = new ArtLibrary(folder).LoadImage(Large)!;
        foreach (var file in Directory.GetFiles(folder, "*.img", SearchOption.AllDirectories)) File.WriteAllBytes(file, [1, 2, 3]);
        Assert.Equal(made.Rgba, new ArtLibrary(folder).LoadImage(Large)!.Rgba);
    }

    [Fact]
    public void Tiny_images_and_clicks_are_not_written_to_disk()
    {
        new ArtLibrary(folder).LoadImage("Images/UI/Dialog/veil");
        new ArtLibrary(folder).LoadClip("Music/button");
        Assert.False(Directory.Exists(folder) && Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Length > 0);
    }

    [Fact]
    public void Animation_atlases_and_long_clips_come_back_the_same()
    {
        var set = new ArtLibrary(folder).LoadAnimation("Prefabs/CL/ShiBing/ShiBing05/Red")!;
        var music = new ArtLibrary(folder).LoadClip("Music/gamewin")!;
        var again = new ArtLibrary(folder);
        var cachedSet = again.LoadAnimation("Prefabs/CL/ShiBing/ShiBing05/Red")!;
        Assert.Equal(set.States["Attack"].Frames[3].Image.Rgba, cachedSet.States["Attack"].Frames[3].Image.Rgba);
        Assert.Equal(set.States["Attack"].Events, cachedSet.States["Attack"].Events);
        Assert.Equal(music.Samples, again.LoadClip("Music/gamewin")!.Samples);
        Assert.Equal(2, Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Length);
    }
}
