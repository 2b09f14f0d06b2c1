using Sanguo.Art;
using Sanguo.Engine.Assets;

namespace Sanguo.Game;

/// <summary>
/// The art library's timing without its pictures: every animation set has the library's states, lengths and
/// moments over a one-pixel frame, every "Music/…" path a short silent clip. The headless battle and the
/// battle tests run on it, so strikes, deaths and effects keep exactly the game's timing at no drawing cost.
/// </summary>
public sealed class BattleMomentArt : IAssetSource
{
    public const float ClipSeconds = 0.1f;
    static readonly Image Pixel = new(1, 1, new byte[4]);
    readonly Dictionary<string, AnimationSet?> _sets = new(StringComparer.Ordinal);

    public Image? LoadImage(string path) => Pixel;

    public AudioClip? LoadClip(string path) =>
        path.StartsWith("Music/", StringComparison.Ordinal) ? new AudioClip(path, new short[(int)(44100 * ClipSeconds)], 44100) : null;

    public AnimationSet? LoadAnimation(string path)
    {
        if (_sets.TryGetValue(path, out var hit)) return hit;
        AnimationSet? set = null;
        if (AnimationMoments.For(path) is { Count: > 0 } specs)
        {
            var sprite = new Sprite(Pixel, new RectInt(0, 0, 1, 1), new System.Numerics.Vector2(0.5f, 0.1f));
            var states = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
            foreach (var s in specs)
                states[s.State] = new AnimationClip(s.State, Enumerable.Repeat(sprite, s.Frames).ToList(), s.FrameRate, s.Loop, s.Events);
            set = new AnimationSet(path, states, states.ContainsKey("Idle") ? "Idle" : specs[0].State);
        }
        return _sets[path] = set;
    }
}
