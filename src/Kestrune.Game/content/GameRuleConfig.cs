/*
 * Holds the numbers that GameStrategy and LevelManager read through GameConfig.Configure.game;
 * JsonRequired makes System.Text.Json reject an object that lacks one instead of leaving it at
 * zero.
 */
using System.Text.Json.Serialization;

namespace Kestrune;

/// <summary>The tunable rules of play: chapter length, prices, item effects, challenge board, times and speed.</summary>
internal sealed class GameRuleConfig
{
    [JsonRequired] public int chapterLevelCount;
    [JsonRequired] public int initialItem;
    [JsonRequired] public int magnifierPrice;
    [JsonRequired] public int hintPrice;
    [JsonRequired] public int shufflePrice;
    [JsonRequired] public int addTimePrice;
    [JsonRequired] public int accelerateScrollPrice;
    [JsonRequired] public int decelerateScrollPrice;
    [JsonRequired] public float AccelerateScrollRate;
    [JsonRequired] public float DecelerateScrollRate;
    [JsonRequired] public float AccelerateScrollDuration;
    [JsonRequired] public int gameColumnChallenge;
    /// <summary>
    /// Also sizes the challenge word draw: 15 rows give 15 / 2 = 7, times 1.25 = 8.75, cut to 8
    /// words.
    /// </summary>
    [JsonRequired] public int gameRowChallenge;
    /// <summary>
    /// Counted from 1 while levels count from 0, so 10 opens the daily challenge once
    /// NormalUnlockLevel reaches 9.
    /// </summary>
    [JsonRequired] public int dailyChallengeEnableLevel;
    [JsonRequired] public int challengeModeEnableLevel;
    [JsonRequired] public float rewardTime;
    [JsonRequired] public float gameTimeNormal;
    [JsonRequired] public float gameTimeChallenge;
    [JsonRequired] public float gameResurrectTimeRate;
    [JsonRequired] public float scrollSpeed;
}
