/*
 * Checks that FaceNames.IndexOf turns a font file and a family name into a face index, and that
 * SystemFonts.First walks a list of candidates in order. Face serialises one 'name' table,
 * Collection wraps such tables into a collection file on disk, and the tests query that file by
 * its path. xUnit builds a new instance for each test and disposes it afterwards, so no two tests
 * share a folder. The last test uses no fixture and takes fontconfig's answer as the expected one.
 */
using System.Buffers.Binary;
using System.Text;
using Sanguo.Desktop.Fonts;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// Picking a face of a system font collection by its family name (the systems promise no order of faces).
/// The fixtures are tiny fonts made here: a table directory with one 'name' table each.
/// </summary>
public sealed class FaceNamesTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("sanguo-faces-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // (platform, family, style) per face; platform 3 writes UTF-16BE names, 1 the old one-byte Mac names.
    static byte[] Face(int platform, string family, string style)
    {
        byte[] Encode(string s) => platform == 3 ? Encoding.BigEndianUnicode.GetBytes(s) : Encoding.Latin1.GetBytes(s);
        var strings = new[] { (Id: 1, Text: Encode(family)), (Id: 2, Text: Encode(style)) };
        var name = new List<byte>();
        void U16(int v) { name.Add((byte)(v >> 8)); name.Add((byte)v); }
        // The header holds the version, the record count and where the string bytes begin: 6 bytes
        // of header and two 12-byte records make that 30.
        U16(0); U16(strings.Length); U16(6 + 12 * strings.Length);
        var at = 0;
        // Lengths and offsets count bytes, and offsets start at the string area. After the family
        // "Heiti SC" the style begins at 8 in a Mac name, but at 16 in UTF-16.
        foreach (var (id, text) in strings) { U16(platform); U16(platform == 3 ? 1 : 0); U16(platform == 3 ? 0x409 : 0); U16(id); U16(text.Length); U16(at); at += text.Length; }
        foreach (var (_, text) in strings) name.AddRange(text);
        return [.. name];
    }

    string Collection(string file, params (int Platform, string Family, string Style)[] faces)
    {
        var names = faces.Select(f => Face(f.Platform, f.Family, f.Style)).ToArray();
        var header = 12 + 4 * faces.Length;
        var head = new byte[header];
        "ttcf"u8.CopyTo(head);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(8), faces.Length);
        var body = new List<byte>();
        for (var i = 0; i < faces.Length; i++)
        {
            // Offsets in a collection count from the start of the file, hence the header size on
            // top of the body so far. With four faces the header takes 28 bytes, so the first
            // directory sits at 28 and its 'name' table at 56.
            var directory = header + body.Count;
            BinaryPrimitives.WriteInt32BigEndian(head.AsSpan(12 + 4 * i), directory);
            // A 12-byte directory header and one 16-byte table record: tag at 12, checksum at 16
            // (left zero), offset at 20, length at 24.
            var dir = new byte[12 + 16];
            BinaryPrimitives.WriteInt32BigEndian(dir, 0x00010000);
            BinaryPrimitives.WriteUInt16BigEndian(dir.AsSpan(4), 1);
            "name"u8.CopyTo(dir.AsSpan(12));
            BinaryPrimitives.WriteInt32BigEndian(dir.AsSpan(20), directory + dir.Length);
            BinaryPrimitives.WriteInt32BigEndian(dir.AsSpan(24), names[i].Length);
            body.AddRange(dir);
            body.AddRange(names[i]);
        }
        var path = Path.Combine(_folder, file);
        File.WriteAllBytes(path, [.. head, .. body]);
        return path;
    }

    /// <summary>
    /// The order matters, as the tests expect positions in this list: HK is 0, the light SC 1, TC 2
    /// and the regular SC 3.
    /// </summary>
    string PingFang() => Collection("PingFang.ttc",
        (3, "PingFang HK", "Regular"), (3, "PingFang SC", "Light"), (3, "PingFang TC", "Regular"), (3, "PingFang SC", "Regular"));

    [Theory]
    [InlineData("PingFang SC", 3)]  // the regular weight, not the light one listed first
    [InlineData("pingfang tc", 2)]
    [InlineData("PingFang", 0)]     // a family prefix: the first regular face
    [InlineData("Heiti SC", null)]
    public void A_face_is_found_by_its_family_preferring_the_regular_weight(string family, int? expected) =>
        Assert.Equal(expected, FaceNames.IndexOf(PingFang(), family));

    [Fact]
    public void Old_mac_names_and_families_with_no_regular_weight_are_found_too()
    {
        // Neither face is regular, so a light one has to be accepted, and the wanted family comes
        // second so that answering 0 by default would fail.
        var heiti = Collection("STHeiti Light.ttc", (1, "Heiti TC", "Light"), (1, "Heiti SC", "Light"));
        Assert.Equal(1, FaceNames.IndexOf(heiti, "Heiti SC"));
    }

    [Fact]
    public void A_broken_or_missing_file_names_no_face()
    {
        var path = PingFang();
        var bytes = File.ReadAllBytes(path);
        // Forty bytes keep the whole 28-byte collection header, which still promises four faces,
        // but end just where the first directory's table record would start.
        File.WriteAllBytes(path, bytes[..40]);
        Assert.Null(FaceNames.IndexOf(path, "PingFang SC"));
        Assert.Null(FaceNames.IndexOf(Path.Combine(_folder, "gone.ttc"), "PingFang SC"));
    }

    [Fact]
    public void The_first_present_candidate_with_its_family_wins()
    {
        var heiti = Collection("STHeiti Light.ttc", (3, "Heiti SC", "Light"));
        var pingFang = PingFang();
        // The first path does not exist and the second file lacks the family asked for, so both
        // are passed over. The last candidate would match too, but the Heiti one comes before it.
        var found = SystemFonts.First([
            new FontCandidate(Path.Combine(_folder, "msyh.ttc"), "Microsoft YaHei"),
            new FontCandidate(pingFang, "Songti SC"),
            new FontCandidate(heiti, "Heiti SC"),
            new FontCandidate(pingFang, "PingFang SC"),
        ]);
        Assert.Equal(new FontFile(heiti, 0), found);
    }

    // On this machine's own CJK collection the names agree with fontconfig's choice of face.
    [NeedsToolFact("fc-match", "sudo apt-get install -y fontconfig fonts-noto-cjk")]
    public void The_face_fontconfig_picks_is_the_one_its_family_names()
    {
        foreach (var pattern in new[] { ":lang=zh-cn", "serif:lang=zh-tw" })
        {
            using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("fc-match", ["-f", "%{file}\t%{index}\t%{family[0]}", pattern])
                { RedirectStandardOutput = true, UseShellExecute = false })!;
            // Output is read to its end before waiting, so a full pipe cannot block the child. The
            // format has no newline, which leaves the family name clean as the third field.
            var answer = p.StandardOutput.ReadToEnd().Split('\t');
            p.WaitForExit();
            Assert.True(answer.Length == 3 && answer[0].EndsWith(".ttc"), $"fontconfig names no CJK collection for {pattern}: {string.Join(" ", answer)}");
            Assert.Equal(int.Parse(answer[1]), FaceNames.IndexOf(answer[0], answer[2]));
        }
    }
}
