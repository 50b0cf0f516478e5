using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;

namespace Kestrune.Localization;

/// <summary>
/// A text widget's localized text: shown once when the component starts (or earlier through
/// <see cref="ForceInit"/>) and again whenever the language changes. In a right-to-left language the
/// paragraph runs right to left and a left or right alignment is mirrored.
/// </summary>
internal abstract class LocalizedTextBase : Component
{
    private bool initialised;
    private Engine.Text.TextAnchor? authoredAlignment;

    /// <summary>The text widget of the node.</summary>
    public Text? Widget => GetComponent<Text>();

    /// <summary>Shows the text now rather than when the component starts.</summary>
    public void ForceInit() => Refresh();

    /// <summary>The text to show in the current language.</summary>
    protected abstract string CurrentText(LocalizationManager manager);

    protected internal override void Awake() => LocalizationController.OnLanguageChange += OnLanguageChange;

    protected internal override void Start()
    {
        if (!initialised)
        {
            Refresh();
        }
    }

    protected internal override void OnDestroy() => LocalizationController.OnLanguageChange -= OnLanguageChange;

    protected void Refresh()
    {
        initialised = true;
        if (Widget is not { } widget)
        {
            return;
        }

        var manager = LocalizationManager.Instance;
        widget.Value = CurrentText(manager);
        authoredAlignment ??= widget.Alignment;
        ReadingDirection.Apply(widget, authoredAlignment.Value, manager.LanguageInfo?.textHorizontalReverse ?? false);
    }

    private void OnLanguageChange(LanguageInfo info) => Refresh();
}
