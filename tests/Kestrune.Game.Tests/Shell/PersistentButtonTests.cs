/*
 * Checks the overlay's persistent buttons as the view changes, and the coin counter that sits on
 * button 3. Both tests settle a full shell on Home first, so entry animations are over before
 * anything is compared. The didEnter flags are compared by index, and each must agree with whether
 * its node is active.
 */
using Kestrune.Tests.Play;

namespace Kestrune.Tests.Shell;

[Collection(PlayCollection.Name)]
public class PersistentButtonTests
{
    [Fact]
    public void GoingFromHomeToPlayEvacuatesZeroOneFiveAndSixKeepsThreeAndEntersTwoAndFour()
    {
        var shell = new ShellFixture();
        shell.Settle();
        var buttons = shell.Overlay.ButtonAnimationController;
        Assert.Equal([true, true, false, true, false, true, true], buttons.Select(b => b.didEnter));
        Assert.All(buttons, b => Assert.Equal(b.didEnter, b.Node.ActiveSelf));

        shell.Overlay.PrepareForView(SceneType.Home, SceneType.GamePlay);
        // A kept button is not replayed: it does not start again from nothing.
        Assert.Equal(1f, buttons[3].Node.Rect.LocalScale.X);
        shell.Settle();

        Assert.Equal([false, false, true, true, true, false, false], buttons.Select(b => b.didEnter));
        Assert.All(buttons, b => Assert.Equal(b.didEnter, b.Node.ActiveSelf));
    }

    [Fact]
    public void TheCoinCounterShowsTheBalanceAndSwellsWhenItGoesUp()
    {
        var shell = new ShellFixture();
        shell.Settle();
        var counter = shell.Overlay.ButtonAnimationController[3].GetComponent<PlayerCoinText>()!;
        Assert.Equal("200", counter.Label.Value);

        shell.Player.GetCoin(25);
        // Stops 0.05 s before the swell ends, while the button is still enlarged.
        shell.Host.Run(PlayerCoinText.SwellSeconds - 0.05f);
        Assert.Equal("225", counter.Label.Value);
        Assert.True(counter.Button.LocalScale.X > 1.1f);

        shell.Settle();
        shell.Player.SpendCoin(5);
        shell.Host.Run(0.1f);
        Assert.Equal("220", counter.Label.Value);
        // Spending updates the text (225 - 5 = 220) but must leave the scale at 1, unlike a gain.
        Assert.Equal(1f, counter.Button.LocalScale.X);
    }
}
