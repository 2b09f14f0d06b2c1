namespace Sanguo.Game;

public partial class CLBattleSceneManager
{
    readonly Dictionary<string, double> _soundingUntil = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sanguo.Engine.Assets.AudioClip?> _clips = new(StringComparer.Ordinal);

    // Blows and arrows sound many times a second: each clip is looked up once per battle.
    Sanguo.Engine.Assets.AudioClip? Clip(string name)
    {
        if (!_clips.TryGetValue(name, out var clip)) _clips[name] = clip = Runtime.Resources.LoadClip("Music/" + name);
        return clip;
    }

    /// <summary>Plays "Music/<paramref name="path"/>" unless the same clip is still sounding: a sound asked for every
    /// frame is heard once through, not restarted into a buzz.</summary>
    public void PlaySoundUnlessPlaying(string path)
    {
        if (soundPlay == null) return;
        var now = Time.UnscaledTotalTime;
        if (_soundingUntil.TryGetValue(path, out var until) && now < until) return;
        var clip = Config.CommManager.PlayClip(soundPlay, Clip(path), null);
        if (clip != null) _soundingUntil[path] = now + clip.Length;
    }

    /// <summary>The colour key of a side's faction (its first general's).</summary>
    public string SideColour(string side) =>
        (side == "left" ? leftJiangLing.FirstOrDefault()?.yanse : direnJiangLing.FirstOrDefault()?.yanse) ?? "";
}
