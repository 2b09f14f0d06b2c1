using System.Runtime.InteropServices;
using Sanguo.Art.Ui;

namespace Sanguo.Desktop;

/// <summary>
/// Gives the window the game's own icon (the art the desktop entry and the application bundle use), drawn at
/// start-up: MonoGame would only take a committed bitmap, and the game commits no generated pictures. SDL copies
/// the pixels, so the surface is freed at once.
/// </summary>
internal static unsafe class WindowIcon
{
    const uint PixelFormatRgba32 = 0x16762004; // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A on little-endian machines
    const int Size = 128;

    static readonly string[] SdlNames = ["libSDL2-2.0.so.0", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.dylib"];

    /// <returns>null when the icon is set, else why not (the window then keeps the system's default icon).</returns>
    internal static string? TrySet(IntPtr sdlWindow)
    {
        if (sdlWindow == IntPtr.Zero) return "no window handle";
        var sdl = SdlNames.Select(n => NativeLibrary.TryLoad(n, typeof(WindowIcon).Assembly, null, out var h) ? h : IntPtr.Zero)
            .FirstOrDefault(h => h != IntPtr.Zero);
        if (sdl == IntPtr.Zero) return "SDL not found";
        if (!NativeLibrary.TryGetExport(sdl, "SDL_CreateRGBSurfaceWithFormatFrom", out var create)
            || !NativeLibrary.TryGetExport(sdl, "SDL_SetWindowIcon", out var set)
            || !NativeLibrary.TryGetExport(sdl, "SDL_FreeSurface", out var free))
            return "SDL lacks the icon functions";
        var pixels = GameIconArt.Draw(Size).Rgba;
        fixed (byte* p = pixels)
        {
            var surface = ((delegate* unmanaged[Cdecl]<byte*, int, int, int, int, uint, IntPtr>)create)(p, Size, Size, 32, Size * 4, PixelFormatRgba32);
            if (surface == IntPtr.Zero) return "SDL could not make the icon surface";
            ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)set)(sdlWindow, surface);
            ((delegate* unmanaged[Cdecl]<IntPtr, void>)free)(surface);
        }
        return null;
    }
}
