using System.Runtime.InteropServices;

namespace Kestrune.Engine.Hosting;

/// <summary>Sets the picture the window system shows for the window (title bar, task switcher, dock).</summary>
internal static unsafe class SdlWindowIcon
{
    // SDL_PIXELFORMAT_ABGR8888: bytes R, G, B, A in memory on a little-endian machine.
    private const uint Abgr8888 = 0x16762004;

    /// <summary>Sets a square icon of straight RGBA pixels; false where SDL cannot be reached.</summary>
    public static bool TrySet(IntPtr window, int size, byte[] rgba)
    {
        if (window == IntPtr.Zero || rgba.Length != size * size * 4)
        {
            return false;
        }
        try
        {
            SdlLibrary.Bind();
            fixed (byte* pixels = rgba)
            {
                var surface = SDL_CreateRGBSurfaceWithFormatFrom(pixels, size, size, 32, size * 4, Abgr8888);
                if (surface == IntPtr.Zero)
                {
                    return false;
                }
                SDL_SetWindowIcon(window, surface);
                SDL_FreeSurface(surface);
            }
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport(SdlLibrary.Name, CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr SDL_CreateRGBSurfaceWithFormatFrom(byte* pixels, int width, int height, int depth, int pitch, uint format);

    [DllImport(SdlLibrary.Name, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_SetWindowIcon(IntPtr window, IntPtr surface);

    [DllImport(SdlLibrary.Name, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_FreeSurface(IntPtr surface);
}
