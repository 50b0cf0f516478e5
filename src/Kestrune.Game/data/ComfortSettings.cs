using GUI.DevPackage;

namespace Kestrune;

/// <summary>How much time a normal or daily level gives: the configured time, twice that, or no limit.</summary>
internal enum TimeChoice
{
    Normal = 0,
    Relaxed = 1,
    Untimed = 2,
}

/// <summary>When the board stops scrolling while a word is being picked out.</summary>
internal enum HoldBoard
{
    /// <summary>While a selection by clicks or keys is under way (a first letter armed).</summary>
    ClicksAndKeys = 0,
    /// <summary>Also while a finger or the mouse drags along a row.</summary>
    Always = 1,
    Never = 2,
}

/// <summary>Colours laid over the theme for players who need them.</summary>
internal enum AccessibleColours
{
    Off = 0,
    ColourBlindSafe = 1,
    HighContrast = 2,
}

/// <summary>How large the texts outside the board are set; the board's letters grow with the board instead.</summary>
internal enum TextSize
{
    Normal = 0,
    Large = 1,
    Larger = 2,
}

/// <summary>
/// The player's comfort options beside the sound switches: the time a level gives, holding the board while
/// selecting, reducing motion, accessible colours and the text size. Saved at once; <see cref="Changed"/> lets a level in play follow a change without a restart.
/// </summary>
internal static class ComfortSettings
{
    public const string TimeChoiceKey = "comfort_time_choice";
    public const string HoldBoardKey = "comfort_hold_board";
    public const string ColoursKey = "comfort_accessible_colours";
    public const string TextSizeKey = "comfort_text_size";

    /// <summary>Raised after any comfort option changed.</summary>
    public static event Action? Changed;

    public static TimeChoice Time
    {
        get => ReadEnum(TimeChoiceKey, TimeChoice.Normal);
        set => Write(TimeChoiceKey, (int)value);
    }

    public static HoldBoard Hold
    {
        get => ReadEnum(HoldBoardKey, HoldBoard.ClicksAndKeys);
        set => Write(HoldBoardKey, (int)value);
    }

    public static AccessibleColours Colours
    {
        get => ReadEnum(ColoursKey, AccessibleColours.Off);
        set => Write(ColoursKey, (int)value);
    }

    public static TextSize TextSize
    {
        get => ReadEnum(TextSizeKey, TextSize.Normal);
        set => Write(TextSizeKey, (int)value);
    }

    /// <summary>How many times larger than designed the texts of <see cref="TextSize"/> are set.</summary>
    public static float TextScale => ScaleOf(TextSize);

    public static float ScaleOf(TextSize size) => size switch
    {
        TextSize.Large => 1.25f,
        TextSize.Larger => 1.5f,
        _ => 1f,
    };

    /// <summary>
    /// No decorative background animation, no particles, no pops or jiggles. Only the look changes: every
    /// outcome (words judged, coins, sounds) stays the same.
    /// </summary>
    public static bool ReduceMotion
    {
        get => ReducedMotion.On;
        set
        {
            ReducedMotion.On = value;
            Changed?.Invoke();
        }
    }

    /// <summary>The seconds a normal or daily level of <paramref name="configured"/> seconds gives, or infinity when untimed.</summary>
    public static float LevelSeconds(float configured) => Time switch
    {
        TimeChoice.Relaxed => configured * 2f,
        TimeChoice.Untimed => float.PositiveInfinity,
        _ => configured,
    };

    // A stored value the game does not know (a newer version's, a damaged one) reads as the default.
    private static T ReadEnum<T>(string key, T fallback) where T : struct, Enum
    {
        var value = GUIPreferences.GetInt(key, Convert.ToInt32(fallback, System.Globalization.CultureInfo.InvariantCulture));
        var typed = (T)Enum.ToObject(typeof(T), value);
        return Enum.IsDefined(typed) ? typed : fallback;
    }

    private static void Write(string key, int value)
    {
        GUIPreferences.SetInt(key, value);
        Changed?.Invoke();
    }
}
