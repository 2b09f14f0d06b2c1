using System.Buffers.Binary;
using Sanguo.Art.Ui;

namespace Sanguo.Art.Tools;

/// <summary>
/// The game's icon in the files each system wants, made while packaging (nothing generated is committed):
/// PNGs for the Linux desktop entry, an .ico for Windows and an .icns for the macOS application bundle.
/// Both containers hold PNG-compressed images, which every supported system reads.
/// </summary>
public static class IconFiles
{
    public static readonly int[] DesktopSizes = [48, 128, 256];

    /// <summary>Writes icon-48.png, icon-128.png, icon-256.png, sanguo.ico and sanguo.icns; returns their paths.</summary>
    public static IReadOnlyList<string> Write(string directory)
    {
        Directory.CreateDirectory(directory);
        var written = new List<string>();
        void Put(string name, byte[] bytes)
        {
            var path = Path.Combine(directory, name);
            File.WriteAllBytes(path, bytes);
            written.Add(path);
        }
        foreach (var size in DesktopSizes) Put($"icon-{size}.png", GameIconArt.Png(size));
        Put("sanguo.ico", Ico([16, 24, 32, 48, 64, 128, 256]));
        Put("sanguo.icns", Icns());
        return written;
    }

    /// <summary>An .ico: a 6-byte header, a 16-byte entry per image, then the images (PNG; 0 in a size byte means 256).</summary>
    public static byte[] Ico(int[] sizes)
    {
        var images = sizes.Select(GameIconArt.Png).ToArray();
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write((ushort)0); w.Write((ushort)1); w.Write((ushort)sizes.Length);
        var offset = 6 + 16 * sizes.Length;
        for (var i = 0; i < sizes.Length; i++)
        {
            var side = (byte)(sizes[i] >= 256 ? 0 : sizes[i]);
            w.Write(side); w.Write(side); w.Write((byte)0); w.Write((byte)0);
            w.Write((ushort)1); w.Write((ushort)32);
            w.Write(images[i].Length); w.Write(offset);
            offset += images[i].Length;
        }
        foreach (var image in images) w.Write(image);
        return ms.ToArray();
    }

    /// <summary>The PNG element types of an .icns and the pixel size each holds (the @2x kinds double their point size).</summary>
    public static readonly (string Type, int Pixels)[] IcnsElements =
    [
        ("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256), ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    /// <summary>An .icns: "icns" and the file's length, then per element its type, its length with the 8-byte head, and a PNG.</summary>
    public static byte[] Icns()
    {
        var pngs = IcnsElements.Select(e => e.Pixels).Distinct().ToDictionary(p => p, GameIconArt.Png);
        var length = 8 + IcnsElements.Sum(e => 8 + pngs[e.Pixels].Length);
        var bytes = new byte[length];
        var at = 0;
        void Head(string type, int size)
        {
            for (var i = 0; i < 4; i++) bytes[at + i] = (byte)type[i];
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), size);
            at += 8;
        }
        Head("icns", length);
        foreach (var (type, pixels) in IcnsElements)
        {
            var png = pngs[pixels];
            Head(type, 8 + png.Length);
            png.CopyTo(bytes, at);
            at += png.Length;
        }
        return bytes;
    }
}
