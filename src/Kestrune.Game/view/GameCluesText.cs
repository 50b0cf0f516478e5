using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune.Scroll.Game;

/// <summary>
/// The clue banner with the found-word counter. A clue wider than its box scrolls endlessly, a second copy
/// following the first; the daily challenge hides its clue behind question marks until the level is won.
/// </summary>
internal sealed class GameCluesText : Component
{
    public const float BannerSpeed = 100f;
    public const float Gap = 80f;

    private Tween? sequenceTextRectTransform;
    private string clueSave = "";
    private GameMode gameMode;

    /// <summary>The clue box; it clips while the banner scrolls.</summary>
    public Node clues { get; set; } = null!;

    public RectMask cluesMask { get; set; } = null!;

    public Image cluesBackground { get; set; } = null!;

    public Node textsTransform { get; set; } = null!;

    /// <summary>The two copies of the clue, the second following the first.</summary>
    public Text[] texts { get; set; } = [];

    public Node removedContent { get; set; } = null!;

    public Text removedCount { get; set; } = null!;

    public PanelFader groupItem { get; set; } = null!;

    /// <summary>The widest the clue box may be.</summary>
    public float MaxWidth { get; set; } = 780f;

    /// <summary>Right-to-left languages put the counter on the right.</summary>
    public bool HorizontalReverse { get; set; }

    public bool IsBannerPlaying { get; private set; }

    public void Init(GameMode mode)
    {
        gameMode = mode;
        sequenceTextRectTransform?.Kill();
        textsTransform.Rect.AnchoredPosition = Vector2.Zero;
        groupItem.OnHideComplete = () => Node.Destroy();
    }

    public void Show() => groupItem.Show();

    public void Hide() => groupItem.Hide();

    public void SetClueText(string clue)
    {
        clueSave = clue;
        string shown = gameMode == GameMode.DailyChallenge ? MaskClue(clue) : clue;
        foreach (var text in texts)
        {
            text.Value = shown;
        }
        UpdateLayout();
    }

    /// <summary>Every character but spaces becomes a question mark.</summary>
    public static string MaskClue(string clue)
    {
        var chars = new char[clue.Length];
        for (int i = 0; i < clue.Length; i++)
        {
            chars[i] = clue[i] == ' ' ? ' ' : '?';
        }
        return new string(chars);
    }

    public void SetRemovedCount(int removed, int total)
    {
        if (gameMode == GameMode.Challenge)
        {
            removedCount.Value = removed.ToString();
            removedCount.FontSize = 60f;
        }
        else
        {
            removedCount.Value = removed + "/" + total;
            removedCount.FontSize = 44f;
        }
        UpdateLayout();
    }

    /// <summary>On a daily win the masked clue fades out and the real one fades in.</summary>
    public void ShowDailyChallengeClues()
    {
        foreach (var text in texts)
        {
            Tweens.Sequence()
                .Append(text.FadeTo(0f, 1f))
                .AppendCallback(() => text.Value = clueSave)
                .Append(text.FadeTo(1f, 1f))
                .AppendCallback(UpdateLayout)
                .SetLink(Node);
        }
    }

    private void UpdateLayout()
    {
        if (gameMode == GameMode.Challenge)
        {
            clues.SetActive(false);
            return;
        }
        clues.SetActive(true);
        // The box is sized for the wider of the shown text and the real clue, so a daily clue does not jump when it is revealed.
        float shown = texts.Length > 0 ? texts[0].Measure(float.PositiveInfinity).X : 0f;
        float real = texts.Length > 0 ? Scene?.TextEngine?.Measure(clueSave, texts[0].Style, float.PositiveInfinity).X ?? 0f : 0f;
        float clueWidth = Math.Max(shown, real);
        float padding = 40f;
        float m = MaxWidth;
        float box = clueWidth + 2 * padding > m ? m : clueWidth + 2 * padding;
        clues.Rect.SizeDelta = new Vector2(box, clues.Rect.SizeDelta.Y);
        foreach (var text in texts)
        {
            text.Rect.SizeDelta = new Vector2(clueWidth + 4f, text.Rect.SizeDelta.Y);
        }
        bool play = clueWidth + 2 * padding > m;
        if (texts.Length > 1)
        {
            texts[0].Rect.AnchoredPosition = new Vector2(play ? -m / 2f + 30f + clueWidth / 2f : 0f, 0f);
            texts[1].Rect.AnchoredPosition = texts[0].Rect.AnchoredPosition + new Vector2(clueWidth + Gap, 0f);
        }
        float offset = -(clueWidth + Gap);
        RunBanner(play, offset);
        // Counter and box are centred together: the counter before the box in reading order.
        float counter = removedContent.Rect.SizeDelta.X;
        float side = HorizontalReverse ? -1f : 1f;
        clues.Rect.AnchoredPosition = new Vector2(side * (counter + 20f) / 2f, 0f);
        removedContent.Rect.AnchoredPosition = new Vector2(clues.Rect.AnchoredPosition.X - side * (box / 2f + 20f + counter / 2f), 0f);
    }

    /// <summary>Scrolls the texts left at <see cref="BannerSpeed"/> units a second in an endless loop when <paramref name="play"/>.</summary>
    private void RunBanner(bool play, float offset)
    {
        sequenceTextRectTransform?.Kill();
        IsBannerPlaying = play;
        cluesMask.Enabled = play;
        if (texts.Length > 1)
        {
            texts[1].Node.SetActive(play);
        }
        textsTransform.Rect.AnchoredPosition = Vector2.Zero;
        if (!play || Scene == null)
        {
            return;
        }
        float seconds = MathF.Abs(offset) / BannerSpeed;
        sequenceTextRectTransform = textsTransform.Rect.AnchorPosXTo(offset, seconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    /// <summary>Tutorial hook: lifts the clue banner above the guide's dimming layer, or puts it back.</summary>
    public RectTransform SetCluesGuide(bool show)
    {
        if (show)
        {
            GuideLift.Lift(Node, 1);
        }
        else
        {
            GuideLift.Clear(Node);
        }
        return Rect;
    }
}
