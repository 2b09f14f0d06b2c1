/*
 * Reads the icon bytes back by hand, so a wrong offset or byte order in IconFiles shows even if
 * its own code is consistent with itself. The two container tests walk the entries to the end of
 * the file and hand each image to PngWidth, which checks the signature and returns the width. The
 * last two tests look at the drawn picture and at the files written to disk.
 */
using System.Buffers.Binary;
using Sanguo.Art.Tools;
using Sanguo.Art.Ui;

namespace Sanguo.Art.Tests;

/// <summary>The icon files the packages carry: each system reads its container by these layouts alone.</summary>
public sealed class IconFileTests
{
    static int PngWidth(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..8].SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }), "not a PNG");
        // The signature takes 8 bytes, then the first chunk's length and type take 4 each, so the
        // big-endian width starts at byte 16.
        return BinaryPrimitives.ReadInt32BigEndian(png[16..]);
    }

    [Fact]
    public void The_ico_directory_points_at_a_png_of_each_declared_size()
    {
        int[] sizes = [16, 48, 256];
        var ico = IconFiles.Ico(sizes);
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(sizes.Length, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        var end = 0;
        for (var i = 0; i < sizes.Length; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            // A single byte cannot hold 256, so the directory writes that width as 0.
            var declared = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(sizes[i], declared);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(sizes[i], PngWidth(ico.AsSpan(offset, length)));
            end = Math.Max(end, offset + length);
        }
        // The image that ends last must end exactly where the file does: nothing trails it and
        // nothing is cut off.
        Assert.Equal(ico.Length, end);
    }

    [Fact]
    public void The_icns_elements_chain_to_the_end_each_a_png_of_its_kind()
    {
        var icns = IconFiles.Icns();
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var seen = new List<string>();
        for (var at = 8; at < icns.Length;)
        {
            var type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // Single also fails the test on a type that is not in the table or is in it twice.
            var expected = IconFiles.IcnsElements.Single(e => e.Type == type).Pixels;
            // An element's length counts its own 8-byte header, so the PNG is 8 bytes shorter,
            // while the step to the next element uses the whole length.
            Assert.Equal(expected, PngWidth(icns.AsSpan(at + 8, length - 8)));
            seen.Add(type);
            at += length;
        }
        Assert.Equal(IconFiles.IcnsElements.Select(e => e.Type), seen);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(256)]
    public void The_icon_is_a_rounded_tile_solid_in_the_middle(int size)
    {
        var image = GameIconArt.Draw(size);
        // Four bytes a pixel, row by row, alpha last: in a 16-pixel icon (8, 2) is at (2 × 16 + 8)
        // × 4 + 3 = 163.
        byte Alpha(int x, int y) => image.Rgba[(y * size + x) * 4 + 3];
        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(0, Alpha(size - 1, 0));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        Assert.Equal(255, Alpha(size / 2, size / 8));
    }

    [Fact]
    public void Writing_the_icons_makes_the_desktop_sizes_and_both_containers()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sanguo-icons-" + Guid.NewGuid().ToString("N"));
        try
        {
            var files = IconFiles.Write(folder).Select(Path.GetFileName);
            Assert.Equal(["icon-48.png", "icon-128.png", "icon-256.png", "sanguo.ico", "sanguo.icns"], files);
            Assert.Equal(128, PngWidth(File.ReadAllBytes(Path.Combine(folder, "icon-128.png"))));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
