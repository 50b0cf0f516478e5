using Kestrune.Manage;
using Kestrune.Scroll;
using Kestrune.Scroll.Core;

namespace Kestrune.Control;

/// <summary>
/// The packaged level content as the level manager serves it, for the languages it has loaded. The clue of a
/// resumed game comes from the saved game the caller keeps.
/// </summary>
internal sealed class LevelManagerSource(Func<SystemLanguageEx, GameMode, GameCore?> savedGame) : ILevelSource
{
    public int GetLevelCount(SystemLanguageEx language, GameMode mode) =>
        LevelManager.GetGameLevelData(language)?.levelWords.Count ?? 0;

    public List<WordData> GetWordDatas(SystemLanguageEx language, GameMode mode, int level) => LevelManager.GetWordDatas(language, mode, level);

    public string GetClue(SystemLanguageEx language, int level) => LevelManager.GetClue(language, level);

    public string GetShowClue(SystemLanguageEx language, GameMode mode, int level) =>
        LevelManager.GetShowClue(language, level, savedGame(language, mode));

    public FillLetterTable GetFillLetterTable(SystemLanguageEx language) => LevelManager.GetFillLetterTable(language);

    public IReadOnlySet<string> GetAllWord(SystemLanguageEx language) => LevelManager.GetAllWord(language);

    public bool CheckBonus(SystemLanguageEx language, string word) => LevelManager.CheckBonus(language, word);
}
