namespace Kestrune;

/// <summary>
/// The one place screens get their texts from: <c>Texts.Get("key", "English text")</c>. Until a localization
/// source is plugged in (<see cref="Source"/>) every key shows its English text and nothing mirrors.
/// Screens that stay up listen to <see cref="Changed"/> to show the new language.
/// </summary>
public static class Texts
{
    private static ITextSource? source;

    public static ITextSource? Source
    {
        get => source;
        set
        {
            source = value;
            Changed?.Invoke();
        }
    }

    public static string Get(string key, string fallback) => source?.Get(key, fallback) ?? fallback;

    /// <summary>
    /// The text of <paramref name="key"/> with its placeholders filled, numbers in Western digits; a text whose
    /// placeholders are broken shows as it stands rather than failing the screen.
    /// </summary>
    public static string Format(string key, string fallback, params object[] values)
    {
        var text = Get(key, fallback);
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, values);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    /// <summary>True when the current language reads right to left (reading start is on the right).</summary>
    public static bool RightToLeft => source?.RightToLeft ?? false;

    /// <summary>Raised after the source or its language changed; a source raises it through <see cref="NotifyChanged"/>.</summary>
    public static event Action? Changed;

    public static void NotifyChanged() => Changed?.Invoke();
}
