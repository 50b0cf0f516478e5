using Kestrune.Engine.UI;
using Kestrune.Tests.Play;

namespace Kestrune.Tests.Services;

[Collection(PlayCollection.Name)]
public sealed class ServiceViewTests
{
    [Fact]
    public void TheVideoBreakHoldsTheTimeBarAndPaysOnlyWhenItRunsToItsEnd()
    {
        using var run = new ServiceViewFixture();
        run.Play();
        var results = new List<(string, RewardType)>();
        RewardVideos.Current.OnRewardVideoCompleted += type => results.Add(("completed", type));
        RewardVideos.Current.OnRewardVideoInterrupted += type => results.Add(("interrupted", type));
        var bar = run.Shell.Main.Game.timeProgressBar!;
        Assert.True(run.Shell.Main.Game.Services!.Screens.IsRewardVideoReady);

        RewardVideos.Current.ShowRewardVideo(RewardType.LevelComplete);
        run.Shell.Host.Step();
        var page = VideoBreakPage.Current!;
        Assert.Same(page.Node, run.Overlay.TopPopup);
        float before = bar.Time;
        run.Shell.Host.Run(3f);
        Assert.Equal(before, bar.Time);
        Assert.Equal("2", page.Node.FindDeep("Seconds")!.GetComponent<Text>()!.Value);
        run.Shell.Host.Run(2.1f);
        Assert.True(page.Node.IsDestroyed);
        Assert.Equal(0, run.Overlay.PopupCount);
        run.Shell.Host.Run(1.1f);
        Assert.Equal([("completed", RewardType.LevelComplete)], results);
        Assert.True(bar.IsStart);

        RewardVideos.Current.ShowRewardVideo(RewardType.Daily);
        run.Shell.Host.Step();
        run.Shell.Host.Run(1f);
        run.Tap(VideoBreakPage.Current!.Skip.Node);
        run.Shell.Host.Run(1.1f);
        Assert.Null(VideoBreakPage.Current);
        Assert.Equal([("completed", RewardType.LevelComplete), ("interrupted", RewardType.Daily)], results);
    }

    [Fact]
    public void TheBackKeyOnTheVideoBreakSkipsIt()
    {
        using var run = new ServiceViewFixture();
        var interrupted = 0;
        RewardVideos.Current.OnRewardVideoInterrupted += _ => interrupted++;
        RewardVideos.Current.ShowRewardVideo(RewardType.Icon);
        run.Shell.Host.Step();
        run.Shell.Host.Back();
        run.Shell.Host.Run(1.2f);
        Assert.Null(VideoBreakPage.Current);
        Assert.Equal(1, interrupted);
    }

    [Fact]
    public void TheShopOpenedForLackOfCoinsBuysAPackThroughTheTestStoreDialog()
    {
        using var run = new ServiceViewFixture();
        var coinAnimations = new List<int>();
        GUIIAPHandler.Instance!.OnCoinsDelivered += coinAnimations.Add;
        run.Overlay.ShowIAPViewOnCoinNotEnough(GameItemType.Hint);
        run.Shell.Host.Run(0.5f);
        var shop = IAPViewController.Current!;
        Assert.NotNull(shop.Node.FindDeep("NeedMore"));
        Assert.Null(shop.Node.FindDeep("Sale"));

        run.Tap(shop.BuyButtons[1].Node);
        run.Shell.Host.Run(0.5f);
        var dialog = SandboxPurchaseDialog.Current!;
        Assert.Same(dialog.Node, run.Overlay.TopPopup);
        Assert.Contains("takes no payment", dialog.Node.FindDeep("Message")!.GetComponent<Text>()!.Value);
        Assert.Contains("240 coins", dialog.Node.FindDeep("Message")!.GetComponent<Text>()!.Value);

        run.Tap(dialog.Confirm.Node);
        run.Shell.Host.Run(0.5f);
        Assert.Equal(200 + 240, run.Shell.Player.CoinBalance);
        Assert.Equal(1, run.Profile.IAPCount);
        Assert.Equal([240], coinAnimations);
        Assert.True(shop.didBuyStaff);
        Assert.True(shop.Node.IsDestroyed);
        Assert.Equal(0, run.Overlay.PopupCount);
    }

    [Fact]
    public void CancellingInTheTestStoreDialogBuysNothingAndLeavesTheShopOpen()
    {
        using var run = new ServiceViewFixture();
        run.Overlay.OpenIAP();
        run.Shell.Host.Run(0.5f);
        var shop = IAPViewController.Current!;
        Assert.Null(shop.Node.FindDeep("NeedMore"));

        run.Tap(shop.BuyButtons[0].Node);
        run.Shell.Host.Run(0.5f);
        run.Tap(SandboxPurchaseDialog.Current!.Cancel.Node);
        run.Shell.Host.Run(0.5f);
        Assert.Equal(200, run.Shell.Player.CoinBalance);
        Assert.Equal(0, run.Profile.IAPCount);
        Assert.False(ADClient.DontShowADEveryAgain);
        Assert.Same(shop.Node, run.Overlay.TopPopup);
    }

    [Fact]
    public void ClosingTheShopWithoutAPurchaseOffersTheFreeCoinsWhileAVideoIsReady()
    {
        using var run = new ServiceViewFixture();
        run.Overlay.OpenIAP();
        run.Shell.Host.Run(0.5f);
        IAPViewController.Current!.CloseView();
        run.Shell.Host.Run(0.5f);
        Assert.NotNull(run.Overlay.FindOpenPage(PageNames.RewardVideo));
    }

    [Fact]
    public void AfterASaleOfferTheShopListsTheSalePackAndTheOfferClosesOnItsOwnDelivery()
    {
        using var run = new ServiceViewFixture();
        run.Overlay.OpenPage(new PageRequest(PageNames.OnSale));
        run.Shell.Host.Run(0.5f);
        var sale = OnSaleViewController.Current!;
        run.Tap(sale.BuyButton.Node);
        run.Shell.Host.Run(0.5f);
        run.Tap(SandboxPurchaseDialog.Current!.Confirm.Node);
        run.Shell.Host.Run(0.5f);
        Assert.True(sale.Node.IsDestroyed);
        Assert.Equal(200 + 400, run.Shell.Player.CoinBalance);
        Assert.True(ADClient.DontShowADEveryAgain);

        run.Overlay.OpenIAP();
        run.Shell.Host.Run(0.5f);
        Assert.NotNull(IAPViewController.Current!.Node.FindDeep("Sale"));
        Assert.True(IAPViewController.Current.BuyButtons.ContainsKey(IAPCatalogue.SaleIndex));
    }

    [Fact]
    public void ABonusWordFoundAgainSlidesTheNoticeInAndOutOnce()
    {
        using var run = new ServiceViewFixture();
        run.Play();
        var notice = run.Shell.Main.Game.Node.Scene!.Root.FindDeep("GameNotice")!.FindDeep("Pill")!.GetComponent<GameNofitication>()!;
        float hidden = notice.Rect.AnchoredPosition.Y;
        Assert.True(hidden > 0);

        notice.ShowBonusAlreadyFound();
        run.Shell.Host.Run(0.6f);
        Assert.Equal(0f, notice.Rect.AnchoredPosition.Y, 2);
        Assert.Equal("Bonus word already found!", notice.Message);
        notice.ShowWrongLength();
        Assert.Equal("Bonus word already found!", notice.Message);
        run.Shell.Host.Run(1f);
        Assert.Equal(hidden, notice.Rect.AnchoredPosition.Y, 2);
        Assert.False(notice.IsMoving);
    }

    private sealed class FileCapture : Kestrune.Engine.Rendering.IScreenCapture
    {
        public void SavePng(string path) => File.WriteAllBytes(path, [0x89, 0x50, 0x4e, 0x47]);
    }

    [Theory]
    [InlineData(-1, "shake")]
    [InlineData(4, "store")]
    [InlineData(3, "mail")]
    [InlineData(0, "mail")]
    public void TheRatingDialogShakesWithoutAStarOpensTheStoreOnFiveAndAMailBelow(int star, string outcome)
    {
        using var folder = new TemporaryFolder();
        using var run = new ServiceViewFixture();
        var opened = new List<string>();
        UrlOpener.Current = new UrlOpener("xdg-open", info => { opened.Add(info.ArgumentList.Single()); return true; });
        Kestrune.Engine.Storage.PlayerDataFolder.Override = folder.Path;
        run.Shell.Host.Scene.ScreenCapture = new FileCapture();
        ServiceSettings.Current = new ServiceSettings
        {
            ApplicationId = "com.kestrune.talvoro",
            StoreWebAddress = "https://store.example",
            SupportEmail = "help@talvoro.example",
        };
        var rated = 0;
        void Rated() => rated++;
        GUIEventHandler.onRateCompletedEvent += Rated;
        try
        {
            GUIEventHandler.onRateViewDisplay();
            run.Shell.Host.Run(0.5f);
            var rate = RateView.Current!;
            if (star >= 0)
            {
                run.Tap(rate.Stars[star].Node);
            }

            Assert.Equal(star, rate.Rating);
            run.Tap(rate.Submit.Node);
            run.Shell.Host.Run(0.1f);
            float rocking = rate.Stars[0].Rect.LocalRotation;
            run.Shell.Host.Run(0.5f);
            switch (outcome)
            {
                case "shake":
                    Assert.Equal(0, rated);
                    Assert.Empty(opened);
                    Assert.False(rate.Node.IsDestroyed);
                    Assert.NotEqual(0f, rocking);
                    Assert.Equal(0f, rate.Stars[0].Rect.LocalRotation, 3);
                    break;
                case "store":
                    Assert.Equal(1, rated);
                    Assert.Equal(["https://store.example/store/apps/details?id=com.kestrune.talvoro"], opened);
                    Assert.Equal(1, run.Store.GetInt(TookitManager.RatedKey, 0));
                    Assert.True(rate.Node.IsDestroyed);
                    break;
                default:
                    Assert.Equal(1, rated);
                    var mail = Assert.Single(opened);
                    Assert.StartsWith("mailto:help@talvoro.example?subject=Game%20Support%20%28Talvoro%29&body=-_-%0A%0A", mail);
                    Assert.Contains(Uri.EscapeDataString("Level:0"), mail);
                    Assert.Equal(Path.Combine(folder.Path, UIViewController.ScreenshotName), rate.ScreenshotPath);
                    Assert.True(File.Exists(rate.ScreenshotPath));
                    Assert.Contains(rate.ScreenshotPath!, rate.Node.FindDeep("Message")!.GetComponent<Text>()!.Value);
                    run.Tap(rate.Submit.Node);
                    run.Shell.Host.Run(0.5f);
                    Assert.True(rate.Node.IsDestroyed);
                    break;
            }
        }
        finally
        {
            GUIEventHandler.onRateCompletedEvent -= Rated;
            UrlOpener.Current = null;
            Kestrune.Engine.Storage.PlayerDataFolder.Override = null;
        }
    }

    [Fact]
    public void ALowRatingWhoseScreenshotNeverComesStillOpensTheMailAfterTheWaitAndSaysSo()
    {
        using var folder = new TemporaryFolder();
        using var run = new ServiceViewFixture();
        var opened = new List<string>();
        UrlOpener.Current = new UrlOpener("xdg-open", info => { opened.Add(info.ArgumentList.Single()); return true; });
        Kestrune.Engine.Storage.PlayerDataFolder.Override = folder.Path;
        run.Shell.Host.Scene.ScreenCapture = null;
        ServiceSettings.Current = new ServiceSettings { ApplicationId = "com.kestrune.talvoro", SupportEmail = "help@talvoro.example" };
        try
        {
            GUIEventHandler.onRateViewDisplay();
            run.Shell.Host.Run(0.5f);
            var rate = RateView.Current!;
            run.Tap(rate.Stars[1].Node);
            run.Tap(rate.Submit.Node);
            run.Shell.Host.Run(UIViewController.ScreenshotWaitSeconds - 1f);
            Assert.Empty(opened);
            Assert.True(rate.Node.FindDeep("Waiting")!.ActiveSelf);

            run.Shell.Host.Run(1.5f);
            var mail = Assert.Single(opened);
            Assert.StartsWith("mailto:help@talvoro.example?subject=Game%20Support%20%28Talvoro%29&body=-_-%0A%0A", mail);
            Assert.DoesNotContain("Screenshot", Uri.UnescapeDataString(mail));
            Assert.Null(rate.ScreenshotPath);
            Assert.False(rate.Node.FindDeep("Waiting")!.ActiveSelf);
            Assert.Contains("problem", rate.Node.FindDeep("Message")!.GetComponent<Text>()!.Value);
        }
        finally
        {
            UrlOpener.Current = null;
            Kestrune.Engine.Storage.PlayerDataFolder.Override = null;
        }
    }
}
