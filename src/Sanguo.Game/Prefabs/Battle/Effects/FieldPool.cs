using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.Battle.Effects;

/// <summary>
/// Missiles and hit effects come and go many times a second: a finished one is switched off and kept for the
/// next, so a long melee makes no garbage. The pool belongs to one battle (its director) and dies with it.
/// </summary>
public sealed class FieldPool
{
    readonly Dictionary<string, Stack<GameObject>> _free = new(StringComparer.Ordinal);

    /// <summary>A ready instance of <paramref name="path"/>: under <paramref name="parent"/> at its centre, or at the
    /// top level at <paramref name="position"/>.</summary>
    public GameObject Take(string path, GameObject? parent, Vector3 position)
    {
        if (_free.TryGetValue(path, out var stack))
            while (stack.Count > 0)
            {
                var go = stack.Pop();
                if (go.IsDestroyed) continue; // went with its shooter
                go.Transform.SetParent(parent?.Transform);
                go.Transform.LocalRotation = 0;
                if (parent != null) go.Transform.LocalPosition = new Vector3(0, 0, 1);
                else go.Transform.Position = position;
                go.SetActive(true);
                return go;
            }
        return parent != null ? CommManager.AddPrefab(path, parent) : CommManager.AddPrefabAtPosition(path, position);
    }

    /// <summary>Puts a finished instance away (off, at the top level, so its old shooter's death cannot take it).</summary>
    public void Give(string path, GameObject go)
    {
        if (go.IsDestroyed) return;
        go.SetActive(false);
        if (go.Transform.Parent != null) go.Transform.SetParent(null);
        if (!_free.TryGetValue(path, out var stack)) _free[path] = stack = new Stack<GameObject>();
        stack.Push(go);
    }
}
