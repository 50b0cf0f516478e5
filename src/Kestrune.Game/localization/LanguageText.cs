namespace Kestrune.Localization;

/// <summary>Shows the text of <see cref="Key"/>, upper-cased when <see cref="isToUpper"/> is set.</summary>
internal sealed class LanguageText : LocalizedTextBase
{
    public string Key = string.Empty;
    public bool isToUpper;

    protected override string CurrentText(LocalizationManager manager) =>
        TextCase.Apply(manager.GetText(Key), isToUpper ? LocalizationTextType.Upper : LocalizationTextType.Normal, manager.Language);
}
