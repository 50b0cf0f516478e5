namespace Kestrune;

/// <summary>
/// A screen or page a tester can open straight away (<c>--open NAME</c>): the screen to present and, for a page,
/// the page to open over it once the screen shows, what to set up first (a sample result for a panel) and how
/// long the screen takes to settle when that is longer than its fade (a reveal).
/// Pages of the game in play open over a running level.
/// </summary>
internal sealed record OpenTarget(string Name, SceneType Screen, string? Page = null, Action? Prepare = null, float? Settle = null)
{
    /// <summary>Every name <c>--open</c> knows, screens first.</summary>
    public static readonly IReadOnlyList<OpenTarget> All =
    [
        new("home", SceneType.Home),
        new("pre-play", SceneType.PrePlay),
        new("play", SceneType.GamePlay),
        new("completion", SceneType.GameComplete),
        new("chapters", SceneType.ChapterSelect),
        new("chapters-scroll", SceneType.ChapterSelect, Prepare: ChapterListSweep.Begin, Settle: ChapterScreen.SettleSeconds + 2 * ChapterListSweep.SweepSeconds),
        new("complete-win", SceneType.GameComplete, Prepare: () => CompleteScreen.ShowSample(RevealKind.NewLevel), Settle: CompleteScreen.RevealSeconds),
        new("complete-fail", SceneType.GameComplete, Prepare: () => CompleteScreen.ShowSample(RevealKind.Fail), Settle: CompleteScreen.RevealSeconds),
        new("complete-challenge", SceneType.GameComplete, Prepare: () => CompleteScreen.ShowSample(RevealKind.Challenge), Settle: CompleteScreen.RevealSeconds),
        new("complete-celebration", SceneType.GameComplete, Prepare: () => CompleteScreen.ShowSample(RevealKind.NewLevel, celebrateOn: true)),
        new("calendar", SceneType.Calendar),
        new("themes", SceneType.Theme),
        new("theme-preview", SceneType.Theme, Prepare: ThemeScreen.PreviewFirstLockedOnAppear, Settle: 2f),
        new(PageNames.Settings, SceneType.Home, PageNames.Settings),
        new(PageNames.SettingsPanel, SceneType.Home, PageNames.SettingsPanel),
        new(PageNames.Shop, SceneType.Home, PageNames.Shop),
        new(PageNames.Language, SceneType.Home, PageNames.Language),
        new(PageNames.MainDictionary, SceneType.Home, PageNames.MainDictionary),
        new(PageNames.DailyReward, SceneType.Home, PageNames.DailyReward),
        new(PageNames.OnSale, SceneType.Home, PageNames.OnSale),
        new(PageNames.Rate, SceneType.Home, PageNames.Rate),
        new(PageNames.Statistics, SceneType.Home, PageNames.Statistics),
        new(PageNames.Shortcuts, SceneType.Home, PageNames.Shortcuts),
        new(VideoBreakPage.PageName, SceneType.Home, VideoBreakPage.PageName),
        new(InterstitialPage.PageName, SceneType.Home, InterstitialPage.PageName),
        new(HouseBanner.PageName, SceneType.Home, HouseBanner.PageName),
        new(PageNames.RewardVideo, SceneType.Home, PageNames.RewardVideo),
        new(PageNames.Pause, SceneType.GamePlay, PageNames.Pause),
        new(PageNames.BonusWords, SceneType.GamePlay, PageNames.BonusWords),
        new(PageNames.SimpleDictionary, SceneType.GamePlay, PageNames.SimpleDictionary),
        new(PageNames.AskMeaning, SceneType.GamePlay, PageNames.AskMeaning),
        new("free-coins", SceneType.Home, PageNames.RewardVideo),
        new("meaning", SceneType.GamePlay, PageNames.SimpleDictionary),
        new("bonus-list", SceneType.GamePlay, PageNames.BonusWords),
        new("level-dictionary", SceneType.GamePlay, PageNames.MainDictionary),
    ];

    public static OpenTarget? Find(string name) => All.FirstOrDefault(t => string.Equals(t.Name, name, StringComparison.OrdinalIgnoreCase));

    public static string Names => string.Join(", ", All.Select(t => t.Name));

    /// <summary>Whether the screen is reached through pre-play and a level being played.</summary>
    public bool NeedsGame => Screen == SceneType.GamePlay;
}
