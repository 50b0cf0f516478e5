using System.Globalization;
using Kestrune.Engine.Storage;
using Kestrune.Manage;

namespace GUI.DevPackage;

/// <summary>
/// Preference values under literal keys (no language or mode prefix): integers, strings, booleans stored
/// as 1 or 0, and dates stored as en-US general date-and-long-time text.
/// </summary>
internal static class GUIPreferences
{
    /// <summary>The culture dates are written and read in, whatever the player's own culture is.</summary>
    public static readonly CultureInfo culture = CultureInfo.GetCultureInfo("en-US");

    // The en-US general pattern spelled out, with a plain blank before AM/PM whatever the ICU version puts there.
    private const string DatePattern = "M/d/yyyy h:mm:ss tt";

    private static IPreferenceStore Store => PreferenceStore.Current;

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static int GetInt(string key, int value) => Store.GetInt(key, value);

    public static void SetBool(string key, bool v) => Store.SetInt(key, v ? 1 : 0);

    /// <summary>True only when the stored integer is 1; <paramref name="v"/> when the key is absent.</summary>
    public static bool GetBool(string key, bool v) => Store.HasKey(key) ? Store.GetInt(key, 0) == 1 : v;

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static string GetString(string key, string value) => Store.GetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void SetDate(string key, DateTime value) => Store.SetString(key, value.ToString(DatePattern, culture));

    /// <summary>The stored date; <paramref name="defaultValue"/> when absent, empty or unreadable (with a warning).</summary>
    public static DateTime GetDate(string key, DateTime defaultValue)
    {
        var text = Store.GetString(key, string.Empty);
        if (text.Length == 0)
        {
            return defaultValue;
        }

        if (DateTime.TryParseExact(text, DatePattern, culture, DateTimeStyles.AllowWhiteSpaces, out var exact)
            || DateTime.TryParse(text, culture, DateTimeStyles.AllowWhiteSpaces, out exact))
        {
            return exact;
        }

        LogManager.Warning($"preference {key} holds \"{text}\", which is not a date; using the default");
        return defaultValue;
    }
}
