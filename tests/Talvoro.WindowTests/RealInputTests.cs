namespace Talvoro.WindowTests;

/// <summary>Input sent through the X server, as remote desktops and touchpads send it, reaches the widgets.</summary>
[Collection(XServerInputCollection.Name)]
public class RealInputTests
{
    // The gallery's widgets page: the slider's track spans x 140..940 at y 780 (from the top), the toggle sits at 240, 660.
    [Fact]
    public void ADragThroughTheXServerMovesASliderAndAOneFrameClickPressesAToggle()
    {
        using var game = XWindowDriver.Start("--gallery");
        game.Drag((800, 780), (600, 780), (250, 780));
        Assert.True(game.WaitFor("input: drag Slider", TimeSpan.FromSeconds(5)), string.Join('\n', game.Seen));
        game.Click(240, 660);
        Assert.True(game.WaitFor("input: click Toggle", TimeSpan.FromSeconds(5)), string.Join('\n', game.Seen));
        game.Key("Escape");
        Assert.True(game.WaitFor("input: key Escape", TimeSpan.FromSeconds(5)), string.Join('\n', game.Seen));
    }
}
