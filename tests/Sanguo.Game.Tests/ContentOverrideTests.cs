/*
 * Writes art files into a temporary content directory and loads them back through the engine's
 * resources. The files must be written before they are loaded from a host pointed at that
 * directory. xUnit makes a new instance for each test case, so each has a directory of its own,
 * which Dispose removes.
 */
using Sanguo.Art;
using Sanguo.Art.Tools;
using Sanguo.Engine;

namespace Sanguo.Game.Tests;

/// <summary>What the art export writes is what the engine reads back from content/, so real art can start
/// from an exported file and replace the generated one without code.</summary>
public sealed class ContentOverrideTests : IDisposable
{
    static readonly ArtLibrary Library = new();
    readonly string content = Path.Combine(Path.GetTempPath(), "sanguo-content-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a missing directory throws, and a test that fails before writing leaves none.
        if (Directory.Exists(content)) Directory.Delete(content, recursive: true);
    }

    [Theory]
    [InlineData("Prefabs/TD/abBoom")]
    [InlineData("Prefabs/CL/ShiBing/ShiBing05")]
    public void An_exported_animation_dropped_into_content_reads_back_with_its_frames_and_moments(string path)
    {
        var generated = Library.LoadAnimation(path)!;
        AssetExport.WriteAnimation(content, path, generated);

        // With no asset library behind it, the host can find the animation only in the content
        // directory.
        var host = new HeadlessHost(assets: null, contentDirectory: content);
        var loaded = host.Runtime.Resources.LoadAnimation(path)!;

        Assert.Equal(generated.DefaultState, loaded.DefaultState);
        Assert.Equal(generated.States.Keys, loaded.States.Keys);
        foreach (var (name, clip) in generated.States)
        {
            var back = loaded.States[name];
            Assert.Equal((clip.FrameRate, clip.Loop, clip.Frames.Count), (back.FrameRate, back.Loop, back.Frames.Count));
            Assert.Equal(clip.Events, back.Events);
            // The frame counts were compared above; of the pictures only the last is checked, so
            // each clip needs at least one frame.
            var (a, b) = (clip.Frames[^1], back.Frames[^1]);
            Assert.Equal((a.Source.Width, a.Source.Height, a.Pivot, a.PixelsPerUnit), (b.Image.Width, b.Image.Height, b.Pivot, b.PixelsPerUnit));
        }
    }

    [Fact]
    public void A_picture_in_content_wins_over_the_library()
    {
        var path = ArtCatalog.Cloud(1);
        var file = Path.Combine(content, path + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The 2 by 1 size marks this picture: reading it back below shows that the file was used.
        File.WriteAllBytes(file, Art.Drawing.Raster.EncodePng(new Engine.Assets.Image(2, 1, [255, 0, 0, 255, 0, 0, 255, 128])));

        var host = new HeadlessHost(assets: Library, contentDirectory: content);
        var image = host.Runtime.Resources.LoadImage(path)!;

        Assert.Equal((2, 1), (image.Width, image.Height));
        // Cloud 2 has no file in content, so it must still come from the library.
        Assert.NotNull(host.Runtime.Resources.LoadImage(ArtCatalog.Cloud(2)));
    }
}
