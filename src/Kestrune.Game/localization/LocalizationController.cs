using Kestrune.Manage;

namespace Kestrune.Localization;

/// <summary>
/// Knows the enabled languages (in configuration order), chooses the language at start-up and switches
/// it. A switch loads the new language's text table and level content on a worker, so frames go on while
/// a large dictionary is read; the switch is applied on the main thread in the first frame after the
/// worker is done, and only then is <see cref="OnLanguageChange"/> raised. A second request while one
/// loads replaces it: the last language asked for is the one applied.
/// </summary>
internal sealed class LocalizationController : SingleInstanceComponent<LocalizationController>
{
    private readonly Dictionary<SystemLanguageEx, LanguageInfo> languageInfos = [];
    private readonly SortedDictionary<int, SystemLanguageEx> indexLanguages = [];
    private SystemLanguageEx defaultLanguage = SystemLanguageEx.English;
    private LanguageLoad? loading;
    private SystemLanguageEx? requested;

    /// <summary>
    /// Raised on the main thread once a new language is in place. The event is the process's, not the
    /// instance's, so text components made before the controller still hear it.
    /// </summary>
    public static event Action<LanguageInfo>? OnLanguageChange;

    /// <summary>Raised when a switch starts loading, with the language being loaded.</summary>
    public event Action<LanguageInfo>? OnLanguageLoading;

    /// <summary>The language a switch is loading, or null when none is under way.</summary>
    public SystemLanguageEx? LoadingLanguage => requested;

    private static LocalizationConfig Config =>
        GameConfig.Instance?.config?.gameConfig.localization ?? throw new InvalidOperationException("the game configuration has not been read");

    /// <summary>Builds the language maps from the enabled entries in configuration order and saves every applied language.</summary>
    public void InitLanguageInfo()
    {
        languageInfos.Clear();
        indexLanguages.Clear();
        defaultLanguage = Config.defaultLanguage;
        var position = 0;
        foreach (var info in Config.languages.Where(entry => entry.languageEnable))
        {
            if (languageInfos.TryAdd(info.language, info))
            {
                indexLanguages[position++] = info.language;
            }
        }

        OnLanguageChange -= SaveLanguage;
        OnLanguageChange += SaveLanguage;
    }

    /// <summary>
    /// The start-up language: the saved one, else the desktop's, made usable; set and saved. Languages
    /// must have been read with <see cref="InitLanguageInfo"/>.
    /// </summary>
    public SystemLanguageEx ChooseStartLanguage(SystemLanguageEx deviceLanguage)
    {
        var language = StartLanguage.Choose(Config, deviceLanguage);
        SetLanguage(language);
        return language;
    }

    public SystemLanguageEx GetCanUseLanguage(SystemLanguageEx language) =>
        languageInfos.ContainsKey(language) ? language : defaultLanguage;

    /// <summary>Loads the language's table here and makes the manager hold it (no event).</summary>
    public void SetLanguage(SystemLanguageEx language) => Apply(language, LocalizationTable.Load(language));

    /// <summary>
    /// Switches to <paramref name="language"/> (made usable): nothing when it is the current language and
    /// no other is loading; otherwise its table and level content load on a worker and the switch is applied
    /// in the frame after they are ready.
    /// </summary>
    public void ChangeLanguage(SystemLanguageEx language)
    {
        language = GetCanUseLanguage(language);
        if (language == LocalizationManager.Instance.Language && requested is null)
        {
            return;
        }

        requested = language == LocalizationManager.Instance.Language ? null : language;
        if (requested is { } target && loading is null)
        {
            loading = new LanguageLoad(target);
            if (languageInfos.TryGetValue(target, out var info))
            {
                OnLanguageLoading?.Invoke(info);
            }
        }
    }

    /// <summary>Applies a finished load: when it is still the language wanted, or starts loading the one wanted now.</summary>
    protected internal override void Update() => PollLoading();

    /// <summary>One check of the switch under way; true when a language was applied.</summary>
    internal bool PollLoading()
    {
        if (loading is not { IsDone: true } done)
        {
            return false;
        }

        loading = null;
        if (requested is not { } target)
        {
            return false;
        }

        if (done.Language != target)
        {
            ChangeLanguage(target);
            return false;
        }

        requested = null;
        Apply(target, done.Table);
        if (languageInfos.TryGetValue(target, out var info))
        {
            OnLanguageChange?.Invoke(info);
        }

        return true;
    }

    /// <summary>Enabled languages by dialog position.</summary>
    public IReadOnlyDictionary<int, LanguageInfo> GetLanguageInfos() =>
        indexLanguages.ToDictionary(entry => entry.Key, entry => languageInfos[entry.Value]);

    /// <summary>The language at a dialog position, or the default language outside them.</summary>
    public SystemLanguageEx GetLanguage(int index) => indexLanguages.GetValueOrDefault(index, defaultLanguage);

    /// <summary>The configured record of a language, usable made.</summary>
    public LanguageInfo? GetLanguageInfo(SystemLanguageEx language) => languageInfos.GetValueOrDefault(GetCanUseLanguage(language));

    /// <summary>A separate manager holding the text table of <paramref name="language"/>, to show a text in a language that is not current.</summary>
    public LocalizationManager GetLocalizationManager(SystemLanguageEx language)
    {
        language = GetCanUseLanguage(language);
        var manager = new LocalizationManager();
        manager.SetLocalization(language, LocalizationTable.Load(language), languageInfos.GetValueOrDefault(language));
        return manager;
    }

    private void Apply(SystemLanguageEx language, Dictionary<string, string> table)
    {
        var info = languageInfos.GetValueOrDefault(language);
        LocalizationManager.Instance.SetLocalization(language, table, info);
        if (info is not null)
        {
            CurrentLanguage.Set(info);
        }
        else
        {
            CurrentLanguage.Value = language;
        }
    }

    private static void SaveLanguage(LanguageInfo info) => DataManager.SaveLanguage(info.language);

    /// <summary>The text table and level content of one language, read and parsed on a worker.</summary>
    private sealed class LanguageLoad
    {
        private readonly AsyncOperationTask task;

        public LanguageLoad(SystemLanguageEx language)
        {
            Language = language;
            task = new AsyncOperationTask(() =>
            {
                Table = LocalizationTable.Load(language);
                if (!LevelManager.IsLoaded(language))
                {
                    LevelManager.TryParseLevelData(language, DataManager.LoadGameLevelData(language, GameMode.Normal),
                        DataManager.LoadWordMeanData(language), DataManager.LoadWordBonusData(language));
                }
            });
        }

        public SystemLanguageEx Language { get; }

        public Dictionary<string, string> Table { get; private set; } = [];

        public bool IsDone => task.IsDone;
    }
}
