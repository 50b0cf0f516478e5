using Kestrune.Scroll;
namespace Kestrune.Control;

/// <summary>The level content of the languages: words, clues, filler letters and the word lists. The level manager stands behind it.</summary>
internal interface ILevelSource
{
    /// <summary>Number of levels of a language and mode; 0 when none are loaded.</summary>
    int GetLevelCount(SystemLanguageEx language, GameMode mode);

    List<WordData> GetWordDatas(SystemLanguageEx language, GameMode mode, int level);

    string GetClue(SystemLanguageEx language, int level);

    /// <summary>The clue as shown: the saved game's clue if there is one, else the level's.</summary>
    string GetShowClue(SystemLanguageEx language, GameMode mode, int level);

    FillLetterTable GetFillLetterTable(SystemLanguageEx language);

    /// <summary>Every word that counts in challenge mode.</summary>
    IReadOnlySet<string> GetAllWord(SystemLanguageEx language);

    /// <summary>Whether <paramref name="word"/> is a bonus word of the language (long enough and in its dictionary).</summary>
    bool CheckBonus(SystemLanguageEx language, string word);
}
