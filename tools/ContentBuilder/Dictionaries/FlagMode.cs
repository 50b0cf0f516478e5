namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>How a hunspell affix file writes its flags (its FLAG setting).</summary>
internal enum FlagMode
{
    /// <summary>One character per flag (the default).</summary>
    Char,

    /// <summary>Two characters per flag (FLAG long).</summary>
    Long,

    /// <summary>Decimal numbers separated by commas (FLAG num).</summary>
    Number,

    /// <summary>One Unicode code point per flag (FLAG UTF-8).</summary>
    Utf8,
}
