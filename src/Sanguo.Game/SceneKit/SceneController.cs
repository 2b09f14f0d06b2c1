using Sanguo.Engine;

namespace Sanguo.Game;

/// <summary>
/// Base of the scene controllers: one live instance reachable as <see cref="instance"/>; a second one in the
/// same scene switches itself off.
/// </summary>
public abstract class SceneController<T> : Behaviour where T : SceneController<T>
{
    public static T? instance { get; private set; }

    protected override void Awake()
    {
        if (instance != null && instance != this && instance.Scene == Scene && !instance.GameObject.IsDestroyed)
        {
            Enabled = false;
            Runtime.Log.Warn($"a second {typeof(T).Name} in scene {Scene.Name} was switched off");
            return;
        }
        instance = (T)this;
        // Save-store trouble and the wait for it on quitting show on every screen.
        StoreStatus.EnsureIn(Scene);
        FrameFailureBanner.EnsureIn(Scene);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
