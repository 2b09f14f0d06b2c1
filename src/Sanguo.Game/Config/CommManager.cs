using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Config;

/// <summary>
/// The shared services of every screen: creating objects from templates by path, the sounds (all of which obey
/// the sound switch) and the faction colours. Static, main thread only.
/// </summary>
public static partial class CommManager
{
    public const string ConfirmDialogPanelPath = "Prefabs/UI/ConfirmDialogPanel";
    public const string TipPanelPath = "Prefabs/UI/TipPanel";

    /// <summary>A new instance as a child of <paramref name="parent"/>, centred on it, one unit in front.</summary>
    public static GameObject AddPrefab(string path, GameObject parent)
    {
        var go = Resources(parent).Instantiate(path, parent);
        go.Transform.LocalPosition = new Vector3(0, 0, 1);
        go.Transform.LocalRotation = 0;
        return go;
    }

    /// <summary>A new instance under <paramref name="parent"/> at the world position <paramref name="position"/>.</summary>
    public static GameObject AddPrefab(string path, Vector3 position, GameObject parent)
    {
        var go = Resources(parent).Instantiate(path, parent);
        go.Transform.LocalRotation = 0;
        go.Transform.Position = position;
        return go;
    }

    /// <summary>A new instance under <paramref name="parent"/> where its template put it: for the rows of a list,
    /// which the list's layout or the caller places.</summary>
    public static GameObject AddPrefabInList(string path, GameObject parent) => Resources(parent).Instantiate(path, parent);

    /// <summary>A new instance in the bottom strip of the screen canvas <paramref name="parent"/>.</summary>
    public static GameObject AddPrefabForDiBu(string path, GameObject parent)
    {
        var go = Resources(parent).Instantiate(path, parent);
        go.Transform.LocalPosition = new Vector3(0, -495, 1);
        go.Transform.LocalRotation = 0;
        return go;
    }

    /// <summary>A new top-level instance of the active scene at the world position <paramref name="v"/> (map and battle objects).</summary>
    public static GameObject AddPrefabAtPosition(string path, Vector3 v)
    {
        var go = EngineRuntime.Current.Resources.Instantiate(path);
        go.Transform.LocalRotation = 0;
        go.Transform.Position = v;
        return go;
    }

    public static GameObject AddPrefabConfirmDialogPanel(GameObject parent) => AddPrefab(ConfirmDialogPanelPath, parent);

    public static GameObject AddPrefabGameTipPanel(GameObject parent, string title, string content)
    {
        var go = AddPrefab(TipPanelPath, parent);
        go.RequireComponent<CommWidget.GameTipManager>().InitView(title, content);
        return go;
    }

    static Sanguo.Engine.Resources Resources(GameObject parent) => parent.Scene.Runtime.Resources;
}
