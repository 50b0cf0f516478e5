namespace Kestrune.Localization;

/// <summary>Shows the text of <see cref="key"/>, filled with <see cref="insertStrings"/> and cased by <see cref="textType"/>.</summary>
internal sealed class LocalizationText : LocalizedTextBase
{
    public string key = string.Empty;
    public string[]? insertStrings;
    public LocalizationTextType textType;

    public void SetKey(string newKey)
    {
        key = newKey;
        Refresh();
    }

    public void SetInsertStrings(params string[] strings)
    {
        insertStrings = strings;
        Refresh();
    }

    protected override string CurrentText(LocalizationManager manager) =>
        TextCase.Apply(manager.GetText(key, true, insertStrings), textType, manager.Language);
}
