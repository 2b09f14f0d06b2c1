/*
 * Builds three labelled sliders that work in percent, while Preferences holds fractions, so values
 * are multiplied by 100 on the way in and divided on the way out. Each change updates the shown
 * number, calls a Preferences setter and passes the returned text to Tell. An empty text means the
 * change was accepted; any other is shown to the player as a tip.
 */
using System.Globalization;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UiKit;

namespace Sanguo.Game.Prefabs.MainMenu;

/// <summary>The settings panel's three sliders: music volume, sound volume and interface size, each shown as a
/// percentage and remembered in the player's preferences as it changes.</summary>
internal static class PreferenceSliders
{
    /// <summary>
    /// The digits and the percent sign are the characters that Percent puts together at run time.
    /// </summary>
    public static IEnumerable<string> Texts => ["音乐音量", "音效音量", "界面大小", "0123456789%", Preferences.NotSavedMessage, Preferences.UnreadableMessage];

    public static void Build(GameObject frame, Vector3 top)
    {
        // Used for the starting values only; the handlers read Preferences.Current again at each
        // change.
        var p = Preferences.Current;
        Row(frame, "Music", "音乐音量", top, 0, 100, p.MusicVolume * 100, v => Preferences.Current.SetMusicVolume(v / 100f));
        Row(frame, "Sound", "音效音量", top + new Vector3(0, -85, 0), 0, 100, p.SoundVolume * 100, v => Preferences.Current.SetSoundVolume(v / 100f));
        Row(frame, "UiScale", "界面大小", top + new Vector3(0, -170, 0), Preferences.MinUiScale * 100, Preferences.MaxUiScale * 100, p.UiScale * 100, v =>
        {
            var result = Preferences.Current.SetUiScale(v / 100f);
            // Read back from the preferences instead of taken from v, so the interface follows the
            // value they actually hold.
            frame.Scene.Runtime.UiScale = Preferences.Current.UiScale;
            return result;
        });
    }

    // One tip per run of refusals: a drag makes many changes, the player needs to hear it once.
    sealed class Refusals
    {
        public bool told;
    }

    static void Tell(GameObject frame, string problem)
    {
        // Kept per runtime, not per slider: after a refused music change, a refused sound change
        // stays silent until some change on any slider succeeds.
        var refusals = frame.Scene.Runtime.State<Refusals>();
        if (problem.Length == 0) { refusals.told = false; return; }
        if (refusals.told) return;
        refusals.told = true;
        var canvas = frame.Scene.FindDeep(SceneSetup.GameCanvasName) ?? frame;
        Config.CommManager.AddPrefabGameTipPanel(canvas, "游戏提示", problem);
    }

    static void Row(GameObject frame, string name, string caption, Vector3 at, float min, float max, float value, Func<float, string> changed)
    {
        var label = Chrome.Body(frame, "Text" + name, caption, new Vector2(260, 60), 30, TextAlignment.Right);
        label.Transform.LocalPosition = at + new Vector3(-200, 0, 0);
        var slider = MapPanels.PanelLayout.Slider(frame, "Slider" + name, new Vector2(330, 22), at + new Vector3(130, 0, 0));
        slider.MinValue = min;
        slider.MaxValue = max;
        // Sets the start value without raising a change, so opening the panel saves nothing; a
        // stored 0.8 shows as 80.
        slider.SetValueWithoutNotify(MathF.Round(value));
        var shown = Chrome.Body(frame, "Value" + name, Percent(slider.Value), new Vector2(110, 50), 28, TextAlignment.Left);
        shown.Transform.LocalPosition = at + new Vector3(390, 0, 0);
        slider.OnValueChanged.Add(v =>
        {
            shown.Content = Percent(v);
            Tell(frame, changed(v));
        });
    }

    /// <summary>
    /// MathF.Round takes halves to the even number, so 72.5 reads 72%; only the text is rounded,
    /// and the setter receives the slider's own value.
    /// </summary>
    static string Percent(float v) => ((int)MathF.Round(v)).ToString(CultureInfo.InvariantCulture) + "%";
}
