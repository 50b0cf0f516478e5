using Kestrune.Engine.Storage;
using Kestrune.Tools;

namespace Talvoro;

/// <summary>
/// <c>talvoro --content-report [--language NAME] [--resources DIR]</c>: loads the packaged content through
/// the game's loaders, prints one line per language and "content ok" or the problems found. Needs no
/// window and never touches the player's data.
/// </summary>
internal static class ContentReport
{
    public const string Option = "--content-report";

    public static int Run(string[] args)
    {
        string? language = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case Option:
                    break;
                case "--language" when i + 1 < args.Length:
                    language = args[++i];
                    break;
                case "--resources" when i + 1 < args.Length:
                    PackagedResources.Root = Path.GetFullPath(args[++i]);
                    break;
                default:
                    Console.Error.WriteLine($"unknown argument {args[i]}");
                    Console.Error.WriteLine("usage: talvoro --content-report [--language NAME] [--resources DIR]");
                    return 2;
            }
        }

        return ContentValidator.Run(Console.Out, language);
    }
}
