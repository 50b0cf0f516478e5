using System.Text.Json;
using Kestrune.Localization;
using Kestrune.Manage;
using Kestrune.Scroll.Data;
using Kestrune.Tools;

namespace Kestrune;

/// <summary>
/// The part-of-speech dictionary of the current language, the per-word bonus tables of the zipped
/// resources and the bonus words the player has discovered. Both tables are parsed on their own threads,
/// each under its own lock, which readers take too, so nobody sees a half-built table.
/// </summary>
internal sealed class WordDictionary : SingleInstanceComponent<WordDictionary>
{
    private const string NormalBonusPath = "Data/en_eword";
    private const string DailyBonusPath = "Data/daily_bonus";

    public List<string> playerDiscoveredBonusWord = [];
    public Dictionary<string, List<string>> AllLevelBonusWord = [];
    public Dictionary<string, PartOfSpeechMeanings> AllWordDictionary = [];
    public readonly object lockInitBonusWord = new();
    public string bonusWordString = string.Empty;
    public readonly object lockedInitDictionary = new();
    public string jsonString = string.Empty;
    private WordMeanings? sharedMeanings;

    /// <summary>Becomes the single instance, starts the dictionary thread on the current language's meanings and loads the bonus table of the mode.</summary>
    public WordDictionary()
    {
        StartDictionaryThread(CurrentLanguage.Value);
        LoadBonusTable(GameData.mode);
        GameData.OnModeChange += OnLanguageChanged;
    }

    private static GameData gameData => GameData.Current;

    /// <summary>The threads last started, for callers that must wait for them.</summary>
    internal Thread? DictionaryThread { get; private set; }

    internal Thread? BonusThread { get; private set; }

    protected internal override void OnDestroy()
    {
        GameData.OnModeChange -= OnLanguageChanged;
        base.OnDestroy();
    }

    /// <summary>Handler of a language or mode change: the bonus table of the mode, and the new language's dictionary.</summary>
    public void OnLanguageChanged(LanguageInfo? info)
    {
        LoadBonusTable(GameData.mode);
        StartDictionaryThread(info?.language ?? CurrentLanguage.Value);
    }

    /// <summary>
    /// The meanings of <paramref name="word"/> (lower case), read under the dictionary lock: from the level
    /// content's meanings when they are shared (the word's first entry, kept once asked for), else from the
    /// table parsed here.
    /// </summary>
    public bool TryGetMeanings(string word, out PartOfSpeechMeanings? meanings)
    {
        lock (lockedInitDictionary)
        {
            if (AllWordDictionary.TryGetValue(word, out meanings))
            {
                return true;
            }

            if (sharedMeanings?.EntriesOf(word).FirstOrDefault() is not { } entry)
            {
                return false;
            }

            meanings = new PartOfSpeechMeanings([.. entry.PartOfSpeechMeanings]);
            AllWordDictionary[word] = meanings;
            return true;
        }
    }

    public void FetchLastRecordBonusWord() => playerDiscoveredBonusWord = GameData.stringToList(gameData.BonusDictionaryWordString);

    public bool isNewMatchWord(string word) => !playerDiscoveredBonusWord.Contains(word);

    public void AddWord(string word)
    {
        playerDiscoveredBonusWord.Add(word);
        SaveLastResourdBonusWord();
    }

    public void SaveLastResourdBonusWord()
    {
        if (playerDiscoveredBonusWord.Count == 0)
        {
            gameData.ResetDictionaryBonus();
        }
        else
        {
            gameData.BonusDictionaryWordString = GameData.arrayToString(playerDiscoveredBonusWord);
        }
    }

    public bool Match(string word) => false;

    /// <summary>Builds the part-of-speech dictionary from <see cref="jsonString"/> (a meanings file), then empties it.</summary>
    public void InitDictionary()
    {
        lock (lockedInitDictionary)
        {
            AllWordDictionary.Clear();
            if (jsonString.Length > 0)
            {
                try
                {
                    foreach (var entry in JsonSerializer.Deserialize(jsonString, ContentJsonContext.Default.ListWordMeanEntry) ?? [])
                    {
                        AllWordDictionary.TryAdd(entry.Word, new PartOfSpeechMeanings([.. entry.PartOfSpeechMeanings ?? []]));
                    }
                }
                catch (JsonException e)
                {
                    LogManager.Warning("the part-of-speech dictionary cannot be read: " + e.Message);
                }
            }

            jsonString = string.Empty;
        }
    }

    /// <summary>Reads the normal bonus table here and parses it on a new thread.</summary>
    public void InitBonusThreadNormal()
    {
        bonusWordString = DecryptLevelDataTool.readZipTxt(NormalBonusPath);
        BonusThread = new Thread(InitBonusWordHashTable) { IsBackground = true, Name = "bonus table" };
        BonusThread.Start();
    }

    /// <summary>Parses <see cref="bonusWordString"/> into the per-word bonus table, then empties it.</summary>
    public void InitBonusWordHashTable()
    {
        lock (lockInitBonusWord)
        {
            var text = bonusWordString;
            bonusWordString = string.Empty;
            FillBonusTable(text);
        }
    }

    /// <summary>Reads and parses the daily bonus table here.</summary>
    public void InitBonusThreadDaily()
    {
        var text = DecryptLevelDataTool.readZipTxt(DailyBonusPath);
        lock (lockInitBonusWord)
        {
            FillBonusTable(text);
        }
    }

    private void LoadBonusTable(GameMode mode)
    {
        if (mode == GameMode.DailyChallenge)
        {
            InitBonusThreadDaily();
        }
        else if (mode == GameMode.Normal)
        {
            InitBonusThreadNormal();
        }
    }

    // The language's meanings as the level content indexed them are shared and read word by word, not
    // parsed a second time; only without loaded content is the meanings file read and parsed here.
    private void StartDictionaryThread(SystemLanguageEx language)
    {
        var parsed = LevelManager.GetGameLevelData(language)?.wordMeans;
        if (parsed is { Count: > 0 })
        {
            lock (lockedInitDictionary)
            {
                AllWordDictionary.Clear();
                sharedMeanings = parsed;
                jsonString = string.Empty;
            }

            DictionaryThread = null;
            return;
        }

        lock (lockedInitDictionary)
        {
            sharedMeanings = null;
        }

        var bytes = DataManager.LoadWordMeanData(language);
        lock (lockedInitDictionary)
        {
            jsonString = bytes is null ? string.Empty : System.Text.Encoding.UTF8.GetString(bytes);
        }

        DictionaryThread = new Thread(InitDictionary) { IsBackground = true, Name = "part-of-speech dictionary" };
        DictionaryThread.Start();
    }

    // Each line: a key word, '-', and its bonus words joined by ';'. A key seen before keeps its first list.
    private void FillBonusTable(string text)
    {
        AllLevelBonusWord.Clear();
        foreach (var line in text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('-');
            var list = parts.Length > 1 && parts[1].Length > 0 ? parts[1].Split(';').ToList() : [];
            AllLevelBonusWord.TryAdd(parts[0], list);
        }
    }
}
