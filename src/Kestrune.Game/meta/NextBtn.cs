using Kestrune.Engine.Scene;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The win panel's button block: one of three groups (next level, collect the chapter bonus, the daily
/// calendar), the video buttons of the first two shown only when a video is ready, and the coin flights from
/// its three start places to the coin counter.
/// </summary>
internal sealed class NextBtn : Component
{
    public const string CollectKey = "COLLECT";
    public const int CoinCount = 5;

    public Node[] BtnGroups { get; set; } = [];

    /// <summary>The video buttons of the next-level group and of the collect group.</summary>
    public Node[] RewardAdBtns { get; set; } = [];

    public Text nextAdText { get; set; } = null!;

    public Text collectText { get; set; } = null!;

    /// <summary>The collect group's video button: the doubled bonus.</summary>
    public Text collectAdText { get; set; } = null!;

    /// <summary>Where coins start: the video reward, the chapter bonus, the doubled chapter bonus.</summary>
    public RectTransform[] coinGeneratePlaces { get; set; } = [];

    /// <summary>Seconds a coin flies.</summary>
    public float duration { get; set; } = 0.4f;

    /// <summary>Flies the coins from a start place to the coin counter.</summary>
    public Action<RectTransform, int, float>? CoinAnimation { get; set; }

    public void ShowGroup(NextButtonChoice choice)
    {
        for (int i = 0; i < BtnGroups.Length; i++)
        {
            BtnGroups[i].SetActive(i == (int)choice.Group);
        }

        for (int i = 0; i < RewardAdBtns.Length; i++)
        {
            RewardAdBtns[i].SetActive(choice.ShowVideo && i == (int)choice.Group);
        }

        if (choice.Group == NextButtonGroup.NextLevel)
        {
            nextAdText.Value = LevelTexts.VideoCoins(choice.Coins);
        }
        else if (choice.Group == NextButtonGroup.CollectChapterBonus)
        {
            collectText.Value = LevelTexts.Text(CollectKey, choice.Coins);
            collectAdText.Value = LevelTexts.VideoCoins(choice.Coins * 2f);
        }
    }

    public void HideAll()
    {
        foreach (var group in BtnGroups)
        {
            group.SetActive(false);
        }
    }

    public void PlayCoinAnimation(int place)
    {
        if (place >= 0 && place < coinGeneratePlaces.Length)
        {
            CoinAnimation?.Invoke(coinGeneratePlaces[place], CoinCount, duration);
        }
    }
}
