/*
 * Checks how encrypted level text, a bonus dictionary and optional meanings turn into a
 * GameLevelData, and how LevelManager then answers questions about a language. Some tests call
 * BuildLevelData, directly or through Build, and inspect the object it returns. Others go through
 * TryParseLevelData or LoadLevelData, which keep the outcome inside LevelManager, and then query
 * it by language. The loading tests first place files in the temporary resource folder, then hand
 * the loading routine to Run, which steps it to its end.
 */
using System.Collections;
using System.Text;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Storage;
using Kestrune.Manage;
using Kestrune.Scroll.Data;
using Kestrune.Tests.Data;
using Kestrune.Tools;

namespace Kestrune.Tests.Content;

public sealed class LevelManagerTests : GameStateTest
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so files that one test copies
    /// or damages here do not reach the next one.
    /// </summary>
    private readonly TemporaryResources resources = new(withFixture: true);

    // Loaded languages stay for the whole process, so the tests that store one use languages of their own:
    // Afrikaans and Basque carry the English fixture, Dutch a damaged list, Korean and Turkish small hand-made lists.
    private const SystemLanguageEx Stored = SystemLanguageEx.Afrikaans;

    public override void Dispose()
    {
        resources.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The level text is given in plain form and encrypted here, because BuildLevelData expects the
    /// Base64 cipher text of a packaged file. Each line is one level: words parted by semicolons,
    /// then three dashes and the clue, as in "TEA;CAT---A".
    /// </summary>
    private static GameLevelData Build(SystemLanguageEx language, string levelText, string[] bonus, byte[]? means = null) =>
        LevelManager.BuildLevelData(language, Encoding.UTF8.GetBytes(SafetyUtils.Encrypt(levelText, SafetyUtils.SecretKey)),
            means, ContentWriter.EncodeBonusDictionary(bonus));

    [Fact]
    public void PackagedLanguageParsesIntoLevelsCluesAndChallengeWords()
    {
        var data = LevelManager.BuildLevelData(SystemLanguageEx.English, DataManager.LoadGameLevelData(SystemLanguageEx.English, GameMode.Normal),
            DataManager.LoadWordMeanData(SystemLanguageEx.English), DataManager.LoadWordBonusData(SystemLanguageEx.English));
        Assert.Equal(130, data.levelWords.Count);
        Assert.Equal("Animals 1", data.tips[0]);
        Assert.Equal(["CAT", "DOG", "COW"], data.levelWords[0].Select(word => word.content));
        Assert.Equal([0, 1, 2], data.levelWords[0].Select(word => word.index));
        Assert.Equal(2, data.wordMeans.Count);
        // JAZZ passes CheckBonus with this same dictionary yet is absent here, so allWords is a
        // selection for challenge games and not the whole dictionary.
        Assert.Contains("TEA", data.allWords);
        Assert.DoesNotContain("JAZZ", data.allWords);
        Assert.DoesNotContain("AT", data.allWords);
        Assert.Equal(data.allWords.Count, data.allWords.Distinct().Count());
        Assert.Equal("CAT", data.allWords[0]);
    }

    [Fact]
    public void ChallengeWordsKeepLevelOrderFirstAndRespectTheLengthLimits()
    {
        // Level words come first in level order, then dictionary words in upper case. CATERPILLAR
        // and "caterpillars" are too long, "at" is too short, and "tea" and "cat" repeat level
        // words, so only EAT and TACT are added.
        var data = Build(SystemLanguageEx.English, "TEA;CAT---A\nCATERPILLAR;ACT---B\n", ["eat", "tea", "cat", "tact", "at", "caterpillars"]);
        Assert.Equal(["TEA", "CAT", "ACT", "EAT", "TACT"], data.allWords);
        // With both the configured column count and the argument at 3, rebuilding the list drops
        // TACT, which has four letters, and keeps the order of the rest.
        Config.gameConfig.game.gameColumnChallenge = 3;
        data.UpdateAllWord(SystemLanguageEx.English, 3);
        Assert.Equal(["TEA", "CAT", "ACT", "EAT"], data.allWords);
    }

    [Fact]
    public void KoreanChallengeWordsMayHaveTwoLetters()
    {
        // The one-letter word is dropped and the repeated one is taken once. Two letters are
        // enough here, while the English "at" is refused, so the lower limit depends on the
        // language.
        var data = Build(SystemLanguageEx.Korean, "사과;사자---A\n", ["사과", "과자", "사"]);
        Assert.Equal(["사과", "사자", "과자"], data.allWords);
    }

    [Fact]
    public void TurkishDictionaryWordsUpperCaseWithTheDottedCapitalI()
    {
        var data = Build(SystemLanguageEx.Turkish, "KEDİ;İNEK---A\n", ["kedi", "inek", "iki", "ılık"]);
        Assert.Contains("İKİ", data.allWords);
        Assert.DoesNotContain("IKI", data.allWords);
        Assert.DoesNotContain("ILIK", data.allWords);
    }

    [Fact]
    public void RandomChallengeWordsAreDistinctAndNumberedInOrder()
    {
        var data = Build(SystemLanguageEx.English, "TEA;CAT;ACT---A\n", ["eat", "ate"]);
        var words = data.GetRandomWords(12);
        // Three level words and two dictionary words make five candidates, so asking for 12 gives
        // all five without repeats, while asking for 2 gives exactly two.
        Assert.Equal(5, words.Count);
        Assert.Equal(5, words.Select(word => word.content).Distinct().Count());
        Assert.Equal([0, 1, 2, 3, 4], words.Select(word => word.index));
        Assert.Equal(2, data.GetRandomWords(2).Count);
    }

    [Fact]
    public void LoadingRoutineParsesOnAWorkerAndServesTheLanguage()
    {
        CopyEnglishFixtureTo(SystemLanguageEx.Basque);
        // At least one counted frame shows that the routine yielded while the worker parsed. The
        // second call below must end on its first step, with 0 frames, because the language is
        // already loaded.
        Assert.True(Run(LevelManager.LoadLevelData(SystemLanguageEx.Basque, async: true)) >= 1);
        Assert.True(LevelManager.IsLoaded(SystemLanguageEx.Basque));
        Assert.Equal(0, Run(LevelManager.LoadLevelData(SystemLanguageEx.Basque, async: true)));
        Assert.Equal(12, LevelManager.GetWordDatas(SystemLanguageEx.Basque, GameMode.Challenge, 0).Count);
        Assert.Equal(["CAT", "DOG", "COW"], LevelManager.GetWordDatas(SystemLanguageEx.Basque, GameMode.DailyChallenge, 0).Select(word => word.content));
        Assert.Equal("Animals 2", LevelManager.GetClue(SystemLanguageEx.Basque, 1));
        // The table has as many letters as the loaded data but is another list object, so a caller
        // that changes the table does not change the list held for the language.
        Assert.Equal(LevelManager.GetFillLetterTable(SystemLanguageEx.Basque).Count, LevelManager.GetGameLevelData(SystemLanguageEx.Basque)!.fillLetters.Count);
        Assert.NotSame(LevelManager.GetFillLetterTable(SystemLanguageEx.Basque), LevelManager.GetGameLevelData(SystemLanguageEx.Basque)!.fillLetters);
    }

    [Fact]
    public void DamagedLevelListOfOneLanguageIsReportedAndLeavesTheOthersPlayable()
    {
        // Only the level list is broken; the dictionary is valid. CheckBonus must still refuse
        // KAT, which shows that a failed load does not leave a half-loaded language behind.
        ContentWriter.WriteFile(resources.Root, "Kestrune/Levels/Normal/Dutch.txt", Encoding.UTF8.GetBytes("this is not base64 !!"));
        ContentWriter.WriteFile(resources.Root, "Kestrune/Dict/Dutch.txt", ContentWriter.EncodeBonusDictionary(["kat"]));
        Run(LevelManager.LoadLevelData(SystemLanguageEx.Dutch, async: true));
        Assert.False(LevelManager.IsLoaded(SystemLanguageEx.Dutch));
        Assert.Contains("Dutch", LevelManager.GetLoadError(SystemLanguageEx.Dutch));
        Assert.Contains("decrypted", LevelManager.GetLoadError(SystemLanguageEx.Dutch));
        Assert.False(LevelManager.CheckBonus(SystemLanguageEx.Dutch, "KAT"));

        CopyEnglishFixtureTo(Stored);
        Run(LevelManager.LoadLevelData(Stored, async: false));
        Assert.True(LevelManager.IsLoaded(Stored));
    }

    [Fact]
    public void MissingDictionaryOrALineWithoutClueFailsWithAClearMessage()
    {
        // A null dictionary is an error that names the expected resource path, whereas null
        // meanings are accepted, as the other tests here pass them without failing.
        var missing = Assert.Throws<InvalidDataException>(() =>
            LevelManager.BuildLevelData(SystemLanguageEx.French, Encoding.UTF8.GetBytes(SafetyUtils.Encrypt("A;B---C", SafetyUtils.SecretKey)), null, null));
        Assert.Contains("Kestrune/Dict/French", missing.Message);
        var noClue = Assert.Throws<InvalidDataException>(() => Build(SystemLanguageEx.French, "A;B---C\nD;E\n", []));
        Assert.Contains("line 2", noClue.Message);
    }

    [Theory]
    [InlineData(Stored, "TEA", true)]
    [InlineData(Stored, "tea", true)]
    [InlineData(Stored, "AT", false)]
    [InlineData(Stored, "JAZZ", true)]
    [InlineData(Stored, "ZZZ", false)]
    [InlineData(SystemLanguageEx.Korean, "사과", true)]
    [InlineData(SystemLanguageEx.Korean, "사", false)]
    [InlineData(SystemLanguageEx.Turkish, "İKİ", true)]
    [InlineData(SystemLanguageEx.Arabic, "TEA", false)]
    public void BonusCheckLowersCaseInTheLanguageAndRespectsTheShortestWord(SystemLanguageEx language, string word, bool expected)
    {
        // Three languages are stored before each case, and Arabic is not among them, so even TEA
        // is refused there. The single Korean letter is in its dictionary but still fails for its
        // length, and İKİ has to be lowered to "iki", the form the dictionary holds.
        LevelManager.TryParseLevelData(Stored, DataManager.LoadGameLevelData(SystemLanguageEx.English, GameMode.Normal), null,
            DataManager.LoadWordBonusData(SystemLanguageEx.English));
        LevelManager.TryParseLevelData(SystemLanguageEx.Korean, Encoding.UTF8.GetBytes(SafetyUtils.Encrypt("사과;사자---A", SafetyUtils.SecretKey)), null,
            ContentWriter.EncodeBonusDictionary(["사과", "사"]));
        LevelManager.TryParseLevelData(SystemLanguageEx.Turkish, Encoding.UTF8.GetBytes(SafetyUtils.Encrypt("KEDİ---A", SafetyUtils.SecretKey)), null,
            ContentWriter.EncodeBonusDictionary(["iki"]));
        Assert.Equal(expected, LevelManager.CheckBonus(language, word));
    }

    [Fact]
    public void ShownClueIsTheSavedGamesOwnWhenItIsThatLevel()
    {
        LevelManager.TryParseLevelData(Stored, DataManager.LoadGameLevelData(SystemLanguageEx.English, GameMode.Normal), null,
            DataManager.LoadWordBonusData(SystemLanguageEx.English));
        // The saved clue wins only when the asked level is the saved one and the clue is not
        // empty. Level 1 therefore shows its own clue, and after the clue is cleared level 0 falls
        // back to "Animals 1".
        var saved = Core.CoreFixture.Build(["CAT"], ["CAT"]);
        saved.gameClue = "Saved clue";
        Assert.Equal("Saved clue", LevelManager.GetShowClue(Stored, 0, saved));
        Assert.Equal("Animals 2", LevelManager.GetShowClue(Stored, 1, saved));
        saved.gameClue = "";
        Assert.Equal("Animals 1", LevelManager.GetShowClue(Stored, 0, saved));
        Assert.Equal("Animals 1", LevelManager.GetShowClue(Stored, GameMode.Normal, 0));
    }

    private void CopyEnglishFixtureTo(SystemLanguageEx language)
    {
        foreach (var folder in new[] { "Kestrune/Levels/Normal", "Kestrune/Dict", "Kestrune/Mean" })
        {
            // The wildcard keeps whatever extension each folder uses, so English.txt becomes
            // Basque.txt beside it, and a .json file keeps its .json ending.
            foreach (var file in Directory.GetFiles(Path.Combine(resources.Root, folder), "English.*"))
            {
                File.Copy(file, Path.Combine(Path.GetDirectoryName(file)!, language + Path.GetExtension(file)), overwrite: true);
            }
        }
    }

    /// <summary>Drives a loading routine the way the frame loop does; returns the frames it waited.</summary>
    private static int Run(IEnumerator routine)
    {
        // Counts each poll of a wait and each yield. A routine that ends on its first MoveNext
        // therefore returns 0, and one that yields once without waiting returns 1.
        var frames = 0;
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (routine.MoveNext())
        {
            if (routine.Current is WaitWhile wait)
            {
                // The worker needs real time, so the wait is polled with short sleeps; the Time
                // object is not advanced. The 20-second deadline turns a worker that hangs into a
                // failed assertion instead of a test run that does not end.
                var time = new Time();
                while (!wait.Done(time))
                {
                    Assert.True(DateTime.UtcNow < deadline, "the loading routine never ended");
                    Thread.Sleep(1);
                    frames++;
                }
            }

            frames++;
        }

        return frames;
    }
}
