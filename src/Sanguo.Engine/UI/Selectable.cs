using System.Numerics;
using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>The colours a selectable multiplies into its target graphic per state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    // Hover lightens, press darkens, disabled greys out: the house look for buttons.
    public static readonly ColorBlock Default = new(Color.White, new Color(1.12f, 1.12f, 1.12f), new Color(0.78f, 0.78f, 0.78f), new Color(0.62f, 0.62f, 0.62f, 0.85f));
}

/// <summary>Base of widgets that react to the pointer with looks: tint, optional sprite swap and press shift.</summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool _interactable = true, _hover, _down;

    public Graphic? TargetGraphic { get; set; }
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public Sprite? HighlightedSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }
    /// <summary>How far the graphic moves down (reference pixels) while pressed.</summary>
    public float PressShift { get; set; } = 2f;

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; Refresh(); }
    }

    public SelectionState State =>
        !_interactable ? SelectionState.Disabled : _down && _hover ? SelectionState.Pressed : _hover || _down ? SelectionState.Highlighted : SelectionState.Normal;

    protected override void Awake()
    {
        TargetGraphic ??= GetComponent<Graphic>();
        Refresh();
    }

    public virtual void OnPointerEnter(PointerEventData e) { _hover = true; Refresh(); }
    public virtual void OnPointerExit(PointerEventData e) { _hover = false; Refresh(); }
    public virtual void OnPointerDown(PointerEventData e) { _down = true; _hover = true; Refresh(); }
    public virtual void OnPointerUp(PointerEventData e) { _down = false; Refresh(); }

    protected void Refresh()
    {
        if (TargetGraphic == null) return;
        var s = State;
        TargetGraphic.StateTint = s switch
        {
            SelectionState.Highlighted => Colors.Highlighted, SelectionState.Pressed => Colors.Pressed,
            SelectionState.Disabled => Colors.Disabled, _ => Colors.Normal,
        };
        TargetGraphic.StateOffset = s == SelectionState.Pressed ? new Vector2(0, -PressShift) : Vector2.Zero;
        if (TargetGraphic is UIImage img)
            img.OverrideSprite = s switch
            {
                SelectionState.Highlighted => HighlightedSprite, SelectionState.Pressed => PressedSprite ?? HighlightedSprite,
                SelectionState.Disabled => DisabledSprite, _ => null,
            };
    }
}

/// <summary>Fires <see cref="OnClick"/> when pressed and released over it while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable || !GameObject.ActiveInHierarchy) return;
        OnClick.Invoke();
    }
}
