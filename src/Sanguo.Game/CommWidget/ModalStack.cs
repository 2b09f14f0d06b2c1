using Sanguo.Engine;

namespace Sanguo.Game.CommWidget;

/// <summary>
/// Which open dialog, tip or battle pause panel takes the keyboard: the one drawn on top (last in tree order). Screens ask
/// <see cref="AnyOpen"/> before they let Esc close their own panels.
/// </summary>
public static class ModalStack
{
    static IEnumerable<Behaviour> Open(Scene scene) =>
        scene.FindComponents<Behaviour>().Where(b => b is ConfirmDialogManager or GameTipManager or DamagedCampaignDialog or Prefabs.Battle.Pause.BattlePausePanel
            && b.GameObject.ActiveInHierarchy);

    public static bool IsTop(Behaviour widget) => Open(widget.Scene).LastOrDefault() == widget;

    public static bool AnyOpen(Scene scene) => Open(scene).Any();
}
