using Kestrune.Localization;
using Kestrune.Tests.Play;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune.Tests.Shell;

/// <summary>The keyboard shortcuts page: every shortcut in the player's language, mirrored right to left, reached from settings.</summary>
[Collection(PlayCollection.Name)]
public sealed class ShortcutsPageTests : IDisposable
{
    // The Arabic case leaves the process reading left to right again for the tests after it.
    public void Dispose() => LocalizationManager.Instance.SetLocalization(SystemLanguageEx.English, new Dictionary<string, string>(), null);

    [Theory]
    [InlineData(SystemLanguageEx.English, false)]
    [InlineData(SystemLanguageEx.Arabic, true)]
    public void EveryShortcutHasARowInTheLanguageWithItsKeysAtTheReadingStart(SystemLanguageEx language, bool rightToLeft)
    {
        using var front = new FrontFixture(language);
        var page = front.OpenPage<ShortcutsPage>(PageNames.Shortcuts);
        var content = page.Node.FindDeep("Content")!;
        foreach (var row in ShortcutsPage.Rows)
        {
            var line = content.FindDeep(row.TextKey)!;
            var text = line.FindDeep("Text")!.GetComponent<Text>()!.Value;
            Assert.False(string.IsNullOrWhiteSpace(text));
            // Arabic shows its own words, not the English fallback.
            Assert.Equal(rightToLeft, text != row.English);
            float keys = line.FindDeep("Keys")!.Rect.AnchoredPosition.X;
            Assert.Equal(rightToLeft, keys > 0f);
        }
    }
}
