using Sanguo.Engine;
using Sanguo.Engine.Assets;
using Sanguo.Game.Config;

namespace Sanguo.Game;

/// <summary>
/// A scene controller with click sounds (<see cref="soundPlay"/>) that leaves its screen by buttons: the click,
/// then the next scene after as long as the click lasts (at once with sound off). It leaves once: a second
/// press while the click plays does nothing.
/// </summary>
public abstract class ScreenController<T> : SceneController<T> where T : ScreenController<T>
{
    public AudioSource? soundPlay;

    /// <summary>True once a button has started the change of scene.</summary>
    protected bool Leaving { get; private set; }

    protected AudioClip? Click() => soundPlay == null ? null : CommManager.PlayButtonMusic(soundPlay);

    protected void GoTo(string scene)
    {
        if (Leaving) return;
        Leaving = true;
        if (soundPlay == null) Runtime.LoadScene(scene);
        else CommManager.ClickThenLoadScene(this, soundPlay, scene);
    }
}
