/*
 * Checks how files in a content folder take the place of generated art: a file found there wins,
 * and whatever is absent falls through to the shared library. xUnit builds a new instance for each
 * test case, so each one works in its own uniquely named temp folder, filled through Put and
 * removed by Dispose.
 */
using Sanguo.Art.Audio;
using Sanguo.Engine.Assets;

namespace Sanguo.Art.Tests;

public sealed class ContentFolderTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "sanguo-content-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and the folder exists only once a case has
        // put something inside it.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    void Put(string relative, byte[] bytes)
    {
        var file = Path.Combine(folder, relative);
        // WriteAllBytes does not create directories, so the nested ones such as Images/UI/others
        // must be made first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    [Fact]
    public void A_file_in_content_wins_over_the_generator()
    {
        // A 2×1 picture and a three-sample click stand in for an artist's work.
        var picture = new Image(2, 1, [255, 0, 0, 255, 0, 0, 255, 128]);
        Put("Images/UI/others/cloud1.png", Drawing.Raster.EncodePng(picture));
        Put("Music/button.wav", Wav.Encode(new AudioClip("button", [1, -2, 3], 22050)));
        var source = new LayeredAssetSource(new ContentFolderSource(folder), SharedLibrary.Instance);

        var image = source.LoadImage("Images/UI/others/cloud1")!;
        // PNG is lossless, so every byte must come back unchanged, including the second pixel's
        // alpha of 128.
        Assert.Equal(picture.Rgba, image.Rgba);
        var clip = source.LoadClip("Music/button")!;
        Assert.Equal([1, -2, 3], clip.Samples);
        Assert.Equal(22050, clip.SampleRate);
        // Everything not replaced still comes from the library.
        Assert.Same(SharedLibrary.Instance.LoadImage("Images/UI/others/cloud2"), source.LoadImage("Images/UI/others/cloud2"));
        Assert.NotNull(source.LoadAnimation("Prefabs/TD/abBoom"));
    }

    [Theory]
    [InlineData("../outside"), InlineData("/etc/passwd"), InlineData("Images/../../outside"), InlineData("")]
    public void Paths_that_leave_the_folder_are_refused(string path)
    {
        Put("../outside.png", Drawing.Raster.EncodePng(new Image(1, 1, [1, 2, 3, 4])));
        Assert.Null(new ContentFolderSource(Path.Combine(folder, "content")).LoadImage(path));
    }

    [Fact]
    public void A_broken_file_counts_as_absent()
    {
        // Three bytes are shorter than a PNG signature, and the sound stops right after its 8-byte
        // RIFF header; loading must answer null, not throw.
        Put("Images/UI/Icon/silver.png", [1, 2, 3]);
        Put("Music/bow.wav", "RIFF...."u8.ToArray());
        var content = new ContentFolderSource(folder);
        Assert.Null(content.LoadImage("Images/UI/Icon/silver"));
        Assert.Null(content.LoadClip("Music/bow"));
    }
}
