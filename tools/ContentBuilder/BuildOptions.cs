using Talvoro.ContentBuilder.Languages;

namespace Talvoro.ContentBuilder;

/// <summary>The command line: <c>[--language NAME ...] [--sample N]</c>.</summary>
internal sealed record BuildOptions(IReadOnlyList<ContentLanguage> Languages, int Sample)
{
    public const string Usage = "usage: ContentBuilder [--language NAME ...] [--sample N]";

    public static BuildOptions Parse(IReadOnlyList<string> args)
    {
        var languages = new List<ContentLanguage>();
        var sample = 20;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--language" when i + 1 < args.Count:
                    languages.Add(ContentLanguage.Named(args[++i]));
                    break;
                case "--sample" when i + 1 < args.Count && int.TryParse(args[i + 1], out var n) && n >= 0:
                    sample = n;
                    i++;
                    break;
                default:
                    throw new ArgumentException($"unexpected argument '{args[i]}'\n{Usage}");
            }
        }
        return new BuildOptions(languages.Count == 0 ? ContentLanguage.All : languages.Distinct().ToList(), sample);
    }
}
