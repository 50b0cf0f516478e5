namespace Kestrune;

/// <summary>Where the texts of the screens come from: the current language's table once localization is wired.</summary>
public interface ITextSource
{
    /// <summary>The text of <paramref name="key"/> in the current language; <paramref name="fallback"/> (English) when the table has none.</summary>
    string Get(string key, string fallback);

    /// <summary>Whether the current language reads right to left: screens then mirror.</summary>
    bool RightToLeft { get; }
}
