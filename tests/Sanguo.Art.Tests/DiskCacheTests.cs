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
    public void Small_images_are_not_written_to_disk()
    {
        new ArtLibrary(folder).LoadImage("Images/UI/Icon/gems");
        Assert.False(Directory.Exists(folder) && Directory.GetFiles(folder, "*.img", SearchOption.AllDirectories).Length > 0);
    }
}
