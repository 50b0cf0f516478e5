using System.Globalization;

namespace Kestrune;

/// <summary>Texts of the service screens with values put in; a translation whose placeholders are broken shows as it stands.</summary>
internal static class ServiceTexts
{
    public static string Format(string key, string fallback, params object[] values)
    {
        var text = Texts.Get(key, fallback);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, values);
        }
        catch (FormatException)
        {
            return text;
        }
    }
}
