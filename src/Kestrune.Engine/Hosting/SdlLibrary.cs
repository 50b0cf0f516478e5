/*
 * Directs this assembly's SDL imports to a native library on disk. Bind must run before the first
 * such import is called, since it registers Resolve, which the runtime then calls to find the
 * library. Resolve tries the application's folders first, then the system's own search, and
 * returns the first handle that loads.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Kestrune.Engine.Hosting;

/// <summary>
/// Binds the host's own calls into SDL (window events, the window icon) to the copy of SDL that MonoGame
/// ships in its runtimes folder and loads from there.
/// </summary>
internal static class SdlLibrary
{
    public const string Name = "SDL2";

    private static int bound;

    /// <summary>Registers the resolver once; later calls do nothing.</summary>
    public static void Bind()
    {
        // The exchange lets a single caller see 0, even when threads race; a second
        // SetDllImportResolver for one assembly throws InvalidOperationException.
        if (Interlocked.Exchange(ref bound, 1) == 0)
        {
            NativeLibrary.SetDllImportResolver(typeof(SdlLibrary).Assembly, Resolve);
        }
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Name)
        {
            // Zero hands the name back to the runtime's default search, so other imports in the
            // assembly still load.
            return IntPtr.Zero;
        }
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        string rid = RuntimeInformation.RuntimeIdentifier;
        // Lowercased to match the folder names: X64 on Linux gives linux-x64.
        string arch = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        string os = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        string[] folders =
        [
            AppContext.BaseDirectory,
            Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native"),
            Path.Combine(AppContext.BaseDirectory, "runtimes", $"{os}-{arch}", "native"),
            Path.Combine(AppContext.BaseDirectory, "runtimes", os, "native"),
        ];
        foreach (var folder in folders)
        {
            foreach (var file in names)
            {
                if (NativeLibrary.TryLoad(Path.Combine(folder, file), out var handle))
                {
                    return handle;
                }
            }
        }
        foreach (var file in names)
        {
            if (NativeLibrary.TryLoad(file, out var handle))
            {
                return handle;
            }
        }
        // If the default search fails too, the import throws DllNotFoundException, which callers
        // turn into false.
        return IntPtr.Zero;
    }

}
