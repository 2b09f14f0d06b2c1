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
            Assert.True(changed >= FramePixels.Opaque(a) / 50, $"{path}: Move_{i} and the next frame look the same ({changed} px differ)");
        }
    }
}
