using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game;

namespace Sanguo.Desktop.Tests;

/// <summary>
/// The game's screens laid out headless at the real window's size, in a store of their own, so a real-window test
/// knows where a button is before it clicks there. Layout only: nothing of this reaches the running game.
/// </summary>
internal sealed class HeadlessLayout : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "sanguo-window-layout-" + Guid.NewGuid().ToString("N"));
    readonly InProcessStore _store;

    public HeadlessLayout(int width, int height, string scene)
    {
        _store = InProcessStore.Open(Path.Combine(_dir, "settings.db"));
        Host = new HeadlessHost(GameSetup.Configure, null, new Vector2(width, height));
        Host.Load(scene);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    /// <summary>The screen centre of the object named <paramref name="name"/> anywhere in the scene.</summary>
    public Vector2 Point(string name) =>
        Host.ScreenPointOf(Host.Scene.FindDeep(name) ?? throw new InvalidOperationException($"no {name} in {Host.Scene.Name}"));

    public void Dispose()
    {
        _store.Dispose();
        Directory.Delete(_dir, true);
    }
}
