using System.Runtime.InteropServices;

namespace Sanguo.Desktop;

/// <summary>The system clipboard's text through SDL, which the window already runs on; null where SDL cannot be reached.</summary>
internal static class SdlClipboard
{
    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_GetClipboardText")]
    static extern IntPtr GetClipboardText();

    [DllImport("libSDL2-2.0.so.0", EntryPoint = "SDL_free")]
    static extern void Free(IntPtr memory);

    internal static string? Text()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var p = GetClipboardText();
            if (p == IntPtr.Zero) return null;
            try { return Marshal.PtrToStringUTF8(p); }
            finally { Free(p); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }
}
