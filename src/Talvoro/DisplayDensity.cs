using System.Runtime.InteropServices;

namespace Talvoro;

/// <summary>The screen's dots per inch as the window system reports it, through the SDL library the window runs on.</summary>
internal static class DisplayDensity
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayDpi(int displayIndex, out float diagonal, out float horizontal, out float vertical);

    /// <summary>The horizontal dpi of the first display; null when the library or the value is not there.</summary>
    public static float? Read()
    {
        var name = OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";
        if (!NativeLibrary.TryLoad(name, typeof(DisplayDensity).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "SDL_GetDisplayDPI", out var export))
        {
            return null;
        }

        var getDpi = Marshal.GetDelegateForFunctionPointer<GetDisplayDpi>(export);
        return getDpi(0, out _, out var horizontal, out _) == 0 && horizontal > 0 ? horizontal : null;
    }
}
