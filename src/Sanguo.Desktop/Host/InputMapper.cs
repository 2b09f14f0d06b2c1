using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Sanguo.Engine;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Sanguo.Desktop;

/// <summary>
/// Fills the engine's input frame from MonoGame. Keys and text come from window events, so a tap shorter than
/// a frame still counts; mouse buttons are polled every update (MonoGame has no button events) and a press
/// seen in any update before the engine's frame is kept until that frame.
/// </summary>
internal sealed class InputMapper
{
    readonly GameWindow _window;
    int _lastWheel;
    bool _wheelInit;

    internal InputMapper(GameWindow window)
    {
        _window = window;
        window.KeyDown += (_, e) => { var k = Map(e.Key); if (k != Key.None) { Frame.KeysPressed.Add(k); Frame.KeysHeld.Add(k); } };
        window.KeyUp += (_, e) => Frame.KeysHeld.Remove(Map(e.Key));
        // Backspace comes through as '\b' once per key repeat, in order with the typed text, so fast repeats all count.
        window.TextInput += (_, e) => { if (!char.IsControl(e.Character) || e.Character == '\b') Frame.Text += e.Character; };
        WatchingButtons = SdlMouseWatch.TryInstall(b => { if (!Frame.ButtonsPressed.Contains(b)) Frame.ButtonsPressed.Add(b); });
    }

    /// <summary>True when button presses arrive as events too, so clicks shorter than a frame count.</summary>
    public bool WatchingButtons { get; }

    public InputFrame Frame { get; } = new();
    public event Action? FullScreenToggled;

    internal void Poll(bool active)
    {
        var m = Mouse.GetState(_window);
        var bounds = _window.ClientBounds;
        Frame.MousePosition = new System.Numerics.Vector2(m.X, m.Y);
        Frame.MouseInWindow = active && m.X >= 0 && m.Y >= 0 && m.X < bounds.Width && m.Y < bounds.Height;
        Button(MouseButton.Left, m.LeftButton);
        Button(MouseButton.Right, m.RightButton);
        Button(MouseButton.Middle, m.MiddleButton);
        if (!_wheelInit) { _lastWheel = m.ScrollWheelValue; _wheelInit = true; }
        Frame.Wheel += (m.ScrollWheelValue - _lastWheel) / 120f;
        _lastWheel = m.ScrollWheelValue;
        if (Frame.KeysPressed.Contains(Key.F11)) { Frame.KeysPressed.Remove(Key.F11); FullScreenToggled?.Invoke(); }
    }

    void Button(MouseButton b, ButtonState s)
    {
        if (s == ButtonState.Pressed) { if (Frame.ButtonsHeld.Add(b)) Frame.ButtonsPressed.Add(b); }
        else Frame.ButtonsHeld.Remove(b);
    }

    static Key Map(Keys k) => k switch
    {
        >= Keys.A and <= Keys.Z => Key.A + (k - Keys.A),
        >= Keys.D0 and <= Keys.D9 => Key.D0 + (k - Keys.D0),
        >= Keys.NumPad0 and <= Keys.NumPad9 => Key.D0 + (k - Keys.NumPad0),
        >= Keys.F1 and <= Keys.F12 => Key.F1 + (k - Keys.F1),
        Keys.Escape => Key.Escape, Keys.Enter => Key.Enter, Keys.Space => Key.Space, Keys.Back => Key.Backspace,
        Keys.Tab => Key.Tab, Keys.Delete => Key.Delete, Keys.Insert => Key.Insert, Keys.Home => Key.Home, Keys.End => Key.End,
        Keys.PageUp => Key.PageUp, Keys.PageDown => Key.PageDown, Keys.Left => Key.Left, Keys.Right => Key.Right,
        Keys.Up => Key.Up, Keys.Down => Key.Down, Keys.LeftShift => Key.LeftShift, Keys.RightShift => Key.RightShift,
        Keys.LeftControl => Key.LeftControl, Keys.RightControl => Key.RightControl, Keys.LeftAlt => Key.LeftAlt,
        Keys.RightAlt => Key.RightAlt, Keys.OemPlus or Keys.Add => Key.Plus, Keys.OemMinus or Keys.Subtract => Key.Minus,
        _ => Key.None,
    };
}
