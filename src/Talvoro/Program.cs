/*
 * Starts the desktop program from its command line. Main tests the options in a fixed order (help,
 * version, content report, gallery, then play) and the first match decides, so --help beside
 * --gallery only prints the help. Gallery and play both set PlayerDataFolder.Override before they
 * open a window, and Play fills shared settings such as CurrentLanguage and GameData.mode before
 * its window is built. The exit code is 0 after printed text, 2 for refused arguments, and
 * otherwise whatever the report or the window returns.
 */
using Kestrune;
using Kestrune.Engine.Audio;
using Kestrune.Engine.Storage;
using Kestrune.Manage;
using Talvoro.Gallery;
using Talvoro.Play;

namespace Talvoro;

internal static class Program
{
    [STAThread]
    private static int Main(string[] args)
    {
        // Set ahead of every branch, so the report, the gallery and the game run under the same
        // folder name.
        PlayerDataFolder.Name = GameFolders.PlayerData;
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine(HelpText.Full);
            return 0;
        }
        if (args.Contains("--version"))
        {
            Console.WriteLine($"talvoro {HelpText.Version}");
            return 0;
        }
        // Content report: checks the packaged content without a window.
        if (args.Contains(ContentReport.Option)) return ContentReport.Run(args);

        if (args.Contains("--gallery"))
        {
            var gallery = CommandLine.Parse(args, out var error);
            if (gallery == null)
            {
                Console.Error.WriteLine(error);
                Console.Error.WriteLine("talvoro --help lists every option");
                return 2;
            }
            PlayerDataFolder.Override = gallery.DataDirectory;
            using var window = new GalleryWindow(gallery.CaptureDirectory, gallery.BenchFrames);
            window.Run();
            return window.ExitCode;
        }
        string? playError = null;
        // An empty command line skips the parser and takes the ready-made player options; Parse
        // signals bad arguments with null and leaves its message in playError.
        var options = args.Length == 0 ? PlayOptions.Player : PlayOptions.Parse(args, out playError);
        if (options == null)
        {
            Console.Error.WriteLine(playError);
            Console.Error.WriteLine("talvoro --help lists every option");
            return 2;
        }
        PlayerDataFolder.Override = options.DataDirectory;
        return Play(options);
    }

    /// <summary>
    /// Runs the game window on the packaged content (or the built-in list) in the language asked for or the
    /// player's, with progress saved unless a tester's <c>--play</c> keeps it in memory.
    /// </summary>
    private static int Play(PlayOptions options)
    {
        // Null when progress is not to be saved; the using below accepts null, and savedProgress
        // becomes false. Declared before audio and window, the store is disposed after both, so it
        // is still open while they close.
        var store = options.Save ? PreferenceStore.OpenPlayerStore(LogManager.Warning) : null;
        using var closing = store as IDisposable;
        var language = options.Language ?? PlayContent.PlayerLanguage();
        // A value outside the enum's members becomes English here, before launch and
        // CurrentLanguage take it over.
        if (!Enum.IsDefined(language))
        {
            language = SystemLanguageEx.English;
        }
        var launch = options.Launch with { Language = language };
        CurrentLanguage.Value = language;
        GameData.mode = launch.Mode;
        // Files of the services go beside the player's store, and nowhere when it is not kept on disk.
        DesktopServices.Plug(store is WriteBehindPreferenceStore ? PlayerDataFolder.Resolve() : null);
        ReducedMotion.DesktopDefault = DesktopMotionPreference.ReducesMotion();
        // Each call reads the keyboard once and keeps the state in keys, so both Shift keys are
        // tested against the same snapshot.
        KeyboardFocus.ShiftHeld = () => Microsoft.Xna.Framework.Input.Keyboard.GetState() is var keys
            && (keys.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.LeftShift) || keys.IsKeyDown(Microsoft.Xna.Framework.Input.Keys.RightShift));
        if (Environment.GetEnvironmentVariable(Kestrune.Engine.Hosting.DesktopHost.InputTraceVariable) == "1")
        {
            KeyboardFocus.Moved = node => Console.WriteLine($"input: focus {node.Name}");
        }

        using var audio = new MonoGameAudioBackend();
        // The resources path hangs on the program's own folder, so the working directory it is
        // started from does not matter.
        using var window = new GameWindow(launch, savedProgress: store != null, audio, Path.Combine(AppContext.BaseDirectory, "resources"));
        PlatformUtility.Display = DesktopServices.ReadDisplay();
        window.Run();
        return window.ExitCode;
    }
}
