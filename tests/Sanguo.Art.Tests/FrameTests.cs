using Sanguo.Engine.Assets;

namespace Sanguo.Art.Tests;

/// <summary>What the player sees of every animation: figures inside their frames, never blank, moving when they move.</summary>
public class FrameTests
{
    public static TheoryData<string> AnimationPaths => new(ArtCatalog.AllAnimationPaths);

    static IEnumerable<(string Name, Sprite Frame)> Frames(string path) =>
        SharedLibrary.Instance.LoadAnimation(path)!.States.Values.SelectMany(c => c.Frames.Select((f, i) => ($"{c.Name}_{i}", f)));

    [Theory]
    [MemberData(nameof(AnimationPaths))]
    public void No_frame_cuts_its_figure_at_the_frame_edge(string path)
    {
        var cut = Frames(path).Select(f => (f.Name, Edge: FramePixels.EdgePixels(f.Frame))).Where(f => f.Edge > 0).ToList();
        Assert.True(cut.Count == 0, $"{path}: visible pixels on the frame edge in " + string.Join(", ", cut.Select(c => $"{c.Name} ({c.Edge})")));
    }

    [Theory]
    [MemberData(nameof(AnimationPaths))]
    public void Every_frame_shows_something_solid(string path)
    {
        // Solid content: a few dozen opaque pixels in even the smallest spark, a real share of a figure's cell.
        var thin = Frames(path).Select(f => (f.Name, Solid: FramePixels.Opaque(f.Frame, FramePixels.Visible), Cell: f.Frame.Source.Width * f.Frame.Source.Height))
            .Where(f => f.Solid < Math.Max(40, f.Cell / 200)).ToList();
        Assert.True(thin.Count == 0, $"{path}: nearly empty frames " + string.Join(", ", thin.Select(t => $"{t.Name} ({t.Solid} px)")));
    }

    public static TheoryData<string> Walkers => new(ArtCatalog.AllAnimationPaths.Where(p => SharedLibrary.Instance.LoadAnimation(p)!.States.ContainsKey("Move")
        && SharedLibrary.Instance.LoadAnimation(p)!.States["Move"].Frames.Count > 1));

    [Theory]
    [MemberData(nameof(Walkers))]
    public void The_frames_of_a_move_differ_from_each_other(string path)
    {
        var frames = SharedLibrary.Instance.LoadAnimation(path)!.States["Move"].Frames;
        for (var i = 0; i < frames.Count; i++)
        {
            var (a, b) = (frames[i], frames[(i + 1) % frames.Count]);
            var changed = 0;
            for (var y = 0; y < a.Source.Height; y++)
                for (var x = 0; x < a.Source.Width; x++)
                {
                    var (p, q) = (FramePixels.At(a, x, y), FramePixels.At(b, x, y));
                    if (Math.Abs(p.A - q.A) + Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 96) changed++;
                }
            Assert.True(changed >= Math.Max(30, FramePixels.Opaque(a, FramePixels.Visible) / 50), $"{path}: Move_{i} and the next frame look the same ({changed} px differ)");
        }
    }

    static readonly string[] UnitPaths = [.. Tools.BattleSheet.Kinds, .. Tools.BattleSheet.Kinds.Select(k => ArtCatalog.Coloured(k, "Red"))];

    public static TheoryData<string> Units => new(UnitPaths);

    /// <summary>Everyone who strikes with a weapon in hand (the archer looses instead).</summary>
    public static TheoryData<string> Strikers => new(UnitPaths.Where(p => !p.Contains("ShiBing05", StringComparison.Ordinal)));

    /// <summary>Columns and rows of a frame's visible pixels: (leftmost, rightmost, top, bottom), −1 when empty.</summary>
    static (int Left, int Right, int Top, int Bottom, long Ink) Extent(Sprite s)
    {
        int l = -1, r = -1, t = -1, b = -1;
        long ink = 0;
        for (var y = 0; y < s.Source.Height; y++)
            for (var x = 0; x < s.Source.Width; x++)
            {
                var a = FramePixels.At(s, x, y).A;
                ink += a;
                if (a < FramePixels.Visible) continue;
                if (l < 0 || x < l) l = x;
                if (x > r) r = x;
                if (t < 0) t = y;
                b = y;
            }
        return (l, r, t, b, ink);
    }

    static Sprite At(AnimationClip clip, float time) => clip.Frames[Math.Min(clip.Frames.Count - 1, (int)(time * clip.FrameRate))];

    /// <summary>When the blow lands (the strike moment) the weapon is out in front, further than in the guard.</summary>
    [Theory]
    [MemberData(nameof(Strikers))]
    public void A_unit_reaches_forward_when_its_blow_lands(string path)
    {
        var attack = SharedLibrary.Instance.LoadAnimation(path)!.States["Attack"];
        var strike = Assert.Single(attack.Events, e => e.Name == AnimationMoments.Strike);
        var (guard, blow) = (Extent(attack.Frames[0]), Extent(At(attack, strike.Time)));
        Assert.True(blow.Right > guard.Right + 2, $"{path}: reaches to x {blow.Right} at the strike, {guard.Right} on guard");
    }

    /// <summary>The archer draws to the ear before the moment and looses at it: the arrow on the string is gone.</summary>
    [Theory]
    [InlineData("Prefabs/CL/ShiBing/ShiBing05"), InlineData("Prefabs/CL/ShiBing/ShiBing05/Cheng")]
    public void The_archer_looses_when_the_shot_is_fired(string path)
    {
        var attack = SharedLibrary.Instance.LoadAnimation(path)!.States["Attack"];
        var strike = Assert.Single(attack.Events, e => e.Name == AnimationMoments.Strike);
        var (drawn, loosed) = (Extent(At(attack, strike.Time - 1 / attack.FrameRate)), Extent(At(attack, strike.Time)));
        // The nocked arrow sticks out past the bow; without it the figure ends nearer the body.
        Assert.True(drawn.Right > loosed.Right + 3, $"{path}: reaches x {drawn.Right} drawn, {loosed.Right} loosed");
    }

    /// <summary>Dying, a figure goes down and fades: the last frame lies lower and shows less than the first.</summary>
    [Theory]
    [MemberData(nameof(Units))]
    public void A_dying_unit_falls_and_fades(string path)
    {
        var dead = SharedLibrary.Instance.LoadAnimation(path)!.States["Dead"];
        var (standing, fallen) = (Extent(dead.Frames[0]), Extent(dead.Frames[^1]));
        Assert.True(fallen.Top > standing.Top + 10, $"{path}: the fallen figure's top is at {fallen.Top}, standing {standing.Top}");
        Assert.True(fallen.Ink < standing.Ink * 0.5, $"{path}: the last frame is not fading");
        Assert.False(dead.Loop);
    }
}
