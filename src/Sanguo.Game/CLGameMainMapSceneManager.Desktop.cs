using System.Globalization;
using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Prefabs.Map;

namespace Sanguo.Game;

// Desktop habits on top of the phone map: Space pauses, Esc closes the top panel or opens the pause panel,
// Home goes to the player's capital, and a city under the mouse is highlighted with a tooltip.
public partial class CLGameMainMapSceneManager
{
    /// <summary>The map's own interface (top bar, buttons, tooltip, badges): everything else on the canvas is a panel.</summary>
    public readonly List<GameObject> hud = new();
    public MapTooltip? tooltip;
    /// <summary>"已暂停" while the player paused the map with Space.</summary>
    public GameObject? pauseBadge;

    /// <summary>Names of the buttons Esc presses to close a panel, in order of preference.</summary>
    public static readonly string[] CloseButtonNames = ["BtnClose", "BtnBack", "BtnFanHui", "BtnGuanBi", "BtnContinue", "BtnCancel", "BtnCloseAd"];

    void StartDesktop() => pauseBadge?.SetActive(false);

    void UpdateDesktop()
    {
        var input = Input;
        if (input.WasPressed(Key.Space)) TogglePauseBySpace();
        if (input.WasPressed(Key.Escape)) Escape();
        if (input.WasPressed(Key.Home)) JumpToCapital();
        var open = AnyPanelOpen();
        pauseBadge?.SetActive(isPause && !open && !campaignEnded);
        UpdateHover(open);
    }

    /// <summary>A panel, bar, dialog or end panel is open over the map.</summary>
    public bool AnyPanelOpen()
    {
        // A bar another panel replaced is destroyed but still listed until the next map click.
        if (AnyBarOpen() || campaignEnded) return true;
        var children = Transform.Children; // indexed: this runs every frame and must not allocate
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf && !child.IsDestroyed && !hud.Contains(child)) return true;
        }
        return false;
    }

    /// <summary>Space stops and restarts the map, but only with nothing open: it must never resume the map under a
    /// panel, since one resume undoes every pause. A player who pauses to look around keeps the camera.</summary>
    public void TogglePauseBySpace()
    {
        if (AnyPanelOpen()) return;
        if (isPause) HuiFu(); else isPause = true;
    }

    /// <summary>Esc: dialogs and map panels answer it themselves; for any other panel (pause, video)
    /// its close or back button is pressed, if it has one; bottom bars without one close as a click on empty
    /// ground would; with nothing open, the pause panel opens.</summary>
    public void Escape()
    {
        // Dialogs and the map's own panels answer Esc themselves (each knows whether it has a way back).
        if (ModalStack.AnyOpen(Scene) || campaignEnded || Prefabs.MapPanels.MapPanel.AnyOpen(Scene)) return;
        GameObject? top = null;
        foreach (var child in GameObject.Children)
            if (child.ActiveSelf && !child.IsDestroyed && !hud.Contains(child) && !cityBottomPaenlList.Contains(child)) top = child;
        if (top != null)
        {
            if (CloseButtonOf(top) is { } close) close.OnClick.Invoke();
            return;
        }
        if (cityBottomPaenlList.LastOrDefault(b => !b.IsDestroyed) is { } bar)
        {
            if (CloseButtonOf(bar) is { } close) close.OnClick.Invoke();
            else { CloseBottomBars(); HuiFu(); }
            return;
        }
        BtnSetting();
    }

    static Button? CloseButtonOf(GameObject panel)
    {
        foreach (var name in CloseButtonNames)
            if (panel.FindDeep(name) is { ActiveInHierarchy: true } go && go.GetComponent<Button>() is { Interactable: true } b) return b;
        return null;
    }

    /// <summary>Home: the camera over the player's first city, unless the map is locked.</summary>
    public void JumpToCapital()
    {
        if (cam == null || cam.GetComponent<MapZoom>() is { canzoom: false }) return;
        if (CLCommMethod.GetCityListByYanSe(playerYanse).FirstOrDefault() is not { } capital) return;
        cam.Transform.Position = new Vector3(capital.position.X, capital.position.Y, cam.Transform.Position.Z);
        cam.GetComponent<MapZoom>()?.ApplyBounds();
    }

    CLCityManager? _hovered;
    /// <summary>The city whose command bar is open: it stays marked while the bar is up.</summary>
    internal CLCityManager? barCity;

    BuDuiManager? _hoveredArmy;

    // What is under the mouse: an army (as for clicks, armies come first) or a city, with its note; with a panel
    // open only the city whose bar is up stays marked.
    void UpdateHover(bool panelOpen)
    {
        CLCityManager? now = null;
        BuDuiManager? army = null;
        if (!AnyBarOpen()) barCity = null;
        if (panelOpen) now = barCity;
        else if (cam != null && Input.MouseInWindow && !Runtime.Events.PointerOverUI)
        {
            var p = cam.ScreenToWorld(Input.MousePosition);
            army = ArmyAt(p);
            if (army == null)
                foreach (var go in cityobjlist)
                {
                    var pos = go.Transform.Position;
                    if (Vector2.DistanceSquared(p, new Vector2(pos.X, pos.Y)) <= CityClickRadius * CityClickRadius)
                        now = go.GetComponent<CLCityManager>();
                }
        }
        if (now != _hovered || army != _hoveredArmy)
        {
            _hovered?.SetHighlight(false);
            now?.SetHighlight(true);
            _hovered = now;
            _hoveredArmy = army;
            if (army != null) tooltip?.Show(ArmyTitle(army.buduimodel), ArmyLine(army.buduimodel));
            else if (now?.cityModel is { } city && !panelOpen) tooltip?.Show(city.mingcheng, CityTooltip(city));
            else tooltip?.Hide();
        }
        if (picker is { GameObject.IsDestroyed: false }) return; // the picking panel keeps the note
        if (panelOpen) tooltip?.Hide(); // whatever opened the panel, the note stays out of its way
        else if (now != null || army != null) tooltip?.Follow(Input.MousePosition);
    }

    bool AnyBarOpen()
    {
        foreach (var bar in cityBottomPaenlList)
            if (!bar.IsDestroyed) return true;
        return false;
    }

    /// <summary>The city's faction, its garrison and generals (the counts under the names every panel uses), and
    /// for the player's own cities their values.</summary>
    public string CityTooltip(CLCityModel city)
    {
        var stored = CLCommMethod.GetCityByCityId(city.id) ?? city;
        var owner = stored.yanse == CLConfig.grey
            ? CLConfig.NeutralName
            : CLConfig.GetFactionNameByYanSe(stored.yanse) + "势力" + (stored.yanse == playerYanse ? "（我方）" : "");
        var generals = CLCommMethod.GetJiangLingCountByCityMode(stored);
        var troops = string.Create(CultureInfo.InvariantCulture, $"{Prefabs.MapPanels.CityTroops.Garrison} {stored.bingli}　将领 {generals}");
        if (stored.yanse != playerYanse) return owner + "<br>" + troops;
        return string.Create(CultureInfo.InvariantCulture,
            $"{owner}<br>农业 {stored.nongye}　商业 {stored.shangye}　城防 {stored.chengfang}<br>{troops}");
    }

    /// <summary>The target or reroute panel picking a city on the map: it shows the note itself, so the map
    /// leaves it up.</summary>
    internal Behaviour? picker;

    static string ArmyTitle(CLChuZhengBuDui bd) => CLConfig.GetFactionNameByYanSe(bd.yanse) + "军队";

    static string ArmyLine(CLChuZhengBuDui bd)
    {
        var to = CLCommMethod.GetCityByCityId(bd.tocityid)?.mingcheng ?? "";
        var names = string.Join("、", CLCommMethod.GetJiangLingListByIds(bd.jianglingid).Select(j => j.name));
        return to.Length > 0 ? $"{names}<br>前往{to}" : names;
    }
}
