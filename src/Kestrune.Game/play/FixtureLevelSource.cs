/*
 * Serves levels, clues, fill-letter tables and bonus checks from arrays held in code. Each lookup
 * goes through Levels, which picks the array of a language, and a level number is an index into
 * that array, clamped to its ends. The fill table and the set of all words are built on the first
 * request for a language and kept in dictionaries for the life of the instance. Level words are
 * stored in upper case and bonus words in lower case, so CheckBonus lowers its input before it
 * looks the word up.
 */
using Kestrune.Scroll;

namespace Kestrune.Control;

/// <summary>
/// A small built-in level list in English and Arabic with a little bonus dictionary, so the play screen can
/// be shown and tested before the packaged content is loaded. Challenge mode draws on every word of the list.
/// </summary>
internal sealed class FixtureLevelSource : ILevelSource
{
    /// <summary>
    /// The position in the array is the zero-based level number, so inserting or reordering entries
    /// renumbers the levels after them. Words are in upper case, and GetAllWord compares them
    /// ordinally, so a lower-case entry would not match upper-case letters from the grid.
    /// </summary>
    private static readonly (string Clue, string[] Words)[] English =
    [
        ("Fruits", ["APPLE", "PEAR", "PLUM"]),
        ("Colours", ["RED", "BLUE", "GREEN", "PINK"]),
        ("Animals", ["CAT", "DOG", "HORSE", "MOUSE"]),
        ("Weather", ["RAIN", "SNOW", "WIND", "STORM"]),
        ("Kitchen", ["PAN", "POT", "KNIFE", "SPOON", "FORK"]),
        ("Music", ["DRUM", "PIANO", "FLUTE", "HARP", "VIOLIN"]),
        ("Ocean", ["WAVE", "SHARK", "CORAL", "WHALE", "TIDE"]),
        ("Space", ["STAR", "MOON", "COMET", "ORBIT", "PLANET"]),
        ("Garden", ["ROSE", "TULIP", "LILY", "DAISY", "IVY", "FERN"]),
        ("Sports", ["GOLF", "TENNIS", "RUGBY", "HOCKEY", "JUDO", "POLO"]),
        ("Birds", ["ROBIN", "EAGLE", "CROW", "OWL", "HERON", "SWAN", "DOVE"]),
        ("Things you see on a busy city street", ["TAXI", "BUS", "SIGNAL", "KERB", "SHOP", "CAFE", "CROWD"]),
    ];

    private static readonly (string Clue, string[] Words)[] Arabic =
    [
        ("فواكه", ["تفاح", "موز", "عنب", "تين"]),
        ("ألوان", ["أحمر", "أزرق", "أخضر", "أسود"]),
        ("حيوانات", ["قطة", "كلب", "حصان", "أسد"]),
        ("طقس", ["مطر", "ثلج", "ريح", "غيم"]),
    ];

    /// <summary>
    /// Entries must be in lower case, because CheckBonus lowers the word and then compares
    /// ordinally; an entry with a capital would never match. Some entries, such as "pink" and
    /// "wind", are also level words, and the controller's GetWordIndex test keeps a target word of
    /// the current level from counting as a bonus.
    /// </summary>
    private static readonly string[] EnglishBonus =
    [
        "ace", "act", "age", "aid", "aim", "air", "ale", "and", "ant", "ape", "arc", "are", "arm", "art", "ash", "ate",
        "bad", "bag", "ban", "bar", "bat", "bed", "bee", "bet", "big", "bin", "bit", "boa", "bog", "box", "boy", "bun",
        "can", "cap", "car", "cod", "cot", "cow", "cry", "cup", "cut", "den", "dew", "die", "dig", "dim", "dip", "doe",
        "dot", "dry", "due", "ear", "eat", "eel", "egg", "elm", "end", "era", "eve", "eye", "fan", "far", "fat", "fed",
        "fig", "fin", "fir", "fit", "fix", "fly", "fog", "for", "fox", "fun", "fur", "gap", "gas", "gel", "gem", "get",
        "gin", "god", "got", "gum", "gun", "gut", "hat", "hen", "her", "hid", "him", "hip", "his", "hit", "hog", "hop",
        "hot", "hub", "hue", "hug", "ice", "ill", "ink", "inn", "ion", "jam", "jar", "jaw", "jet", "job", "jog", "joy",
        "key", "kid", "kin", "kit", "lab", "lap", "law", "lay", "led", "leg", "let", "lid", "lie", "lip", "lit", "log",
        "lot", "low", "mad", "map", "mat", "men", "met", "mix", "mob", "mop", "mud", "mug", "nap", "net", "new", "nil",
        "nod", "nor", "not", "now", "nut", "oak", "oar", "oat", "odd", "oil", "old", "one", "ore", "our", "out", "owe",
        "own", "pad", "pal", "paw", "pay", "pea", "peg", "pen", "pet", "pie", "pig", "pin", "pit", "pod", "pop", "pun",
        "put", "rag", "ram", "ran", "rat", "raw", "ray", "rib", "rid", "rim", "rip", "rob", "rod", "rot", "row", "rub",
        "rug", "run", "rye", "sad", "sag", "sap", "sat", "saw", "say", "sea", "see", "set", "sew", "shy", "sin", "sip",
        "sit", "six", "ski", "sky", "sly", "sob", "son", "sow", "soy", "spa", "spy", "sub", "sue", "sum", "sun", "tab",
        "tag", "tan", "tap", "tar", "tax", "tea", "ten", "the", "tie", "tin", "tip", "toe", "ton", "too", "top", "toy",
        "try", "tub", "tug", "two", "use", "van", "vat", "vet", "via", "vow", "war", "was", "wax", "way", "web", "wed",
        "wet", "who", "why", "wig", "win", "wit", "woe", "won", "yak", "yam", "yes", "yet", "you", "zip", "zoo",
        "able", "also", "area", "army", "away", "back", "ball", "band", "bank", "base", "bath", "bean", "bear", "beat",
        "bell", "bird", "boat", "body", "bone", "book", "born", "cake", "call", "calm", "came", "card", "care", "cart",
        "case", "cash", "cold", "come", "cook", "cool", "corn", "cost", "dark", "date", "dawn", "deal", "dear", "deep",
        "door", "down", "east", "easy", "edge", "face", "fact", "fair", "fall", "farm", "fast", "fire", "fish", "flag",
        "gate", "gift", "girl", "give", "glad", "goal", "gold", "good", "hair", "half", "hall", "hand", "hard", "heat",
        "hill", "home", "hope", "idea", "iron", "item", "kind", "king", "lake", "land", "last", "late", "lead", "lion",
        "long", "love", "main", "make", "many", "meal", "milk", "mind", "more", "name", "near", "neat", "nest", "note",
        "once", "open", "pair", "park", "part", "path", "pink", "play", "pool", "rail", "rate", "real", "rest", "rice",
        "ring", "road", "rock", "roof", "room", "root", "salt", "sand", "seat", "seed", "ship", "side", "sing", "soap",
        "sort", "soup", "tail", "tale", "team", "tear", "tent", "time", "tone", "tree", "trip", "true", "turn", "vote",
        "wall", "warm", "wash", "wind", "wine", "wing", "wise", "wolf", "wood", "word", "yard", "year", "zone",
    ];

    private static readonly string[] ArabicBonus = ["باب", "بيت", "نور", "قمر", "شمس", "بحر", "نهر", "ورد"];

    /// <summary>
    /// Both caches are filled once per language and not refreshed, which holds because the level
    /// arrays they are built from do not change.
    /// </summary>
    private readonly Dictionary<SystemLanguageEx, FillLetterTable> fillTables = new();
    private readonly Dictionary<SystemLanguageEx, HashSet<string>> allWords = new();
    private readonly HashSet<string> englishBonus = new(EnglishBonus, StringComparer.Ordinal);
    private readonly HashSet<string> arabicBonus = new(ArabicBonus, StringComparer.Ordinal);

    /// <summary>The languages the list has levels for.</summary>
    public static IReadOnlyList<SystemLanguageEx> Languages { get; } = [SystemLanguageEx.English, SystemLanguageEx.Arabic];

    /// <summary>
    /// The mode does not matter here, and a language without a list gives 0.
    /// </summary>
    public int GetLevelCount(SystemLanguageEx language, GameMode mode) => Levels(language).Length;

    public List<WordData> GetWordDatas(SystemLanguageEx language, GameMode mode, int level)
    {
        var levels = Levels(language);
        // This test must come before the clamp: with no levels the upper bound would be -1, below
        // the lower bound 0, and Math.Clamp throws on that.
        if (levels.Length == 0)
        {
            return [];
        }
        // Out-of-range levels land on the nearest end and do not fail: with the twelve English
        // levels, 20 gives index 11 and -1 gives index 0.
        var words = levels[Math.Clamp(level, 0, levels.Length - 1)].Words;
        // Each word gets its position in the level as its number, so APPLE, PEAR and PLUM become
        // 0, 1 and 2. A new list is made on each call, so the caller may change it without
        // touching the level array.
        return words.Select((word, i) => new WordData(word, i)).ToList();
    }

    public string GetClue(SystemLanguageEx language, int level)
    {
        var levels = Levels(language);
        // The same clamp as in GetWordDatas keeps the clue and the words of an out-of-range level
        // together; a language without levels has an empty clue.
        return levels.Length == 0 ? "" : levels[Math.Clamp(level, 0, levels.Length - 1)].Clue;
    }

    /// <summary>
    /// The clue shown does not depend on the mode.
    /// </summary>
    public string GetShowClue(SystemLanguageEx language, GameMode mode, int level) => GetClue(language, level);

    public FillLetterTable GetFillLetterTable(SystemLanguageEx language)
    {
        if (!fillTables.TryGetValue(language, out var table))
        {
            var levels = Levels(language);
            // The table is built from the words of all levels of the language, not just the
            // current one, so one table serves each level. Word numbers start again at 0 in every
            // level and are not unique across the table's input.
            table = new FillLetterTable(levels.Select(level => level.Words.Select((word, i) => new WordData(word, i))));
            fillTables[language] = table;
        }
        return table;
    }

    public IReadOnlySet<string> GetAllWord(SystemLanguageEx language)
    {
        if (!allWords.TryGetValue(language, out var words))
        {
            // Flattens the levels into one set, in which a word used by two levels would stand
            // once. Challenge selection passes this set to the game as its word list.
            words = new HashSet<string>(Levels(language).SelectMany(level => level.Words), StringComparer.Ordinal);
            allWords[language] = words;
        }
        // Callers share this cached instance, so it is handed out as a read-only set.
        return words;
    }

    public bool CheckBonus(SystemLanguageEx language, string word)
    {
        // Length is counted in text elements, not chars, so a letter followed by a combining mark
        // counts as one. Shorter words are refused even if the dictionary holds them.
        if (TextElements.Count(word) < Strategy.GameStrategy.GetBonusLimitLength(language))
        {
            return false;
        }
        // Any language other than Arabic falls to the English dictionary, including languages for
        // which Levels is empty.
        var dictionary = language == SystemLanguageEx.Arabic ? arabicBonus : englishBonus;
        // Grid words such as "ACE" are lowered to "ace" to match the entries. Arabic letters have
        // no case and pass through unchanged.
        return dictionary.Contains(word.ToLowerInvariant());
    }

    /// <summary>
    /// An unlisted language gives an empty array and not an exception; callers rely on this and
    /// answer with a count of 0, an empty list or an empty clue.
    /// </summary>
    private static (string Clue, string[] Words)[] Levels(SystemLanguageEx language) => language switch
    {
        SystemLanguageEx.English => English,
        SystemLanguageEx.Arabic => Arabic,
        _ => [],
    };
}
