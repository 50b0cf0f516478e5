/*
 * Checks which pop-up the launch logic offers when home is shown, and when a sale comes at a level
 * start. The constructor builds LaunchPopups over delegates that read this class's fields, so a
 * test sets the flags, the clock and the queued draws first and then asks. Take uses up the pop-up
 * it returns, while isPopupViewAboutToShow only looks ahead, so the order of the calls is part of
 * what is tested.
 */
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Shell;

public class LaunchPopupTests : GameStateTest
{
    private readonly Queue<int> draws = new();
    private int drawCount;
    private bool newDay;
    private bool installRun;
    private bool adsOff;
    private readonly LaunchPopups popups;

    public LaunchPopupTests()
    {
        popups = new LaunchPopups(() => Now, _ =>
        {
            drawCount++;
            // An unqueued draw gives 999, which loses against the one-half chance of the Thursday
            // offer. Tests that queue nothing therefore get no sale, and a second, unwanted draw
            // shows up as a changed answer.
            return draws.Count > 0 ? draws.Dequeue() : 999;
        })
        {
            IsNewDay = () => newDay,
            IsInstallRun = () => installRun,
            AdsOff = () => adsOff,
            Offers = () => Config.special_offer,
        };
        Config.special_offer = new SpecialOfferConfig
        {
            // Noon is a Thursday (4): the sale may come from 10 to 14 with a chance of one half.
            popup_in_launch = [new LaunchOfferConfig { days = [1, 2], timespan = [0, 24], prob = 1f }, new LaunchOfferConfig { days = [4], timespan = [10, 14], prob = 0.5f }],
            popup_in_game = new InGameOfferConfig { coins_less_than = 30, last_x_levels = [5, 3] },
        };
    }

    [Fact]
    public void OnANewDayTheDailyRewardShowsOnceHoweverOftenHomeIsShown()
    {
        newDay = true;

        Assert.Equal(LaunchPopup.DailyReward, popups.Take());
        Assert.Equal(LaunchPopup.None, popups.Take());
        Assert.False(popups.isPopupViewAboutToShow());

        // newDay stays true throughout, so it is the moved clock that brings the reward back.
        Now = Now.AddDays(1);
        Assert.Equal(LaunchPopup.DailyReward, popups.Take());
    }

    [Fact]
    public void OnTheInstallDayTheRewardIsPromisedAndShownOnceAfterTheFirstGameNotInTurns()
    {
        newDay = true;
        installRun = true;

        Assert.Equal(LaunchPopup.PromiseDailyReward, popups.Take());
        Assert.False(popups.isPopupViewAboutToShow());
        // Called on the type rather than on popups, so what it records is not held by this
        // instance. It must come before the next Take, which turns the promise into the reward.
        LaunchPopups.PlayPageEntered();

        Assert.Equal(LaunchPopup.DailyReward, popups.Take());
        for (int home = 0; home < 4; home++)
        {
            Assert.NotEqual(LaunchPopup.DailyReward, popups.Take());
        }
    }

    [Fact]
    public void TheLaunchSaleIsDecidedOnceAndThatDecisionAlsoHoldsHomesPlayButtonBack()
    {
        // A chance of 0.5 is compared with draws in thousandths, so 499 wins. The two looks and
        // the Take must share this one draw, as another would give 999 and lose.
        draws.Enqueue(499);

        Assert.True(popups.isPopupViewAboutToShow());
        Assert.True(popups.isPopupViewAboutToShow());
        Assert.Equal(LaunchPopup.Sale, popups.Take());
        Assert.Equal(1, drawCount);
        // Shown once a day: a later return home shows nothing, and nothing is held back.
        Assert.Equal(LaunchPopup.None, popups.Take());
        Assert.False(popups.isPopupViewAboutToShow());
    }

    [Theory]
    [InlineData(12, 501, false)] // the draw is above the chance
    [InlineData(12, 500, true)]
    [InlineData(14, 0, false)]   // the window ends at 14
    [InlineData(9, 0, false)]
    public void TheLaunchSaleFollowsTheHourWindowAndTheDraw(int hour, int draw, bool shown)
    {
        // Counts from midnight of the same Thursday, so only the hour decides. Draws of 0 at 9 and
        // 14 would win, which leaves the window as the only reason for a refusal.
        Now = Noon.Date.AddHours(hour);
        draws.Enqueue(draw);

        Assert.Equal(shown, popups.LaunchSale());
        Assert.Equal(shown, popups.LaunchSale());
    }

    [Fact]
    public void WithAdvertisingOffThereIsNoLaunchSale()
    {
        adsOff = true;
        // A winning draw is queued, yet none may be taken: the advertising switch is tested before
        // the chance.
        draws.Enqueue(0);

        Assert.False(popups.LaunchSale());
        Assert.Equal(0, drawCount);
    }

    [Fact]
    public void TheLevelStartSaleComesOnTheThirdAndFifthStartWithFewCoinsAndEnoughCoinsStartTheCountAgain()
    {
        // Starts are counted while coins are below 30, and the sale comes at counts 3 and 5,
        // although the settings list them as 5, 3.
        var shown = Enumerable.Range(1, 6).Select(_ => popups.LevelStartSale(coins: 10)).ToList();
        Assert.Equal([false, false, true, false, true, false], shown);

        // Exactly 30 is not below the limit, so nothing shows and the count is cleared; the next
        // three starts count 1, 2, 3.
        Assert.False(popups.LevelStartSale(coins: 30));
        Assert.False(popups.LevelStartSale(coins: 0));
        Assert.False(popups.LevelStartSale(coins: 0));
        Assert.True(popups.LevelStartSale(coins: 0));
    }
}
