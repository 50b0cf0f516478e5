using Kestrune.Engine.Rendering;
using Kestrune.Scroll.Data;

namespace Kestrune;

/// <summary>
/// The themes: the configured ones by index, the player's saved theme state, the theme shown now (during a
/// preview the previewed one), unlocking by the normal unlock level and by coins, and the pictures that follow
/// the theme (theme-screen buttons and the current theme's chapter-card set). Every change of the shown theme
/// raises <see cref="OnThemeChange"/>; every change of the saved state raises <see cref="OnUserThemeDataChange"/>,
/// on which the state is saved.
/// </summary>
internal sealed class ThemeController : SingleInstanceComponent<ThemeController>
{
    private readonly Dictionary<int, ThemeInfo> themes = new();
    private readonly Dictionary<string, Lazy<Sprite>> pictures = new();
    private readonly Dictionary<int, List<Lazy<Sprite>>> pictureSets = new();
    private readonly List<Lazy<Sprite>> buttons = [];
    private List<Lazy<Sprite>> currentSet = [];
    private ThemeInfo? previewCache;
    private GameData? profile;

    /// <summary>The theme shown now; during a preview, the previewed one.</summary>
    public ThemeInfo CurrentTheme { get; private set; } = new();

    public UserThemeData UserThemeData { get; private set; } = new();

    /// <summary>Theme-screen button pictures, indexed by theme index (each drawn when first asked for).</summary>
    public int ButtonBackgroundCount => buttons.Count;

    /// <summary>How many chapter-card pictures the theme shown now has; chapters run through them.</summary>
    public int LevelSpriteCount => currentSet.Count;

    /// <summary>Whose coins buy themes: the player's store of the game; the profile when none is given.</summary>
    public Kestrune.Control.IPlayerStore? Wallet { get; set; }

    /// <summary>The configured themes in configuration order, a duplicate index left out.</summary>
    public IReadOnlyCollection<ThemeInfo> Themes => themes.Values;

    public event Action<ThemeInfo>? OnThemeChange;

    public event Action<UserThemeData>? OnUserThemeDataChange;

    /// <summary>
    /// Builds the theme map, loads the saved state (a new player owns the default theme and shows it) and follows
    /// the profile's unlock level from now on. A saved theme that is no longer configured gives way to the default.
    /// </summary>
    /// <exception cref="InvalidDataException">no theme is configured, or the default theme is not among them</exception>
    public void Initialize(ThemeConfig config)
    {
        ComfortSettings.Changed -= RecolourForComfort;
        ComfortSettings.Changed += RecolourForComfort;
        themes.Clear();
        foreach (var info in config.themeInfos)
        {
            themes.TryAdd(info.index, info);
        }
        if (!themes.TryGetValue(config.defaultTheme, out var defaultTheme))
        {
            throw new InvalidDataException($"the configuration's default theme {config.defaultTheme} is not one of its themes");
        }

        UserThemeData = DataManager.LoadUserThemeData(new UserThemeData(config.defaultTheme));
        // The default theme is always owned, whatever an older or damaged record says.
        UserThemeData.unlockThemes.Add(config.defaultTheme);
        if (!themes.ContainsKey(UserThemeData.currentTheme))
        {
            UserThemeData.currentTheme = config.defaultTheme;
        }
        Show(themes[UserThemeData.currentTheme]);

        OnUserThemeDataChange -= DataManager.SaveUserThemeData;
        OnUserThemeDataChange += DataManager.SaveUserThemeData;
        FollowProfile(GameData.Instance);
        FlurryAnalyticsManager.LogThemeUsed(CurrentTheme.index);
    }

    /// <summary>
    /// Takes the pictures: the theme-screen buttons by theme index and, per theme index, its chapter-card set
    /// (the first picture is named by the theme's <see cref="ThemeInfo.levelSpriteName"/>). A duplicate name keeps
    /// the first. Each picture is drawn only when it is first asked for, so themes not looked at cost nothing.
    /// </summary>
    public void SetPictures(IEnumerable<Func<Sprite>> buttonPictures, IReadOnlyDictionary<int, IReadOnlyList<(string Name, Func<Sprite> Draw)>> cardSets)
    {
        buttons.Clear();
        buttons.AddRange(buttonPictures.Select(draw => new Lazy<Sprite>(draw)));
        pictures.Clear();
        pictureSets.Clear();
        foreach (var (index, set) in cardSets)
        {
            var lazy = set.Select(p => (p.Name, Picture: new Lazy<Sprite>(p.Draw))).ToList();
            pictureSets[index] = lazy.Select(p => p.Picture).ToList();
            foreach (var (name, picture) in lazy)
            {
                pictures.TryAdd(name, picture);
            }
        }
        currentSet = pictureSets.GetValueOrDefault(CurrentTheme.index) ?? [];
    }

    /// <summary>Takes pictures already drawn.</summary>
    public void SetPictures(IEnumerable<Sprite> buttonPictures, IReadOnlyDictionary<int, IReadOnlyList<NamedPicture>> cardSets) =>
        SetPictures(buttonPictures.Select(p => (Func<Sprite>)(() => p)),
            cardSets.ToDictionary(pair => pair.Key, pair => (IReadOnlyList<(string, Func<Sprite>)>)pair.Value.Select(p => (p.Name, (Func<Sprite>)(() => p.Sprite))).ToList()));

    /// <summary>Applies <paramref name="info"/> and saves it as the current theme.</summary>
    public void ChangeTheme(ThemeInfo info) => ChangeTheme(info, isPreview: false);

    /// <summary>Shows <paramref name="info"/> for a while without keeping it; <see cref="StopPreview"/> brings the theme back.</summary>
    public void StartPreview(ThemeInfo info)
    {
        if (info.index == CurrentTheme.index)
        {
            return;
        }
        previewCache ??= CurrentTheme;
        ChangeTheme(info, isPreview: true);
    }

    /// <summary>Shows the theme a preview replaced again, without saving anything.</summary>
    public void StopPreview()
    {
        if (previewCache is { } cached)
        {
            previewCache = null;
            ChangeTheme(cached, isPreview: true);
        }
    }

    /// <summary>Adds the theme to the owned ones; false when it was owned already.</summary>
    public bool UnlockTheme(ThemeInfo info)
    {
        if (!UserThemeData.unlockThemes.Add(info.index))
        {
            return false;
        }
        OnUserThemeDataChange?.Invoke(UserThemeData);
        FlurryAnalyticsManager.LogThemeUnlocked(info.index);
        return true;
    }

    /// <summary>
    /// Buys a locked theme with coins: with enough coins they are spent, the preview ends and the theme is
    /// owned, applied and saved as current (true); with too few nothing changes (false: the caller opens the shop).
    /// </summary>
    public bool TryBuyTheme(ThemeInfo info)
    {
        float balance = Wallet?.CoinBalance ?? (profile ?? GameData.Current).CoinBalance;
        if (balance < info.price)
        {
            return false;
        }
        if (Wallet != null)
        {
            Wallet.SpendCoin(info.price);
        }
        else
        {
            (profile ?? GameData.Current).SpendCoin(info.price);
        }
        StopPreview();
        UnlockTheme(info);
        ChangeTheme(info);
        return true;
    }

    public bool IsThemeUnlock(int index) => UserThemeData.unlockThemes.Contains(index);

    public bool TryGetThemeInfo(int index, out ThemeInfo info) => themes.TryGetValue(index, out info!);

    public bool TryGetButtonBackground(int index, out Sprite picture)
    {
        picture = null!;
        if (index < 0 || index >= buttons.Count)
        {
            return false;
        }
        picture = buttons[index].Value;
        return true;
    }

    public bool TryGetLevelSprite(string name, out Sprite picture)
    {
        picture = pictures.TryGetValue(name, out var lazy) ? lazy.Value : null!;
        return lazy != null;
    }

    /// <summary>The chapter card of chapter <paramref name="index"/>: the pictures run back and forth (0, 1, 2, 1, 0, 1, ...).</summary>
    public bool TryGetLevelSprite(int index, out Sprite picture)
    {
        var i = ChapterPictureIndex(index, currentSet.Count);
        picture = i >= 0 ? currentSet[i].Value : null!;
        return i >= 0;
    }

    /// <summary>
    /// Which of <paramref name="count"/> pictures chapter <paramref name="chapter"/> shows, or -1 for none. The
    /// pictures run forth and back with period 2n - 2; one picture serves every chapter (a period of 0 would
    /// make the reflection negative and leave every chapter after the first without a picture).
    /// </summary>
    internal static int ChapterPictureIndex(int chapter, int count)
    {
        if (count <= 0 || chapter < 0)
        {
            return -1;
        }
        if (count == 1)
        {
            return 0;
        }
        var period = 2 * count - 2;
        var i = chapter % period;
        return i >= count ? period - i : i;
    }

    /// <summary>Unlocks, applies and saves as current every theme whose unlock level the normal unlock level has reached.</summary>
    public void OnLevelUnlock()
    {
        // Only the live controller answers; a replaced one stays quiet.
        if (!ReferenceEquals(Instance, this))
        {
            return;
        }
        var level = GameData.NormalUnlockLevel;
        foreach (var info in themes.Values)
        {
            if (info.unlockLevel <= level && UnlockTheme(info))
            {
                ChangeTheme(info);
            }
        }
    }

    private void ChangeTheme(ThemeInfo theme, bool isPreview)
    {
        if (theme.index == CurrentTheme.index)
        {
            return;
        }
        Show(theme);
        if (!isPreview)
        {
            UserThemeData.currentTheme = theme.index;
            OnUserThemeDataChange?.Invoke(UserThemeData);
        }
    }

    private void Show(ThemeInfo theme)
    {
        CurrentTheme = theme;
        ThemePalette.Current = AccessiblePalettes.Apply(ThemePalettes.Create(theme), ComfortSettings.Colours);
        currentSet = pictureSets.GetValueOrDefault(theme.index) ?? [];
        OnThemeChange?.Invoke(theme);
    }

    /// <summary>Follows the unlock level of whichever profile object raises it (the store and the screens may hold different ones).</summary>
    private void FollowProfile(GameData? data)
    {
        GameData.OnAnyUnlockLevelChange -= OnLevelUnlock;
        profile = data;
        if (data != null)
        {
            GameData.OnAnyUnlockLevelChange += OnLevelUnlock;
        }
    }

    /// <summary>Lays the accessible colours chosen now over the theme shown; nothing when they did not change.</summary>
    private void RecolourForComfort()
    {
        if (CurrentTheme == null)
        {
            return;
        }
        var palette = AccessiblePalettes.Apply(ThemePalettes.Create(CurrentTheme), ComfortSettings.Colours);
        if (palette != ThemePalette.Current)
        {
            ThemePalette.Current = palette;
        }
    }

    protected internal override void OnDestroy()
    {
        ComfortSettings.Changed -= RecolourForComfort;
        FollowProfile(null);
        base.OnDestroy();
    }
}
