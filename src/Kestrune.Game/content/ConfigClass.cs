/*
 * Holds the game's configuration in public fields, which System.Text.Json fills only with fields
 * included, as in ContentJson.Options; a key missing from the JSON makes reading fail.
 */
using System.Text.Json.Serialization;

namespace Kestrune;

/// <summary>The packaged game configuration: coin amounts, advertising and offer rules, and the game section.</summary>
internal sealed class ConfigClass
{
    [JsonRequired] public float init_coins;
    [JsonRequired] public float hint_coins;
    [JsonRequired] public float bonus_coins;
    [JsonRequired] public float star_coins;
    [JsonRequired] public float video_reward_coins;
    [JsonRequired] public float chapter_reward_coins;
    /// <summary>
    /// The initialisers serve objects created in code; they don't excuse a missing key when
    /// reading.
    /// </summary>
    [JsonRequired] public List<int> review_level = [];
    [JsonRequired] public List<DailyRewardConfig> daily_reward = [];
    [JsonRequired] public FullAdsConfig full_ads = new();
    [JsonRequired] public BannerAdsConfig banner_ads = new();
    [JsonRequired] public List<NotificationConfig> notification = [];
    [JsonRequired] public SpecialOfferConfig special_offer = new();
    [JsonRequired] public GameConfigData gameConfig = new();
}
