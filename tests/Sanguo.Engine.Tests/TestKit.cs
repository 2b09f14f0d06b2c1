/*
 * Gives the engine tests a loaded one-scene host, a probe that journals life-cycle calls, and a
 * quick way to place buttons. A test passes a builder to Host, keeps the objects it creates, and
 * then steps the host itself.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Engine.Tests;

/// <summary>A headless runtime with one scene built by the test.</summary>
internal static class TestKit
{
    public static HeadlessHost Host(Action<Scene> build, Vector2? screen = null, Action<EngineRuntime>? configure = null)
    {
        // configure runs before Load, so its settings are in place when the builder creates the
        // scene.
        var host = new HeadlessHost(rt => { rt.RegisterScene("Test", build); configure?.Invoke(rt); }, screen: screen);
        host.Load("Test");
        return host;
    }

    /// <summary>A behaviour that writes what happens to it into a shared journal.</summary>
    public sealed class Probe : Behaviour
    {
        public List<string> Journal = [];
        public string Id = "";
        public Action<Probe>? OnStart, OnUpdate;
        /// <summary>
        /// The journal entry is written before the callback runs, so whatever the callback logs
        /// comes after it.
        /// </summary>
        protected override void Start() { Journal.Add($"start {Id}"); OnStart?.Invoke(this); }
        protected override void Update() { Journal.Add($"update {Id}"); OnUpdate?.Invoke(this); }
        protected override void OnDestroy() => Journal.Add($"destroy {Id}");
    }

    public static Probe AddProbe(this GameObject go, List<string> journal, string id) =>
        go.AddComponent(new Probe { Journal = journal, Id = id });

    /// <summary>
    /// The name also serves as caption, and pos is relative to the parent's origin.
    /// </summary>
    public static Button AddButton(GameObject parent, string name, Vector2 pos, Vector2 size)
    {
        var b = UIFactory.Button(parent, name, name, size);
        b.Transform.LocalPosition = new Vector3(pos, 0);
        return b;
    }
}
