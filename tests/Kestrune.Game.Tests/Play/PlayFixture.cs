using Kestrune.Control;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Scroll;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Game;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Play;

/// <summary>The play tests share process-wide single instances (controller, pools, buttons), so they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayCollection
{
    public const string Name = "Play";
}

/// <summary>A level list of one hand-made board and a small bonus dictionary.</summary>
internal sealed class TestLevels(GameCore board, params string[] bonus) : ILevelSource
{
    private readonly HashSet<string> bonusWords = new(bonus, StringComparer.Ordinal);

    public HashSet<string> AllWords { get; } = new(StringComparer.Ordinal);

    public int GetLevelCount(SystemLanguageEx language, GameMode mode) => 1;

    public List<WordData> GetWordDatas(SystemLanguageEx language, GameMode mode, int level) => board.wordDatas;

    public string GetClue(SystemLanguageEx language, int level) => board.gameClue;

    public string GetShowClue(SystemLanguageEx language, GameMode mode, int level) => board.gameClue;

    public FillLetterTable GetFillLetterTable(SystemLanguageEx language) => new([board.wordDatas]);

    public IReadOnlySet<string> GetAllWord(SystemLanguageEx language) => AllWords;

    public bool CheckBonus(SystemLanguageEx language, string word) => word.Length >= 3 && bonusWords.Contains(word.ToLowerInvariant());
}

/// <summary>
/// The play screen in the headless host on a hand-made board, which the controller finds as the saved game of
/// the level. The board stands still unless a speed is given. Every controller event is written to <see cref="Events"/>.
/// </summary>
internal sealed class PlayFixture
{
    public PlayFixture(GameCore board, GameMode mode = GameMode.Normal, SystemLanguageEx language = SystemLanguageEx.English,
        float gameTime = 120f, float speed = 0f, int coins = 0, int stock = 0, float rewardTime = 2f, params string[] bonus)
    {
        ViewObjectPoolManager.Reset();
        ViewObjectPoolManager.Instance.Warn = Warnings.Add;
        board.gameMode = mode;
        Mode = mode;
        Language = language;
        Host = new HeadlessHost();
        Player = new MemoryPlayerStore(coins, stock) { ScrollSpeed = speed, NormalUnlockLevel = board.gameLevel };
        Rules = ConfiguredPlayRules.BuiltIn(Player.LoadGameCoreData) with
        {
            GameTimeNormal = gameTime,
            GameTimeChallenge = gameTime,
            DefaultScrollSpeed = speed,
            RewardTime = rewardTime,
            AccelerateScrollDuration = 5f,
        };
        Levels = new TestLevels(board, bonus);
        Outlets = new SilentPlayOutlets();
        new Node("InputController", Host.Scene.Root).AddComponent<InputController>();
        var node = new Node("GameController", Host.Scene.Root);
        Controller = node.AddComponent<GameController>();
        Controller.Services = new PlayServices(Rules, Levels, Player, Outlets, Outlets);
        View = new PlayViewBuilder(null).Build(Host.Scene.Root, Controller);
        GameButtonView.Instance!.Bind(Player, Rules);
        GameButtonView.Instance.UpdateLayout(mode);
        Player.SaveGameCoreData(board, language, mode);
        Level = board.gameLevel;
        Controller.OnWordVaild += w => Events.Add("word " + w);
        Controller.OnWordInvaild += w => Events.Add("invalid " + w);
        Controller.OnWordLengthInvaild += n => Events.Add("short " + n);
        Controller.OnBonusFound += w => Events.Add("bonus " + w);
        Controller.OnBonusExist += w => Events.Add("bonus-again " + w);
        Controller.OnGameComplete += win => Events.Add(win ? "won" : "lost");
        Controller.OnStopGame += () => Events.Add("stop");
        Controller.OnTryUseItem += (item, used) => Events.Add($"item {item} {used}");
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public GameController Controller { get; }
    public PlayGameViewController View { get; }
    public MemoryPlayerStore Player { get; }
    public ConfiguredPlayRules Rules { get; }
    public TestLevels Levels { get; }
    public SilentPlayOutlets Outlets { get; }
    public GameMode Mode { get; }
    public SystemLanguageEx Language { get; }
    public int Level { get; }
    public List<string> Events { get; } = new();
    public List<string> Warnings { get; } = new();

    public LetterPanel Panel => Controller.GetLetterPanel()!;

    public GameCore Game => Controller.GameCore!;

    /// <summary>Asks for the level as the pre-play screen would, shows the play view and lets the board appear.</summary>
    public PlayFixture Start()
    {
        Controller.BegenGenerateGame(Language, Mode, Level);
        View.ViewWillAppear();
        Host.Run(1f);
        return this;
    }

    /// <summary>The canvas position of a cell's letter (zero when its row is not on screen).</summary>
    public Vector2 Cell(int row, int column) => Panel.GetLetterPosition(new Vector2Int(row, column));

    /// <summary>Drags with the pointer from one cell to another of the same row and lets the animations play.</summary>
    public void Drag(int row, int fromColumn, int toColumn)
    {
        Host.Drag(Cell(row, fromColumn), Cell(row, toColumn), 6);
        Host.Run(0.1f);
    }

    public void Press(int row, int column) => Host.PointerDown(Cell(row, column));

    /// <summary>A board of 6 columns and <paramref name="height"/> rows of filler with words placed at the given rows (column 0).</summary>
    public static GameCore Board(int height, string[] words, params int[] rows)
    {
        var placements = words.Select((_, i) => (i, rows[i], 0)).ToArray();
        return Core.CoreFixture.Build(Core.CoreFixture.Filler(height, 6), words, placements);
    }
}
