/*
 * Pins how ArtLibrary uses a cache folder: one instance paints an asset and leaves a file, and a
 * later instance over the same folder must return equal data. Paints counts per instance, so 0
 * after an image load means it was read from the folder and 1 means it was painted. xUnit builds
 * the class anew for each test, which gives each its own folder for Dispose to remove.
 */
using Sanguo.Art;

namespace Sanguo.Art.Tests;

public sealed class DiskCacheTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "sanguo-art-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Delete throws on a missing directory, and a test that caches nothing may leave none,
        // since the field above only composes a path.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    const string Large = "Images/UI/Menu/backdrop";

    [Fact]
    public void A_cached_image_reads_back_byte_for_byte()
    {
        var first = new ArtLibrary(folder);
        var made = first.LoadImage(Large)!;
        Assert.Equal(1, first.Paints);
        Assert.NotEmpty(Directory.GetFiles(folder, "*.img", SearchOption.AllDirectories));
        var second = new ArtLibrary(folder);
        var read = second.LoadImage(Large)!;
        Assert.Equal(0, second.Paints);
        Assert.Equal((made.Width, made.Height, made.Slice), (read.Width, read.Height, read.Slice));
        Assert.Equal(made.Rgba, read.Rgba);
    }

    [Fact]
    public void A_damaged_cache_file_is_painted_again()
    {
        var made = new ArtLibrary(folder).LoadImage(Large)!;
        // Three bytes cannot hold the image, so the load has to fall back to painting. Equal
        // pixels then also show that painting one path twice gives the same result.
        foreach (var file in Directory.GetFiles(folder, "*.img", SearchOption.AllDirectories)) File.WriteAllBytes(file, [1, 2, 3]);
        var again = new ArtLibrary(folder);
        Assert.Equal(made.Rgba, again.LoadImage(Large)!.Rgba);
        Assert.Equal(1, again.Paints);
    }

    [Fact]
    public void Tiny_images_and_clicks_are_not_written_to_disk()
    {
        new ArtLibrary(folder).LoadImage("Images/UI/Dialog/veil");
        new ArtLibrary(folder).LoadClip("Music/button");
        // Passes both when the folder was never made and when it exists without files.
        Assert.False(Directory.Exists(folder) && Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Length > 0);
    }

    [Fact]
    public void Animation_atlases_and_long_clips_come_back_the_same()
    {
        var set = new ArtLibrary(folder).LoadAnimation("Prefabs/CL/ShiBing/ShiBing05/Red")!;
        var music = new ArtLibrary(folder).LoadClip("Music/gamewin")!;
        var again = new ArtLibrary(folder);
        var cachedSet = again.LoadAnimation("Prefabs/CL/ShiBing/ShiBing05/Red")!;
        Assert.Equal(0, again.Paints);
        Assert.Equal(set.States["Attack"].Frames[3].Image.Rgba, cachedSet.States["Attack"].Frames[3].Image.Rgba);
        Assert.Equal(set.States["Attack"].Events, cachedSet.States["Attack"].Events);
        Assert.Equal(music.Samples, again.LoadClip("Music/gamewin")!.Samples);
        Assert.Equal(0, again.Paints);
        // One file for the animation with its frames and events, and one for the clip.
        Assert.Equal(2, Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Length);
    }

    /// <summary>A file planted in the cache is what comes back: proof that a hit is read, not painted again.</summary>
    [Fact]
    public void A_planted_cache_file_is_what_loads()
    {
        const string other = "Images/CL/MapSuoLue/clmapbg01";
        new ArtLibrary(folder).LoadImage(Large);
        var backdrop = Directory.GetFiles(folder, "*.img", SearchOption.AllDirectories).Single();
        new ArtLibrary(folder).LoadImage(other);
        // Two .img files exist by now, so leaving out the backdrop's must leave exactly one, or
        // Single throws.
        var thumbnail = Directory.GetFiles(folder, "*.img", SearchOption.AllDirectories).Single(f => f != backdrop);
        File.Copy(backdrop, thumbnail, overwrite: true);
        var planted = new ArtLibrary(folder);
        Assert.Equal(planted.LoadImage(Large)!.Rgba, planted.LoadImage(other)!.Rgba);
        Assert.Equal(0, planted.Paints);
    }
}
