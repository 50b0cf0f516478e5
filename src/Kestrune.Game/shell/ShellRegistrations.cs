namespace Kestrune;

/// <summary>
/// Every screen and pop-up page of the game, in one place. A screen or page that is built replaces its
/// placeholder line here with its own factory (one line each; keep the comment line above each entry so
/// neighbouring changes merge cleanly).
/// </summary>
internal static class ShellRegistrations
{
    public static void Register(ShellRegistry r)
    {
        // Home screen
        r.Screen(SceneType.Home, HomeViewController.Build);

        // Pre-play screen
        r.Screen(SceneType.PrePlay, PrePlayViewController.Build);

        // Play screen
        r.Screen(SceneType.GamePlay, PlayScreen.Build);

        // Completion screen
        r.Screen(SceneType.GameComplete, CompleteScreen.Create);

        // Chapter selection
        r.Screen(SceneType.ChapterSelect, ChapterScreen.Create);

        // Daily challenge calendar
        r.Screen(SceneType.Calendar, CalendarViewController.Build);

        // Themes
        r.Screen(SceneType.Theme, ThemeScreen.Create);

        // Pause page
        r.Page(PageNames.Pause, PauseViewController.Build);

        // Settings page
        r.Page(PageNames.Settings, SettingsViewController.Build);

        // Older settings panel with switch buttons
        r.Page(PageNames.SettingsPanel, SettingView.Build);

        // Ask-meaning page
        r.Page(PageNames.AskMeaning, AskMeanViewController.Build);

        // Coin shop
        r.Page(PageNames.Shop, IAPViewController.Build);

        // Language dialog
        r.Page(PageNames.Language, LanguageDilogController.Build);

        // Quick dictionary of a word
        r.Page(PageNames.SimpleDictionary, SimpleDictionaryViewController.Build);

        // Main dictionary
        r.Page(PageNames.MainDictionary, DictionaryViewController.Build);

        // Bonus words found
        r.Page(PageNames.BonusWords, BonusDictionaryViewController.Build);

        // A bonus word's meaning, over the list
        r.Page(BonusDictionaryDetailViewController.PageName, BonusDictionaryDetailViewController.Build);

        // Daily reward
        r.Page(PageNames.DailyReward, DailyRewardViewController.Build);

        // Sale offer
        r.Page(PageNames.OnSale, OnSaleViewController.Build);

        // Rating
        r.Page(PageNames.Rate, RateView.Build);

        // Statistics and streaks
        r.Page(PageNames.Statistics, StatisticsPage.Build);

        // Keyboard shortcuts help
        r.Page(PageNames.Shortcuts, ShortcutsPage.Build);

        // Advertising previews: the video break, the interstitial and the banner, shown at once
        r.Page(VideoBreakPage.PageName, AdPreviewPages.VideoBreak);
        r.Page(InterstitialPage.PageName, AdPreviewPages.Interstitial);
        r.Page(HouseBanner.PageName, AdPreviewPages.Banner);

        // Rewarded video offer
        r.Page(PageNames.RewardVideo, RewardVideoFreeCoinView.Build);

        // Storage notices: progress cannot be saved right now, or is saved again
        r.Page(StorageNoticePage.PageName, StorageNoticePage.Build);
    }
}
