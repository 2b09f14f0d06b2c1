using Sanguo.Engine.Assets;

namespace Sanguo.Engine;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical }

/// <summary>
/// A picture on the UI: a sprite (or a plain colour without one) stretched over the rect, drawn 9-sliced
/// when <see cref="Type"/> is Sliced and the image has borders, or cut to <see cref="FillAmount"/> when Filled.
/// </summary>
public sealed class UIImage : Graphic
{
    float _fill = 1f;

    public Sprite? Sprite { get; set; }
    /// <summary>Shown instead of <see cref="Sprite"/> while set (button sprite swaps).</summary>
    public Sprite? OverrideSprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int FillOrigin { get; set; }
    public bool PreserveAspect { get; set; }
    /// <summary>Scale of the 9-slice borders on screen relative to the image's pixels.</summary>
    public float BorderScale { get; set; } = 1f;

    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    /// <summary>Sizes the rect to the sprite's pixels (one image pixel to one reference pixel).</summary>
    public void SetNativeSize()
    {
        if (ActiveSprite is { } s && GameObject.Rect is { } r) r.Size = new System.Numerics.Vector2(s.Source.Width, s.Source.Height);
    }
}
