using Kestrune.Localization;

namespace Kestrune.Tests.Content;

/// <summary>A complete configuration with small, recognisable values.</summary>
internal static class TestConfig
{
    public static ConfigClass Create(params SystemLanguageEx[] languages)
    {
        var config = new ConfigClass
        {
            init_coins = 200f,
            hint_coins = 25f,
            bonus_coins = 2f,
            star_coins = 1.5f,
            video_reward_coins = 30f,
            chapter_reward_coins = 50f,
            review_level = [9, 29],
            daily_reward = [new DailyRewardConfig { type = "coins", count = 20, prob = 0.5f }],
            full_ads = new FullAdsConfig { after_level = 5, time_restrict = 60, every_level = 2 },
            banner_ads = new BannerAdsConfig { after_level = 3 },
            notification = [new NotificationConfig { after_day = 1, content = "notify_1" }],
            special_offer = new SpecialOfferConfig
            {
                popup_in_launch = [new LaunchOfferConfig { days = [2, 5], timespan = [18, 22], prob = 0.25f }],
                popup_in_game = new InGameOfferConfig { coins_less_than = 40, last_x_levels = [3] },
            },
        };
        var game = config.gameConfig.game;
        game.chapterLevelCount = 20;
        game.initialItem = 3;
        game.magnifierPrice = 40;
        game.hintPrice = 25;
        game.shufflePrice = 10;
        game.addTimePrice = 15;
        game.accelerateScrollPrice = 20;
        game.decelerateScrollPrice = 20;
        game.AccelerateScrollRate = 0.5f;
        game.DecelerateScrollRate = 0.4f;
        game.AccelerateScrollDuration = 8f;
        game.gameColumnChallenge = 8;
        game.gameRowChallenge = 21;
        game.dailyChallengeEnableLevel = 6;
        game.challengeModeEnableLevel = 11;
        game.rewardTime = 5f;
        game.gameTimeNormal = 90f;
        game.gameTimeChallenge = 120f;
        game.gameResurrectTimeRate = 0.3f;
        game.scrollSpeed = 80f;
        config.gameConfig.analytics = new AnalyticsConfig { iosKey = "ios", androidKey = "android" };
        config.gameConfig.localization.defaultLanguage = languages.Length > 0 ? languages[0] : SystemLanguageEx.English;
        var index = 0;
        foreach (var language in languages)
        {
            config.gameConfig.localization.languages.Add(new LanguageInfo
            {
                languageEnable = true,
                name = language.ToString(),
                twoLetterISORegionName = language.ToString()[..2].ToUpperInvariant(),
                localName = language.ToString(),
                textHorizontalReverse = language is SystemLanguageEx.Arabic or SystemLanguageEx.Hebrew,
                language = language,
                index = index++,
                chapter = 1,
                meanEnable = language == SystemLanguageEx.English,
                challengeEnable = true,
                guideData = new GuideData { word = "CAT", position = new GuidePosition { x = 0, y = 120.5f } },
            });
        }

        config.gameConfig.theme.defaultTheme = 0;
        config.gameConfig.theme.themeInfos.Add(new ThemeInfo
        {
            themeName = "theme_sea",
            index = 0,
            color = new ThemeColor { r = 0.1f, g = 0.5f, b = 0.9f, a = 1f },
            backgroundName = "bg_sea",
            levelSpriteName = "card_sea",
            price = 0,
            unlockLevel = 0,
        });
        return config;
    }
}
