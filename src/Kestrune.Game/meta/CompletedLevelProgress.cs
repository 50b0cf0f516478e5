using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The win panel's chapter progress: after a new level the bar fills from the levels done before to the
/// levels done now, and when the chapter is complete the "COMPLETE" badge takes its place; after a replayed
/// level it shows where the level stands, without moving.
/// </summary>
internal sealed class CompletedLevelProgress : Component
{
    public const float FillDelay = 0.25f;
    public const float FillDuration = 0.5f;
    public const float CompleteDelay = 0.25f;

    public Text progressText { get; set; } = null!;

    public Image progressFill { get; set; } = null!;

    public Node progressObject { get; set; } = null!;

    public Node completeObject { get; set; } = null!;

    /// <summary>Shows the progress of <paramref name="level"/>'s chapter, moving when the level was new.</summary>
    public void Show(int level, bool isNewLevel)
    {
        var layout = ChapterLayout.FromConfiguration();
        int total = layout.LevelsPerChapter;
        progressObject.SetActive(true);
        completeObject.SetActive(false);
        if (total <= 0)
        {
            progressObject.SetActive(false);
            return;
        }

        int done = layout.PositionInChapter(level) + 1;
        if (!isNewLevel || Scene is null)
        {
            SetProgress(done, total);
            return;
        }

        SetProgress(done - 1, total);
        Scene.Tweens.Sequence().SetLink(Node)
            .AppendInterval(FillDelay)
            .Append(progressFill.FillTo((float)done / total, FillDuration))
            .AppendCallback(() => progressText.Value = LevelTexts.ChapterCount(done, total))
            .AppendInterval(done == total ? CompleteDelay : 0f)
            .AppendCallback(() =>
            {
                if (done == total)
                {
                    progressObject.SetActive(false);
                    completeObject.SetActive(true);
                }
            });
    }

    private void SetProgress(int done, int total)
    {
        progressFill.FillAmount = (float)done / total;
        progressText.Value = LevelTexts.ChapterCount(done, total);
    }
}
