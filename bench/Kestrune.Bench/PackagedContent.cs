using Kestrune.Engine.Storage;
using Kestrune.Manage;
using Kestrune.Scroll.Data;
using Kestrune.Tools;

namespace Kestrune.Bench;

/// <summary>One language's packaged content, read from a resources folder the way the game reads it.</summary>
internal static class PackagedContent
{
    /// <summary>The raw level list, meanings and bonus dictionary (null where absent); loads the configuration too.</summary>
    public static (byte[]? words, byte[]? means, byte[]? bonus) Read(string resources, SystemLanguageEx language)
    {
        PackagedResources.Root = resources;
        ContentSettings.Current = ContentSettings.FromResources();
        new GameConfig().Init();
        return (DataManager.LoadGameLevelData(language, GameMode.Normal), DataManager.LoadWordMeanData(language),
            DataManager.LoadWordBonusData(language));
    }

    /// <summary>The parsed content of one language, or null when its level list or dictionary is missing.</summary>
    public static GameLevelData? Load(string resources, SystemLanguageEx language)
    {
        var (words, means, bonus) = Read(resources, language);
        return words is null || bonus is null ? null : LevelManager.BuildLevelData(language, words, means, bonus);
    }
}
