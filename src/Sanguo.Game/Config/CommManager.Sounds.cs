using Sanguo.Core.CLCommon;
using Sanguo.Core.Storage;
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Game.Config;

public static partial class CommManager
{
    public const string ButtonClip = "Music/button";
    public const string Button2Clip = "Music/btn02";

    /// <summary>True while the player has sound on: "Bgm" absent or 0. Read afresh on every sound.</summary>
    public static bool SoundOn => SettingsStore.Current.GetInt(CLStoreKeys.Bgm) == 0;

    /// <summary>The click of ordinary buttons; null when sound is off.</summary>
    public static AudioClip? PlayButtonMusic(AudioSource soundPlay) => Play(soundPlay, ButtonClip, null);

    /// <summary>The second click (money and confirm buttons); null when sound is off.</summary>
    public static AudioClip? PlayButtonMusicII(AudioSource soundPlay) => Play(soundPlay, Button2Clip, null);

    public static AudioClip? PlayMusicByPath(AudioSource soundPlay, string name) => Play(soundPlay, "Music/" + name, null);

    /// <summary>Plays "Music/<paramref name="name"/>" at <paramref name="yinliang"/>; the volume stays set on the source.</summary>
    public static AudioClip? PlayMusicByPathAndYinLiang(AudioSource soundPlay, string name, float yinliang) =>
        Play(soundPlay, "Music/" + name, yinliang);

    /// <summary>Background music: played once like any other sound, at <paramref name="yinliang"/>.</summary>
    public static AudioClip? PlayBgmMusic(AudioSource soundPlay, string musicName, float yinliang) =>
        Play(soundPlay, "Music/" + musicName, yinliang, music: true);

    /// <summary>An already loaded clip, for sounds played many times a second (the battle's blows); null when the
    /// player switched sound off.</summary>
    public static AudioClip? PlayClip(AudioSource soundPlay, AudioClip? clip, float? yinliang) =>
        SoundOn && clip != null ? Play(soundPlay, clip, yinliang) : null;

    static AudioClip? Play(AudioSource source, string path, float? volume, bool music = false)
    {
        if (!SoundOn) return null;
        var clip = source.Runtime.Resources.LoadClip(path);
        if (clip == null) return null; // the resources have already logged the missing clip
        return Play(source, clip, volume, music);
    }

    // The player's music or sound volume scales what the game asks for; the source keeps the game's own volume.
    static AudioClip Play(AudioSource source, AudioClip clip, float? volume, bool music = false)
    {
        source.Clip = clip;
        if (volume is { } v) source.Volume = v;
        var prefs = Preferences.Current;
        source.PlayOneShot(clip, music ? prefs.MusicVolume : prefs.SoundVolume);
        return clip;
    }

    /// <summary>
    /// The house way of leaving a screen by a button: the click, then the scene after as long as the click lasts
    /// (at once with sound off). The sequence belongs to <paramref name="owner"/>, so it dies with the screen.
    /// </summary>
    public static void ClickThenLoadScene(Behaviour owner, AudioSource soundPlay, string scene) =>
        LoadSceneAfter(owner, scene, PlayButtonMusic(soundPlay)?.Length ?? 0);

    /// <summary>The scene after <paramref name="seconds"/> of real time (at once for none or less), owned by
    /// <paramref name="owner"/>. Real time, not game time: a screen left while the game stands still (a battle
    /// stopped with Space, a quit waiting on the save) still leaves.</summary>
    public static void LoadSceneAfter(Behaviour owner, string scene, float seconds)
    {
        if (seconds <= 0) { owner.Runtime.LoadScene(scene); return; }
        owner.Sequence(unscaled: true).Wait(seconds).Then(() => owner.Runtime.LoadScene(scene));
    }
}
