/*
 * Keys that join a pop-up page's registration to its opening: ShellRegistrations stores a factory
 * under each constant, and a PageRequest carries the same text. ShellRegistry compares them by
 * ordinal, so case matters there, though OpenTarget.Find ignores it.
 */
namespace Kestrune;

/// <summary>The names pop-up pages are registered and opened by (also the <c>--open</c> names of the pages).</summary>
internal static class PageNames
{
    public const string Settings = "settings";
    public const string SettingsPanel = "settings-panel";
    public const string Pause = "pause";
    public const string AskMeaning = "ask-meaning";
    public const string Shop = "shop";
    public const string Language = "language";
    public const string SimpleDictionary = "simple-dictionary";
    public const string MainDictionary = "dictionary";
    public const string BonusWords = "bonus-words";
    public const string DailyReward = "daily-reward";
    public const string OnSale = "on-sale";
    public const string Rate = "rate";
    /// <summary>
    /// ShellPlayScreens looks this key up in the registry before it reports a rewarded video as
    /// ready.
    /// </summary>
    public const string RewardVideo = "reward-video";
    public const string Statistics = "statistics";
    public const string Shortcuts = "shortcuts";

    /// <summary>
    /// Adding a name here registers nothing; settings-panel, statistics and shortcuts are
    /// registered and openable without being listed.
    /// </summary>
    public static readonly string[] All =
        [Settings, Pause, AskMeaning, Shop, Language, SimpleDictionary, MainDictionary, BonusWords, DailyReward, OnSale, Rate, RewardVideo];
}
