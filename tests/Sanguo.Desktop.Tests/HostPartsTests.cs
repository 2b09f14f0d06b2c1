/*
 * Checks parts of the desktop host without opening a game window: command-line parsing, font
 * extraction and rasterising, the outline ring, Ogg decoding and the saved window placement. The
 * font tests take whatever fonts FontLocator finds on the machine and compare two ways of reaching
 * the same result, so they hold no expected glyph data. The Ogg and window tests write to uniquely
 * named temporary paths and remove them afterwards.
 */
using Sanguo.Desktop.Fonts;

namespace Sanguo.Desktop.Tests;

public class HostPartsTests
{
    [Theory]
    [InlineData(new[] { "--version" }, "Version")]
    [InlineData(new[] { "screenshot", "--scene", "CLMainMenuScene", "--frames", "12", "--out", "a.png", "--seed", "3" }, "Play CLMainMenuScene 12 a.png 3")]
    [InlineData(new string[0], "Play  30  ")]
    [InlineData(new[] { "--seed", "-7" }, "Play  30  -7")]
    [InlineData(new[] { "simulate", "--new", "3:red:3", "--months", "12000", "--seed", "2147483647", "--play-on" }, "Simulate 3:red:3 12000 2147483647 True")]
    [InlineData(new[] { "battle", "--scenario", "4", "--kind", "ZaoYu" }, "Battle 1 ZaoYu 4")]
    [InlineData(new[] { "assets", "--sheet", "s.png", "--export", "out" }, "Assets s.png out")]
    [InlineData(new[] { "assets", "--export" }, "Help sanguo assets: --export needs a value: DIR")]
    [InlineData(new[] { "assets" }, "Help sanguo assets: assets needs --sheet FILE.png, --battle-sheet FILE.png, --export DIR or --package-files DIR")]
    [InlineData(new[] { "assets", "--package-files", "out" }, "Assets   out")]
    public void The_command_line_names_one_command(string[] args, string expected)
    {
        // Each parsed command is flattened to one line so that a single theory can compare all
        // kinds. Null values print as nothing: no arguments give "Play", an empty scene, 30
        // frames, then an empty file and seed.
        var text = CommandLine.Parse(args) switch
        {
            CommandLine.Version => "Version",
            CommandLine.Play p => $"Play {p.Scene} {p.Frames} {p.ScreenshotFile} {p.Seed}",
            CommandLine.Help h => $"Help {h.Error}".Trim(),
            CommandLine.Assets a => $"Assets {a.SheetFile} {a.ExportDirectory} {a.PackageFilesDirectory}",
            CommandLine.Simulate m => $"Simulate {m.NewCampaign} {m.Months} {m.Seed} {m.PlayOn}",
            CommandLine.Battle b => $"Battle {b.Seed} {b.Kind} {b.Scenario}",
            _ => "?",
        };
        // Only the start is compared, because an unset last value leaves a trailing space, as in
        // "Assets s.png out ".
        Assert.StartsWith(expected, text);
    }

    [Fact]
    public void A_face_copied_out_of_a_collection_is_a_standalone_font_with_its_own_metrics()
    {
        var cjk = FontLocator.Cjk();
        Assert.True(cjk != null, "no CJK font on this machine: install fonts-noto-cjk (./test.sh does) or set SANGUO_FONT");
        var data = File.ReadAllBytes(cjk.Value.Path);
        var face = TtcFace.Extract(data, cjk.Value.Index);
        Assert.False(TtcFace.IsCollection(face));
        var tag = System.Text.Encoding.ASCII.GetString(face, 0, 4);
        // An sfnt opens with "OTTO" for CFF outlines, "true" for Apple's TrueType, or the bytes 0,
        // 1, 0, 0, whose second byte is the 1 tested here.
        Assert.True(tag is "OTTO" or "true" || face[1] == 1, $"not an sfnt: {tag}");
        Assert.InRange(TtcFace.HeightPerEm(face), 1.0f, 2.0f);
        var patched = FontMetricsPatch.SetHeightPerEm(face, 2.5f);
        // Compared to one decimal only, since font metrics are stored in whole font units and the
        // ratio may not come out exact.
        Assert.Equal(2.5f, TtcFace.HeightPerEm(patched), 1);
        // The out-of-range index is tried only when the font found is a collection; a standalone
        // file has no list of faces to overrun.
        if (TtcFace.IsCollection(data)) Assert.Throws<InvalidDataException>(() => TtcFace.Extract(data, 99));
        // Reading the face straight from the file gives the same font without reading the other faces.
        Assert.Equal(face, TtcFace.Read(cjk.Value.Path, cjk.Value.Index));
        if (TtcFace.IsCollection(data)) Assert.Throws<InvalidDataException>(() => TtcFace.Read(cjk.Value.Path, 99));
        var latin = FontLocator.Latin()!.Value.Path;
        // A standalone font asked for face 0 must come back byte for byte.
        Assert.Equal(File.ReadAllBytes(latin), TtcFace.Read(latin, 0));
    }

    [Fact]
    public void A_face_read_in_place_from_the_file_answers_exactly_as_the_stock_rasteriser_does()
    {
        var cjk = FontLocator.Cjk()!.Value;
        var latin = FontLocator.Latin()!.Value;
        foreach (var (path, index) in new[] { (cjk.Path, cjk.Index), (latin.Path, latin.Index) })
        {
            // The stock loader gets the face as a standalone font in memory, while the mapped
            // source opens the path and index itself. Any difference below therefore lies in how
            // the mapped source reads or scales the face.
            using var stock = new FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpLoader(new()).Load(TtcFace.Read(path, index));
            using var mapped = MappedFontSource.Open(path, index);
            foreach (var size in new[] { 13f, 22f, 31.5f, 48f })
            {
                stock.GetMetricsForSize(size, out var a1, out var d1, out var l1);
                mapped.GetMetricsForSize(size, out var a2, out var d2, out var l2);
                Assert.Equal((a1, d1, l1), (a2, d2, l2));
                // Kerning is compared between neighbouring glyphs, starting afresh at each size.
                int? previous = null;
                foreach (var ch in "三国乱世群雄，AVWa.1:当前版本")
                {
                    var id = stock.GetGlyphId(ch);
                    Assert.Equal(id, mapped.GetGlyphId(ch));
                    // Both sources agree that the face lacks this character, so there is nothing
                    // to measure. The previous glyph is kept, and the next kerning pair spans the
                    // gap.
                    if (id is not { } g) continue;
                    stock.GetGlyphMetrics(g, size, out var adv1, out var x01, out var y01, out var x11, out var y11);
                    mapped.GetGlyphMetrics(g, size, out var adv2, out var x02, out var y02, out var x12, out var y12);
                    Assert.Equal((adv1, x01, y01, x11, y11), (adv2, x02, y02, x12, y12));
                    if (previous is { } p) Assert.Equal(stock.GetGlyphKernAdvance(p, g, size), mapped.GetGlyphKernAdvance(p, g, size));
                    previous = g;
                    var (w, h) = (x11 - x01, y11 - y01);
                    // An empty box has no pixels to compare, but the glyph already counts as the
                    // previous one for kerning.
                    if (w <= 0 || h <= 0) continue;
                    // Drawing starts at index 5 with rows w bytes apart. Comparing the whole
                    // buffers also catches a write into the five bytes before the glyph.
                    var b1 = new byte[w * h + 5];
                    var b2 = new byte[w * h + 5];
                    stock.RasterizeGlyphBitmap(g, size, b1, 5, w, h, w);
                    mapped.RasterizeGlyphBitmap(g, size, b2, 5, w, h, w);
                    Assert.Equal(b1, b2);
                }
            }
        }
        Assert.Throws<InvalidDataException>(() => MappedFontSource.Open(latin.Path, 3));
    }

    /// <summary>
    /// Each pattern lists its pixels row by row, so its length must equal width times height:
    /// "#..#" at 2 by 2 is "#." above ".#".
    /// </summary>
    public static TheoryData<string, int, int> Glyphs => new()
    {
        { "#", 1, 1 },               // one pixel grows to a 3×3 block
        { "#.#", 3, 1 },             // two pixels, their rings overlap in the middle
        { "..##.", 5, 1 },
        { "#..#", 2, 2 },            // a diagonal
    };

    [Theory, MemberData(nameof(Glyphs))]
    public void The_outline_ring_is_the_glyph_moved_one_pixel_every_way_at_once(string pattern, int w, int h)
    {
        var src = pattern.Select(c => c == '#' ? (byte)200 : (byte)0).ToArray();
        // The ring adds a pixel on every side, so the result is w + 2 by h + 2, and a 1 by 1 glyph
        // fills 9 bytes after the offset.
        var dst = new byte[3 + (w + 2) * (h + 2)]; // written at an offset, as atlas rows are
        OutlineFontLoader.Dilate(src, w, h, dst, 3, w + 2);
        // What the nine offset copies of the glyph would cover, the slow way.
        for (var y = 0; y < h + 2; y++)
            for (var x = 0; x < w + 2; x++)
            {
                byte want = 0;
                for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        // Subtracting 1 turns a ring position into a glyph position. For "#" the
                        // corner (0, 0) maps to (-1, -1), and the step (+1, +1) reaches the lit
                        // pixel, so 200 is wanted there. Where several pixels reach one place the
                        // strongest counts, not their sum.
                        int sx = x - 1 + dx, sy = y - 1 + dy;
                        if (sx >= 0 && sx < w && sy >= 0 && sy < h) want = Math.Max(want, src[sy * w + sx]);
                    }
                Assert.Equal(want, dst[3 + y * (w + 2) + x]);
            }
        // The bytes before the offset must stay untouched.
        Assert.Equal(new byte[3], dst[..3]);
    }
}

/// <summary>
/// Decodes a half-second 440 Hz tone and checks its rate, length and loudness, then checks that
/// bytes that are no Ogg stream are refused.
/// </summary>
public class OggTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [NeedsToolFact("sox", "sudo apt-get install -y sox")]
    public void An_ogg_file_decodes_to_pcm_of_its_length()
    {
        var file = Path.Combine(Path.GetTempPath(), $"sanguo-{Guid.NewGuid():N}.ogg");
        try
        {
            // sox makes the sample file; one that cannot write Ogg fails the test rather than leaving it unchecked.
            var sox = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("sox", ["-n", "-r", "22050", "-c", "1", file, "synth", "0.5", "sine", "440"]) { RedirectStandardError = true })!;
            // The error stream is drained before the wait, so a talkative sox cannot block on a
            // full pipe; its text also explains a failure in the assertion below.
            var err = sox.StandardError.ReadToEnd();
            sox.WaitForExit(10_000);
            Assert.True(sox.ExitCode == 0 && File.Exists(file), "sox could not write an Ogg file (install libsox-fmt-all): " + err);
            output.WriteLine($"sample: {new FileInfo(file).Length} bytes");

            var clip = OggDecoder.Decode(File.ReadAllBytes(file), "Music/test");
            Assert.Equal(22050, clip.SampleRate);
            Assert.Equal(0.5f, clip.Length, 2);
            // A clip of the right length could still be silent, so the peak must pass 10000.
            // Widening to int first lets Math.Abs take -32768, which has no positive 16-bit
            // counterpart.
            Assert.True(clip.Samples.Max(s => Math.Abs((int)s)) > 10000);
            Assert.Throws<InvalidDataException>(() => OggDecoder.Decode([1, 2, 3, 4, 5, 6, 7, 8], "x"));
        }
        finally { File.Delete(file); }
    }
}

public class WindowSettingsTests : IDisposable
{
    /// <summary>
    /// The folder is only named here, not created: the first load meets a missing folder and Save
    /// has to make it.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "sanguo-window-" + Guid.NewGuid().ToString("N"));
    readonly List<string> _log = [];
    string FilePath => Path.Combine(_dir, WindowSettings.FileName);

    /// <summary>
    /// The fitting test writes nothing, so the folder may not exist.
    /// </summary>
    public void Dispose() { if (Directory.Exists(_dir)) Directory.Delete(_dir, true); }

    [Fact]
    public void The_window_comes_back_as_it_was_and_a_missing_or_broken_file_gives_the_default()
    {
        Assert.Equal(WindowSettings.Default, WindowSettings.Load(FilePath, _log.Add)); // first run: no file
        var kept = new WindowSettings(new PixelRect(100, 50, 1000, 600), FullScreen: true);
        kept.Save(FilePath, _log.Add);
        Assert.Equal(kept, WindowSettings.Load(FilePath, _log.Add));
        // No temporary file may be left beside the settings after a save.
        Assert.False(File.Exists(FilePath + ".tmp"));
        // Covers the first load as well: a missing file is normal and must not be logged, unlike a
        // broken one.
        Assert.Empty(_log);

        // An empty file, missing fields, text that is no JSON, and valid JSON with a negative
        // width: each must fall back to the default and log one message, hence the four below.
        foreach (var broken in new[] { "", "{ \"x\": 1 }", "not json", "{ \"x\": 0, \"y\": 0, \"width\": -5, \"height\": 10, \"fullScreen\": false }" })
        {
            File.WriteAllText(FilePath, broken);
            Assert.Equal(WindowSettings.Default, WindowSettings.Load(FilePath, _log.Add));
        }
        Assert.Equal(4, _log.Count);
        Assert.All(_log, l => Assert.Contains("default size", l));
    }

    [Fact]
    public void A_remembered_window_is_fitted_to_the_display_it_opens_on()
    {
        var display = new PixelRect(0, 0, 1920, 1080);
        // Centring halves the spare room: (1920 - 1280) / 2 = 320 and (1080 - 720) / 2 = 180. A
        // window past the far edge moves back until it just fits, 1920 - 1000 = 920 and 1080 - 600
        // = 480, keeping its size. The smallest size allowed is 320 by 180.
        var cases = new (PixelRect Wanted, PixelRect Expected)[]
        {
            (new(100, 50, 1000, 600), new(100, 50, 1000, 600)),                 // fits: kept as it was
            (new(WindowSettings.Centred, WindowSettings.Centred, 1280, 720), new(320, 180, 1280, 720)), // first run: centred
            (new(1500, 900, 1000, 600), new(920, 480, 1000, 600)),              // off the right and bottom: moved on
            (new(-300, -40, 800, 600), new(0, 0, 800, 600)),                    // off the left and top
            (new(0, 0, 2560, 1440), new(0, 0, 1920, 1080)),                     // from a bigger display: shrunk to this one
            (new(10, 10, 50, 20), new(10, 10, 320, 180)),                       // too small to use
        };
        foreach (var (wanted, expected) in cases) Assert.Equal(expected, WindowSettings.Fit(wanted, display));
    }
}
