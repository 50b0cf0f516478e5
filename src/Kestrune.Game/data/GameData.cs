using System.Globalization;
using GUI.DevPackage;
using Kestrune.Localization;
using Kestrune.Manage;
using Kestrune.Strategy;

namespace Kestrune;

/// <summary>
/// The player's profile: coins, unlock levels and last level per language and mode, brilliance points,
/// rating, daily-challenge values, the half-price hint offer and the word lists of the older handlers.
/// Every value lives in the preference store under a literal key.
/// </summary>
internal sealed class GameData : SingleInstanceComponent<GameData>
{
    public const string playerCointKey = "player_own_coins";
    public const string DailyStarHistoryKey = "DailyStarHistoryKey";
    public static readonly string DailyRewordKey = "DailyRewordKey";
    public const string ShowBannerAd_Key = "ShowBannerAd_Orvelle";

    private const string UnlockLevelKey = "_current_unlock_level_{0}_{1}";
    private const string LastPlayingOrderKey = "last_playing_order_{0}_{1}";
    private const string AllLevelCompleteKey = "is_all_level_complete_{0}_{1}";
    private const string BrilliancePointKey = "brilliance_point";
    private const string PlayingBrilliancePointKey = "playing_Game_Brilliance_Point_Key";
    private const string PlayingCombosKey = "playing_Game_Combo_Key";
    private const string PlayBeforeKey = "play_before";
    private const string RatedKey = "did_rate_flag";
    private const string IapCountKey = "player_iap_count";
    private const string MatchedWordKey = "matched_level_word_{0}_{1}";
    private const string UnmatchedWordKey = "unmatched_level_word_{0}_{1}";
    private const string BonusDictionaryKey = "bonus_Dictionary_Word_{0}_{1}";
    private const string HintWordKey = "save_hint_word_{0}_{1}";
    private const string HintWordIndexKey = "hint_word_index_{0}_{1}";
    private const string DailyYearKey = "DailyChallengeYearKey";
    private const string DailyMonthKey = "DailyChallengeMonthKey";
    private const string DailyStarCountKey = "DailyStarCountKey";
    private const string DailyLevelDateKey = "DailyLevelIndexDateTime";
    private const string DailyLevelDateFormat = "yyyy-MM-dd HH:mm:ss";
    private const string HalfPriceStartKey = "count_down_for_half_price";
    private const string HalfPriceDurationKey = "cound_down_time";
    private const double HalfPriceResumeDelay = 1.0;

    private static GameMode currentMode = GameMode.Normal;

    private float hintCostMultiply = 1f;
    private GUICountDown? countDown;
    private double untilHalfPriceCheck = -1;

    /// <summary>Raised when the mode changes, with the current language's record.</summary>
    public static event Action<LanguageInfo?>? OnModeChange;

    public Action? onCoinBalanceChange;

    /// <summary>Raised after any profile object changed the coins (they live in one preference, whichever object wrote it).</summary>
    public static event Action? OnAnyCoinBalanceChange;
    public Action? onUnlockLevelChange;

    /// <summary>Raised whenever any profile object raises the unlock level (the scene may hold more than one).</summary>
    public static event Action? OnAnyUnlockLevelChange;
    public Action? onBrilliancePointChange;
    public Action? onHintCostMultiplyChange;
    public Action<int, int>? onCountDownUpdateAction;

    /// <summary>The profile of the scene; an error when the scene has none.</summary>
    public static GameData Current => Instance ?? throw new InvalidOperationException("the scene holds no GameData");

    /// <summary>The mode being played; <see cref="GameMode.Normal"/> at every start.</summary>
    public static GameMode mode
    {
        get => currentMode;
        set
        {
            if (currentMode == value)
            {
                return;
            }

            currentMode = value;
            OnModeChange?.Invoke(CurrentLanguage.Info);
        }
    }

    public static bool IsDaily() => mode == GameMode.DailyChallenge;

    /// <summary>The normal-mode unlock level of the current language.</summary>
    public static int NormalUnlockLevel => UnlockLevelMode(GameMode.Normal);

    // ---- coins ----

    /// <summary>The coin balance; a new player's balance is the configured initial coins, stored on first read.</summary>
    public float CoinBalance
    {
        get
        {
            if (!GUIPreferences.HasKey(playerCointKey))
            {
                PreferenceFloat(playerCointKey, InitialCoins);
            }

            return FileManager.GetPrefFloat(playerCointKey, 0f);
        }
    }

    /// <summary>Adds coins in one change of the store (no read and write apart), so no other change comes between.</summary>
    public void GetCoin(float increase)
    {
        FileManager.AddPrefFloat(playerCointKey, increase, InitialCoins);
        onCoinBalanceChange?.Invoke();
        OnAnyCoinBalanceChange?.Invoke();
    }

    /// <summary>Spends coins in one change of the store.</summary>
    public void SpendCoin(float cost)
    {
        FileManager.AddPrefFloat(playerCointKey, -cost, InitialCoins);
        onCoinBalanceChange?.Invoke();
        OnAnyCoinBalanceChange?.Invoke();
    }

    private static float InitialCoins =>
        GameConfig.Instance?.config?.init_coins ?? throw new InvalidOperationException("the game configuration has not been read");

    // ---- levels ----

    public int UnlockLevel
    {
        get => UnlockLevelMode(mode);
        set
        {
            GUIPreferences.SetInt(LanguageModeKey(UnlockLevelKey, mode), value);
            onUnlockLevelChange?.Invoke();
            OnAnyUnlockLevelChange?.Invoke();
        }
    }

    /// <summary>
    /// Raises the unlock level of the current language and mode to <paramref name="level"/> when it is lower,
    /// in one change of the store; <see cref="onUnlockLevelChange"/> is raised when it rose.
    /// </summary>
    public void RaiseUnlockLevel(int level)
    {
        var key = LanguageModeKey(UnlockLevelKey, mode);
        var before = GUIPreferences.GetInt(key, 0);
        if (FileManager.RaisePrefInt(key, level) != before)
        {
            onUnlockLevelChange?.Invoke();
            OnAnyUnlockLevelChange?.Invoke();
        }
    }

    public static int UnlockLevelMode(GameMode gameMode) => GUIPreferences.GetInt(LanguageModeKey(UnlockLevelKey, gameMode), 0);

    /// <summary>
    /// The level played last in the current language and mode. A value outside the level content is
    /// ignored; a value past the unlock level raises the unlock level to it.
    /// </summary>
    public int LastPlayingLevelOrder
    {
        get => GUIPreferences.GetInt(LanguageModeKey(LastPlayingOrderKey, mode), 0);
        set
        {
            if (value < 0 || value >= GameStrategy.GetAllLevelCount())
            {
                return;
            }

            GUIPreferences.SetInt(LanguageModeKey(LastPlayingOrderKey, mode), value);
            RaiseUnlockLevel(value);
        }
    }

    /// <summary>The key whose presence marks every level of the current language and mode as done.</summary>
    public string IsAllLevelComplete => LanguageModeKey(AllLevelCompleteKey, mode);

    // ---- brilliance points ----

    public int BrilliancePoint => GUIPreferences.GetInt(BrilliancePointKey, 0);

    public int PlayingGameBrilliancePoint
    {
        get => GUIPreferences.GetInt(PlayingBrilliancePointKey, 0);
        private set => GUIPreferences.SetInt(PlayingBrilliancePointKey, value);
    }

    /// <summary>The points of the game just played; any value of at least 1 also adds to the pending points.</summary>
    public int PlayingGameCombos
    {
        get => GUIPreferences.GetInt(PlayingCombosKey, 0);
        set
        {
            GUIPreferences.SetInt(PlayingCombosKey, value);
            if (value >= 1)
            {
                PlayingGameBrilliancePoint += value;
            }
        }
    }

    public void UpdateBrilliancePoint(int increasement)
    {
        GUIPreferences.SetInt(BrilliancePointKey, BrilliancePoint + increasement);
        onBrilliancePointChange?.Invoke();
    }

    /// <summary>Drops the pending points of the last game without adding them: a replayed level earns none.</summary>
    public void ClearPlayingGameBrilliancePoint()
    {
        PlayingGameCombos = 0;
        PlayingGameBrilliancePoint = 0;
    }

    /// <summary>Moves the pending points of the last game into the brilliance points and clears the game's counters.</summary>
    public void UpdateBrilliancePointAfterPlayingANewLevel()
    {
        UpdateBrilliancePoint(PlayingGameBrilliancePoint);
        PlayingGameCombos = 0;
        PlayingGameBrilliancePoint = 0;
    }

    // ---- flags ----

    public bool NeverPlayBefore
    {
        get => GUIPreferences.GetInt(PlayBeforeKey, 1) == 1;
        set => GUIPreferences.SetBool(PlayBeforeKey, value);
    }

    public bool isRated
    {
        get => GUIPreferences.GetInt(RatedKey, 0) == 1;
        set => GUIPreferences.SetBool(RatedKey, value);
    }

    public void RateCompleted() => isRated = true;

    public int IAPCount
    {
        get => GUIPreferences.GetInt(IapCountKey, 0);
        set => GUIPreferences.SetInt(IapCountKey, value);
    }

    // ---- word lists of the older handlers ----

    public string MatchLevelWordString
    {
        get => GUIPreferences.GetString(LanguageModeKey(MatchedWordKey, mode), string.Empty);
        set => GUIPreferences.SetString(LanguageModeKey(MatchedWordKey, mode), value);
    }

    public string UnMatchLevelWordString
    {
        get => GUIPreferences.GetString(LanguageModeKey(UnmatchedWordKey, mode), string.Empty);
        set => GUIPreferences.SetString(LanguageModeKey(UnmatchedWordKey, mode), value);
    }

    public string BonusDictionaryWordString
    {
        get => GUIPreferences.GetString(LanguageModeKey(BonusDictionaryKey, mode), string.Empty);
        set => GUIPreferences.SetString(LanguageModeKey(BonusDictionaryKey, mode), value);
    }

    public string HintWordSaveKey => LanguageModeKey(HintWordKey, mode);

    public string HintWordIndexSaveKey => LanguageModeKey(HintWordIndexKey, mode);

    public void ResetMatchedWord()
    {
        Delete(LanguageModeKey(MatchedWordKey, mode));
        Delete(HintWordSaveKey);
        Delete(HintWordIndexSaveKey);
    }

    public void ResetDictionaryBonus() => Delete(LanguageModeKey(BonusDictionaryKey, mode));

    public static string arrayToString(IEnumerable<string> list) => string.Join(',', list);

    public static List<string> stringToList(string text) => text.Length == 0 ? [] : [.. text.Split(',')];

    // ---- daily challenge ----

    /// <summary>The first day of the stored daily-challenge month (year 1, month 1 when never stored).</summary>
    public DateTime DailyChallengeDate
    {
        get => new(GUIPreferences.GetInt(DailyYearKey, 1), GUIPreferences.GetInt(DailyMonthKey, 1), 1);
        set
        {
            GUIPreferences.SetInt(DailyYearKey, value.Year);
            GUIPreferences.SetInt(DailyMonthKey, value.Month);
        }
    }

    public int DailyStarCount
    {
        get => GUIPreferences.GetInt(DailyStarCountKey, 0);
        set => GUIPreferences.SetInt(DailyStarCountKey, value);
    }

    /// <summary>
    /// The date the daily level was picked for. Never stored, or unreadable text (logged), reads as the
    /// minimum date, which is written back, so the next refresh picks a new level.
    /// </summary>
    public DateTime DailyLevelIndexDateTime
    {
        get
        {
            var text = GUIPreferences.GetString(DailyLevelDateKey, string.Empty);
            if (DateTime.TryParseExact(text, DailyLevelDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            {
                return date;
            }

            if (text.Length > 0)
            {
                LogManager.Warning($"preference {DailyLevelDateKey} holds \"{text}\", which is not a date; starting a new day");
            }

            DailyLevelIndexDateTime = DateTime.MinValue;
            return DateTime.MinValue;
        }
        set => GUIPreferences.SetString(DailyLevelDateKey, value.ToString(DailyLevelDateFormat, CultureInfo.InvariantCulture));
    }

    // ---- half-price hint offer ----

    /// <summary>1 normally, 0.5 while the half-price offer runs.</summary>
    public float HintCostMultiply
    {
        get => hintCostMultiply;
        set
        {
            hintCostMultiply = value;
            onHintCostMultiplyChange?.Invoke();
        }
    }

    /// <summary>The running half-price countdown, or null.</summary>
    public GUICountDown? CountDown => countDown;

    /// <summary>Starts (or resumes after a restart) the half-price offer of <paramref name="duration"/> seconds.</summary>
    public void StartHalfPriceCountdown(int duration)
    {
        GUIPreferences.SetInt(HalfPriceDurationKey, duration);
        HintCostMultiply = 0.5f;
        if (countDown is null)
        {
            countDown = new GUICountDown();
            countDown.UpdateAction += (minutes, seconds) => onCountDownUpdateAction?.Invoke(minutes, seconds);
            countDown.FinishCountDownAction += EndHalfPrice;
        }

        countDown.GetSetGo(HalfPriceStartKey, duration);
    }

    // ---- lifecycle ----

    /// <summary>Schedules the resumption of a running half-price offer one second after start.</summary>
    protected internal override void Start() => untilHalfPriceCheck = HalfPriceResumeDelay;

    /// <summary>Every frame, in real time (the offer runs on while the game is paused).</summary>
    protected internal override void Update() => Advance(Scene?.Time.UnscaledDeltaTime ?? 0f);

    /// <summary>Advances the delayed half-price check and the countdown's ticks by <paramref name="deltaSeconds"/>.</summary>
    internal void Advance(double deltaSeconds)
    {
        if (untilHalfPriceCheck >= 0)
        {
            untilHalfPriceCheck -= deltaSeconds;
            if (untilHalfPriceCheck < 0 && GUIPreferences.HasKey(HalfPriceStartKey))
            {
                StartHalfPriceCountdown(GUIPreferences.GetInt(HalfPriceDurationKey, 0));
            }
        }

        countDown?.Update(deltaSeconds);
    }

    /// <summary>Handler of the game controller's game end: the matched words and bonus list of the game are dropped.</summary>
    public void OnGameComplete(bool win)
    {
        ResetMatchedWord();
        ResetDictionaryBonus();
    }

    private void EndHalfPrice()
    {
        HintCostMultiply = 1f;
        Delete(HalfPriceStartKey);
        Delete(HalfPriceDurationKey);
        countDown = null;
    }

    private static string LanguageModeKey(string pattern, GameMode gameMode) =>
        string.Format(CultureInfo.InvariantCulture, pattern, CurrentLanguage.Value, gameMode);

    private static void PreferenceFloat(string key, float value) => FileManager.SetPrefFloat(key, value);

    private static void Delete(string key) => FileManager.DeletePref(key);
}
