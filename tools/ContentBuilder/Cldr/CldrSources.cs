/*
 * Hands out the raw text of the CLDR and emojibase JSON files and leaves parsing to the callers.
 * Each JSON reader names a package, its version and a relative path, and goes through Read, which
 * asks the cache for the package folder and loads the file anew on each call. The Thai word list
 * takes another route: a static method reads it from a fixed system path.
 */
using Talvoro.ContentBuilder.Sources;

namespace Talvoro.ContentBuilder.Cldr;

/// <summary>
/// The pinned CLDR and emojibase packages and the files read from them. Missing files stop the build
/// with a message naming the file.
/// </summary>
internal sealed class CldrSources(SourceCache cache)
{
    public const string Annotations = "cldr-annotations-full";
    public const string AnnotationsVersion = "49.0.0";
    public const string DerivedAnnotations = "cldr-annotations-derived-full";
    public const string DerivedAnnotationsVersion = "49.0.0";
    public const string Emojibase = "emojibase-data";
    public const string EmojibaseVersion = "17.0.0";
    public const string LocaleNames = "cldr-localenames-full";
    public const string LocaleNamesVersion = "48.2.0";
    public const string Core = "cldr-core";
    public const string CoreVersion = "49.0.0";
    public const string Dates = "cldr-dates-full";
    public const string DatesVersion = "48.2.0";

    /// <summary>The Debian package with the Thai word list, and where it puts it.</summary>
    public const string ThaiDictionaryPackage = "hunspell-th";
    public const string ThaiDictionaryPath = "/usr/share/hunspell/th_TH.dic";

    public string EmojiData() => Read(Emojibase, EmojibaseVersion, "en/data.json");

    public string EmojiGroups() => Read(Emojibase, EmojibaseVersion, "meta/groups.json");

    public string EmojiAnnotations(string locale) => Read(Annotations, AnnotationsVersion, $"annotations/{locale}/annotations.json");

    /// <summary>
    /// Pass this text to EmojiAnnotations.Parse before that of EmojiAnnotations, because later
    /// files replace entries of earlier ones.
    /// </summary>
    public string DerivedEmojiAnnotations(string locale) =>
        Read(DerivedAnnotations, DerivedAnnotationsVersion, $"annotationsDerived/{locale}/annotations.json");

    public string TerritoryContainment() => Read(Core, CoreVersion, "supplemental/territoryContainment.json");

    public string Territories(string locale) => Read(LocaleNames, LocaleNamesVersion, $"main/{locale}/territories.json");

    public string Gregorian(string locale) => Read(Dates, DatesVersion, $"main/{locale}/ca-gregorian.json");

    public static HashSet<string> ThaiDictionary()
    {
        // Must come before the file check, whose message takes the package as installed.
        SourceCache.DebianPackages(ThaiDictionaryPackage);
        if (!File.Exists(ThaiDictionaryPath))
        {
            throw new SourceUnavailableException($"{ThaiDictionaryPackage} is installed but {ThaiDictionaryPath} is missing");
        }
        using var reader = new StreamReader(ThaiDictionaryPath);
        return HunspellWordList.Read(reader);
    }

    /// <summary>
    /// Territories("de") ends up at main/de/territories.json under the folder of
    /// cldr-localenames-full 48.2.0. A locale the package lacks fails here with that relative path
    /// in the message, not later as a JSON error.
    /// </summary>
    private string Read(string package, string version, string relativePath)
    {
        var path = Path.Combine(cache.NpmPackage(package, version), relativePath);
        return File.Exists(path)
            ? File.ReadAllText(path)
            : throw new SourceUnavailableException($"{package}@{version} has no {relativePath}");
    }
}
