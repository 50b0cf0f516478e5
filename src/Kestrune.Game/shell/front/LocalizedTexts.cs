using Kestrune.Localization;

namespace Kestrune;

/// <summary>The screens' texts from the current language's table; a key the table lacks shows its English text.</summary>
internal sealed class LocalizedTexts : ITextSource
{
    public string Get(string key, string fallback)
    {
        var manager = LocalizationManager.Instance;
        return manager.HasText(key) ? manager.GetText(key) : fallback;
    }

    public bool RightToLeft => LocalizationManager.Instance.LanguageInfo?.textHorizontalReverse ?? false;

    /// <summary>The text of <paramref name="key"/> with its placeholders filled (Western digits); English <paramref name="fallback"/> where the table lacks it.</summary>
    public static string Format(string key, string fallback, params object[] values)
    {
        var manager = LocalizationManager.Instance;
        return manager.HasText(key)
            ? manager.GetText(key, values)
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, fallback, values);
    }
}
