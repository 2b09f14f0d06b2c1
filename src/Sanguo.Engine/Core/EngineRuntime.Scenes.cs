/*
 * Replaces the active scene with the pending one, or with a plain message screen when that fails.
 * Start and Tick call SwitchScene once a name is pending. The old scene is torn down before the
 * new name is looked up, so a failed switch cannot fall back to it; ShowMessage instead offers a
 * button that loads it afresh.
 */
using System.Numerics;

namespace Sanguo.Engine;

public sealed partial class EngineRuntime
{
    /// <summary>Shown instead of a scene that is not registered or whose builder failed.</summary>
    public const string MessageSceneName = "EngineMessageScene";

    void SwitchScene()
    {
        var name = _pendingScene!;
        // Cleared before the builder runs, so a LoadScene call made while building stays pending
        // for Tick to pick up.
        _pendingScene = null;
        SceneLoads++;
        var old = ActiveScene;
        Failures.Close(Log, old?.Name);
        if (old != null)
        {
            PreviousSceneName = old.Name;
            old.Unload();
            Scheduler.DropScene(old);
            Events.Reset();
        }
        if (!_scenes.TryGetValue(name, out var builder))
        {
            Log.Error($"scene \"{name}\" is not registered; known scenes: {string.Join(", ", _scenes.Keys)}");
            ShowMessage($"场景「{name}」尚未完成", "该界面将在后续版本中加入");
            return;
        }
        var scene = new Scene(this, name);
        ActiveScene = scene;
        try { builder(scene); }
        catch (Exception e)
        {
            Log.Error($"building scene \"{name}\" failed: {e}");
            // The throw leaves the partly built scene active; without StrictErrors it is unloaded
            // and its scheduled calls dropped before the message replaces it.
            if (StrictErrors) throw new EngineException($"building scene {name} failed: {e.Message}", e);
            scene.Unload();
            Scheduler.DropScene(scene);
            ShowMessage($"场景「{name}」载入失败", "详情已写入日志");
        }
    }

    void ShowMessage(string message, string detail)
    {
        var scene = new Scene(this, MessageSceneName);
        ActiveScene = scene;
        var canvas = scene.CreateCanvas("MessageCanvas");
        var veil = canvas.GameObject.CreateUIChild("Backdrop");
        veil.Rect!.Stretch();
        veil.AddComponent<UIImage>().Color = Color.FromBytes(30, 24, 20);
        var label = canvas.GameObject.CreateUIChild("Message");
        label.Rect!.Size = new Vector2(1400, 200);
        label.Transform.LocalPosition = new Vector3(0, 60, 0);
        var text = label.AddComponent<Text>();
        text.Content = message + "<br><size=30>" + detail + "</size>";
        text.FontSize = 44;
        text.Color = Color.FromBytes(235, 220, 190);
        text.Alignment = TextAlignment.Center;
        var back = PreviousSceneName;
        // No button without a registered scene to return to. If B fails after A, the button leads
        // to A; if A then fails too, the previous scene is the message itself, so none is shown.
        if (back == null || back == MessageSceneName || !_scenes.ContainsKey(back)) return;
        var button = UIFactory.Button(canvas.GameObject, "BtnBack", "返回", new Vector2(240, 72));
        button.Transform.LocalPosition = new Vector3(0, -120, 0);
        button.OnClick.Add(() => LoadScene(back));
    }
}
