/*
 * Looks a picture or clip up on disk and calls the given maker only when no usable file is found.
 * Both GetOrMake methods take the same path: FileFor names the file, Read opens it and lets
 * ReadImage or ReadClip check it, and a null from there leads to the maker and, for a large enough
 * result, to Write. Each reader must take its fields in exactly the order its writer puts them.
 */
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;
using Sanguo.Engine.Assets;

namespace Sanguo.Art;

/// <summary>
/// Keeps generated pictures, animation atlases and long clips between runs, so start-up does not make them
/// again. Files are keyed by content version and path; a damaged or foreign file is simply made again, and a
/// folder that cannot be written only costs the remake next time.
/// </summary>
internal sealed class DiskCache(string directory, string version)
{
    /// <summary>Pictures smaller than this, and short clips, are cheaper to make than to read.</summary>
    const int MinPixels = 96 * 96, MinSamples = 44100 * 2;
    const uint ImageMagic = 0x54524153, ClipMagic = 0x44554153; // "SART", "SAUD"

    public Image GetOrMake(string path, Func<Image> make)
    {
        var file = FileFor(path, ".img");
        if (Read(file, r => ReadImage(r)) is { } cached) return cached;
        var image = make();
        // The limit is 9216 pixels: 96 x 96 is stored, 95 x 96 is made anew on each call.
        if (image.Width * image.Height >= MinPixels) Write(file, w => WriteImage(w, image));
        return image;
    }

    public AudioClip GetOrMake(string path, Func<AudioClip> make)
    {
        var file = FileFor(path, ".pcm");
        if (Read(file, r => ReadClip(r, path)) is { } cached) return cached;
        var clip = make();
        if (clip.Samples.Length >= MinSamples) Write(file, w => WriteClip(w, clip));
        return clip;
    }

    /// <summary>
    /// The hash turns a path with slashes into a flat name of 24 hex digits. The extension keeps a
    /// picture and a clip with the same path apart.
    /// </summary>
    string FileFor(string path, string extension)
    {
        var hash = Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(version + "\n" + path)))[..24];
        return Path.Combine(directory, "art-v" + version, hash + extension);
    }

    static Image? ReadImage(BinaryReader r)
    {
        if (r.ReadUInt32() != ImageMagic) return null;
        int w = r.ReadInt32(), h = r.ReadInt32();
        var slice = new Borders(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32());
        // The cap also keeps the byte count below within an int: 16384 x 16384 x 4 is
        // 1,073,741,824.
        if (w <= 0 || h <= 0 || w > 16384 || h > 16384) return null;
        var bytes = r.ReadBytes(w * h * 4);
        // ReadBytes returns fewer bytes at the end of the stream instead of throwing, so a file
        // cut short shows up only here.
        return bytes.Length == w * h * 4 ? new Image(w, h, bytes) { Slice = slice } : null;
    }

    /// <summary>
    /// This order is the file format. A change here needs the same change in ReadImage and a new
    /// version or magic, or files already stored would be misread.
    /// </summary>
    static void WriteImage(BinaryWriter w, Image image)
    {
        w.Write(ImageMagic);
        w.Write(image.Width);
        w.Write(image.Height);
        w.Write(image.Slice.Left);
        w.Write(image.Slice.Top);
        w.Write(image.Slice.Right);
        w.Write(image.Slice.Bottom);
        w.Write(image.Rgba);
    }

    /// <summary>
    /// The name is not in the file, so a clip read back is named by the path it was asked for.
    /// </summary>
    static AudioClip? ReadClip(BinaryReader r, string name)
    {
        if (r.ReadUInt32() != ClipMagic) return null;
        int rate = r.ReadInt32(), channels = r.ReadInt32(), count = r.ReadInt32();
        if (rate <= 0 || channels is not (1 or 2) || count <= 0 || count > 44100 * 60 * 20) return null;
        var bytes = r.ReadBytes(count * 2);
        if (bytes.Length != count * 2) return null;
        var samples = new short[count];
        Buffer.BlockCopy(bytes, 0, samples, 0, bytes.Length);
        return new AudioClip(name, samples, rate, channels);
    }

    static void WriteClip(BinaryWriter w, AudioClip clip)
    {
        w.Write(ClipMagic);
        w.Write(clip.SampleRate);
        w.Write(clip.Channels);
        w.Write(clip.Samples.Length);
        var bytes = new byte[clip.Samples.Length * 2];
        Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
        w.Write(bytes);
    }

    /// <summary>
    /// A missing file, a refusal by the delegate and the exceptions caught here all come back as
    /// null, which callers take as "make it". The stream closes on return, so the delegate must
    /// read all it needs first.
    /// </summary>
    static T? Read<T>(string file, Func<BinaryReader, T?> read) where T : class
    {
        try
        {
            if (!File.Exists(file)) return null;
            using var stream = new BrotliStream(File.OpenRead(file), CompressionMode.Decompress);
            using var reader = new BinaryReader(stream);
            return read(reader);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    static void Write(string file, Action<BinaryWriter> write)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // Written under a name of its own per process and thread, then moved into place, so
            // writers do not share a half-finished file and readers do not open one.
            var temp = file + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
            using (var stream = new BrotliStream(File.Create(temp), CompressionLevel.Fastest))
            using (var writer = new BinaryWriter(stream))
                write(writer);
            // The move has to follow the using block: closing the streams is what flushes the last
            // compressed bytes.
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
