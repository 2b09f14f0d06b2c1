using System.Numerics;
using Sanguo.Core.CLCommon;
using Sanguo.Core.Model;
using Sanguo.Engine;
using Sanguo.Game.CLCommon;
using Sanguo.Game.CommWidget;
using Sanguo.Game.Config;
using Sanguo.Game.Prefabs.Map;
using Sanguo.Game.Prefabs.MapPanels.PauseAndEnd;

namespace Sanguo.Game;

// Clicks on the map: a city opens its command bar, an army its army bar, empty ground closes the bar and resumes.
public partial class CLGameMainMapSceneManager
{
    public const float CityClickRadius = 0.7f;
    public const float ArmyClickRadius = 0.5f;
    /// <summary>Screen elements with this tag keep presses from reaching the map.</summary>
    public const string BlockingTag = "Player";
    /// <summary>A press that travels further than this (pixels) before release is a drag of the map, not a click.</summary>
    public const float ClickSlop = 8f;

    Vector2 _pressAt;
    bool _pressCounts;

    // A press on the map counts when it did not land on a blocking element; it becomes a click on release, unless
    // the pointer travelled: the same press drags the map, and a drag must not open the bar of the city it began on.
    void UpdateClicks()
    {
        var input = Input;
        if (input.PointerPressed)
        {
            _pressAt = input.PointerPosition;
            // The shared question and tip dialogs carry no tag; a press while one is open is always theirs.
            _pressCounts = !IsOnBlockingElement(_pressAt) && !ModalStack.AnyOpen(Scene);
        }
        if (input.PointerReleased && _pressCounts)
        {
            _pressCounts = false;
            if (Vector2.Distance(input.PointerPosition, _pressAt) <= ClickSlop) MapClickAt(_pressAt, false);
        }
    }

    /// <summary>Whether any screen element under the point carries the blocking tag.</summary>
    public bool IsOnBlockingElement(Vector2 screen)
    {
        foreach (var hit in Runtime.Events.RaycastAll(screen))
            if (hit.IsUI && hit.GameObject.Tag == BlockingTag) return true;
        return false;
    }

    /// <summary>The same as a click on the map where the pointer is.</summary>
    public void MapClick() => MapClickAt(Input.PointerPosition, IsOnBlockingElement(Input.PointerPosition));

    void MapClickAt(Vector2 screen, bool blocked)
    {
        if (cam == null) return;
        var p = cam.ScreenToWorld(screen);
        var city = CityAt(p);
        var army = ArmyAt(p);
        if (army != null)
        {
            BtnSound();
            CloseBottomBars();
            cityBottomPaenlList.Add(OpenBuDuiBar(army.buduimodel));
        }
        else if (city != null)
        {
            BtnSound();
            CloseBottomBars();
            cityBottomPaenlList.Add(OpenCityBar(city));
            barCity = GetCityObjById(city)?.GetComponent<CLCityManager>();
        }
        else if (!blocked)
        {
            CloseBottomBars();
            HuiFu();
        }
    }

    /// <summary>The last city of the stored list within <see cref="CityClickRadius"/> of the world point.</summary>
    public static CLCityModel? CityAt(Vector2 p)
    {
        CLCityModel? hit = null;
        foreach (var c in CLCommMethod.GetCurrentCityList())
            if (Vector2.Distance(p, new Vector2(c.position.X, c.position.Y)) <= CityClickRadius) hit = c;
        return hit;
    }

    /// <summary>The last army marker within <see cref="ArmyClickRadius"/> of the world point.</summary>
    public BuDuiManager? ArmyAt(Vector2 p)
    {
        BuDuiManager? hit = null;
        foreach (var go in buduiobjlist)
        {
            if (go.IsDestroyed) continue;
            var pos = go.Transform.Position;
            if (Vector2.Distance(p, new Vector2(pos.X, pos.Y)) <= ArmyClickRadius) hit = go.GetComponent<BuDuiManager>();
        }
        return hit;
    }

    /// <summary>Removes every open bottom bar.</summary>
    public void CloseBottomBars()
    {
        foreach (var bar in cityBottomPaenlList)
            if (!bar.IsDestroyed) bar.Destroy();
        cityBottomPaenlList = new List<GameObject>();
    }

    public void BtnSetting()
    {
        BtnSound();
        CommManager.AddPrefab(CLPausePanelManager.TemplatePath, GameObject);
    }

    public void BtnAllJiangLing()
    {
        BtnSound();
        OpenPanel(AllJiangLingPanelPath);
    }

    public void BtnMyJiangLing() => OpenPanel(MyJiangLingPanelPath);
}
