using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;
using Sanguo.Engine;
using Sanguo.Engine.Assets;

namespace Sanguo.Desktop;

/// <summary>
/// Plays engine clips through MonoGame. Without a sound device the first attempt fails: audio is marked off
/// and every later sound is skipped, so the game keeps running silent.
/// </summary>
internal sealed class AudioPlayer(Action<string> log) : IAudioDevice
{
    readonly ConditionalWeakTable<AudioClip, SoundEffect> _effects = new();
    bool _off;

    public bool Available => !_off;

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (_off || clip.SampleCount == 0) return;
        try
        {
            if (!_effects.TryGetValue(clip, out var fx))
            {
                var bytes = new byte[clip.Samples.Length * 2];
                Buffer.BlockCopy(clip.Samples, 0, bytes, 0, bytes.Length);
                fx = new SoundEffect(bytes, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
                _effects.Add(clip, fx);
                // The sound buffer holds them now (the music alone is 10 MB).
                clip.ReleaseSamples();
            }
            fx.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f);
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or TypeInitializationException or DllNotFoundException or InvalidOperationException)
        {
            if (e is InstancePlayLimitException) return; // too many at once: drop this one
            _off = true;
            log($"no audio device ({e.GetType().Name}: {e.Message}); sound is off for this run");
        }
    }
}
