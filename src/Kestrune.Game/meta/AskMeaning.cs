using Kestrune.Control;

namespace Kestrune;

/// <summary>
/// The ask box's offer for the meaning of a word not fully revealed: a rewarded video when one is ready
/// as the box opens, otherwise <see cref="price"/> coins. Either way the meaning opens once paid and is
/// kept as bought for the rest of the game.
/// </summary>
internal sealed class AskMeaning : IDisposable
{
    public const int price = 50;

    private readonly IRewardVideos videos;
    private readonly IDictionaryScreens screens;
    private readonly IBoughtMeanings bought;
    private readonly IPlayerStore purse;
    private bool closed;
    private bool videoPending;

    public AskMeaning(IRewardVideos videos, IBoughtMeanings bought, IDictionaryScreens screens, IPlayerStore purse)
    {
        this.purse = purse;
        this.bought = bought;
        this.videos = videos;
        this.screens = screens;
        isRewardLoaded = videos.IsRewardVideoReady;
        videos.OnRewardVideoCompleted += OnVideoCompleted;
        videos.OnRewardVideoInterrupted += OnVideoInterrupted;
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
            videos.ShowRewardVideo(RewardType.Dictionary);
            return;
        }

        Close();
        if (purse.CoinBalance >= price)
        {
            purse.SpendCoin(price);
            WordMeaningRequest.MarkBought(bought);
            screens.ShowWordMeaning();
        }
        else
        {
            screens.ShowNotEnoughCoins();
        }
    }

    public void No() => Close();

    public void Dispose()
    {
        videos.OnRewardVideoCompleted -= OnVideoCompleted;
        videos.OnRewardVideoInterrupted -= OnVideoInterrupted;
    }

    private void OnVideoCompleted(RewardType type)
    {
        if (type != RewardType.Dictionary || !videoPending)
        {
            return;
        }

        videoPending = false;
        Close();
        WordMeaningRequest.MarkBought(bought);
        screens.ShowWordMeaning();
    }

    private void OnVideoInterrupted(RewardType type)
    {
        if (type == RewardType.Dictionary && videoPending)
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
