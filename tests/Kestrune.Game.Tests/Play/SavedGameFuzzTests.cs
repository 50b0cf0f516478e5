using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrune.Control;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Scroll;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Game;
using Kestrune.Tests.Content;
using Kestrune.Tests.Data;
using Xunit.Abstractions;

namespace Kestrune.Tests.Play;

/// <summary>
/// Mutates real saved games (the packaged ready-made boards and games saved in the middle of play) and feeds
/// each through the store's saved-game reader, as the game reads them at the start of a level; every game
/// that loads is played for a few headless frames with items and a found word, saved and read again. A case
/// fails on an unhandled exception, on taking more than a second, and on a loaded game that is not
/// consistent. <c>TALVORO_FUZZ_CASES</c> sets the number of cases (a few thousand by default) and
/// <c>TALVORO_FUZZ_SEED</c> the seed.
/// </summary>
[Collection(PlayCollection.Name)]
public sealed class SavedGameFuzzTests(ITestOutputHelper output) : GameStateTest
{
    private const string SavedKey = "English_Normal_kestrune_game_core_data";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(1);

    [Fact]
    public void MutatedSavedGamesAreRefusedOrLoadConsistentAndPlay()
    {
        var cases = int.TryParse(Environment.GetEnvironmentVariable("TALVORO_FUZZ_CASES"), out var n) ? n : 3000;
        var seed = int.TryParse(Environment.GetEnvironmentVariable("TALVORO_FUZZ_SEED"), out var s) ? s : 20270104;
        var run = new Run(cases, seed);

        // The cases run on a thread of their own, so that one that hangs is caught and named.
        var worker = new Thread(run.Execute) { IsBackground = true, Name = "saved-game fuzzer" };
        worker.Start();
        while (!worker.Join(50))
        {
            if (run.Hanging(Limit) is { } hanging)
            {
                Assert.Fail($"a case runs longer than {Limit.TotalSeconds} s: {Shorten(hanging)}");
            }
        }

        if (run.Fatal is { } fatal)
        {
            throw new InvalidOperationException("the fuzzer could not run", fatal);
        }

        output.WriteLine($"fuzzer seed {seed}: {cases} cases from {run.SeedCount} saved games, {run.Refused} refused, {run.Loaded} loaded and played, {run.Failures.Count} failures");
        Assert.True(run.Failures.Count == 0, string.Join("\n", run.Failures));
        Assert.True(run.Loaded > cases / 20, $"only {run.Loaded} of {cases} mutated games loaded: the mutations reach too little of the reader");
        Assert.True(run.Refused > cases / 20, $"only {run.Refused} of {cases} mutated games were refused");
    }

    private static string Shorten(string text) => text.Length <= 600 ? text : text[..600] + $"... ({text.Length} characters)";

    /// <summary>One fuzzer run: its cases, counts and failures.</summary>
    private sealed class Run(int cases, int seed)
    {
        private long caseStarted;
        private string? currentCase;

        public int SeedCount { get; private set; }

        public int Refused { get; private set; }

        public int Loaded { get; private set; }

        public List<string> Failures { get; } = [];

        public Exception? Fatal { get; private set; }

        /// <summary>The saved game of the case running longer than <paramref name="limit"/>, or null.</summary>
        public string? Hanging(TimeSpan limit)
        {
            var started = Interlocked.Read(ref caseStarted);
            return started != 0 && Stopwatch.GetElapsedTime(started) > limit ? Volatile.Read(ref currentCase) : null;
        }

        public void Execute()
        {
            try
            {
                var random = new Random(seed);
                using var arena = new Arena();
                var seeds = Seeds(arena);
                SeedCount = seeds.Count;
                if (seeds.Count < 10)
                {
                    throw new InvalidOperationException("too few real saved games to mutate");
                }

                var nodes = 0;
                for (var i = 0; i < cases && Failures.Count < 5; i++)
                {
                    var text = Mutator.Mutate(seeds[random.Next(seeds.Count)], random);
                    Volatile.Write(ref currentCase, text);
                    Interlocked.Exchange(ref caseStarted, Stopwatch.GetTimestamp());
                    var failure = PlayCase(arena, text, out var played);
                    var elapsed = Stopwatch.GetElapsedTime(Interlocked.Exchange(ref caseStarted, 0));
                    if (failure is null && elapsed > Limit)
                    {
                        failure = $"took {elapsed.TotalMilliseconds:F0} ms";
                    }

                    if (failure is null && played)
                    {
                        nodes = nodes == 0 ? arena.NodeCount() : nodes;
                        if (arena.NodeCount() > 2 * nodes)
                        {
                            failure = $"the scene grew from {nodes} to {arena.NodeCount()} nodes: views of earlier games were left behind";
                        }
                    }

                    if (failure is not null)
                    {
                        arena.Reset();
                        nodes = 0;
                        Failures.Add($"case {i}: {failure}\n  saved game: {Shorten(text)}");
                    }
                    else if (played)
                    {
                        Loaded++;
                    }
                    else
                    {
                        Refused++;
                    }
                }
            }
            catch (Exception e)
            {
                Fatal = e;
            }
        }

        private static string? PlayCase(Arena arena, string text, out bool played)
        {
            try
            {
                return arena.Play(text, out played);
            }
            catch (Exception e)
            {
                played = true;
                return "unhandled " + e.GetType().Name + ": " + e.Message + "\n" + e.StackTrace;
            }
        }
    }

    /// <summary>The packaged ready-made boards, and each of them again after a hint, a magnifier and a found word.</summary>
    private static List<string> Seeds(Arena arena)
    {
        var seeds = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(RepositoryRoot.Path, "resources", "Kestrune", "LevelsPreset"), "*.json", SearchOption.AllDirectories))
        {
            var text = File.ReadAllText(file);
            var played = arena.PlayToSave(text, out var problem) ?? throw new InvalidOperationException($"the packaged board {file} does not play: {problem}");
            seeds.Add(text);
            seeds.Add(played);
        }

        return seeds;
    }

    /// <summary>One play scene in the headless host, reused for every case as the game reuses its scene for every level.</summary>
    private sealed class Arena : IDisposable
    {
        private readonly MemoryPlayerStore player = new(coins: 1000, initialItem: 5);
        private HeadlessHost host = null!;
        private GameController controller = null!;
        private PlayGameViewController view = null!;

        public Arena() => Reset();

        /// <summary>The nodes of the scene: after each case it holds no more than the play screen and one game's views.</summary>
        public int NodeCount()
        {
            static int Count(Node node) => 1 + node.Children.Sum(Count);
            return Count(host.Scene.Root);
        }

        public void Reset()
        {
            ViewObjectPoolManager.Reset();
            host = new HeadlessHost();
            var rules = ConfiguredPlayRules.BuiltIn(DataManager.LoadGameCoreData) with { GameTimeNormal = 60f, GameTimeChallenge = 60f, DefaultScrollSpeed = 120f };
            new Node("InputController", host.Scene.Root).AddComponent<InputController>();
            controller = new Node("GameController", host.Scene.Root).AddComponent<GameController>();
            var outlets = new SilentPlayOutlets();
            controller.Services = new PlayServices(rules, new SavedLevels(), player, outlets, outlets);
            view = new PlayViewBuilder(null).Build(host.Scene.Root, controller);
            GameButtonView.Instance!.Bind(player, rules);
            GameButtonView.Instance.UpdateLayout(GameMode.Normal);
            host.Step();
        }

        /// <summary>Stores the text as the saved game and reads it; a game that loads is played. Null when all held.</summary>
        public string? Play(string text, out bool played)
        {
            PreferenceStoreOf().SetString(SavedKey, text);
            var game = DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal);
            played = game is not null;
            if (game is null)
            {
                // An empty record is no saved game at all; anything else refused must have been moved aside.
                return text.Length > 0 && PreferenceStoreOf().HasKey(SavedKey) ? "a refused saved game was left under its key" : null;
            }

            var problem = Consistency(game);
            if (problem is not null)
            {
                return "loaded inconsistent: " + problem;
            }

            DataManager.SaveGameCoreData(game, SystemLanguageEx.English, GameMode.Normal);
            return PlayOnce(game.gameLevel);
        }

        /// <summary>Plays a saved game and returns what it saves afterwards.</summary>
        public string? PlayToSave(string text, out string? problem)
        {
            PreferenceStoreOf().SetString(SavedKey, text);
            var game = DataManager.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal);
            problem = game is null ? "refused" : PlayOnce(game.gameLevel, keepPlaying: true);
            if (problem is not null)
            {
                return null;
            }

            var saved = JsonSerializer.Serialize(controller.GameCore!, SavedJson.Options);
            controller.CloseGame();
            host.Run(0.5f);
            return saved;
        }

        public void Dispose() => PreferenceStoreOf().DeleteKey(SavedKey);

        private string? PlayOnce(int level, bool keepPlaying = false)
        {
            controller.BegenGenerateGame(SystemLanguageEx.English, GameMode.Normal, level);
            if (!controller.IsGenerateReady)
            {
                return "a loaded saved game was not taken for its level";
            }

            view.ViewWillAppear();
            host.Frames(12, 0.05f);
            var problem = controller.IsGameStart || controller.IsGameWin || controller.GameStopCache is not null ? Played() : "the loaded game did not start";
            if (!keepPlaying)
            {
                // As the completion screen would, the next game starts only once this one's views have gone.
                controller.CloseGame();
                controller.ClearGame();
                for (var frame = 0; frame < 80 && controller.GetLetterPanel() != null; frame++)
                {
                    host.Step(0.05f);
                }

                host.Frames(10, 0.05f);
            }

            return problem;
        }

        /// <summary>Uses items and finds a word in the running game, if it still runs; what is wrong with it afterwards.</summary>
        private string? Played()
        {
            if (!controller.IsGameStart)
            {
                return null;
            }

            controller.TryUseItem(GameItemType.Hint);
            controller.TryUseItem(GameItemType.Magnifier);
            host.Frames(4, 0.05f);
            if (controller.IsGameStart && controller.GameCore!.GetWordExists() is [var word, ..])
            {
                controller.GameCore.SetSelectPoints(word.index);
                controller.CheckTouchEnd();
            }

            host.Frames(4, 0.05f);
            if (controller.GameCore is { } running)
            {
                var problem = Consistency(running);
                if (problem is not null)
                {
                    return "inconsistent after play: " + problem;
                }

                // What the game saves of a game it loaded reads back.
                var text = JsonSerializer.Serialize(running, SavedJson.Options);
                if (DataManager.FindSavedGameProblem(text, out _) is { } unreadable)
                {
                    return "its own save does not read back: " + unreadable;
                }
            }

            return null;
        }

        private static Kestrune.Engine.Storage.IPreferenceStore PreferenceStoreOf() => Kestrune.Engine.Storage.PreferenceStore.Current;

        /// <summary>What a game the view can show must satisfy, checked apart from the reader's own check.</summary>
        private static string? Consistency(GameCore game)
        {
            var (height, width) = (game.letterDatas.GetLength(0), game.letterDatas.GetLength(1));
            if (height != game.dataHeight || width != game.dataWidth || height < 1 || width < 1 || width > 16 || height > 200)
            {
                return $"board {game.dataWidth}x{game.dataHeight} with {width}x{height} letters";
            }

            var words = game.wordDatas.ToDictionary(word => word.index);
            foreach (var cell in game.letterDatas)
            {
                if (cell.index != -1 && (!words.TryGetValue(cell.index, out var word) || cell.position < 0 || cell.position >= word.Length))
                {
                    return $"cell of unknown word {cell.index} at {cell.position}";
                }
            }

            if (game.hintDatas.Concat(game.tipsDatas).Any(point => point.x < 0 || point.x >= height || point.y < 0 || point.y >= width))
            {
                return "a marked point outside the board";
            }

            if (game.wordShowDatas.Any(pair => !words.TryGetValue(pair.Key, out var word) || pair.Value < 0 || pair.Value > word.Length))
            {
                return "shown letters out of range";
            }

            if (game.progress is { } progress && (!float.IsFinite(progress.offset) || !float.IsFinite(progress.scrollSpeed)
                    || !float.IsFinite(progress.speedTimeLeft) || progress.timeProgress is < 0f or > 1f || progress.index < 0))
            {
                return "progress out of range";
            }

            return Enum.IsDefined(game.gameMode) && game.gameClue.Length <= 200 ? null : "mode or clue out of range";
        }
    }

    /// <summary>The level source of the arena: every level is the one the saved game names.</summary>
    private sealed class SavedLevels : ILevelSource
    {
        public int GetLevelCount(SystemLanguageEx language, GameMode mode) => 1_000_001;

        public List<WordData> GetWordDatas(SystemLanguageEx language, GameMode mode, int level) => [new WordData("CAT", 0)];

        public string GetClue(SystemLanguageEx language, int level) => "clue";

        public string GetShowClue(SystemLanguageEx language, GameMode mode, int level) =>
            DataManager.LoadGameCoreData(language, mode)?.gameClue ?? "clue";

        public FillLetterTable GetFillLetterTable(SystemLanguageEx language) => new([[new WordData("CAT", 0)]]);

        public IReadOnlySet<string> GetAllWord(SystemLanguageEx language) => new HashSet<string>();

        public bool CheckBonus(SystemLanguageEx language, string word) => false;
    }

    /// <summary>The changes a damaged file or a careless editor makes to a saved game.</summary>
    private static class Mutator
    {
        private static readonly string[] Limits =
        [
            "0", "-1", "1", "2", "7", "2147483647", "-2147483648", "2147483648", "1e39", "-1e39", "0.5", "1.5", "-0.0", "3.4028235E+38", "1e-45",
        ];

        private static readonly string[] Retypes = ["null", "true", "\"\"", "\"x\"", "[]", "{}", "[1,2]", "{\"a\":1}", "\"[{\\\"i\\\":0,\\\"j\\\":0}]\""];

        public static string Mutate(string text, Random random)
        {
            var changes = random.Next(4) == 0 ? 2 + random.Next(2) : 1;
            for (var i = 0; i < changes; i++)
            {
                text = random.Next(10) switch
                {
                    0 => FlipBytes(text, random),
                    1 => Truncate(text, random),
                    _ => MutateTree(text, random),
                };
            }

            return text;
        }

        private static string FlipBytes(string text, Random random)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            if (bytes.Length == 0)
            {
                return "{";
            }

            for (var i = 1 + random.Next(4); i > 0; i--)
            {
                bytes[random.Next(bytes.Length)] = (byte)random.Next(32, 127);
            }

            return Encoding.UTF8.GetString(bytes);
        }

        private static string Truncate(string text, Random random) => text[..random.Next(text.Length)];

        private static string MutateTree(string text, Random random)
        {
            JsonNode? root;
            var nodes = new List<(JsonNode? parent, string? name, int position, JsonNode? node)>();
            try
            {
                root = JsonNode.Parse(text);
                Collect(root, null, null, -1, nodes);
            }
            catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
            {
                // Not JSON, or an object with a member twice (which the tree refuses): its bytes are changed instead.
                return FlipBytes(text, random);
            }

            // Most nodes are grid cells; half the changes go to the other members, so every member is reached often.
            var others = nodes.Where(entry => entry.node?.GetPath().Contains("letterDatas") != true).ToList();
            var pool = random.Next(2) == 0 && others.Count > 0 ? others : nodes;
            var (parent, name, position, node) = pool[random.Next(pool.Count)];
            if (parent is null)
            {
                return text;
            }

            JsonNode? replacement;
            switch (random.Next(6))
            {
                case 0 when node is JsonValue value && value.GetValueKind() == JsonValueKind.Number:
                case 1 when node is JsonValue:
                    replacement = JsonNode.Parse(Limits[random.Next(Limits.Length)]);
                    break;
                case 2:
                    Remove(parent, name, position);
                    return root!.ToJsonString();
                case 3 when node is JsonValue value2 && value2.GetValueKind() == JsonValueKind.String:
                    replacement = JsonValue.Create(new string('W', random.Next(40) == 0 ? 3_000_000 : random.Next(1, 400)));
                    break;
                case 5 when node is JsonValue inner && inner.GetValueKind() == JsonValueKind.String && inner.GetValue<string>().StartsWith('['):
                    // The point sets are JSON text inside a string: their points are mutated too.
                    replacement = JsonValue.Create(MutateTree(inner.GetValue<string>(), random));
                    break;
                case 4 when node is JsonArray array && array.Count > 0:
                    array.Add(array[random.Next(array.Count)]!.DeepClone());
                    return root!.ToJsonString();
                default:
                    replacement = JsonNode.Parse(Retypes[random.Next(Retypes.Length)]);
                    break;
            }

            if (parent is JsonObject obj)
            {
                obj[name!] = replacement;
            }
            else
            {
                ((JsonArray)parent)[position] = replacement;
            }

            return root!.ToJsonString();
        }

        private static void Remove(JsonNode parent, string? name, int position)
        {
            if (parent is JsonObject obj)
            {
                obj.Remove(name!);
            }
            else
            {
                ((JsonArray)parent).RemoveAt(position);
            }
        }

        private static void Collect(JsonNode? node, JsonNode? parent, string? name, int position, List<(JsonNode?, string?, int, JsonNode?)> into)
        {
            into.Add((parent, name, position, node));
            switch (node)
            {
                case JsonObject obj:
                    foreach (var (key, child) in obj.ToList())
                    {
                        Collect(child, obj, key, -1, into);
                    }

                    break;
                case JsonArray array:
                    for (var i = 0; i < array.Count; i++)
                    {
                        Collect(array[i], array, null, i, into);
                    }

                    break;
            }
        }
    }
}
