using System.Data.Common;
using Kestrune;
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
        // Content report: checks the packaged content without a window.
        if (args.Contains(ContentReport.Option)) return ContentReport.Run(args);

        if (PlayOptions.Handles(args))
        {
            var play = PlayOptions.Parse(args, out var playError);
            if (play == null)
            {
                Console.Error.WriteLine(playError);
                Console.Error.WriteLine(PlayOptions.Usage);
                return 2;
            }
            PlayerDataFolder.Override = play.DataDirectory;
            return Play(play);
        }
        var options = CommandLine.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        PlayerDataFolder.Override = options.DataDirectory;
        if (options.Gallery)
        {
            using var gallery = new GalleryWindow(options.CaptureDirectory, options.BenchFrames);
            gallery.Run();
            return gallery.ExitCode;
        }
        return Play(null);
    }

    /// <summary>
    /// Plays levels of the packaged content (or the built-in list) in the play window: the levels <c>--play</c>
    /// asks for, or with <paramref name="play"/> null the player's game, in the player's language from the
    /// unlocked normal level on, with progress saved.
    /// </summary>
    private static int Play(PlayOptions? play)
    {
        using var store = play is { Save: false } ? null : OpenPlayerStore();
        if (play is not { Save: false } && store == null)
        {
            return 1;
        }
        var language = play?.Language ?? DataManager.LoadLanguage(SystemLanguageEx.English);
        if (!Enum.IsDefined(language))
        {
            language = SystemLanguageEx.English;
        }
        var mode = play?.Mode ?? GameMode.Normal;
        CurrentLanguage.Value = language;
        GameData.mode = mode;

        var content = PlayContent.Load(language, play?.GameTime, savedProgress: store != null);
        int count = content.Levels.GetLevelCount(language, mode);
        if (count == 0)
        {
            Console.Error.WriteLine($"there are no levels in {language}");
            return 2;
        }
        // The unlock level reaches the level count once every level is done; the player then replays the last one.
        int level = play?.Level ?? Math.Clamp(content.Player.NormalUnlockLevel, 0, count - 1);
        if (level >= count)
        {
            Console.Error.WriteLine($"level {level + 1} does not exist; {language} has levels 1 to {count}");
            return 2;
        }
        var options = play ?? PlayOptions.ForPlayer(level, language);
        using var window = new PlayWindow(options with { Level = level }, content);
        window.Run();
        return 0;
    }

    /// <summary>Opens the player's store and makes it current; null, with the reason printed, when it cannot be opened.</summary>
    private static SqlitePreferenceStore? OpenPlayerStore()
    {
        try
        {
            return PreferenceStore.OpenPlayerStore(LogManager.Warning);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DbException)
        {
            Console.Error.WriteLine($"the player's data cannot be opened: {e.Message}");
            return null;
        }
    }
}
