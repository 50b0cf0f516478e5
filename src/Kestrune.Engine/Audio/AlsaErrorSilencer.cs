using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrune.Engine.Audio;

/// <summary>
/// On Linux the sound library's ALSA backend prints a page of errors to the terminal when there is no sound
/// card, before the game can say in one line that it runs silent. Giving ALSA an error handler that does
/// nothing keeps the terminal quiet; sound works as before wherever a device exists.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private static int installed;

    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref installed, 1) != 0)
        {
            return;
        }
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa) || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler takes a format and variable arguments; the caller cleans the stack, so a handler that
    // reads only the fixed ones and does nothing is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
