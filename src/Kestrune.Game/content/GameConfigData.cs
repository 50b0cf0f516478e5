using System.Text.Json.Serialization;

namespace Kestrune;

/// <summary>The <c>gameConfig</c> section: analytics keys, game rules, languages and themes.</summary>
internal sealed class GameConfigData
{
    [JsonRequired] public AnalyticsConfig analytics = new();
    [JsonRequired] public GameRuleConfig game = new();
    [JsonRequired] public LocalizationConfig localization = new();
    [JsonRequired] public ThemeConfig theme = new();
}
