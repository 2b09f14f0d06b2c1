using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.Prefabs.MapPanels.PauseAndEnd;

/// <summary>The map's pause panel: continue, or leave for the main menu with the map stored.</summary>
public sealed class CLPausePanelManager : Behaviour
{
    public const string TemplatePath = "Prefabs/CL/UI/CLPausePanel";
    public const string MainMenuScene = "CLMainMenuScene";

    static CLGameMainMapSceneManager? Map => CLGameMainMapSceneManager.instance;

    protected override void Start() => Map?.ZanTing();

    public void BtnContinue()
    {
        Map?.BtnSound();
        Map?.HuiFu();
        GameObject.Destroy();
    }

    /// <summary>The campaign's chart over the pause panel; the map stays paused under both.</summary>
    public void BtnZhanShi()
    {
        Map?.BtnSound();
        CommManager.AddPrefab(ZhanShiPanelManager.TemplatePath, GameObject.Parent ?? GameObject);
    }

    /// <summary>Everything else was stored when it changed; the armies' positions and the camera are stored now.
    /// The part of the month already played is not kept. The map stays paused while the click sounds, so nothing
    /// marches on after its position was stored.</summary>
    public void BtnQuit()
    {
        var map = Map;
        map?.SaveAllBuDui();
        map?.SaveCurrentCamPosition();
        Leave(this, map);
    }

    /// <summary>The click, then the main menu once it has sounded.</summary>
    internal static void Leave(Behaviour owner, CLGameMainMapSceneManager? map)
    {
        if (map?.soundPlay is { } sound) CommManager.ClickThenLoadScene(owner, sound, MainMenuScene);
        else owner.Runtime.LoadScene(MainMenuScene);
    }
}

/// <summary>Victory: every city carries the player's colour.</summary>
public sealed class GameEndPanelManager : Behaviour
{
    public const string TemplatePath = "Prefabs/CL/UI/GameEndPanel";
    public const string Clip = "gamewin";

    protected override void Start() => CLGameMainMapSceneManager.instance?.PlaySoundByPath(Clip);

    public void BtnOK() => CLPausePanelManager.Leave(this, CLGameMainMapSceneManager.instance);
}

/// <summary>Defeat: the player holds no city.</summary>
public sealed class GameEndLostPanelManager : Behaviour
{
    public const string TemplatePath = "Prefabs/CL/UI/GameEndLostPanel";
    public const string Clip = "gamelost";

    protected override void Start() => CLGameMainMapSceneManager.instance?.PlaySoundByPath(Clip);

    public void BtnOK() => CLPausePanelManager.Leave(this, CLGameMainMapSceneManager.instance);
}
