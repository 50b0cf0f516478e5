using Kestrune;
using Kestrune.Engine.Storage;
using Kestrune.Tools;
using Talvoro.ContentBuilder.Languages;
using Talvoro.ContentBuilder.Levels;

namespace Talvoro.ContentBuilder.Verification;

/// <summary>Reads packaged content back the way the game does: from the packaged resources, decrypted and parsed by its loaders.</summary>
internal static class PackagedContent
{
    /// <summary>The language's packaged levels, or null when it has no level list yet.</summary>
    /// <exception cref="InvalidDataException">the level list is damaged</exception>
    public static List<PlainLevel>? Levels(ContentLanguage language)
    {
        var text = PackagedResources.LoadText($"{FileManager.Resource.levels}/{GameMode.Normal}/{language.Name}");
        if (text is null)
        {
            return null;
        }
        LevelDataParse.ParseLevelText(SafetyUtils.Decrypt(text, SafetyUtils.SecretKey), out var clues, out var levels);
        return [.. levels.Select((words, i) => new PlainLevel(words, clues[i]))];
    }
}
