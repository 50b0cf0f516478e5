namespace Kestrune;

/// <summary>
/// The ask box's offer for the meaning of a word not fully revealed: a rewarded video when one is ready
/// as the box opens, otherwise <see cref="price"/> coins. Either way the meaning opens once paid and is
/// kept as bought for the rest of the game.
/// </summary>
internal sealed class AskMeaning
{
    public const int price = 50;

    private readonly IRewardVideoOffer video;
    private readonly IDictionaryScreens screens;
    private readonly IBoughtMeanings bought;
    private bool closed;
    private bool videoPending;

    public AskMeaning(IRewardVideoOffer video, IBoughtMeanings bought, IDictionaryScreens screens)
    {
        this.bought = bought;
        this.video = video;
        this.screens = screens;
        isRewardLoaded = video.IsReady;
    }

    /// <summary>Raised once when the box is to close.</summary>
    public event Action? OnClose;

    /// <summary>Whether a video was ready when the box opened: it offers the video, not coins.</summary>
    public bool isRewardLoaded { get; }

    /// <summary>The localisation key of the box's question.</summary>
    public string MessageKey => isRewardLoaded ? "WatchToSeeDefinition" : "CoinsToSeeDefinition";

    /// <summary>The player said yes: the video starts, or the coins are paid (the shop opens when too few).</summary>
    public void Yes()
    {
        if (closed || videoPending)
        {
            return;
        }

        if (isRewardLoaded)
        {
            videoPending = true;
            video.Show(OnVideoCompleted, OnVideoInterrupted);
            return;
        }

        Close();
        var profile = GameData.Current;
        if (profile.CoinBalance >= price)
        {
            profile.SpendCoin(price);
            WordMeaningRequest.MarkBought(bought);
            screens.ShowWordMeaning();
        }
        else
        {
            screens.ShowNotEnoughCoins();
        }
    }

    public void No() => Close();

    private void OnVideoCompleted()
    {
        if (!videoPending)
        {
            return;
        }

        videoPending = false;
        Close();
        WordMeaningRequest.MarkBought(bought);
        screens.ShowWordMeaning();
    }

    private void OnVideoInterrupted()
    {
        if (videoPending)
        {
            videoPending = false;
            Close();
        }
    }

    private void Close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        OnClose?.Invoke();
    }
}
