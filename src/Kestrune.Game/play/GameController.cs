using Kestrune.Engine.Scene;
using Kestrune.Scroll.Core;
using Kestrune.Scroll.Game;
using Microsoft.Xna.Framework;

namespace Kestrune.Control;

/// <summary>
/// The single controller of the game in play: it prepares a level's puzzle on a worker, makes it the running
/// game, creates the play-field views, keeps the pause bookkeeping, turns finished selections into found
/// words, bonus words or rejections, runs the items, ends the game on a win or a time-out and saves it.
/// Everything else learns what happens through its events. Operations called in the wrong state do nothing.
/// </summary>
internal sealed partial class GameController : Component, IWordResultEvents
{
    private readonly HashSet<GamePauseSource> pauseSources = new();
    private GameCore? generateCache;
    private volatile GameCore? generateReady;
    private LetterLineItemData?[] lineCache = [];
    private GameCore? lineCacheGame;

    public static GameController? Instance { get; private set; }

    public PlayServices? Services { get; set; }

    // Templates of the play-field views, each building its view under the given parent.
    public Func<Node, LetterPanel>? preLetterPanel { get; set; }
    public Func<Node, TimeProgressBar>? preTimeProgressBar { get; set; }
    public Func<Node, WordArea>? preWordArea { get; set; }
    public Func<Node, GameCluesText>? preGameCluesText { get; set; }
    public ItemAnimation? preItemAnimation { get; set; }

    public bool IsGameWin { get; private set; }
    public bool IsGameStart { get; private set; }
    public GameCore? GameCore { get; private set; }
    public GameCore? GameStopCache { get; private set; }
    public SystemLanguageEx Language { get; private set; } = SystemLanguageEx.English;
    public GameMode GameMode { get; private set; }
    public int LevelIndex { get; private set; } = -1;
    public bool IsNewLevel { get; private set; }
    public bool IsGuideMode { get; private set; }
    public int SelectLetterCount { get; private set; }
    public bool IsChallengeMode => GameMode == GameMode.Challenge;

    /// <summary>The language is written right to left (its configured setting): rows and word pills are mirrored.</summary>
    public bool IsHorizontalReverse => Services?.Rules.IsRightToLeft(Language) ?? false;

    public LetterPanel? letterPanel { get; private set; }
    public TimeProgressBar? timeProgressBar { get; private set; }
    public WordArea? wordArea { get; private set; }
    public GameCluesText? gameCluesText { get; private set; }

    public IReadOnlyCollection<GamePauseSource> PauseSources => pauseSources;

    /// <summary>The game's puzzle is being prepared or is ready for <see cref="StartGame"/>.</summary>
    public bool IsGenerateReady => generateCache != null && ReferenceEquals(generateReady, generateCache);

    public event Action<GameCore?>? OnGameCoreGenerateComplete;
    public event Action? OnStartGame;
    public event Action? OnGamePanelInitComplete;
    public event Action? OnGameUIShowComplete;
    public event Action<int>? OnWordLengthInvaild;
    public event Action<string>? OnWordVaild;
    public event Action<string>? OnWordInvaild;
    public event Action<string>? OnBonusFound;
    public event Action<string>? OnBonusExist;
    public event Action<WordAreaButton>? OnWordAreaButtonShowComplete;
    public event Action<WordAreaButton>? OnWordAreaButtonClick;
    public event Action? OnStopGame;
    public event Action<bool>? OnGameComplete;
    public event Action? OnGameCompleteAnimComplete;
    public event Action<GameItemType, bool>? OnTryUseItem;

    private IPlayRules Rules => Services!.Rules;
    private IPlayerStore Player => Services!.Player;

    protected internal override void Awake()
    {
        Instance = this;
        OnGamePanelInitComplete += UpdateWordAreaButton;
        OnGameUIShowComplete += RestoreItemMarks;
        OnWordVaild += AddTime;
        OnWordVaild += _ => UpdateRemovedCount();
        OnWordVaild += _ => UpdateWordAreaButton();
        OnWordVaild += _ =>
        {
            if (IsGameStart && GameMode == GameMode.Normal)
            {
                GameCore!.brilliancePoint++;
            }
        };
        OnTryUseItem += (type, used) =>
        {
            if (type == GameItemType.Hint && used)
            {
                UpdateWordAreaButton();
            }
        };
        OnGameComplete += _ => UpdateWordAreaButton(Array.Empty<int>());
        OnGameCompleteAnimComplete += ClearGamePanel;
    }

    protected internal override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Prepares the puzzle of a level: a saved game or preset if there is one, else a new board generated on a worker.</summary>
    public void BegenGenerateGame(SystemLanguageEx language, GameMode mode, int levelIndex)
    {
        if (IsGameStart || Services == null)
        {
            return;
        }
        if (!Player.FirstGameGuideDone)
        {
            IsGuideMode = true;
        }
        bool sameRequest = Language == language && GameMode == mode;
        Language = language;
        GameMode = mode;
        LevelIndex = levelIndex;
        IsNewLevel = mode != GameMode.Normal || levelIndex == Player.NormalUnlockLevel;
        var cached = Rules.TryGetGenerateCacheData(language, mode, levelIndex, IsGuideMode);
        if (cached != null)
        {
            generateCache = cached;
            generateReady = cached;
        }
        // A cache is reused only for the same level of the same language and mode; a generation still
        // running for it signals when it ends.
        if (generateCache != null && generateCache.gameLevel == levelIndex && generateCache.gameMode == mode && (sameRequest || cached != null))
        {
            if (IsGenerateReady)
            {
                OnGameCoreGenerateComplete?.Invoke(GameCore);
            }
            return;
        }
        int minInterval = Strategy.GameStrategy.GetGameRowMinInterval(mode, levelIndex);
        int delta = Strategy.GameStrategy.GetGameRowDelta(mode, levelIndex);
        var levels = Services.Levels;
        var words = levels.GetWordDatas(language, mode, levelIndex);
        var clue = levels.GetClue(language, levelIndex);
        var (width, height) = Rules.CalculateGameSize(words, levelIndex, delta, mode == GameMode.Challenge);
        var game = new GameCore(mode, levelIndex, width, height, words, clue);
        generateCache = game;
        generateReady = null;
        game.BeginGenerate(completion =>
        {
            // A late completion of an abandoned request is not the completion of the current one.
            if (!completion.Succeeded || !ReferenceEquals(completion.Game, generateCache))
            {
                if (!completion.Succeeded)
                {
                    Manage.LogManager.Warning($"level {levelIndex + 1}: no board could be made ({completion.Failure})");
                }
                return;
            }
            generateReady = completion.Game;
            OnGameCoreGenerateComplete?.Invoke(GameCore);
        }, levels.GetFillLetterTable(language), mode == GameMode.Challenge, minInterval);
    }

    /// <summary>Makes the prepared puzzle the running game.</summary>
    public void StartGame()
    {
        if (IsGameStart || !IsGenerateReady)
        {
            return;
        }
        IsGameWin = false;
        IsGameStart = true;
        pauseSources.Clear();
        GameCore = generateCache!.Clone();
        SelectLetterCount = 0;
        GameStopCache = null;
        generateCache = null;
        generateReady = null;
        OnStartGame?.Invoke();
    }

    /// <summary>Creates the word area, the clue, the board and the time bar of the running game.</summary>
    public void InitGamePanel()
    {
        var view = PlayGameViewController.Instance;
        if (!IsGameStart || view == null || Services == null)
        {
            return;
        }
        var area = view.gameArea;
        var game = GameCore!;
        if (!IsChallengeMode && preWordArea != null)
        {
            wordArea = preWordArea(area);
            wordArea.Init(game.wordDatas, Rules.GetWordAreaButtonEnable(Language), game.wordShowDatas, IsHorizontalReverse);
            wordArea.Show();
        }
        if (preGameCluesText != null)
        {
            gameCluesText = preGameCluesText(area);
            gameCluesText.HorizontalReverse = IsHorizontalReverse;
            gameCluesText.Init(GameMode);
            gameCluesText.SetClueText(Services.Levels.GetShowClue(Language, GameMode, LevelIndex));
            UpdateRemovedCount();
            gameCluesText.Show();
        }
        if (preLetterPanel != null)
        {
            letterPanel = preLetterPanel(area);
            letterPanel.Rules = Rules;
            letterPanel.Player = Player;
            letterPanel.Init(GameMode, game);
            letterPanel.Show();
            letterPanel.OnNewRowShow += NewRowShow;
            letterPanel.OnOldRowHide += OldRowHide;
            ChangeScrollSpeed();
        }
        if (preTimeProgressBar != null && letterPanel != null)
        {
            timeProgressBar = preTimeProgressBar(area);
            // Normal and daily levels take the player's time choice (relaxed doubles it, untimed never runs out);
            // the challenge keeps its own clock. A saved game resumes at its share of the bar under today's choice.
            timeProgressBar.Init(IsChallengeMode ? Rules.GameTimeChallenge : ComfortSettings.LevelSeconds(Rules.GameTimeNormal), letterPanel.RectTransform, IsChallengeMode);
            timeProgressBar.Value = game.progress?.timeProgress ?? 1f;
            timeProgressBar.onUpdate += TimeProgressUpdate;
            timeProgressBar.onComplete += Timeout;
            timeProgressBar.Restart();
            TimePause(GamePauseSource.GameUIShow);
            timeProgressBar.Show();
        }
        OnGamePanelInitComplete?.Invoke();
    }

    /// <summary>The board has appeared.</summary>
    public void GameUIShowComplete()
    {
        if (IsGameStart)
        {
            OnGameUIShowComplete?.Invoke();
        }
    }

    /// <summary>Stops the running game, keeping a copy for a revive.</summary>
    public void StopGame()
    {
        if (!IsGameStart)
        {
            return;
        }
        TimePause(GamePauseSource.GameStop);
        IsGameStart = false;
        GameStopCache = GameCore!.Clone();
        GameCore = null;
        SelectLetterCount = 0;
        StopRoutine(itemScrollRoutine);
        itemScrollRoutine = null;
        if (letterPanel != null)
        {
            letterPanel.EnableInput = false;
        }
        if (wordArea != null)
        {
            wordArea.EnableInput = false;
        }
        OnStopGame?.Invoke();
    }

    /// <summary>Leaves the game: saves it, stops it and takes the views away.</summary>
    public void CloseGame()
    {
        if (!IsGameStart)
        {
            return;
        }
        SaveGame();
        StopGame();
        ClearGamePanel();
    }

    /// <summary>Hides the views of a game that no longer runs; each destroys itself when it has gone.</summary>
    public void ClearGamePanel()
    {
        if (IsGameStart)
        {
            return;
        }
        if (letterPanel != null)
        {
            letterPanel.OnNewRowShow -= NewRowShow;
            letterPanel.OnOldRowHide -= OldRowHide;
            if (!letterPanel.Node.IsDestroyed)
            {
                letterPanel.Hide();
            }
            letterPanel = null;
        }
        if (timeProgressBar != null)
        {
            timeProgressBar.onUpdate -= TimeProgressUpdate;
            timeProgressBar.onComplete -= Timeout;
            if (!timeProgressBar.Node.IsDestroyed)
            {
                timeProgressBar.Hide();
            }
            timeProgressBar = null;
        }
        if (wordArea != null && !wordArea.Node.IsDestroyed)
        {
            wordArea.Hide();
        }
        wordArea = null;
        if (gameCluesText != null && !gameCluesText.Node.IsDestroyed)
        {
            gameCluesText.Hide();
        }
        gameCluesText = null;
    }

    /// <summary>Drops the puzzle and deletes the saved game of the language and mode, when no game runs.</summary>
    public void ClearGame()
    {
        if (IsGameStart || Services == null)
        {
            return;
        }
        GameCore = null;
        Player.ClearGameCoreData(Language, GameMode);
    }

    public void SaveGame()
    {
        if (IsGameStart && Services != null)
        {
            Player.SaveGameCoreData(GameCore!, Language, GameMode);
        }
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveGame();
        }
    }

    protected internal override void OnApplicationQuit() => SaveGame();

    /// <summary>The row record of scroll line <paramref name="index"/>; the board repeats every grid height. Records are kept per grid row.</summary>
    public LetterLineItemData? GetLetterLineItemData(int index)
    {
        var game = GameCore;
        if (game == null)
        {
            return null;
        }
        if (!ReferenceEquals(lineCacheGame, game) || lineCache.Length != game.dataHeight)
        {
            // Every row's record is made at once, so rows scrolling in later cost nothing.
            lineCacheGame = game;
            lineCache = new LetterLineItemData?[Math.Max(0, game.dataHeight)];
            for (int r = 0; r < lineCache.Length; r++)
            {
                lineCache[r] = game.GetLetterLineItemData(r);
            }
        }
        int row = game.dataHeight == 0 ? index : ((index % game.dataHeight) + game.dataHeight) % game.dataHeight;
        if ((uint)row >= (uint)lineCache.Length)
        {
            return game.GetLetterLineItemData(index);
        }
        var cached = lineCache[row];
        // The puzzle replaces its point sets now and then; a record holding an old set is rebuilt.
        if (cached == null || !ReferenceEquals(cached.selectLetters, game.SelectPoints)
            || !ReferenceEquals(cached.hintLetters, game.hintDatas) || !ReferenceEquals(cached.tipsLetters, game.tipsDatas))
        {
            cached = game.GetLetterLineItemData(row);
            lineCache[row] = cached;
        }
        return cached;
    }

    public LetterPanel? GetLetterPanel() => letterPanel;

    public void WordAreaButtonShowComplete(WordAreaButton button)
    {
        if (IsGameStart)
        {
            OnWordAreaButtonShowComplete?.Invoke(button);
        }
    }

    public void WordAreaButtonClick(WordAreaButton button)
    {
        if (IsGameStart)
        {
            OnWordAreaButtonClick?.Invoke(button);
        }
    }

    /// <summary>
    /// Tutorial hook: the canvas positions of the first and last letter of the target word <paramref name="wordHint"/>,
    /// and with <paramref name="init"/> the board accepts drags on that word only.
    /// </summary>
    public bool SetLetterGuide(string wordHint, bool init, out Vector2 startPosition, out Vector2 endPosition)
    {
        startPosition = endPosition = Vector2.Zero;
        if (!IsGameStart || letterPanel == null)
        {
            return false;
        }
        int index = GameCore!.GetWordIndex(wordHint);
        var points = GameCore.GetWordPoints(index);
        if (points.Count == 0)
        {
            return false;
        }
        startPosition = letterPanel.GetLetterPosition(points[0]);
        endPosition = letterPanel.GetLetterPosition(points[^1]);
        if (init)
        {
            letterPanel.SetGuide(new OrderedSet<Vector2Int>(points));
        }
        return true;
    }

    public void ClearLetterGuide()
    {
        IsGuideMode = false;
        letterPanel?.ClearGuide();
    }

    private void UpdateRemovedCount()
    {
        if (gameCluesText != null && GameCore != null)
        {
            gameCluesText.SetRemovedCount(GameCore.RemovedCount, GameCore.TargetWordCount);
        }
    }

    private void RestoreItemMarks()
    {
        var buttons = GameButtonView.Instance;
        if (buttons == null || GameCore == null || letterPanel == null)
        {
            return;
        }
        if (GameCore.isMagnifierActive)
        {
            buttons.SetItemButtonActive(GameItemType.Magnifier, true);
        }
        if (letterPanel.ScrollSpeed > letterPanel.InitSpeed)
        {
            buttons.SetItemButtonActive(GameItemType.AccelerateScroll, true);
        }
        else if (letterPanel.ScrollSpeed < letterPanel.InitSpeed)
        {
            buttons.SetItemButtonActive(GameItemType.DecelerateScroll, true);
        }
    }

    private void NewRowShow(int row)
    {
        if (!IsGameStart)
        {
            return;
        }
        TryShowLetterTips(false);
        if (GameCore!.isMagnifierActive && CheckItemCanUse(GameItemType.Magnifier))
        {
            TryUseItem(GameItemType.Magnifier);
        }
        UpdateWordAreaButton();
    }

    private void OldRowHide(int row)
    {
        if (!IsGameStart)
        {
            return;
        }
        TryShowLetterTips(false);
        UpdateWordAreaButton();
    }
}
