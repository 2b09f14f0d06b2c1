using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Config;

namespace Sanguo.Game.CommWidget;

/// <summary>
/// A short gain text ("农业：+12") that rises 50 units at 38 per second, fades over its last 20 and removes
/// itself. The creator sets <see cref="value"/> in the frame it creates the widget.
/// </summary>
public sealed class MoveUpTipManager : Behaviour
{
    public Text? text;
    public string value = "";
    public Vector3 toPosition;
    public float moveSpeed;
    public float hasMoveDis;
    public float fadeSpeed = 7f;

    protected override void Start()
    {
        if (text != null) text.Content = value;
        toPosition = Transform.Position + new Vector3(0, 50, 0);
        moveSpeed = 38f;
    }

    protected override void Update()
    {
        var pos = Transform.Position;
        if (pos.Y >= toPosition.Y) GameObject.Destroy();
        hasMoveDis = toPosition.Y - pos.Y;
        if (hasMoveDis < 20 && text != null)
        {
            var t = Math.Clamp(fadeSpeed * Time.DeltaTime, 0f, 1f);
            text.Color = Color.Lerp(text.Color, Color.Clear, t);
            // The outline fades with the letters, or a dark ghost would stay behind.
            if (text.Outline is { } o) text.Outline = o.WithAlpha(Math.Min(o.A, text.Color.A));
        }
        Transform.Position = Motion.MoveTowards(pos, toPosition, moveSpeed * Time.DeltaTime);
    }
}
