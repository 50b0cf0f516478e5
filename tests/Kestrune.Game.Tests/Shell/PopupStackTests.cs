/*
 * Checks how the overlay stacks pages: which one is on top, which layer and input state the
 * covered one has, and what opening, popping and locking do to them. Placeholder pages replace the
 * real ones, so the results depend on the page framework and not on page content. Each test
 * settles a fresh ShellFixture and steps the host after a request before it inspects the stack.
 * The fixture resets the static ViewObjectPoolManager, and sharing a collection keeps these
 * classes from running in parallel.
 */
using Kestrune.Tests.Play;

namespace Kestrune.Tests.Shell;

[Collection(PlayCollection.Name)]
public class PopupStackTests
{
    [Fact]
    public void ThePageBelowTheTopIsMovedToTheCoveredLayerAndGetsItsInputBackWhenTheTopCloses()
    {
        var shell = new ShellFixture(registry: ShellFixture.PlaceholderPages());
        shell.Settle();
        // Counts onPopupViewClear over the whole test, so a second raise when the top page closes
        // would show up as 2.
        var cleared = 0;
        shell.Overlay.onPopupViewClear += () => cleared++;

        shell.Overlay.OpenSettingPage();
        shell.Host.Step();
        var lower = shell.Overlay.FindOpenPage(PageNames.Settings)!;
        shell.Overlay.OpenPage(new PageRequest(PageNames.Language));
        shell.Host.Step();
        var upper = shell.Overlay.FindOpenPage(PageNames.Language)!;

        Assert.True(shell.Overlay.IsOnStack(lower));
        Assert.Same(upper, shell.Overlay.TopPopup);
        Assert.Equal(DisplayLayer.Covered, lower.GetComponent<DisplayLayer>()!.Layer);
        Assert.False(lower.GetComponent<DisplayLayer>()!.TakesInput);
        Assert.Equal(DisplayLayer.Shown, upper.GetComponent<DisplayLayer>()!.Layer);

        shell.Overlay.PopViewFromPresendingStack();
        // The popped page leaves the stack and its node is destroyed over time, so both are
        // checked after settling, not straight after the pop.
        shell.Settle();

        Assert.False(shell.Overlay.IsOnStack(upper));
        Assert.True(upper.IsDestroyed);
        Assert.Equal(DisplayLayer.Shown, lower.GetComponent<DisplayLayer>()!.Layer);
        Assert.True(lower.GetComponent<DisplayLayer>()!.TakesInput);
        Assert.Equal(1, cleared); // only when the lower page was covered
    }

    [Fact]
    public void PoppingAViewThatIsNotOnTopLeavesTheStackAsItIs()
    {
        var shell = new ShellFixture(registry: ShellFixture.PlaceholderPages());
        shell.Settle();
        var lower = shell.Overlay.OpenPage(new PageRequest(PageNames.Settings))!;
        shell.Host.Step();
        shell.Overlay.OpenPage(new PageRequest(PageNames.Shop));
        shell.Host.Step();

        // The Settings page is covered by Shop here, so asking to pop it must change nothing: it
        // stays on the stack and Shop stays on top.
        shell.Overlay.PopPresendingViewMatchObject(lower);

        var upper = shell.Overlay.FindOpenPage(PageNames.Shop)!;
        Assert.True(shell.Overlay.IsOnStack(lower));
        Assert.Same(upper, shell.Overlay.TopPopup);
    }

    [Fact]
    public void APageOverPlayStopsTheGamesTimeUntilTheLastPageCloses()
    {
        var shell = new ShellFixture(registry: ShellFixture.PlaceholderPages());
        shell.Settle();
        shell.Scenes.SwitchToPrePlayScene();
        // Waits for the timer to run as well as for the scene. The bar is null until play is set
        // up, and a timer that had not started would make the stopped check below pass for the
        // wrong reason.
        shell.RunUntil(() => shell.Current == SceneType.GamePlay && shell.Main.Game.timeProgressBar?.IsStart == true);

        shell.Overlay.OnClickPauseButton();
        shell.Host.Step();
        Assert.Contains(Kestrune.Control.GamePauseSource.MessageBox, shell.Main.Game.PauseSources);
        Assert.False(shell.Main.Game.timeProgressBar!.IsStart);

        // This closes the only open page, so the MessageBox pause source must go and the timer
        // must run again.
        shell.Overlay.TryHidePresendingView();
        shell.Host.Step();
        Assert.DoesNotContain(Kestrune.Control.GamePauseSource.MessageBox, shell.Main.Game.PauseSources);
        Assert.True(shell.Main.Game.timeProgressBar!.IsStart);
    }

    [Fact]
    public void WhileTheButtonsAreLockedThePauseAndSettingsButtonsDoNothing()
    {
        var shell = new ShellFixture(registry: ShellFixture.PlaceholderPages());
        shell.Settle();
        shell.Overlay.DisableButton();

        shell.Overlay.OpenSettingPage();
        shell.Overlay.OnClickPauseButton();
        // Back is tried under the same lock; Quits staying at 0 shows that it did not reach the
        // application's quit callback.
        shell.Overlay.GoBack();
        shell.Host.Step();
        Assert.Null(shell.Overlay.FindOpenPage(PageNames.Settings));
        Assert.Null(shell.Overlay.FindOpenPage(PageNames.Pause));
        Assert.Equal(0, shell.Quits);

        // The lock is still on, yet this page opens: OpenAskMeanPage is not held back by
        // DisableButton.
        shell.Overlay.OpenAskMeanPage("word");
        shell.Host.Step();
        Assert.True(shell.Overlay.IsOnStack(shell.Overlay.FindOpenPage(PageNames.AskMeaning)!));
    }

    [Fact]
    public void TheBonusWordButtonOpensItsPageAndClosesItWhenItIsOnTop()
    {
        var shell = new ShellFixture(registry: ShellFixture.PlaceholderPages());
        shell.Settle();

        shell.Overlay.OpenBonusWordDictionary();
        shell.Host.Step();
        var page = shell.Overlay.FindOpenPage(PageNames.BonusWords)!;
        Assert.Same(page, shell.Overlay.TopPopup);

        // The same call acts as a toggle: with its page on top it closes that page instead of
        // opening a second one.
        shell.Overlay.OpenBonusWordDictionary();
        shell.Settle();
        Assert.False(shell.Overlay.IsOnStack(page));
        Assert.Null(shell.Overlay.FindOpenPage(PageNames.BonusWords));
    }
}
