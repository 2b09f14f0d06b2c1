using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// The input of one frame, fixed at the frame's start. Positions are screen pixels (origin top-left, y down).
/// The primary pointer is the first touch when fingers are down, else the mouse's left button.
/// </summary>
public sealed class InputSnapshot
{
    readonly HashSet<MouseButton> _held = [];
    readonly HashSet<MouseButton> _pressed = [];
    readonly HashSet<MouseButton> _released = [];
    readonly HashSet<Key> _keysHeld = [];
    readonly HashSet<Key> _keysPressed = [];
    readonly HashSet<Key> _keysReleased = [];
    readonly List<Touch> _touches = [];

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public bool MouseInWindow { get; private set; }
    public float Wheel { get; private set; }
    public string Text { get; private set; } = "";
    public IReadOnlyList<Touch> Touches => _touches;

    public bool IsHeld(MouseButton b) => _held.Contains(b);
    public bool WasPressed(MouseButton b) => _pressed.Contains(b);
    public bool WasReleased(MouseButton b) => _released.Contains(b);
    public bool IsHeld(Key k) => _keysHeld.Contains(k);
    public bool WasPressed(Key k) => _keysPressed.Contains(k);
    public bool WasReleased(Key k) => _keysReleased.Contains(k);

    public Vector2 PointerPosition => _touches.Count > 0 ? _touches[0].Position : MousePosition;
    public bool PointerHeld => _touches.Count > 0 ? _touches[0].Phase != TouchPhase.Ended : IsHeld(MouseButton.Left);
    public bool PointerPressed => _touches.Count > 0 ? _touches[0].Phase == TouchPhase.Began : WasPressed(MouseButton.Left);
    public bool PointerReleased => _touches.Count > 0 ? _touches[0].Phase == TouchPhase.Ended : WasReleased(MouseButton.Left);

    internal void Take(InputFrame f)
    {
        MouseDelta = f.MousePosition - MousePosition;
        MousePosition = f.MousePosition;
        MouseInWindow = f.MouseInWindow;
        Wheel = f.Wheel;
        Text = f.Text;
        Edges(_held, _pressed, _released, f.ButtonsHeld, f.ButtonsPressed);
        Edges(_keysHeld, _keysPressed, _keysReleased, f.KeysHeld, f.KeysPressed);
        _touches.Clear();
        _touches.AddRange(f.Touches);
    }

    static void Edges<T>(HashSet<T> held, HashSet<T> pressed, HashSet<T> released, HashSet<T> nowHeld, List<T> pressesSeen)
    {
        pressed.Clear();
        released.Clear();
        foreach (var b in nowHeld) if (!held.Contains(b)) pressed.Add(b);
        foreach (var b in pressesSeen) pressed.Add(b);
        foreach (var b in held) if (!nowHeld.Contains(b)) released.Add(b);
        // pressed and let go between two frames: a press now and a release next frame
        foreach (var b in pressesSeen) if (!nowHeld.Contains(b) && held.Contains(b)) released.Remove(b);
        held.Clear();
        foreach (var b in nowHeld) held.Add(b);
        foreach (var b in pressesSeen) held.Add(b); // a quick click counts as held for this one frame
    }
}
