/*
 * Pairs the sound names of the catalogue with the functions that synthesise them, which run only
 * when ArtLibrary.LoadClip first needs a clip it cannot read from the disk cache.
 */
using Sanguo.Art.Audio;
using Sanguo.Engine.Assets;

namespace Sanguo.Art;

internal static partial class ArtRegistry
{
    static void RegisterClips()
    {
        // Keys are bare names; the "Music/" prefix is added on registering. A key written twice
        // here would not fail, the later entry would replace the earlier.
        var makers = new Dictionary<string, Func<AudioClip>>
        {
            ["button"] = SoundBank.Button,
            ["btn02"] = SoundBank.Tock,
            ["gamebg"] = Music.Compose,
            ["gamewin"] = () => SoundBank.Fanfare("gamewin", win: true, pace: 1.2f),
            ["gamelost"] = () => SoundBank.Fanfare("gamelost", win: false, pace: 1.2f),
            ["battlewin"] = () => SoundBank.Fanfare("battlewin", win: true, pace: 0.85f),
            ["battlelost"] = () => SoundBank.Fanfare("battlelost", win: false, pace: 0.85f),
            ["attack"] = SoundBank.Attack,
            ["bow"] = () => SoundBank.Bow("bow", heavy: false),
            ["bow1"] = () => SoundBank.Bow("bow1", heavy: true),
            ["shengdan"] = SoundBank.Shimmer,
            ["skill002"] = SoundBank.Meteor,
            ["skill003"] = SoundBank.FireBurst,
            ["skill004"] = SoundBank.IceCrack,
            ["shandian"] = SoundBank.Thunder,
            ["skill006"] = SoundBank.Cannon,
            ["chuansong"] = SoundBank.Portal,
            ["skill009"] = SoundBank.Heal,
            ["skill011"] = SoundBank.DarkStrike,
            ["zhanshou"] = SoundBank.Execute,
        };
        // SoundNames decides what is registered. A name there without a maker throws here, inside
        // the static constructor, and makes the whole registry unusable; a maker without a name is
        // silently left out.
        foreach (var name in ArtCatalog.SoundNames) Clips.Add(ArtCatalog.Sound(name), makers[name]);
    }
}
