namespace Sanguo.Game.Prefabs.MapPanels;

/// <summary>A bar at the foot of the map (a city's commands, an army's): the map keeps it in its list of bars
/// and closes it on a press on empty ground; its own close button and Esc close it too.</summary>
public abstract class MapBar : MapPanel
{
    public void BtnClose()
    {
        Click();
        Resume();
        Map?.cityBottomPaenlList.Remove(GameObject);
        GameObject.Destroy();
    }

    protected override Action? EscapeAction => BtnClose;
}
