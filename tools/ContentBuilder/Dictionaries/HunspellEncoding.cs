using System.Text;

namespace Talvoro.ContentBuilder.Dictionaries;

/// <summary>Maps the SET line of a hunspell affix file to a text encoding and reads files in it.</summary>
internal static class HunspellEncoding
{
    static HunspellEncoding() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    /// <summary>The encoding named by the SET line of the affix file's bytes; ISO 8859-1 when there is none, as in hunspell.</summary>
    public static Encoding Detect(byte[] affixBytes)
    {
        var text = Encoding.Latin1.GetString(affixBytes);
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim().TrimStart('\uFEFF', '\u00EF', '\u00BB', '\u00BF');
            if (line.StartsWith("SET", StringComparison.Ordinal) && line.Length > 3 && char.IsWhiteSpace(line[3]))
            {
                return ForName(line[4..].Trim());
            }
        }
        return ForName("ISO8859-1");
    }

    /// <summary>A strict decoder for a hunspell encoding name: bytes that are not valid in it are an error, not replaced.</summary>
    public static Encoding ForName(string name)
    {
        var normalized = name.ToUpperInvariant() switch
        {
            "UTF-8" or "UTF8" => "utf-8",
            var iso when iso.StartsWith("ISO8859-", StringComparison.Ordinal) => "iso-8859-" + iso["ISO8859-".Length..],
            "MICROSOFT-CP1251" => "windows-1251",
            var other => other,
        };
        try
        {
            return Encoding.GetEncoding(normalized, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
        }
        catch (ArgumentException)
        {
            throw new FormatException($"unknown affix file encoding '{name}'");
        }
    }

    /// <summary>Reads a whole file in <paramref name="encoding"/>, without a leading byte-order mark.</summary>
    public static string ReadAll(string path, Encoding encoding)
    {
        try
        {
            return encoding.GetString(File.ReadAllBytes(path)).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException e)
        {
            throw new FormatException($"{path} is not valid {encoding.WebName}: {e.Message}");
        }
    }
}
