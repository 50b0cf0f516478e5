using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Scroll.Game;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The win panel's button block: one of three groups (next level, collect the chapter bonus, the daily
/// calendar), the video buttons of the first two shown only when a video is ready, and the coin flights from
/// its three start places to the coin counter.
/// </summary>
internal sealed class NextBtn : Component
{
    /// <summary>Each coin leaves this much after the one before and grows to this scale on its way.</summary>
    public const float CoinStagger = 0.02f;
    public const float CoinEndScale = 0.7f;

    public const int CoinCount = 5;

    private readonly Random random = new();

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

    /// <summary>Where the coins land: the coin counter.</summary>
    public Func<RectTransform?> coinTarget { get; set; } = () => null;

    /// <summary>Makes one coin under the given parent: its node and its picture.</summary>
    public Func<Node, (Node Coin, Image Picture)>? coinTemplate { get; set; }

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
            collectText.Value = LevelTexts.Format(LevelTexts.Collect, choice.Coins);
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

    /// <summary>Five coins leave start place <paramref name="place"/> a little apart and fly to the coin counter.</summary>
    public void PlayCoinAnimation(int place)
    {
        if (place < 0 || place >= coinGeneratePlaces.Length || coinTarget() is not { } target || coinTemplate is null)
        {
            return;
        }

        var start = coinGeneratePlaces[place];
        var parent = start.Node.Parent ?? start.Node;
        float width = start.Width;
        for (int i = 0; i < CoinCount; i++)
        {
            var offset = new Vector2((random.NextSingle() - 0.5f) * width, (random.NextSingle() - 0.5f) * width);
            var (coin, picture) = coinTemplate(parent);
            CoinFlight.Fly(coin, picture, start.Position + offset, target.Position, duration, i * CoinStagger, 0.25f + random.NextSingle() * 0.1f, CoinEndScale);
        }
    }
}
