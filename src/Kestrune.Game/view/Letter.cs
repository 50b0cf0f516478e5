using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune.Scroll.Game;

/// <summary>
/// One letter of a board row: its text, its selection pop, text changes, and the animations of a removal
/// (shrinking away or flying to the word area), of a bonus (flying to the bonus button), of a rejection
/// (sideways jiggle) and of an already collected bonus (wobble).
/// </summary>
internal sealed class Letter : Component
{
    /// <summary>Canvas units of one letter before the board's scale.</summary>
    public const float size = 120f;

    private Tween? sequenceTextTransform;
    private Tween? sequenceTextFade;
    private Tween? sequenceTransform;
    private bool isSelect;
    private bool removeDelay;
    private string shown = "";

    public Text text { get; set; } = null!;

    public CanvasGroup canvasGroup { get; set; } = null!;

    public RectTransform RectTransform => Rect;

    /// <summary>The board's letter scale.</summary>
    public float currentScale { get; set; } = 1f;

    public bool IsSelect => isSelect;

    /// <summary>The letter shown, "" for none.</summary>
    public string Shown => shown;

    public void Init(bool isRemoved)
    {
        SetSelect(false, false);
        KillTween(ref sequenceTransform);
        KillTween(ref sequenceTextTransform);
        Rect.LocalScale = new Vector2(isRemoved ? 0f : 1f);
        text.Rect.AnchoredPosition = Vector2.Zero;
        text.Rect.LocalRotation = 0f;
        text.Alpha = 1f;
        removeDelay = false;
    }

    public void SetSelect(bool select, bool anim)
    {
        if (isSelect == select)
        {
            return;
        }
        isSelect = select;
        KillTween(ref sequenceTransform);
        if (!anim || Scene == null || ReducedMotion.On)
        {
            Rect.LocalScale = Vector2.One;
            return;
        }
        if (select)
        {
            sequenceTransform = Tweens.Sequence()
                .Append(Rect.ScaleTo(1.2f, 0.125f).SetEase(Ease.InOutSine))
                .Append(Rect.ScaleTo(1f, 0.125f).SetEase(Ease.InOutSine))
                .SetLink(Node);
        }
        else
        {
            sequenceTransform = Rect.ScaleTo(1f, 0.125f).SetEase(Ease.InOutSine);
        }
    }

    /// <summary>Shows <paramref name="letter"/> ("" for none), fading out and in when <paramref name="anim"/>.</summary>
    public void SetText(string letter, bool anim)
    {
        if (removeDelay || ReferenceEquals(shown, letter) || shown == letter)
        {
            return;
        }
        shown = letter;
        KillTween(ref sequenceTextFade);
        if (!anim || Scene == null)
        {
            text.Value = letter;
            text.Alpha = 1f;
            return;
        }
        FadeToText(letter);
    }

    // Apart from SetText so that the closure is made only when the change is animated: rows reloading their
    // letters while the board scrolls allocate nothing.
    private void FadeToText(string letter)
    {
        sequenceTextFade = Tweens.Sequence()
            .Append(text.FadeTo(0f, 0.125f).SetEase(Ease.InOutSine))
            .AppendCallback(() => text.Value = letter)
            .Append(text.FadeTo(1f, 0.125f).SetEase(Ease.InOutSine))
            .SetLink(Node);
    }

    /// <summary>The found letter shrinks away.</summary>
    public void RemoveWord()
    {
        KillTween(ref sequenceTransform);
        removeDelay = true;
        if (Scene != null)
        {
            sequenceTransform = Rect.ScaleTo(0f, 0.25f).SetEase(Ease.InOutSine);
        }
    }

    /// <summary>Seconds a found letter flies to the word area.</summary>
    public static float GetRemoveWordDuration() => 0.66f;

    /// <summary>Seconds the letter at position <paramref name="pos"/> flies to the bonus button.</summary>
    public static float GetCollectBonusDuration(int pos) => pos * 0.05f + 0.33f;

    /// <summary>A flying copy of the letter goes from <paramref name="start"/> to <paramref name="target"/> (canvas points) and shrinks to <paramref name="targetSize"/>.</summary>
    public void RemoveWord(Vector2 start, Vector2 target, float targetSize, string? otherLetter)
    {
        var layer = PlayGameViewController.Instance?.letterAnimLayer;
        if (layer == null)
        {
            return;
        }
        var move = TextMove.Create(layer);
        var from = otherLetter != null ? Color.White : text.Color;
        move.Move(otherLetter ?? shown, [size * currentScale * 1.2f, targetSize], [start, new Vector2(target.X, Rect.Position.Y), target],
            GetRemoveWordDuration(), [from, Color.White], 0f, null);
    }

    /// <summary>A flying copy of the letter goes to the bonus button at <paramref name="target"/>.</summary>
    public void CollectBonus(int pos, Vector2 target)
    {
        var layer = PlayGameViewController.Instance?.letterAnimLayer;
        if (layer == null)
        {
            return;
        }
        var start = text.Rect.Position;
        var move = TextMove.Create(layer);
        move.Move(shown, [size * currentScale, size], [start, new Vector2(target.X, start.Y), target],
            GetCollectBonusDuration(pos), [text.Color, Color.White], 0f, null);
    }

    /// <summary>A sideways jiggle of a tenth of the letter height: the run was not a word.</summary>
    public void Vibration(Direction direction)
    {
        var step = DirectionVector.GetVector(direction);
        // Grid steps run (row down, column right); on the canvas y points up.
        var v = new Vector2(step.y, -step.x) * (size * 0.1f);
        var p = new Vector2(v.Y, -v.X);
        KillTween(ref sequenceTextTransform);
        if (Scene == null || ReducedMotion.On)
        {
            return;
        }
        var tr = text.Rect;
        var seq = Tweens.Sequence().Append(tr.RotateTo(0f, 0.033f).SetEase(Ease.InOutSine));
        Vector2[] path = [p, Vector2.Zero, -p, Vector2.Zero, p, Vector2.Zero, -p, Vector2.Zero];
        foreach (var point in path)
        {
            seq.Append(tr.AnchorPosTo(point, 0.033f).SetEase(Ease.InOutSine));
        }
        sequenceTextTransform = seq.SetLink(Node);
    }

    /// <summary>A rotation wobble: the bonus word was already collected.</summary>
    public void Shake()
    {
        KillTween(ref sequenceTextTransform);
        if (Scene == null || ReducedMotion.On)
        {
            return;
        }
        var tr = text.Rect;
        var seq = Tweens.Sequence().Append(tr.AnchorPosTo(Vector2.Zero, 0.033f).SetEase(Ease.InOutSine));
        float[] angles = [10f, 0f, -10f, 0f, 10f, 0f, -10f, 0f];
        foreach (var angle in angles)
        {
            seq.Append(tr.RotateTo(angle, 0.033f).SetEase(Ease.InOutSine));
        }
        sequenceTextTransform = seq.SetLink(Node);
    }

    public void SetEnable(bool enable)
    {
        canvasGroup.Alpha = enable ? 1f : 0f;
        canvasGroup.BlocksRaycasts = enable;
        Node.SetActive(enable);
    }

    private static void KillTween(ref Tween? tween)
    {
        tween?.Kill();
        tween = null;
    }
}
