using Kestrune.Localization;
using Kestrune.Tests.Play;
using Microsoft.Xna.Framework.Input;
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
            var text = line.FindDeep("Label")!.GetComponent<Text>()!.Value;
            Assert.False(string.IsNullOrWhiteSpace(text));
            // Arabic shows its own words, not the English fallback.
            Assert.Equal(rightToLeft, text != row.English);
            float keys = line.FindDeep("Keys")!.Rect.AnchoredPosition.X;
            Assert.Equal(rightToLeft, keys > 0f);
        }
    }

    [Fact]
    public void TheSettingsButtonOpensTheShortcutsOverSettingsAndBackReturnsToSettings()
    {
        using var front = new FrontFixture();
        front.OpenPage<SettingsViewController>(PageNames.Settings);
        var settings = front.Main.Overlay.TopPopup!;
        var focus = KeyboardFocus.Instance!;
        for (int i = 0; i < 40 && focus.Focused?.Node.Name != "Shortcuts"; i++)
        {
            front.Host.Scene.ReportKey(Keys.Tab);
            front.Host.Step();
        }
        Assert.Equal("Shortcuts", focus.Focused?.Node.Name);
        // The list is scrolled back to its top, where the row is out of view: Enter brings it back and presses it.
        var list = settings.GetComponentInChildren<SettingsList>()!;
        list.Scroll.VerticalNormalizedPosition = 1f;
        front.Host.Step();
        Assert.False(FocusTargets.IsUnder(front.Host.Scene.Pointer.Raycast(focus.Focused!.Rect.WorldBounds.Center), focus.Focused.Node));

        front.Host.Scene.ReportKey(Keys.Enter);
        front.Settle();
        var shortcuts = front.Main.Overlay.FindOpenPage(PageNames.Shortcuts);
        Assert.NotNull(shortcuts);
        Assert.Same(shortcuts, front.Main.Overlay.TopPopup);
        // The page keys scroll the page on top, not the settings list under it.
        list.Scroll.VerticalNormalizedPosition = 1f;
        front.Host.Scene.ReportKey(Keys.End);
        front.Host.Step();
        Assert.Equal(1f, list.Scroll.VerticalNormalizedPosition, 3);

        front.Host.Back();
        front.Settle();
        Assert.Same(settings, front.Main.Overlay.TopPopup);
    }
}
