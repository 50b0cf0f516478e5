using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Localization;

namespace Kestrune;

/// <summary>
/// Shows a dictionary button only in a language whose content has meanings: elsewhere every page of the
/// dictionary would say that no meaning is known. It follows language changes.
/// </summary>
internal sealed class DictionaryActive : Component
{
    public CanvasGroup group { get; set; } = null!;

    /// <summary>Whether the current language's content carries word meanings.</summary>
    public static bool HasMeanings => CurrentLanguage.Info?.meanEnable ?? CurrentLanguage.Value == SystemLanguageEx.English;

    protected internal override void OnEnable()
    {
        LocalizationController.OnLanguageChange += OnLanguageChange;
        Refresh();
    }

    protected internal override void OnDisable() => LocalizationController.OnLanguageChange -= OnLanguageChange;

    public void Refresh()
    {
        bool shown = HasMeanings;
        group.Alpha = shown ? 1f : 0f;
        group.Interactable = shown;
        group.BlocksRaycasts = shown;
    }

    private void OnLanguageChange(LanguageInfo info) => Refresh();
}
