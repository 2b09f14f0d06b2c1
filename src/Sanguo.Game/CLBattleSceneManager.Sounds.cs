namespace Sanguo.Game;

public partial class CLBattleSceneManager
{
    readonly Dictionary<string, double> _soundingUntil = new(StringComparer.Ordinal);

    /// <summary>Plays "Music/<paramref name="path"/>" unless the same clip is still sounding: a sound asked for every
    /// frame is heard once through, not restarted into a buzz.</summary>
    public void PlaySoundUnlessPlaying(string path)
    {
        if (soundPlay == null) return;
        var now = Time.UnscaledTotalTime;
        if (_soundingUntil.TryGetValue(path, out var until) && now < until) return;
        var clip = Config.CommManager.PlayMusicByPath(soundPlay, path);
        if (clip != null) _soundingUntil[path] = now + clip.Length;
    }

    /// <summary>The colour key of a side's faction (its first general's).</summary>
    public string SideColour(string side) =>
        (side == "left" ? leftJiangLing.FirstOrDefault()?.yanse : direnJiangLing.FirstOrDefault()?.yanse) ?? "";
}
