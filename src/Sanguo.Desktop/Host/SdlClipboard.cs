using System.Runtime.InteropServices;

namespace Sanguo.Desktop;

/// <summary>The system clipboard's text through SDL, which the window already runs on; null where SDL cannot be reached.</summary>
internal static unsafe class SdlClipboard
{
    internal static string? Text()
    {
        var get = SdlLibrary.Export("SDL_GetClipboardText");
        var free = SdlLibrary.Export("SDL_free");
        if (get == IntPtr.Zero || free == IntPtr.Zero) return null;
        var p = ((delegate* unmanaged[Cdecl]<IntPtr>)get)();
        if (p == IntPtr.Zero) return null;
        try { return Marshal.PtrToStringUTF8(p); }
        finally { ((delegate* unmanaged[Cdecl]<IntPtr, void>)free)(p); }
    }
}
