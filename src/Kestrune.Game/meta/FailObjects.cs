using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Scroll;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The fail panel: the words to find and found, the offer a video makes after this loss (a retry with coins,
/// a revive or a skip), offer and button shown only when a video is ready, and the free retry.
/// </summary>
internal sealed class FailObjects : Component
{
    public CompletionFlow Flow { get; set; } = null!;

    public Button tryAgainButton { get; set; } = null!;

    public Node rewardButton { get; set; } = null!;

    public CanvasGroup failButtons { get; set; } = null!;

    public Text textTarget { get; set; } = null!;

    public Text textFinded { get; set; } = null!;

    public Text coinText { get; set; } = null!;

    /// <summary>One offer per <see cref="TryAgainType"/>.</summary>
    public Node[] rewardContents { get; set; } = [];

    public void UpdateUI(TryAgainType type, CompletedGame game)
    {
        // The video's offer is told only when its button shows.
        bool video = Flow.ShowFailVideo;
        for (int i = 0; i < rewardContents.Length; i++)
        {
            rewardContents[i].SetActive(video && i == (int)type);
        }

        rewardButton.SetActive(video);
        coinText.Value = LevelTexts.VideoCoins(CompletionFlow.VideoReward);
        textTarget.Value = LevelTexts.Format(LevelTexts.Target, game.TargetWords);
        textFinded.Value = LevelTexts.Format(LevelTexts.Found, game.FoundWords);
    }

    public void EnableButtons(bool enable) => failButtons.Interactable = enable;

    public void OnClickTryAgain()
    {
        EnableButtons(false);
        Flow.OnClickTryAgain();
    }

    public void OnClickReward()
    {
        EnableButtons(false);
        if (!Flow.OnRewardBtnClick())
        {
            EnableButtons(true);
        }
    }
}
