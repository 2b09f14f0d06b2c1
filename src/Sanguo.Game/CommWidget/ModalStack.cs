using Sanguo.Engine;

namespace Sanguo.Game.CommWidget;

/// <summary>
/// Which open dialog, tip or battle pause panel takes the keyboard: the one drawn on top (last in tree order). Screens ask
/// <see cref="AnyOpen"/> before they let Esc close their own panels. Asked every frame, so the walk over the
/// scene allocates nothing.
/// </summary>
public static class ModalStack
{
    public static bool IsTop(Behaviour widget) => Top(widget.Scene) == widget;

    public static bool AnyOpen(Scene scene) => Top(scene) != null;

    static Behaviour? Top(Scene scene)
    {
        Behaviour? top = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i], ref top);
        return top;
    }

    static void Walk(GameObject go, ref Behaviour? top)
    {
        if (go.IsDestroyed) return;
        if (OpenWidget(go) is { } w) top = w;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].GameObject, ref top);
    }

    static Behaviour? OpenWidget(GameObject go)
    {
        Behaviour? w = go.GetComponent<ConfirmDialogManager>();
        w ??= go.GetComponent<GameTipManager>();
        w ??= go.GetComponent<DamagedCampaignDialog>();
        w ??= go.GetComponent<Prefabs.Battle.Pause.BattlePausePanel>();
        return w != null && go.ActiveInHierarchy ? w : null;
    }
}
