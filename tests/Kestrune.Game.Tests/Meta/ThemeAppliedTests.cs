/*
 * Drives one running play screen through a selection, a found word and a change of theme, and
 * compares the colours it shows with the palette in force. The constructor puts Sunset into the
 * static ThemePalette.Current before the fixture builds its screen, and the test later swaps in
 * Ocean. As that palette is shared by the whole process, Dispose puts the default one back.
 * Membership of the play collection keeps these tests from running beside others of that
 * collection.
 */
using Kestrune.Engine.UI;
using Kestrune.Scroll.Game;
using Kestrune.Tests.Play;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Meta;

/// <summary>The theme's colours reach every place of the play screen that shows them.</summary>
[Collection(PlayCollection.Name)]
public sealed class ThemeAppliedTests : IDisposable
{
    private static readonly Palette Sunset = ThemePalettes.Create(ThemeLooks.Sunset, new Color(0.98f, 0.55f, 0.20f));
    private static readonly Palette Ocean = ThemePalettes.Create(ThemeLooks.Ocean, new Color(0.10f, 0.74f, 0.83f));

    public ThemeAppliedTests() => ThemePalette.Current = Sunset;

    public void Dispose() => ThemePalette.Current = Palette.Default;

    [Fact]
    public void SelectionWordPillsAndLastingButtonsTakeTheThemeAndFollowAChange()
    {
        var play = new PlayFixture(PlayFixture.Board(8, ["HORSE", "DOG"], 1, 4)).Start();
        play.Press(1, 0);
        // The pointer stays down while the mark is read, because the selection must still be open.
        play.Host.PointerMove(play.Cell(1, 2));
        var mark = play.Panel.LineItems[1].markArea.GetComponentInChildren<LetterMark>()!;
        Assert.Equal(Sunset.Mark, mark.Color);
        play.Host.PointerUp(play.Cell(1, 2));

        // Columns 0 to 2 of row 4 cover DOG, the second word, hence pill 1 below.
        play.Drag(4, 0, 2);
        play.Host.Run(2f);
        var pill = play.Controller.wordArea!.Buttons[1];
        Assert.Equal(Sunset.Accent, pill.imageBackground.Color);
        Assert.All(pill.Letters, l => Assert.Equal(Sunset.AccentText, l.text.Color));
        Assert.Equal(Sunset.AccentText, play.Controller.gameCluesText!.removedCount.Color);

        var pauseIcon = GameButtonView.Instance!.Buttons[ButtonType.Pause].FindDeep("Icon")!.GetComponent<Image>()!;
        Assert.Equal(Sunset.ButtonIcon, pauseIcon.Color);
        ThemePalette.Current = Ocean;
        // The same icon object is read again with no frame run in between, so the button must
        // answer the palette change itself.
        Assert.Equal(Ocean.ButtonIcon, pauseIcon.Color);
        // A row made for the next selection takes the new colour, pooled or not.
        play.Press(1, 1);
        play.Host.PointerMove(play.Cell(1, 3));
        Assert.Equal(Ocean.Mark, play.Panel.LineItems[1].markArea.GetComponentInChildren<LetterMark>()!.Color);
    }
}
