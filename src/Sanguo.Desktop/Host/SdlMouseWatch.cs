using System.Runtime.InteropServices;
using Sanguo.Engine;

namespace Sanguo.Desktop;

/// <summary>
/// MonoGame only lets us poll the mouse, so a press and release inside one frame (a fast click, or a
/// scripted one) would be lost. SDL's event watch sees every button event as it is pumped; presses seen here
/// are handed to the engine's next frame. Without the watch (SDL not found) polling alone still works.
/// </summary>
internal static unsafe class SdlMouseWatch
{
    const uint MouseButtonDown = 0x401;
    static Action<MouseButton>? _onPress;
    static bool _installed;


    internal static bool TryInstall(Action<MouseButton> onPress)
    {
        _onPress = onPress;
        if (_installed) return true;
        return _installed = SdlLibrary.AddEventWatch(&Watch);
    }

    [UnmanagedCallersOnly]
    static int Watch(IntPtr userdata, IntPtr ev)
    {
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), then button (1 left, 2 middle, 3 right)
        if (*(uint*)ev == MouseButtonDown)
        {
            var button = *((byte*)ev + 16);
            var b = button switch { 1 => MouseButton.Left, 2 => MouseButton.Middle, 3 => MouseButton.Right, _ => (MouseButton?)null };
            if (b != null) _onPress?.Invoke(b.Value);
        }
        return 1;
    }
}
