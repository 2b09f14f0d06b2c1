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
        var top = TopAtFrameStart();
        var esc = Input.WasPressed(Key.Escape);
        var enter = Input.WasPressed(Key.Enter);
        if ((esc || enter) && !ModalStack.AnyOpen(Scene) && top == GameObject)
            (esc ? EscapeAction : EnterAction)?.Invoke();
        if (Tops() is { } tops) tops.curTop = TopPanel(Scene);
    }

    // The map and the panels all read the same key in the same frame, the map first. Whoever acts changes what is
    // on top at once, so each panel decides by what was on top when the frame began (as the last panel saw it
    // at the end of the frame before): one key closes one panel. The canvas keeps that record for its scene.
    sealed class PanelTops : Component
    {
        public long curFrame = -1, prevFrame = -1;
        public GameObject? curTop, prevTop;
    }

    PanelTops? Tops()
    {
        if (Scene.Find(CanvasName) is not { } canvas) return null;
        return canvas.GetComponent<PanelTops>() ?? canvas.AddComponent<PanelTops>();
    }

    GameObject? TopAtFrameStart()
    {
        if (Tops() is not { } t) return TopPanel(Scene);
        var frame = Time.FrameCount;
        if (frame != t.curFrame) { (t.prevFrame, t.prevTop) = (t.curFrame, t.curTop); t.curFrame = frame; }
        return t.prevFrame == frame - 1 ? t.prevTop : TopPanel(Scene);
    }

    /// <summary>The panel drawn over all others on the canvas: its last open child that is neither part of the
    /// map's own interface nor a rising gain text.</summary>
    static GameObject? TopPanel(Scene scene)
    {
        if (scene.Find(CanvasName) is not { } canvas) return null;
        var hud = CLGameMainMapSceneManager.instance is { } m && m.Scene == scene ? m.hud : null;
        GameObject? top = null;
        foreach (var child in canvas.Children)
            if (child.ActiveSelf && !child.IsDestroyed && hud?.Contains(child) != true && child.GetComponent<MoveUpTipManager>() == null)
                top = child;
        return top;
    }

    /// <summary>True while a map panel or bar is the top panel: the map leaves Esc to it. A panel of the map's
    /// own (the pause panel) opened over a bar is on top, so Esc goes to the map for it.</summary>
    public static bool AnyOpen(Scene scene) => TopPanel(scene)?.GetComponent<MapPanel>() is { Enabled: true };
}

/// <summary>A panel opened for one city; the opener sets the city right after creating it.</summary>
public interface ICityPanel
{
    CLCityModel? cityModel { get; set; }
}
