using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Tests.Data;

namespace Kestrune.Tests.Services;

public sealed class ShopDeliveryTests : GameStateTest
{
    private readonly HeadlessHost host = new();
    private readonly GameData profile;
    private readonly Kestrune.Control.SavedPlayerStore player;
    private readonly List<(string id, int index)> delivered = [];
    private readonly List<int> coinAnimations = [];
    private SandboxStore store = null!;
    private GUIIAPHandler handler = null!;

    public ShopDeliveryTests()
    {
        ServiceSettings.Current = new ServiceSettings { ApplicationId = "com.kestrune.talvoro" };
        profile = new Node("profile", host.Scene.Root).AddComponent<GameData>();
        player = new Kestrune.Control.SavedPlayerStore();
        Start();
    }

    public override void Dispose()
    {
        player.Dispose();
        ServiceSettings.Reset();
        base.Dispose();
    }

    /// <summary>A new run: a new store and handler over the same player's store.</summary>
    private void Start()
    {
        store = new SandboxStore();
        var node = new Node("iap", host.Scene.Root);
        handler = node.AddComponent<GUIIAPHandler>();
        handler.Player = player;
        handler.Service = store;
        handler.OnDelivered += (id, index) => delivered.Add((id, index));
        handler.OnCoinsDelivered += coinAnimations.Add;
        host.Step();
    }

    private int Coins => player.CoinBalance;

    [Fact]
    public void AConfirmedPurchaseDeliversOnceAndACancelledOneDeliversNothing()
    {
        var bought = handler.BuyItem(1)!;
        var cancelled = handler.BuyItem(2)!;
        Assert.Equal("com.kestrune.talvoro.t1", store.Awaiting[0].ProductId);
        store.Confirm(bought);
        store.Confirm(bought);
        store.Cancel(cancelled);
        store.Confirm(cancelled);

        Assert.Equal([(bought, 1)], delivered);
        Assert.Equal(200 + 240, Coins);
        Assert.Equal(1, profile.IAPCount);
        Assert.Equal([240], coinAnimations);
        Assert.False(ADClient.DontShowADEveryAgain);
        Assert.Empty(store.Undelivered);
        Assert.Empty(store.Awaiting);
    }

    [Fact]
    public void TwoRequestsBeforeAnyAnswerDeliverTwoPurchasesEachByItsOwnProduct()
    {
        var first = handler.BuyItem(3)!;
        var second = handler.BuyItem(1)!;
        store.Confirm(second);
        store.Confirm(first);

        Assert.Equal([(second, 1), (first, 3)], delivered);
        Assert.Equal(200 + 240 + 1340, Coins);
        Assert.Equal(2, profile.IAPCount);
    }

    [Fact]
    public void APurchasePaidButNotDeliveredIsDeliveredOnceAfterARestart()
    {
        handler.Service = null;
        var id = store.Buy(IAPCatalogue.ProductId(2));
        store.Confirm(id);
        Assert.Equal(200, Coins);

        Start();
        Start();
        Assert.Equal([(id, 2)], delivered);
        Assert.Equal(200 + 720, Coins);
        Assert.Empty(store.Undelivered);
    }

    [Fact]
    public void APurchaseReportedAgainAfterItsDeliveryIsNotPaidTwice()
    {
        var id = handler.BuyItem(5)!;
        store.Confirm(id);
        handler.OnPurchasedSuccess(new StorePurchase(id, IAPCatalogue.ProductId(5)));
        Assert.Equal(200 + 6240, Coins);
        Assert.Single(delivered);
    }

    [Fact]
    public void APurchaseDeliveredButStillHeldByTheStoreIsOnlyLetGoAfterARestart()
    {
        var id = handler.BuyItem(2)!;
        store.Confirm(id);
        // The game stopped after its delivery was recorded and before the store heard of it.
        DataManager.SaveData(SandboxStore.PaidKey, new List<StorePurchase> { new(id, IAPCatalogue.ProductId(2)) });

        Start();
        Assert.Equal(200 + 720, Coins);
        Assert.Equal(1, profile.IAPCount);
        Assert.Empty(store.Undelivered);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void AnIndexOutsideTheCatalogueBuysNothing(int index)
    {
        Assert.Null(handler.BuyItem(index));
        Assert.Empty(store.Awaiting);
    }

    [Fact]
    public void AdRemovalAddsNoCoinsCountsAsAPurchaseAndRemovesAdsForGood()
    {
        store.Confirm(handler.BuyItem(0)!);
        Assert.Equal(200, Coins);
        Assert.Empty(coinAnimations);
        Assert.Equal(1, profile.IAPCount);
        Assert.True(ADClient.DontShowADEveryAgain);

        store.Confirm(handler.BuyItem(4)!);
        Assert.Equal(200 + 2940, Coins);
        Assert.Equal(2, profile.IAPCount);
        Assert.True(ADClient.DontShowADEveryAgain);
    }
}
