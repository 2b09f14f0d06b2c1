using Sanguo.Art;

namespace Sanguo.Art.Tests;

/// <summary>How the painted faction colours hold apart once shading, rims and the small size of a soldier on
/// screen have had their way with them.</summary>
public class FactionShadeTests
{
    public static TheoryData<string> Kinds => new([.. Tools.BattleSheet.Kinds, ArtCatalog.ArmyMarker]);

    /// <summary>The least CIELAB distance between two factions' median colours over a kind's faction-keyed pixels.</summary>
    const float MinimumMedianDeltaE = 25;

    /// <summary>
    /// At battle size, the median colour of each faction's keyed pixels (where any variant differs from the grey
    /// one) — the colour a glance at a crowd takes in — differs from every other faction's by ΔE ≥ 25 on every kind.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void Median_colours_of_every_two_factions_stay_apart(string path)
    {
        var shrunk = Factions.Keys.ToDictionary(k => k, k =>
            FramePixels.Shrunk(SharedLibrary.Instance.LoadAnimation(ArtCatalog.Coloured(path, k))!.States["Idle"].Frames[0], 2));
        var grey = shrunk["Grey"];
        var keyed = new List<(int X, int Y)>();
        for (var y = 0; y < grey.GetLength(1); y++)
            for (var x = 0; x < grey.GetLength(0); x++)
            {
                if (grey[x, y].A < 0.5f) continue;
                var g = FramePixels.Lab(grey[x, y].R, grey[x, y].G, grey[x, y].B);
                if (Factions.Keys.Any(k => FramePixels.DeltaE(Lab(shrunk[k][x, y]), g) > 15)) keyed.Add((x, y));
            }
        Assert.True(keyed.Count > 20, $"{path}: only {keyed.Count} keyed pixels");
        var median = Factions.Keys.ToDictionary(k => k, k => Median(keyed.Select(p => Lab(shrunk[k][p.X, p.Y])).ToList()));
        var close = (from i in Factions.Keys from j in Factions.Keys
                     where string.CompareOrdinal(i, j) < 0
                     let d = FramePixels.DeltaE(median[i], median[j])
                     where d < MinimumMedianDeltaE
                     select $"{i}/{j} ΔE {d:0.0}").ToList();
        Assert.True(close.Count == 0, $"{path}: too alike: " + string.Join(", ", close));
    }

    static (float L, float A, float B) Lab((float R, float G, float B, float A) p) => FramePixels.Lab(p.R, p.G, p.B);

    /// <summary>Channel by channel, so one stray rim pixel cannot drag the colour.</summary>
    static (float L, float A, float B) Median(List<(float L, float A, float B)> labs)
    {
        static float Mid(IEnumerable<float> v)
        {
            var a = v.Order().ToArray();
            return a[a.Length / 2];
        }
        return (Mid(labs.Select(l => l.L)), Mid(labs.Select(l => l.A)), Mid(labs.Select(l => l.B)));
    }

    /// <summary>A colour-blind player tells the factions by their emblems' outlines: every two silhouettes differ
    /// over a good part of their area, so none is another's near copy.</summary>
    [Fact]
    public void Every_emblem_has_a_silhouette_of_its_own()
    {
        var masks = Factions.Keys.ToDictionary(k => k, k =>
        {
            var img = SharedLibrary.Instance.LoadImage(ArtCatalog.Emblem(k))!;
            var mask = new bool[img.Width * img.Height];
            for (var i = 0; i < mask.Length; i++) mask[i] = img.Rgba[i * 4 + 3] >= 128;
            return mask;
        });
        var alike = new List<string>();
        foreach (var i in Factions.Keys)
            foreach (var j in Factions.Keys.Where(j => string.CompareOrdinal(i, j) < 0))
            {
                int both = 0, either = 0;
                for (var p = 0; p < masks[i].Length; p++)
                {
                    if (masks[i][p] && masks[j][p]) both++;
                    if (masks[i][p] || masks[j][p]) either++;
                }
                var differ = 1 - both / (float)either;
                if (differ < 0.08f) alike.Add($"{i}/{j} {differ:P0}");
            }
        Assert.True(alike.Count == 0, "emblems of nearly one shape: " + string.Join(", ", alike));
    }
}
