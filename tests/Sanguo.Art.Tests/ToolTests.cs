/*
 * Runs the art tools against a temporary folder and inspects the files they leave, using the
 * shared library so that assets are not made again for each tool. The checks look at counts,
 * paths, leading bytes and sizes, not at the pictures themselves. xUnit creates the class per
 * test, so each has its own folder, deleted in Dispose.
 */
using Sanguo.Art.Tools;

namespace Sanguo.Art.Tests;

public sealed class ToolTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "sanguo-art-tools-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_export_writes_every_asset_at_its_path()
    {
        var count = AssetExport.Write(folder, SharedLibrary.Instance);
        // The returned count must equal the three catalogue lists together, so one skipped or
        // doubly counted asset shows.
        Assert.Equal(ArtCatalog.AllImagePaths.Count + ArtCatalog.AllAnimationPaths.Count + ArtCatalog.AllClipPaths.Count, count);
        var png = File.ReadAllBytes(Path.Combine(folder, "Images", "CL", "City", "City2Red.png"));
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        var wav = File.ReadAllBytes(Path.Combine(folder, "Music", "button.wav"));
        Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
        Assert.True(File.Exists(Path.Combine(folder, "Prefabs", "TD", "abBoom.anim")));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(folder, "Prefabs", "TD", "abBoom"), "*.png"));
    }

    [Fact]
    public void The_contact_sheet_is_one_png()
    {
        // The folder does not exist yet, so the writer has to create it for the sheet to be found.
        var sheet = Path.Combine(folder, "sheet.png");
        ContactSheet.Write(sheet, SharedLibrary.Instance);
        Assert.True(new FileInfo(sheet).Length > 100_000);
    }

    [Fact]
    public void The_battle_sheet_is_one_png_a_row_per_kind()
    {
        var sheet = Path.Combine(folder, "battle.png");
        BattleSheet.Write(sheet, SharedLibrary.Instance);
        var png = File.ReadAllBytes(sheet);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // Width and height from the IHDR chunk: the screen's width, and at least a row of figures per kind.
        int W(int at) => (png[at] << 24) | (png[at + 1] << 16) | (png[at + 2] << 8) | png[at + 3];
        // A PNG opens with 8 signature bytes, a 4-byte length and a 4-byte chunk type, which puts
        // the width at 16 and the height at 20, both big-endian: 00 00 05 00 is 5 << 8 = 1280.
        Assert.Equal(1280, W(16));
        Assert.True(W(20) >= BattleSheet.Kinds.Count * 70);
    }
}
