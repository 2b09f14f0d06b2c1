using System.Runtime.InteropServices;

namespace Sanguo.Desktop;

/// <summary>
/// The SDL library MonoGame's window runs on, under its file name on each system, for the few SDL calls the host
/// makes itself (event watches, clipboard, window icon). Loading it by name gives the copy already loaded, so the
/// calls reach the window's own SDL.
/// </summary>
internal static unsafe class SdlLibrary
{
    static readonly string[] Files =
        OperatingSystem.IsWindows() ? ["SDL2.dll"]
        : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
        : ["libSDL2-2.0.so.0", "libSDL2.so"];

    static readonly Lazy<IntPtr> Loaded = new(Load);

    /// <summary>The address of SDL's function <paramref name="name"/>; zero where SDL or the function is missing.</summary>
    public static IntPtr Export(string name) =>
        Loaded.Value != IntPtr.Zero && NativeLibrary.TryGetExport(Loaded.Value, name, out var f) ? f : IntPtr.Zero;

    /// <summary>Has SDL call <paramref name="watch"/> with every event as it is pumped; false where SDL is missing.</summary>
    public static bool AddEventWatch(delegate* unmanaged<IntPtr, IntPtr, int> watch)
    {
        var add = Export("SDL_AddEventWatch");
        if (add == IntPtr.Zero) return false;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged<IntPtr, IntPtr, int>, IntPtr, void>)add)(watch, IntPtr.Zero);
        return true;
    }

    static IntPtr Load()
    {
        foreach (var file in Files)
            if (NativeLibrary.TryLoad(file, typeof(SdlLibrary).Assembly, null, out var handle))
                return handle;
        return IntPtr.Zero;
    }
}
