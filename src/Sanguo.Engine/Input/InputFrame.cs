using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// What the host saw since the last frame; it fills this in and hands it to <see cref="EngineRuntime.Tick"/>.
/// Held states are the state now; the press lists also keep presses that were released again before the frame,
/// so a click shorter than a frame is not lost.
/// </summary>
public sealed class InputFrame
{
    public Vector2 MousePosition;
    public bool MouseInWindow = true;
    public readonly HashSet<MouseButton> ButtonsHeld = [];
    public readonly List<MouseButton> ButtonsPressed = [];
    public float Wheel;                       // notches, positive away from the user
    public readonly HashSet<Key> KeysHeld = [];
    public readonly List<Key> KeysPressed = [];
    public string Text = "";
    public readonly List<Touch> Touches = [];

    /// <summary>Clears what belongs to one frame only (presses, wheel, text); held states stay.</summary>
    public void EndFrame()
    {
        ButtonsPressed.Clear();
        KeysPressed.Clear();
        Wheel = 0;
        Text = "";
        Touches.RemoveAll(t => t.Phase == TouchPhase.Ended);
        for (var i = 0; i < Touches.Count; i++) Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary };
    }
}
