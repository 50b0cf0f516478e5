/*
 * Runs one benchmark pass and prints its results as a single key=value line. Run parses the
 * options, takes raw bytes from Packaged or Synthetic, and turns them into a GameLevelData that
 * the store and lookup measurements share. Order matters: memory is measured before the other
 * work, and the content source comes before any parsing because it also installs the static
 * ContentSettings and game configuration. The class keeps no state of its own, and its helpers
 * hand their numbers back as tuples.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Kestrune.Engine.Storage;
using Kestrune.Manage;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Data;
using Kestrune.Strategy;
using Kestrune.Tools;

namespace Kestrune.Bench;

/// <summary>
/// Times the loading of one language's content (level list, bonus dictionary, meanings and the challenge
/// word set) and the challenge word set alone, then the preference store's upserts. Runs on packaged
/// content (<c>--resources DIR</c>) or, without it, on synthetic content of English size.
/// </summary>
internal static class ContentSuite
{
    /// <summary>
    /// Runs per Measure call; the median and maximum are taken from these.
    /// </summary>
    private const int Iterations = 20;
    /// <summary>
    /// Writes in each of three rounds: warm-up, integers and saved games. Both timed means divide
    /// by it.
    /// </summary>
    private const int StoreWrites = 500;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Returns 0 after printing results, 1 when the level list or bonus dictionary is missing, and
    /// 2 for bad arguments.
    /// </summary>
    public static int Run(string[] args)
    {
        string? resources = null;
        var language = SystemLanguageEx.English;
        for (var i = 0; i < args.Length; i++)
        {
            // An option without a value fails the bounds check and ends in the usage message, as
            // does a language name that does not parse. When an option is repeated, the last value
            // wins.
            if (args[i] == "--resources" && i + 1 < args.Length)
            {
                resources = Path.GetFullPath(args[++i]);
            }
            else if (args[i] == "--language" && i + 1 < args.Length && Enum.TryParse(args[++i], true, out SystemLanguageEx parsed))
            {
                language = parsed;
            }
            else
            {
                Console.Error.WriteLine("usage: Kestrune.Bench content [--resources DIR] [--language NAME]");
                return 2;
            }
        }

        // Without a resources folder there is nothing to load here, so synthetic runs report 0 for
        // both figures.
        var (residentMb, managedMb) = resources is null ? (0.0, 0.0) : MeasureResident(resources, language);
        var (words, means, bonus, source) = resources is null ? Synthetic() : Packaged(resources, language);
        // Meanings may be null and the run goes on; only the level list and the bonus dictionary
        // are required.
        if (words is null || bonus is null)
        {
            Console.Error.WriteLine($"no level list or bonus dictionary for {language} under {PackagedResources.Root}");
            return 1;
        }

        // Repeats the parse for a fixed time so that JIT compilation mostly happens before the
        // first timed run.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed < WarmUpTime)
        {
            LevelManager.BuildLevelData(language, words, means, bonus);
        }

        var parse = Measure(() => LevelManager.BuildLevelData(language, words, means, bonus));
        // The timed runs discard their results, so one more build supplies the instance the
        // remaining measurements use.
        var data = LevelManager.BuildLevelData(language, words, means, bonus);
        var maxLength = GameConfig.Configure.game.gameColumnChallenge;
        // All runs call UpdateAllWord on the same object, so the lookups and counts below see its
        // state after the last run.
        var updateAllWord = Measure(() => data.UpdateAllWord(language, maxLength));
        var (intUpsert, gameUpsert, gameBytes) = MeasureStore(data);
        var (bonusLookup, challengeLookup) = MeasureLookups(data, language);

        // Invariant formatting keeps the decimal point the same under every system culture, so the
        // line can be parsed by scripts.
        Console.WriteLine(FormattableString.Invariant(
            $"content language={language} source={source} levels={data.levelWords.Count} bonus_words={data.bonusWords.Count} meanings={data.wordMeans.Count} challenge_words={data.allWords.Count} parse_ms_p50={parse.p50:F1} parse_ms_max={parse.max:F1} update_all_word_ms_p50={updateAllWord.p50:F1} update_all_word_ms_max={updateAllWord.max:F1} bonus_lookup_us={bonusLookup:F2} challenge_lookup_us={challengeLookup:F2} resident_mb_added={residentMb:F1} managed_mb_added={managedMb:F1} store_upsert_int_us={intUpsert:F0} store_upsert_game_us={gameUpsert:F0} saved_game_bytes={gameBytes}"));
        return 0;
    }

    /// <summary>
    /// Reading also sets PackagedResources.Root, which Run prints when content is missing.
    /// </summary>
    private static (byte[]? words, byte[]? means, byte[]? bonus, string source) Packaged(string resources, SystemLanguageEx language)
    {
        var (words, means, bonus) = PackagedContent.Read(resources, language);
        return (words, means, bonus, "packaged");
    }

    /// <summary>2,000 levels, 62,000 dictionary words and a meaning for every level word: the size of the English content.</summary>
    private static (byte[] words, byte[] means, byte[] bonus, string source) Synthetic()
    {
        // Stands in for the settings and configuration that PackagedContent.Read loads from a
        // resources folder. Run later reads gameColumnChallenge back for UpdateAllWord.
        ContentSettings.Current = new ContentSettings("BenchKey", "2026122300ab", 4, 12);
        var config = new ConfigClass();
        config.gameConfig.game.gameColumnChallenge = 8;
        config.gameConfig.game.gameRowChallenge = 21;
        new GameConfig().Use(config);

        // Fixed seeds give the same content on every run, so timings can be compared.
        var levels = SyntheticLevels.Create(2000, 20261223);
        var words = ContentWriter.EncodeLevelList(levels.Select((list, level) => new LevelSource(list, "Clue " + level)));
        // 8,000 levels of 3 to 14 words average 8.5 each, about 68,000 words; duplicates are then
        // dropped and Take caps the rest at 62,000.
        var dictionary = SyntheticLevels.Create(8000, 7).SelectMany(list => list).Select(word => word.ToLowerInvariant()).Distinct().Take(62000);
        var meanings = levels.SelectMany(list => list).Distinct().Select(word => new WordMeanEntry
        {
            Word = word.ToLowerInvariant(),
            PartOfSpeechMeanings = [new PartOfSpeechMeaningItem { PartOfSpeech = "noun", MeaningList = ["a thing called " + word, "another sense of it"] }],
        });
        return (Encoding.UTF8.GetBytes(words), ContentWriter.EncodeMeanings(meanings), ContentWriter.EncodeBonusDictionary(dictionary), "synthetic");
    }

    /// <summary>
    /// What one loaded language adds to the process, in MB: resident memory and the managed heap, measured
    /// before anything else runs (resident memory seldom shrinks back), with the raw files dropped.
    /// </summary>
    private static (double resident, double managed) MeasureResident(string resources, SystemLanguageEx language)
    {
        // The result is dropped on purpose: this first read puts one-time costs, such as loading
        // the configuration, before the baseline.
        PackagedContent.Read(resources, language);
        var (residentBefore, managedBefore) = Footprint();
        var held = PackagedContent.Load(resources, language);
        var (residentAfter, managedAfter) = Footprint();
        // Keeps the loaded data reachable through the second Footprint; otherwise its collection
        // could free the very memory being measured.
        GC.KeepAlive(held);
        return ((residentAfter - residentBefore) / 1048576.0, (managedAfter - managedBefore) / 1048576.0);

        static (long resident, long managed) Footprint()
        {
            // Collects, lets finalizers run, then has GetTotalMemory collect again, so that
            // objects released by finalizers are not counted.
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, true, true);
            GC.WaitForPendingFinalizers();
            var managed = GC.GetTotalMemory(true);
            // A new Process object is needed each time because an existing one keeps its earlier
            // memory figures until refreshed.
            using var process = Process.GetCurrentProcess();
            return (process.WorkingSet64, managed);
        }
    }

    /// <summary>Mean microseconds of a bonus-dictionary lookup and of a challenge-word check, half of them misses.</summary>
    private static (double bonus, double challenge) MeasureLookups(GameLevelData data, SystemLanguageEx language)
    {
        const int Probes = 20000;
        // With an empty list there is no word to draw, so both times are reported as 0.
        if (data.bonusWords.Count == 0 || data.allWords.Count == 0)
        {
            return (0, 0);
        }

        var random = new Random(20270104);
        // Probe strings are built before the clock starts, so only the lookups are timed.
        var lower = new string[Probes];
        var upper = new string[Probes];
        for (var i = 0; i < Probes; i++)
        {
            var word = data.bonusWords[random.Next(data.bonusWords.Count)];
            // Even positions hold a real word and odd ones the word with a letter added: "cat" is
            // probed as "cat" or "catq".
            lower[i] = i % 2 == 0 ? word : word + "q";
            var challenge = data.allWords[random.Next(data.allWords.Count)];
            upper[i] = i % 2 == 0 ? challenge : challenge + "Q";
        }

        var found = 0;
        var watch = Stopwatch.StartNew();
        foreach (var word in lower)
        {
            found += data.bonusWords.Contains(word) ? 1 : 0;
        }

        var bonus = watch.Elapsed.TotalMicroseconds / Probes;
        watch.Restart();
        foreach (var word in upper)
        {
            found += data.allWords.Contains(word) ? 1 : 0;
        }

        var challengeTime = watch.Elapsed.TotalMicroseconds / Probes;
        // Each loop must find at least its 10,000 real words, 20,000 together, which equals
        // Probes. An altered word that happens to exist only raises the count, hence the >= test.
        // Using found also gives the lookups a visible result.
        return found >= Probes ? (bonus, challengeTime) : throw new InvalidOperationException($"{language}: lookups missed words they hold");
    }

    /// <summary>
    /// Sorts the 20 times and takes index 10, the upper of the two middle values, as the median;
    /// the last one is the maximum.
    /// </summary>
    private static (double p50, double max) Measure(Action action)
    {
        var times = new double[Iterations];
        for (var i = 0; i < Iterations; i++)
        {
            var watch = Stopwatch.StartNew();
            action();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }

        Array.Sort(times);
        return (times[Iterations / 2], times[^1]);
    }

    /// <summary>Mean microseconds of an integer upsert and of a saved-game upsert, in a throw-away database.</summary>
    private static (double intUpsert, double gameUpsert, int gameBytes) MeasureStore(GameLevelData data)
    {
        var folder = Directory.CreateTempSubdirectory("kestrune-bench-store-").FullName;
        try
        {
            // Declared inside the try so that the store is disposed before the finally block
            // deletes its folder.
            using var store = new SqlitePreferenceStore(Path.Combine(folder, SqlitePreferenceStore.FileName), Console.Error.WriteLine);
            // Takes the level at index 30, or the last one of a shorter list: 5 levels give index
            // 4. At least one level is needed.
            var words = data.levelWords[Math.Min(30, data.levelWords.Count - 1)];
            var (columns, rows) = GameStrategy.CalculateGameSize(words, 30, 6);
            var game = JsonSerializer.Serialize(new GameCore(GameMode.Normal, 30, columns, rows, words, "clue"), SavedJson.Options);

            // The first writes create and grow the write-ahead log; they are not what a running game pays.
            for (var i = 0; i < StoreWrites; i++)
            {
                store.SetInt("warm_up", i);
                store.SetString("warm_up_text", game + i);
            }

            var watch = Stopwatch.StartNew();
            for (var i = 0; i < StoreWrites; i++)
            {
                // The same key is written each time with a new value, so after the first write
                // each upsert updates an existing row.
                store.SetInt("player_own_coins", i);
            }

            var intUpsert = watch.Elapsed.TotalMicroseconds / StoreWrites;
            watch.Restart();
            for (var i = 0; i < StoreWrites; i++)
            {
                // A saved game differs from the last one (SQLite skips rewriting identical rows).
                store.SetString("English_Normal_kestrune_game_core_data", game + i);
            }

            // The byte count is that of the JSON alone, without the 1 to 3 digits appended for
            // each write.
            return (intUpsert, watch.Elapsed.TotalMicroseconds / StoreWrites, Encoding.UTF8.GetByteCount(game));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
