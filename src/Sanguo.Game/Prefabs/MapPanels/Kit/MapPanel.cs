using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.MapPanels;

/// <summary>
/// What every panel of the strategic map shares: the map controller's pause, sounds, top bar and army store;
/// tips under "GameCanvas"; opening the next panel in place of this one; and the keyboard — Esc runs the
/// panel's close or back button, Enter its one main action, only for the panel on top and never while a tip
/// or question is open. Without a map controller (previews, tools) every map call is skipped.
/// </summary>
public abstract class MapPanel : Behaviour
{
    public const string TipTitle = "游戏提示";
    public const string CanvasName = "GameCanvas";

    protected static CLGameMainMapSceneManager? Map => CLGameMainMapSceneManager.instance;

    protected GameObject Canvas => Scene.Find(CanvasName) ?? GameObject.Parent ?? GameObject;

    protected void Pause() => Map?.ZanTing();
    protected void Resume() => Map?.HuiFu();
    protected void Click() => Map?.BtnSound();
    protected void MoneyClick() => Map?.BtnSoundII();
    protected void SaveArmies() => Map?.SaveAllBuDui();
    protected void RefreshTop() => Map?.InitTopView();

    protected GameObject Tip(string message) => CommManager.AddPrefabGameTipPanel(Canvas, TipTitle, message);

    /// <summary>Creates <paramref name="path"/> under the canvas for <paramref name="city"/> and removes this panel.</summary>
    protected GameObject OpenForCity(string path, CLCityModel? city)
    {
        var go = CommManager.AddPrefab(path, Canvas);
        if (go.GetComponent<ICityPanel>() is { } p) p.cityModel = city;
        GameObject.Destroy();
        return go;
    }

    /// <summary>The close or back button's handler; null for a panel that has none (Esc then does nothing).</summary>
    protected virtual Action? EscapeAction => null;

    /// <summary>The one main action of the panel; null when it has none or several.</summary>
    protected virtual Action? EnterAction => null;

    protected override void Update()
    {
        var esc = Input.WasPressed(Key.Escape);
        var enter = Input.WasPressed(Key.Enter);
        if (!esc && !enter) return;
        if (ModalStack.AnyOpen(Scene) || !IsTop()) return;
        var action = esc ? EscapeAction : EnterAction;
        action?.Invoke();
    }

    bool IsTop() => Open(Scene).LastOrDefault() == this;

    static IEnumerable<MapPanel> Open(Scene scene) =>
        scene.FindComponents<MapPanel>().Where(p => p.Enabled && p.GameObject.ActiveInHierarchy);

    /// <summary>True while a map panel or bar is open: the map leaves Esc to it (and keeps its pause panel shut).</summary>
    public static bool AnyOpen(Scene scene) => Open(scene).Any();
}

/// <summary>A panel opened for one city; the opener sets the city right after creating it.</summary>
public interface ICityPanel
{
    CLCityModel? cityModel { get; set; }
}
