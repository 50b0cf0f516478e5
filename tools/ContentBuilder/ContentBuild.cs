using System.Globalization;
using Kestrune;
using Kestrune.Engine.Storage;
using Kestrune.Scroll.Data;
using Kestrune.Tools;
using Talvoro.ContentBuilder.Cldr;
using Talvoro.ContentBuilder.Configuration;
using Talvoro.ContentBuilder.Dictionaries;
using Talvoro.ContentBuilder.English;
using Talvoro.ContentBuilder.Languages;
using Talvoro.ContentBuilder.Levels;
using Talvoro.ContentBuilder.Output;
using Talvoro.ContentBuilder.Presets;
using Talvoro.ContentBuilder.Sources;
using Talvoro.ContentBuilder.Verification;
using Talvoro.ContentBuilder.Words;

namespace Talvoro.ContentBuilder;

/// <summary>
/// The whole build: each asked language is built and packaged into <c>resources/</c> through the game's content
/// writer, then the configuration is made from every language that has levels, and finally everything is read back
/// through the game's loaders and checked. The configuration of the game's built-in level list is written
/// with the same numbers. Plain copies of the level lists and the configuration are kept under
/// <c>artifacts/content-plain/</c> (not committed) for reading and diffing.
/// </summary>
internal sealed class ContentBuild(BuilderPaths paths, ConsoleProgress progress)
{
    public string StagingRoot => Path.Combine(paths.RepositoryRoot, "artifacts", "content-plain");

    public int Run(BuildOptions options)
    {
        // The content writer reads its key and archive password from the repository's content settings.
        PackagedResources.Root = paths.Resources;
        var cache = new SourceCache(paths.Cache);
        var resources = new ResourceFiles(paths.Resources);
        var staging = new ResourceFiles(StagingRoot);
        var blockLists = new BlockLists(paths.BlockLists, cache);
        var builder = new LanguageBuilder(paths, cache, blockLists, progress, options.ListCategories);
        var built = new Dictionary<SystemLanguageEx, LanguageContent>();
        foreach (var language in options.Languages)
        {
            var content = builder.Build(language);
            built[language.Language] = content;
            Write(content, resources, staging);
            Report(content, options.Sample);
        }
        WriteConfiguration(staging, built);
        WriteCjkFont(built);
        resources.Write("THIRD-PARTY-NOTICES.md", ThirdPartyNotices(cache));
        WriteManifest();
        progress.Report("content written; loading it back through the game's loaders");
        var report = ContentValidator.Run(Console.Out, null);
        var found = ContentCheck.Run(blockLists.For, built.Where(p => p.Value.Facts is not null).ToDictionary(p => p.Key, p => p.Value.Facts!));
        foreach (var problem in found)
        {
            Console.WriteLine("  " + problem);
        }
        Console.WriteLine(found.Count == 0 ? "builder checks ok" : $"builder checks found {found.Count} problem(s)");
        return report == 0 && found.Count == 0 ? 0 : 1;
    }

    /// <summary>Writes the manifest of the packaged files as they are now; also the whole of a <c>--manifest-only</c> run.</summary>
    public int WriteManifest()
    {
        var manifest = ManifestWriter.Write(paths.Resources);
        progress.Report($"manifest: {manifest.Entries.Count} packaged files, {manifest.Entries.Values.Sum(entry => entry.Size)} bytes");
        return 0;
    }

    private void Write(LanguageContent content, ResourceFiles resources, ResourceFiles staging)
    {
        var name = content.Language.Name;
        staging.Write($"Kestrune/Levels/Normal/{name}", PlainForms.LevelList(content.Levels));
        // For reviewing the block lists: every word they took out of the bonus dictionary, with the list that did.
        staging.Write($"blocked/{name}.txt", string.Concat(content.BonusWordsBlocked.Select(p => $"{p.Key}\t{p.Value}\n")));
        // The level list is encrypted with a fresh padding-free cipher of the same key, so an unchanged list
        // gives unchanged bytes; the writer packages levels, dictionary and meanings the way the loaders read them.
        ContentWriter.WriteLanguage(
            resources.Root,
            content.Language.Language,
            content.Levels.Select(l => new LevelSource(l.Words, l.Clue)),
            content.Dictionary,
            content.Meanings.Count == 0 ? null : content.Meanings.Select(ToEntry));
        ContentWriter.WriteLevelPreset(resources.Root, content.Language.Language, GameMode.Normal, 0,
            LevelPresetBuilder.Build(content.Levels[0], content.TutorialWord, content.Levels));
        var table = paths.LocalizationSource(name);
        if (File.Exists(table))
        {
            resources.Write($"Kestrune/Localizations/{name}.json", File.ReadAllText(table));
        }
        else
        {
            progress.Report($"{name}: no localisation table at {table}");
        }
    }

    /// <summary>
    /// Subsets the CJK font to the characters of the packaged Korean and Japanese levels and clues, every
    /// localisation table and the languages' own names (the language dialog shows them all). Languages built in this
    /// run give their new levels: their packaged files disagree with the manifest until it is written again.
    /// </summary>
    private void WriteCjkFont(IReadOnlyDictionary<SystemLanguageEx, LanguageContent> built)
    {
        var texts = ContentLanguage.All
            .Where(l => l.Language is SystemLanguageEx.Korean or SystemLanguageEx.Japanese)
            .SelectMany(l => built.TryGetValue(l.Language, out var content) ? content.Levels : PackagedContent.Levels(l) ?? [])
            .SelectMany(level => level.Words.Append(level.Clue))
            .Concat(Directory.EnumerateFiles(Path.GetDirectoryName(paths.LocalizationSource("English"))!, "*.json").Order(StringComparer.Ordinal).Select(File.ReadAllText))
            .Concat(ContentLanguage.All.Select(l => l.LocalName));
        var characters = CjkFontSubset.Characters(texts);
        if (characters.Count > 0)
        {
            CjkFontSubset.Write(characters, Path.Combine(paths.Resources, "fonts"), progress);
        }
    }

    private static WordMeanEntry ToEntry(WordMeaning meaning) => new()
    {
        Word = meaning.Word,
        PartOfSpeechMeanings = [.. meaning.Groups.Select(g => new PartOfSpeechMeaningItem { PartOfSpeech = g.PartOfSpeech, MeaningList = [.. g.Meanings] })],
    };

    /// <summary>
    /// Writes the configuration for every language that has levels: those built in this run, and those whose
    /// packaged level list is already in <c>resources/</c> (read back through the game's loader), so building one
    /// language keeps the others configured.
    /// </summary>
    private void WriteConfiguration(ResourceFiles staging, IReadOnlyDictionary<SystemLanguageEx, LanguageContent> built)
    {
        var languages = new List<(ContentLanguage, int, string)>();
        foreach (var language in ContentLanguage.All)
        {
            IReadOnlyList<PlainLevel>? levels = built.TryGetValue(language.Language, out var content) ? content.Levels : PackagedContent.Levels(language);
            if (levels is { Count: > 0 })
            {
                languages.Add((language, levels.Count / DifficultyRamp.ChapterLevelCount, LanguageBuilder.TutorialWord(levels[0])));
            }
        }
        var text = GameConfiguration.Serialize(GameConfiguration.Build(languages));
        staging.Write("Kestrune/Config/config", text);
        ContentWriter.WriteConfig(paths.Resources, GameConfiguration.Read(text));
        File.WriteAllText(paths.BuiltInConfiguration, GameConfiguration.BuiltIn());
        progress.Report($"configuration: {languages.Count} languages, and the built-in level list's in {paths.BuiltInConfiguration}");
    }

    private void Report(LanguageContent content, int sample)
    {
        var name = content.Language.Name;
        if (content.UnknownWords.Count > 0)
        {
            progress.Report($"{name}: {content.UnknownWords.Count} theme words not in the dictionary (or, in English, without a meaning), dropped: {string.Join(' ', content.UnknownWords.Take(60))}{(content.UnknownWords.Count > 60 ? " ..." : "")}");
        }
        if (content.RejectedWords.Count > 0)
        {
            progress.Report($"{name}: {content.RejectedWords.Count} theme words block-listed or unplayable, dropped");
        }
        Console.WriteLine($"ramp {name}: chapter  levels  words(mean)  letters(mean)  longest");
        for (var chapter = 0; chapter < content.Chapters; chapter++)
        {
            var levels = content.Levels.Skip(chapter * DifficultyRamp.ChapterLevelCount).Take(DifficultyRamp.ChapterLevelCount).ToList();
            var words = levels.SelectMany(l => l.Words).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"ramp {name}: {chapter + 1,7}  {levels.Count,6}  {levels.Average(l => l.Words.Count),11:F1}  {words.Average(LevelText.Cells),13:F1}  {words.Max(LevelText.Cells),7}"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"blocked {name}: bonus words {content.BonusWordsBlocked.Values.Count(s => s.HasFlag(BlockSource.Written))} by the written list, {content.BonusWordsBlocked.Values.Count(s => s.HasFlag(BlockSource.SecondSource))} by the second source; theme words kept out of levels {content.ThemeWordsBlocked.GetValueOrDefault(BlockSource.Written)} by the written list, {content.ThemeWordsBlocked.GetValueOrDefault(BlockSource.SecondSource)} by the second source"));
        if (content.Facts is { } facts)
        {
            var words = content.Levels.SelectMany(l => l.Words).Select(content.Language.Text.DictionaryForm).ToList();
            var distinct = words.Distinct(StringComparer.Ordinal).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"words {name}: levels {content.Levels.Count}, chapters {content.Chapters}, distinct words {distinct.Count}, bonus words {content.Dictionary.Count}, level words in the top {FrequencyRanks.Listed:N0}: {100.0 * words.Count(w => facts.Ranks.Rank(w) <= FrequencyRanks.Listed) / words.Count:F1} % (distinct {100.0 * distinct.Count(w => facts.Ranks.Rank(w) <= FrequencyRanks.Listed) / distinct.Count:F1} %)"));
        }
        var bands = content.Levels.Skip(100).Select(l => l.Words.Count).ToList();
        Console.WriteLine($"bands {name}: 7-8 words {bands.Count(c => c is 7 or 8)}, 9-10 words {bands.Count(c => c is 9 or 10)}, 10+ words {bands.Count(c => c >= 10)}");
        var random = new Random(name.Length * 7919);
        foreach (var index in Enumerable.Range(0, content.Levels.Count).OrderBy(_ => random.Next()).Take(sample).Order())
        {
            Console.WriteLine($"sample {name} {index + 1,5}: {content.Levels[index].Clue}: {string.Join(' ', content.Levels[index].Words)}");
        }
    }

    private static string ThirdPartyNotices(SourceCache cache) => string.Join('\n',
    [
        "# Third-party notices",
        "",
        "The packaged content in `resources/Kestrune` is built by `tools/ContentBuilder` from the sources below;",
        "their licences apply to the data derived from them. The theme lists (`tools/ContentBuilder/themes`), the",
        "English category clues, the block lists and the localisation tables are written for this game.",
        "",
        DictionarySources.NoticeHeader,
        .. DictionarySources.Notices,
        .. EnglishSources.Notices,
        $"| Unicode CLDR (npm `{CldrSources.Annotations}` {CldrSources.AnnotationsVersion}, `{CldrSources.DerivedAnnotations}` {CldrSources.DerivedAnnotationsVersion}, `{CldrSources.LocaleNames}` {CldrSources.LocaleNamesVersion}, `{CldrSources.Core}` {CldrSources.CoreVersion}, `{CldrSources.Dates}` {CldrSources.DatesVersion}): emoji names, country, month and weekday names | all but English | Unicode License v3 | https://www.unicode.org/license.txt |",
        SecondBlockSource.Notice,
        FrequencyRanks.Notice,
        CjkFontSubset.Notice,
        $"| emojibase-data (npm `{CldrSources.Emojibase}` {CldrSources.EmojibaseVersion}): emoji groups | all but English | MIT | https://github.com/milesj/emojibase |",
        "",
        "## WordNet",
        "",
        .. EnglishSources.WordNetLicence(cache),
        "",
        "## IPADIC",
        "",
        .. Japanese.Ipadic.Licence(cache),
        "",
    ]);
}
