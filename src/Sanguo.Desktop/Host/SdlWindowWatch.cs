using System.Runtime.InteropServices;

namespace Sanguo.Desktop;

/// <summary>
/// Whether the window can be seen at all (hidden or minimised: nothing needs drawing) and whether the system
/// asked for its picture again (shown, exposed, restored): SDL's window events, seen as they are pumped.
/// Without SDL's event watch (SDL not found) the window counts as always visible.
/// </summary>
internal static unsafe class SdlWindowWatch
{
    const uint WindowEvent = 0x200;
    const byte Shown = 1, Hidden = 2, Exposed = 3, SizeChanged = 6, Minimized = 7, Maximized = 8, Restored = 9;

    static bool _installed;

    /// <summary>Hidden or minimised.</summary>
    public static bool Unseen { get; private set; }

    /// <summary>Set when the window's picture must be drawn again; the drawing clears it.</summary>
    public static bool RedrawAsked { get; set; }


    internal static bool TryInstall()
    {
        if (_installed) return true;
        return _installed = SdlLibrary.AddEventWatch(&Watch);
    }

    [UnmanagedCallersOnly]
    static int Watch(IntPtr userdata, IntPtr ev)
    {
        // SDL_WindowEvent: type, timestamp, windowID (4 bytes each), then the event byte
        if (*(uint*)ev != WindowEvent) return 1;
        switch (*((byte*)ev + 12))
        {
            case Hidden or Minimized: Unseen = true; break;
            case Shown or Restored or Maximized or Exposed or SizeChanged: Unseen = false; RedrawAsked = true; break;
        }
        return 1;
    }
}
