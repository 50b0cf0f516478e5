using Kestrune.Strategy;

namespace Kestrune;

/// <summary>
/// What the house cards (the banner and the interstitial of this build) promote: the game's own features,
/// today's daily challenge, the next theme to unlock and challenge mode, taking turns.
/// </summary>
internal sealed record HousePromotion(IconKind Icon, string TitleKey, string Title, string Message)
{
    private static int turn;

    /// <summary>The promotion whose turn it is; each call moves the turn on.</summary>
    public static HousePromotion Next()
    {
        var all = Available();
        return all[turn++ % all.Count];
    }

    /// <summary>Every promotion that fits the player's progress now.</summary>
    public static List<HousePromotion> Available()
    {
        var list = new List<HousePromotion>(3);
        if (GameConfig.Instance?.config?.gameConfig is { } config)
        {
            list.Add(GameStrategy.CheckDailyChallengeEnable()
                ? new HousePromotion(IconKind.Star, "Daily Challenge", Texts.Get("Daily Challenge", "Daily Challenge"),
                    Texts.Get("Promo_Daily", "Today's daily challenge is waiting for you!"))
                : new HousePromotion(IconKind.Star, "Daily Challenge", Texts.Get("Daily Challenge", "Daily Challenge"),
                    Texts.Format("Promo_DailyLocked", "A new daily challenge every day from level {0}!", config.game.dailyChallengeEnableLevel)));

            int unlock = GameData.NormalUnlockLevel;
            var nextTheme = config.theme.themeInfos.Where(theme => theme.unlockLevel > unlock).MinBy(theme => theme.unlockLevel);
            if (nextTheme is not null)
            {
                var name = Texts.Get(nextTheme.themeName, nextTheme.themeName);
                list.Add(new HousePromotion(IconKind.Gift, nextTheme.themeName, name,
                    Texts.Format("Promo_Theme", "The {0} theme unlocks at level {1}!", name, nextTheme.unlockLevel)));
            }
        }

        list.Add(new HousePromotion(IconKind.Medal, "Challenge Mode", Texts.Get("Challenge Mode", "Challenge Mode"),
            Texts.Get("Promo_Challenge", "Challenge mode: how many words can you find against the clock?")));
        return list;
    }
}
