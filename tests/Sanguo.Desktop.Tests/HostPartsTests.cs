using Sanguo.Desktop.Fonts;

namespace Sanguo.Desktop.Tests;

public class HostPartsTests
{
    [Theory]
    [InlineData(new[] { "--version" }, "Version")]
    [InlineData(new[] { "screenshot", "--scene", "CLMainMenuScene", "--frames", "12", "--out", "a.png", "--seed", "3" }, "Play CLMainMenuScene 12 a.png 3")]
    [InlineData(new string[0], "Play  30  ")]
    [InlineData(new[] { "screenshot", "--scene", "X" }, "Help screenshot needs --out FILE.png")]
    [InlineData(new[] { "--frames", "zero" }, "Help")]
    [InlineData(new[] { "--bogus" }, "Help unknown argument: --bogus")]
    [InlineData(new[] { "assets", "--sheet", "s.png", "--export", "out" }, "Assets s.png out")]
    [InlineData(new[] { "assets", "--export" }, "Help --export needs a value")]
    [InlineData(new[] { "assets" }, "Help assets needs --sheet FILE.png or --export DIR")]
    public void The_command_line_names_one_command(string[] args, string expected)
    {
        var text = CommandLine.Parse(args) switch
        {
            CommandLine.Version => "Version",
            CommandLine.Play p => $"Play {p.Scene} {p.Frames} {p.ScreenshotFile} {p.Seed}",
            CommandLine.Help h => $"Help {h.Error}".Trim(),
            CommandLine.Assets a => $"Assets {a.SheetFile} {a.ExportDirectory}",
            _ => "?",
        };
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
        Assert.True(tag is "OTTO" or "true" || face[1] == 1, $"not an sfnt: {tag}");
        Assert.InRange(TtcFace.HeightPerEm(face), 1.0f, 2.0f);
        var patched = FontMetricsPatch.SetHeightPerEm(face, 2.5f);
        Assert.Equal(2.5f, TtcFace.HeightPerEm(patched), 1);
        if (TtcFace.IsCollection(data)) Assert.Throws<InvalidDataException>(() => TtcFace.Extract(data, 99));
    }
}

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
            var err = sox.StandardError.ReadToEnd();
            sox.WaitForExit(10_000);
            Assert.True(sox.ExitCode == 0 && File.Exists(file), "sox could not write an Ogg file (install libsox-fmt-all): " + err);
            output.WriteLine($"sample: {new FileInfo(file).Length} bytes");

            var clip = OggDecoder.Decode(File.ReadAllBytes(file), "Music/test");
            Assert.Equal(22050, clip.SampleRate);
            Assert.Equal(0.5f, clip.Length, 2);
            Assert.True(clip.Samples.Max(s => Math.Abs((int)s)) > 10000);
            Assert.Throws<InvalidDataException>(() => OggDecoder.Decode([1, 2, 3, 4, 5, 6, 7, 8], "x"));
        }
        finally { File.Delete(file); }
    }
}
