using System.Globalization;
using System.Numerics;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

/// <summary>
/// The text form of an animation set under content/, so artists can replace one without code:
/// <code>
/// default Idle
/// state Idle fps 8 loop true
/// frame idle_0.png
/// frame idle_1.png
/// state Attack fps 12 loop false
/// frame atk_0.png
/// event 0.25 Strike
/// pivot 0.5 0.1
/// ppu 100
/// </code>
/// Frame files are relative to the .anim file; pivot and ppu apply to the frames that follow.
/// </summary>
internal static class AnimFile
{
    internal static AnimationSet Parse(string path, string[] lines, string folder)
    {
        var states = new Dictionary<string, AnimationClip>();
        string? def = null, name = null;
        float fps = 10; var loop = true;
        var frames = new List<Sprite>(); var events = new List<AnimationEvent>();
        var pivot = new Vector2(0.5f, 0.5f); float ppu = 100;

        void Close()
        {
            if (name == null) return;
            states[name] = new AnimationClip(name, frames.ToList(), fps, loop, events.ToList());
            frames.Clear(); events.Clear();
        }

        foreach (var raw in lines)
        {
            var w = raw.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0 || w[0].StartsWith('#')) continue;
            switch (w[0])
            {
                case "default": def = w[1]; break;
                case "state":
                    Close();
                    name = w[1];
                    fps = w.Length > 3 && w[2] == "fps" ? F(w[3]) : 10;
                    loop = !(w.Length > 5 && w[4] == "loop" && w[5] == "false");
                    break;
                case "frame":
                    var file = Path.GetFullPath(Path.Combine(folder, string.Join(' ', w[1..])));
                    if (!file.StartsWith(Path.GetFullPath(folder), StringComparison.Ordinal)) throw new InvalidDataException($"frame {w[1]} lies outside the content folder");
                    var img = PngDecoder.Decode(File.ReadAllBytes(file));
                    frames.Add(new Sprite(img, new RectInt(0, 0, img.Width, img.Height), pivot, ppu));
                    break;
                case "event": events.Add(new AnimationEvent(F(w[1]), w[2])); break;
                case "pivot": pivot = new Vector2(F(w[1]), F(w[2])); break;
                case "ppu": ppu = F(w[1]); break;
                default: throw new InvalidDataException($"unknown line \"{raw}\"");
            }
        }
        Close();
        if (states.Count == 0) throw new InvalidDataException("no states");
        return new AnimationSet(path, states, def ?? states.Keys.First());
    }

    static float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
}
