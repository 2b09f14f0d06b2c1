/*
 * Checks how resources are found, cached, released and read back, and how sounds and templates
 * behave at run time. Files under a temporary content directory take precedence over an asset
 * library, which small fake sources play here. Tests write their files before loading, since a
 * path is resolved once and its result kept. The Png and Wav helpers build the input bytes, and a
 * second test class covers animation description files.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine.Tests;

public sealed class ResourceAndAudioTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each gets a directory name of its own and no
    /// file leaks into another test.
    /// </summary>
    readonly string _content = Path.Combine(Path.GetTempPath(), "sanguo-content-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The directory exists only if something was written, so the check spares tests that work
    /// purely from a library.
    /// </summary>
    public void Dispose() { if (Directory.Exists(_content)) Directory.Delete(_content, true); }

    /// <summary>
    /// Knows pictures under Images/ and a single clip. Its pictures carry no Reloader, so once made
    /// they cannot be read again, and Asked counts how often a picture was requested.
    /// </summary>
    sealed class Library : IAssetSource
    {
        public int Asked;
        public Image? LoadImage(string path) { Asked++; return path.StartsWith("Images/") ? new Image(2, 2, new byte[16]) : null; }
        /// <summary>
        /// 4410 samples at 44100 per second last 0.1 s, the length checked by the sound test.
        /// </summary>
        public AudioClip? LoadClip(string path) => path == "Music/button" ? new AudioClip(path, new short[4410], 44100) : null;
        public AnimationSet? LoadAnimation(string path) => null;
    }

    /// <summary>
    /// Sets no Reloader on its picture but also implements IPixelSource, through which the pixels
    /// can be fetched again. Reads counts only those later fetches, not the first load.
    /// </summary>
    sealed class CachingLibrary : IAssetSource, IPixelSource
    {
        public int Reads;
        public Image? LoadImage(string path) => new Image(1, 1, [9, 8, 7, 255]);
        public AudioClip? LoadClip(string path) => null;
        public AnimationSet? LoadAnimation(string path) => null;
        public byte[]? LoadPixels(string path) { Reads++; return [9, 8, 7, 255]; }
    }

    /// <summary>Every picture it makes can be made again; its animations share one sheet.</summary>
    sealed class RemakingLibrary : IAssetSource
    {
        public Image? LoadImage(string path) => Remakeable(2, 2);
        public AudioClip? LoadClip(string path) => null;
        public AnimationSet? LoadAnimation(string path)
        {
            var sheet = Remakeable(4, 2);
            // The frames are the left and right halves of the same 4×2 sheet, so releasing must
            // count its bytes once.
            var frames = new[] { new Sprite(sheet, new RectInt(0, 0, 2, 2), new Vector2(1, 1)), new Sprite(sheet, new RectInt(2, 0, 2, 2), new Vector2(1, 1)) };
            return new AnimationSet(path, new Dictionary<string, AnimationClip> { ["walk"] = new("walk", frames, 8, true) }, "walk");
        }
        /// <summary>
        /// The reloader returns a buffer of the same size as the first, which reading the pixels
        /// back requires.
        /// </summary>
        static Image Remakeable(int w, int h) => new(w, h, new byte[w * h * 4]) { Reloader = () => new byte[w * h * 4] };
    }

    [Fact]
    public void After_a_scene_switch_loaded_pictures_the_gpu_does_not_hold_let_go_of_their_pixels()
    {
        var res = Host(new RemakingLibrary()).Runtime.Resources;
        var shown = res.LoadImage("Images/UI/shown")!;
        var idle = res.LoadImage("Images/UI/idle")!;
        var sprite = res.LoadSprite("Images/UI/sprite")!;
        var sheet = res.LoadAnimation("Units/bubing")!.States["walk"].Frames[0].Image;
        var kept = res.LoadImage("Images/UI/hit")!;
        kept.KeepPixels = true; // read by a hit test

        // The callback tells which pictures to leave alone, here only the one standing for a
        // picture the GPU holds.
        var freed = res.ReleasePixels(image => ReferenceEquals(image, shown));

        Assert.True(shown.HasPixels);
        Assert.True(kept.HasPixels);
        Assert.False(idle.HasPixels);
        Assert.False(sprite.Image.HasPixels);
        Assert.False(sheet.HasPixels);
        Assert.Equal(16 + 16 + 32, freed); // idle, the sprite's picture, the sheet (once for both frames)
        Assert.Equal(32, sheet.Rgba.Length); // they come back on their next draw
        // Nothing is exempt this time, yet kept stays because of KeepPixels, and idle and the
        // sprite's picture have no pixels left to count.
        Assert.Equal(16 + 32, res.ReleasePixels(_ => false)); // then only what is in memory again goes: shown and the sheet
    }

    /// <summary>
    /// Registers scene "S" but does not enter it, so tests that need its object "o" call Load
    /// first.
    /// </summary>
    HeadlessHost Host(IAssetSource? lib) => new(rt => rt.RegisterScene("S", s => s.CreateObject("o")), assets: lib, contentDirectory: _content);

    /// <summary>
    /// Takes a path with its extension, while the loading calls leave the extension out.
    /// </summary>
    void Write(string rel, byte[] data)
    {
        var f = Path.Combine(_content, rel);
        Directory.CreateDirectory(Path.GetDirectoryName(f)!);
        File.WriteAllBytes(f, data);
    }

    [Fact]
    public void A_file_under_content_replaces_the_library_asset_and_each_path_loads_once()
    {
        Write("Images/UI/others/cloud1.png", Png.Rgba(3, 1, [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0]));
        var lib = new Library();
        var res = Host(lib).Runtime.Resources;
        var file = res.LoadImage("Images/UI/others/cloud1")!;
        Assert.Equal((3, 1), (file.Width, file.Height));
        Assert.Equal<byte>([255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0], file.Rgba);
        Assert.Same(file, res.LoadImage("Images/UI/others/cloud1"));
        Assert.Equal(2, res.LoadImage("Images/UI/others/cloud2")!.Width); // no file: the library's
        // Only cloud2 reached the library; the file answered for cloud1 both times.
        Assert.Equal(1, lib.Asked);
        Assert.Null(res.LoadImage("../outside"));
    }

    [Fact]
    public void An_uploaded_picture_lets_go_of_its_pixels_only_when_it_can_get_them_back_and_nothing_keeps_them()
    {
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0];
        Write("Images/UI/others/cloud1.png", Png.Rgba(3, 1, pixels));
        var res = Host(new Library()).Runtime.Resources;
        var file = res.LoadImage("Images/UI/others/cloud1")!;
        // True means the pixels were really dropped. Reading Rgba later brings them back unasked,
        // so callers see the same bytes either way.
        Assert.True(file.ReleasePixels());
        Assert.False(file.HasPixels);
        Assert.Equal(pixels, file.Rgba); // decoded again from the file
        Assert.True(file.HasPixels);

        file.KeepPixels = true; // a hit test reads them
        Assert.False(file.ReleasePixels());
        var made = res.LoadImage("Images/UI/others/cloud2")!; // made by the library: no way back
        Assert.False(made.ReleasePixels());
        Assert.True(made.HasPixels);

        var cache = new CachingLibrary(); // a library that can read its pictures again lets them go too
        // The picture has no Reloader of its own, so the way back must be supplied by the resource
        // loader from the library's LoadPixels.
        var cached = Host(cache).Runtime.Resources.LoadImage("Images/Map/land")!;
        Assert.True(cached.ReleasePixels());
        Assert.Equal<byte>([9, 8, 7, 255], cached.Rgba);
        Assert.Equal(1, cache.Reads);

        // A 2×1 picture needs 8 bytes but the reloader gives 4. The release itself goes through,
        // and the mismatch surfaces only when the pixels are read.
        var wrong = new Assets.Image(2, 1, new byte[8]) { Reloader = () => new byte[4] };
        wrong.ReleasePixels();
        Assert.Throws<InvalidDataException>(() => wrong.Rgba); // a changed source is an error, not a torn picture
    }

    [Fact]
    public void A_clip_a_player_holds_lets_go_of_its_samples_only_when_it_can_get_them_back()
    {
        Assert.False(new AudioClip("made", new short[4], 44100).ReleaseSamples()); // no way back
        // Four mono samples at 4 per second make exactly one second.
        var clip = new AudioClip("cached", [1, 2, 3, 4], 4) { Reloader = () => [1, 2, 3, 4] };
        Assert.True(clip.ReleaseSamples());
        Assert.Equal((4, 1f), (clip.SampleCount, clip.Length)); // its length is known without them
        Assert.Equal<short>([1, 2, 3, 4], clip.Samples);
        // Two samples come back where four were dropped, so reading them must throw instead of
        // shortening the clip.
        var wrong = new AudioClip("changed", new short[4], 44100) { Reloader = () => new short[2] };
        wrong.ReleaseSamples();
        Assert.Throws<InvalidDataException>(() => wrong.Samples);
    }

    [Fact]
    public void A_broken_content_file_is_logged_and_the_library_asset_used()
    {
        // Three bytes cannot even hold a PNG signature, so decoding fails early.
        Write("Images/UI/bad.png", [1, 2, 3]);
        var host = Host(new Library());
        // Width 2 identifies the library's picture.
        Assert.Equal(2, host.Runtime.Resources.LoadImage("Images/UI/bad")!.Width);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Contains("bad.png"));
    }

    [Fact]
    public void Palette_and_grey_pngs_with_filters_decode_to_rgba()
    {
        // Filter 2 stores each byte minus the one above: the second row, 1 0 under 0 1, is written
        // as 1 and 255, because 0 - 1 wraps. trns has one entry, so palette colour 0 becomes
        // transparent and colour 1 keeps alpha 255.
        var pal = Png.Encode(2, 2, 3, 8, [[0, 1], [1, 0]], plte: [10, 20, 30, 40, 50, 60], trns: [0], filter: 2);
        var img = PngDecoder.Decode(pal);
        Assert.Equal<byte>([10, 20, 30, 0, 40, 50, 60, 255, 40, 50, 60, 255, 10, 20, 30, 0], img.Rgba);
        // Filter 1 subtracts the byte to the left, which is 0 here. Each grey value is then
        // repeated for red, green and blue with full alpha.
        var grey = PngDecoder.Decode(Png.Encode(2, 1, 0, 8, [[0, 200]], filter: 1));
        Assert.Equal<byte>([0, 0, 0, 255, 200, 200, 200, 255], grey.Rgba);
    }

    [Fact]
    public void Wave_files_decode_to_pcm_with_their_length()
    {
        // Two channels double the sample count, so 44100 interleaved samples at 22050 per second
        // last one second, not two.
        var wav = Wav(22050, 2, Enumerable.Range(0, 22050 * 2).Select(i => (short)(i % 100)).ToArray());
        Write("Music/btn02.wav", wav);
        var clip = Host(new Library()).Runtime.Resources.LoadClip("Music/btn02")!;
        Assert.Equal(1f, clip.Length, 4);
        Assert.Equal(2, clip.Channels);
        Assert.Equal(99, clip.Samples[99]);
    }

    [Fact]
    public void Sounds_are_recorded_with_the_source_volume_which_stays_set()
    {
        var host = Host(new Library());
        host.Load("S");
        var src = host.Scene.Find("o")!.AddComponent<AudioSource>();
        var clip = host.Runtime.Resources.LoadClip("Music/button")!;
        src.PlayOneShot(clip);
        src.Volume = 0.3f;
        src.PlayOneShot(clip);
        src.PlayOneShot(clip);
        // The first record keeps volume 1, so the volume is taken when the sound is played, and
        // setting it later affects only the following calls.
        Assert.Equal([1f, 0.3f, 0.3f], host.Audio.Played.Select(p => p.Volume));
        Assert.Equal(0.1f, clip.Length, 4);
    }

    [Fact]
    public void Templates_are_built_by_path_under_a_parent_or_at_a_world_position()
    {
        var host = Host(null);
        // The function builds into the scene it is given and must return the root, which
        // Instantiate then places under the parent.
        host.Runtime.Resources.RegisterTemplate("Prefabs/UI/TipPanel", s =>
        {
            var root = s.CreateObject("TipPanel", ui: true);
            root.CreateUIChild("BtnOk");
            return root;
        });
        host.Load("S");
        var parent = host.Scene.CreateObject("GameCanvas", ui: true);
        var tip = host.Runtime.Resources.Instantiate("Prefabs/UI/TipPanel", parent);
        Assert.Same(parent, tip.Parent);
        Assert.NotNull(tip.Find("BtnOk"));
        // Moving the parent away from the origin separates world from local: read as local, (1, 2,
        // 3) would end up at (6, 7, 3).
        parent.Transform.LocalPosition = new Vector3(5, 5, 0);
        var placed = host.Runtime.Resources.Instantiate("Prefabs/UI/TipPanel", new Vector3(1, 2, 3), parent);
        Assert.Equal(new Vector3(1, 2, 3), placed.Transform.Position);
        var e = Assert.Throws<KeyNotFoundException>(() => host.Runtime.Resources.Instantiate("Prefabs/Nope"));
        // The message must name the path, so that a mistyped template can be found from the error.
        Assert.Contains("Prefabs/Nope", e.Message);
    }

    /// <summary>
    /// Builds a minimal 16-bit PCM wave file. The samples are interleaved, so their number should
    /// be a multiple of the channel count.
    /// </summary>
    static byte[] Wav(int rate, int channels, short[] samples)
    {
        var data = new byte[samples.Length * 2];
        // BlockCopy counts in bytes and keeps the machine's byte order, which matches the format
        // on little-endian platforms.
        Buffer.BlockCopy(samples, 0, data, 0, data.Length);
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms);
        // The size leaves out the first 8 bytes: 4 for "WAVE", 24 for the format chunk and 8 for
        // the data header make 36, plus the samples.
        w.Write("RIFF"u8); w.Write(36 + data.Length); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(rate); w.Write(rate * channels * 2); w.Write((short)(channels * 2)); w.Write((short)16);
        w.Write("data"u8); w.Write(data.Length); w.Write(data);
        return ms.ToArray();
    }
}

/// <summary>A small PNG writer for test fixtures (8-bit, one filter for every row).</summary>
internal static class Png
{
    /// <summary>
    /// Cuts the flat buffer into rows of w * 4 bytes and writes them as colour type 6 without
    /// filtering.
    /// </summary>
    public static byte[] Rgba(int w, int h, byte[] rgba) =>
        Encode(w, h, 6, 8, Enumerable.Range(0, h).Select(y => rgba.Skip(y * w * 4).Take(w * 4).ToArray()).ToArray());

    /// <summary>
    /// Rows hold the plain bytes before filtering, and there must be h of them, each as long as w
    /// and the colour type demand. The palette and transparency chunks are written only when given.
    /// </summary>
    public static byte[] Encode(int w, int h, int type, int depth, byte[][] rows, byte[]? plte = null, byte[]? trns = null, int filter = 0)
    {
        var raw = new MemoryStream();
        // Bytes per pixel at 8 bits a channel, which is how far back the left neighbour lies; grey
        // and palette rows use one.
        var bpp = type switch { 6 => 4, 2 => 3, 4 => 2, _ => 1 };
        for (var y = 0; y < h; y++)
        {
            raw.WriteByte((byte)filter);
            var row = rows[y];
            for (var x = 0; x < row.Length; x++)
            {
                // Neighbours outside the picture count as 0. Both are taken from the unfiltered
                // rows, because a decoder has restored those bytes by the time it needs them.
                int a = x >= bpp ? row[x - bpp] : 0, b = y > 0 ? rows[y - 1][x] : 0;
                // The cast keeps the low 8 bits, so a negative difference wraps and the decoder's
                // addition wraps back.
                raw.WriteByte((byte)(row[x] - (filter == 1 ? a : filter == 2 ? b : 0)));
            }
        }
        var z = new MemoryStream();
        // The stream must be disposed before z is read, since that flushes the last compressed
        // bytes and the checksum; leaveOpen keeps z usable afterwards.
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(raw.ToArray());
        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // The last three bytes stay 0, which selects the standard compression and filter methods
        // and no interlacing.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w); BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), h);
        ihdr[8] = (byte)depth; ihdr[9] = (byte)type;
        Chunk(png, "IHDR", ihdr);
        // A decoder needs the palette before its transparency, and both before the image data, so
        // the order of these calls matters.
        if (plte != null) Chunk(png, "PLTE", plte);
        if (trns != null) Chunk(png, "tRNS", trns);
        Chunk(png, "IDAT", z.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// The length covers the body alone, not the four letters of the kind or the four bytes after
    /// the body.
    /// </summary>
    static void Chunk(Stream s, string kind, byte[] body)
    {
        var len = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, body.Length);
        s.Write(len); s.Write(System.Text.Encoding.ASCII.GetBytes(kind)); s.Write(body); s.Write(new byte[4]); // CRC is not checked
    }
}

/// <summary>
/// Checks the line-based animation format end to end, from a file on disk to the loaded states,
/// with a temporary directory per test.
/// </summary>
public sealed class AnimFileTests : IDisposable
{
    readonly string _content = Path.Combine(Path.GetTempPath(), "sanguo-anim-" + Guid.NewGuid().ToString("N"));

    public void Dispose() { if (Directory.Exists(_content)) Directory.Delete(_content, true); }

    [Fact]
    public void An_animation_file_under_content_defines_states_frames_and_events()
    {
        var dir = Path.Combine(_content, "Units");
        Directory.CreateDirectory(dir);
        var frame = Png.Rgba(1, 1, [1, 2, 3, 255]);
        File.WriteAllBytes(Path.Combine(dir, "a.png"), frame);
        File.WriteAllBytes(Path.Combine(dir, "b.png"), frame);
        // Frame names are looked up beside the .anim file. The pivot and ppu lines stand before
        // "state Move" and still apply to its frames, so they carry over from one state to the
        // next.
        File.WriteAllLines(Path.Combine(dir, "kulou.anim"),
        [
            "# a skeleton", "default Move", "state Idle fps 4 loop true", "frame a.png",
            "pivot 0.5 0", "ppu 50", "state Move fps 8 loop false", "frame a.png", "frame b.png", "event 0.25 Step",
        ]);
        File.WriteAllLines(Path.Combine(dir, "bad.anim"), ["state X fps 4", "frame ../../escape.png"]);
        var host = new HeadlessHost(contentDirectory: _content);
        var set = host.Runtime.Resources.LoadAnimation("Units/kulou")!;
        // The default line wins even though Idle is defined first.
        Assert.Equal("Move", set.DefaultState);
        var move = set.States["Move"];
        Assert.Equal((2, 8f, false), (move.Frames.Count, move.FrameRate, move.Loop));
        // The event belongs to Move, the state open when its line is read.
        Assert.Equal([new AnimationEvent(0.25f, "Step")], move.Events);
        Assert.Equal(new Vector2(0.5f, 0), move.Frames[0].Pivot);
        Assert.Equal(50, move.Frames[0].PixelsPerUnit);
        // A frame that cannot be used rejects the whole set: the result is null, and the log names
        // the file.
        Assert.Null(host.Runtime.Resources.LoadAnimation("Units/bad"));
        Assert.Contains(host.Runtime.Log.Lines, l => l.Contains("bad.anim"));
    }
}
