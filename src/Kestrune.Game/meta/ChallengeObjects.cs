/*
 * Puts a challenge game's figures into the panel's text fields and passes the player's choice on
 * to the completion flow, all through properties that start as null and must be assigned before
 * any method here runs.
 */
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Scroll.Data;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>The challenge panel: the words found in this game, today's best and the best ever, and the try-again and exit buttons.</summary>
internal sealed class ChallengeObjects : Component
{
    public CompletionFlow Flow { get; set; } = null!;

    public Text textCount { get; set; } = null!;

    public Text textToday { get; set; } = null!;

    public Text textBest { get; set; } = null!;

    public CanvasGroup buttons { get; set; } = null!;

    public void UpdateUI(ChallengeBestInfo best, int found)
    {
        textCount.Value = found.ToString(System.Globalization.CultureInfo.InvariantCulture);
        textToday.Value = LevelTexts.Format(LevelTexts.Today, best.todayBest);
        textBest.Value = LevelTexts.Format(LevelTexts.Best, best.bestInHistory);
    }

    public void EnableButtons(bool enable) => buttons.Interactable = enable;

    public void OnClickTryAgain()
    {
        // The buttons close before the flow is called, so a second tap cannot start another
        // choice; they stay closed until EnableButtons(true) is called.
        EnableButtons(false);
        Flow.OnClickChallengeTryAgain();
    }

    public void OnClickExit()
    {
        EnableButtons(false);
        Flow.OnClickChallengeExit();
    }
}
