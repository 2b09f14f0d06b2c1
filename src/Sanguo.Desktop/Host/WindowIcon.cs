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

    /// <returns>null when the icon is set, else why not (the window then keeps the system's default icon).</returns>
    internal static string? TrySet(IntPtr sdlWindow)
    {
        if (sdlWindow == IntPtr.Zero) return "no window handle";
        var create = SdlLibrary.Export("SDL_CreateRGBSurfaceWithFormatFrom");
        var set = SdlLibrary.Export("SDL_SetWindowIcon");
        var free = SdlLibrary.Export("SDL_FreeSurface");
        if (create == IntPtr.Zero || set == IntPtr.Zero || free == IntPtr.Zero)
            return "SDL or its icon functions not found";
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
