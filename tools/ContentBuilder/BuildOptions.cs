using Talvoro.ContentBuilder.Languages;

namespace Talvoro.ContentBuilder;

/// <summary>
/// The command line: <c>[--language NAME ...] [--sample N] [--list-categories] | --manifest-only</c>: the languages to
/// build (all by default), how many random levels per language to print for reading, and whether to list the English
/// categories; or only the manifest of the packaged files, written over <c>resources/</c> as they are.
/// </summary>
internal sealed record BuildOptions(IReadOnlyList<ContentLanguage> Languages, int Sample, bool ListCategories, bool ManifestOnly = false)
{
    public const string Usage = "usage: ContentBuilder [--language NAME ...] [--sample N] [--list-categories] | --manifest-only";

    public static BuildOptions Parse(IReadOnlyList<string> args)
    {
        var languages = new List<ContentLanguage>();
        var sample = 20;
        var listCategories = false;
        var manifestOnly = false;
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
                case "--list-categories":
                    listCategories = true;
                    break;
                case "--manifest-only":
                    manifestOnly = true;
                    break;
                default:
                    throw new ArgumentException($"unexpected argument '{args[i]}'\n{Usage}");
            }
        }
        return new BuildOptions(languages.Count == 0 ? ContentLanguage.All : languages.Distinct().ToList(), sample, listCategories, manifestOnly);
    }
}
