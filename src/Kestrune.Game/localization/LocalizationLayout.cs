using Kestrune.Engine.Scene;
using Kestrune.Engine.UI.Layout;

namespace Kestrune.Localization;

/// <summary>Runs the node's horizontal layout row right to left exactly when the current language reads right to left.</summary>
internal sealed class LocalizationLayout : Component
{
    protected internal override void Awake() => LocalizationController.OnLanguageChange += OnLanguageChange;

    protected internal override void Start() => Refresh();

    protected internal override void OnDestroy() => LocalizationController.OnLanguageChange -= OnLanguageChange;

    private void OnLanguageChange(LanguageInfo info) => Refresh();

    private void Refresh()
    {
        if (GetComponent<HorizontalLayoutGroup>() is { } row)
        {
            row.ReverseArrangement = LocalizationManager.Instance.LanguageInfo?.textHorizontalReverse ?? false;
        }
    }
}
