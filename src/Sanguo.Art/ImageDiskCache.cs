using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Sanguo.Engine.Assets;

namespace Sanguo.Art;

/// <summary>
/// Keeps the large generated images (the painted map, backdrops) between runs, so start-up does not repaint
/// them. Files are keyed by content version and path; a damaged or foreign file is simply made again.
/// </summary>
internal sealed class ImageDiskCache(string directory, string version)
{
    /// <summary>Images smaller than this are cheaper to draw than to read.</summary>
    const int MinPixels = 512 * 512;
    const uint Magic = 0x54524153; // "SART"

    public Image GetOrMake(string path, Func<Image> make)
    {
        var file = FileFor(path);
        var cached = TryRead(file);
        if (cached != null) return cached;
        var image = make();
        if (image.Width * image.Height >= MinPixels) TryWrite(file, image);
        return image;
    }

    string FileFor(string path)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(version + "\n" + path)))[..24];
        return Path.Combine(directory, "art-v" + version, hash + ".img");
    }

    static Image? TryRead(string file)
    {
        try
        {
            if (!File.Exists(file)) return null;
            using var stream = new BrotliStream(File.OpenRead(file), CompressionMode.Decompress);
            using var reader = new BinaryReader(stream);
            if (reader.ReadUInt32() != Magic) return null;
            int w = reader.ReadInt32(), h = reader.ReadInt32();
            var slice = new Borders(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
            if (w <= 0 || h <= 0 || w > 16384 || h > 16384) return null;
            var bytes = reader.ReadBytes(w * h * 4);
            return bytes.Length == w * h * 4 ? new Image(w, h, bytes) { Slice = slice } : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    static void TryWrite(string file, Image image)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var temp = file + "." + Environment.ProcessId + ".tmp";
            using (var stream = new BrotliStream(File.Create(temp), CompressionLevel.Fastest))
            using (var writer = new BinaryWriter(stream))
            {
                writer.Write(Magic);
                writer.Write(image.Width);
                writer.Write(image.Height);
                writer.Write(image.Slice.Left);
                writer.Write(image.Slice.Top);
                writer.Write(image.Slice.Right);
                writer.Write(image.Slice.Bottom);
                writer.Write(image.Rgba);
            }
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only or full cache folder only costs the repaint next time.
        }
    }
}
