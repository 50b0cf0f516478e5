using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>One row of the bonus-word list: the word, the start of its first meaning, and a tap that opens its detail.</summary>
internal sealed class BonusDictionaryItem : Component
{
    private const int PreviewLength = 40;

    public Text WordText { get; set; } = null!;

    public Text MeaningText { get; set; } = null!;

    public Button button { get; set; } = null!;

    public BonusDictionaryViewController owner { get; set; } = null!;

    public int Index { get; private set; }

    protected internal override void Awake() => button.OnClick.AddListener(OnClick);

    protected internal override void OnDestroy() => button.OnClick.RemoveListener(OnClick);

    public void Bind(int index, string word)
    {
        Index = index;
        WordText.Value = LanguageCulture.ToUpper(word, CurrentLanguage.Value);
        var groups = BonusWordList.Meanings(word);
        MeaningText.Value = groups.Count == 0 ? string.Empty : Preview(groups[0].Meanings[0]);
    }

    private void OnClick() => owner.OnItemClick(Index);

    // The first meaning without its markup, cut at a word boundary to fit one line.
    private static string Preview(string meaning)
    {
        var plain = meaning.Replace("<b>", "", StringComparison.Ordinal).Replace("</b>", "", StringComparison.Ordinal);
        if (plain.Length <= PreviewLength)
        {
            return plain;
        }

        var cut = plain.LastIndexOf(' ', PreviewLength);
        return string.Concat(plain.AsSpan(0, cut > 15 ? cut : PreviewLength), "…");
    }
}
