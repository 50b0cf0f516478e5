using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kestrune.Engine.Hosting;

/// <summary>
/// The window's own mouse events, taken from SDL as they arrive. MonoGame's mouse state on the desktop is
/// read from SDL's global state, which pointer events injected through the X server (XTest, VNC, remote
/// desktops) do not update, and a press released before the next frame never shows in it. An event watch
/// sees every motion, button and wheel event of the window in order; the host drains them once a frame.
/// Positions are window pixels. Where SDL cannot be reached the feed is not available and the host falls
/// back to MonoGame's mouse state.
/// </summary>
internal static unsafe class SdlInputFeed
{
    internal enum Kind : byte { Motion, Down, Up, Wheel }

    internal readonly record struct Sample(Kind Kind, int X, int Y);

    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint MouseWheel = 0x403;
    private const byte LeftButton = 1;
    private const uint TouchMouseId = unchecked((uint)-1);

    // A fixed ring the native callback writes into: no allocation per event. Older samples are dropped only
    // if a single frame brings more than its capacity, which no pointer does.
    private static readonly Sample[] ring = new Sample[512];
    private static int head;
    private static int count;
    private static readonly Lock gate = new();
    private static bool installed;

    /// <summary>Starts watching SDL's events; false when SDL is not there (the host then reads MonoGame's state).</summary>
    public static bool TryInstall()
    {
        if (installed)
        {
            return true;
        }
        try
        {
            SdlLibrary.Bind();
            SDL_AddEventWatch(&OnEvent, IntPtr.Zero);
            installed = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            installed = false;
        }
        return installed;
    }

    /// <summary>Takes the samples that arrived since the last call, oldest first, into <paramref name="into"/>.</summary>
    public static void Drain(List<Sample> into)
    {
        lock (gate)
        {
            int start = (head - count + ring.Length) % ring.Length;
            for (int i = 0; i < count; i++)
            {
                into.Add(ring[(start + i) % ring.Length]);
            }
            count = 0;
        }
    }

    private static void Push(Sample sample)
    {
        lock (gate)
        {
            ring[head] = sample;
            head = (head + 1) % ring.Length;
            count = Math.Min(count + 1, ring.Length);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnEvent(IntPtr userData, byte* e)
    {
        uint type = *(uint*)e;
        switch (type)
        {
            case MouseMotion:
                Push(new Sample(Kind.Motion, *(int*)(e + 20), *(int*)(e + 24)));
                break;
            case MouseButtonDown:
            case MouseButtonUp:
                if (e[16] == LeftButton)
                {
                    Push(new Sample(type == MouseButtonDown ? Kind.Down : Kind.Up, *(int*)(e + 20), *(int*)(e + 24)));
                }
                break;
            case MouseWheel:
                if (*(uint*)(e + 12) != TouchMouseId)
                {
                    // y counts notches, positive away from the player; flipped when the system says so.
                    int y = *(int*)(e + 20);
                    if (*(uint*)(e + 24) == 1)
                    {
                        y = -y;
                    }
                    Push(new Sample(Kind.Wheel, 0, y));
                }
                break;
        }
        return 1;
    }

    [DllImport(SdlLibrary.Name, CallingConvention = CallingConvention.Cdecl)]
    private static extern void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, byte*, int> filter, IntPtr userData);
}
