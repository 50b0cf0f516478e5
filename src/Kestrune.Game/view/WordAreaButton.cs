using Kestrune.Control;
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>
/// A found or hinted word in the word area: a pill in the theme colour with one view per letter. Hinted words
/// show their revealed prefix (the pill keeps the whole word's width) inside a dashed ring; found words show
/// every letter inside a solid ring with a check badge, so the two read apart without their colours.
/// </summary>
internal sealed class WordAreaButton : Component
{
    public const float Height = 96f;
    public const float LetterWidth = 58f;
    public const float Padding = 30f;
    public const float BadgeSize = 46f;
    private const float BadgeInset = 14f;
    private const float OutlineWidthStep = 16f;

    private readonly List<WordAreaButtonLetter> wordLetters = new();
    private string[] shaped = [];
    private Tween? fadeTween;
    private Tween? borderTween;
    private Tween? showTween;

    public Func<Node?, WordAreaButtonLetter> preWordAreaButtonLetter { get; set; } = null!;

    public Node words { get; set; } = null!;

    public Button button { get; set; } = null!;

    public Image imageShadow { get; set; } = null!;

    public Image imageBackground { get; set; } = null!;

    public Image imageBorder { get; set; } = null!;

    /// <summary>The ring (and badge) of the pill's state, reaching <see cref="MarkOutlinePainting.Margin"/> past it.</summary>
    public Image outline { get; set; } = null!;

    /// <summary>The check badge on the top corner at the reading end, shown once the word is found.</summary>
    public Node badge { get; set; } = null!;

    /// <summary>Where the outline's picture comes from; none headless.</summary>
    public SpriteFactory? Art { get; set; }

    /// <summary>Hinted (a dashed ring) or found (a solid ring with the check badge); plain before either.</summary>
    public MarkShape Shape { get; private set; }

    public CanvasGroup canvasGroup { get; set; } = null!;

    public string Word { get; private set; } = "";

    /// <summary>The number of the word in the level.</summary>
    public int Index { get; set; } = -1;

    public bool IsComplete { get; private set; }

    public int letterShowCount { get; private set; }

    public bool isHorizontalReverse { get; private set; }

    public IReadOnlyList<WordAreaButtonLetter> Letters => wordLetters;

    /// <summary>The pill's width in its own units.</summary>
    public float Width => Rect.SizeDelta.X;

    public void Init(string word, bool buttonEnable, bool reverse)
    {
        Word = word;
        isHorizontalReverse = reverse;
        button.Interactable = buttonEnable;
        button.OnClick.AddListener(OnButtonClick);
        imageBackground.Color = PlayTheme.Accent;
        imageBorder.Alpha = 0f;
        shaped = TextElements.Split(word);
        bool joined = JoinedLetters.IsJoining(word);
        var forms = joined ? JoinedLetters.Forms(shaped) : shaped;
        // Joining scripts and scripts without letter case (Thai) sit at their letters' own widths, edge to edge,
        // so the pill reads as one shaped word; spaced letters are for cased alphabets only.
        bool natural = joined || !HasLetterCase(word);
        var widths = new float[shaped.Length];
        for (int i = 0; i < shaped.Length; i++)
        {
            var letter = preWordAreaButtonLetter(words);
            letter.text.Value = forms[reverse ? shaped.Length - 1 - i : i];
            float measured = natural ? letter.text.Measure(float.PositiveInfinity).X : 0f;
            widths[i] = measured > 0f ? measured : LetterWidth;
            letter.Hide();
            wordLetters.Add(letter);
        }
        float lettersWidth = widths.Sum();
        float x = -lettersWidth / 2f;
        for (int i = 0; i < wordLetters.Count; i++)
        {
            wordLetters[i].Rect.SizeDelta = new Vector2(widths[i], Height);
            wordLetters[i].Rect.AnchoredPosition = new Vector2(x + widths[i] / 2f, 0f);
            x += widths[i];
        }
        float width = Math.Max(lettersWidth + 2 * Padding, Height * 1.6f);
        Rect.SizeDelta = new Vector2(width, Height);
        outline.Color = PlayTheme.AccentText;
        float corner = reverse ? 0f : 1f;
        badge.Rect.AnchorMin = badge.Rect.AnchorMax = new Vector2(corner, 1f);
        badge.Rect.AnchoredPosition = new Vector2(reverse ? BadgeInset : -BadgeInset, -BadgeInset * 0.4f);
        SetShape(MarkShape.Plain);
        canvasGroup.Alpha = 0f;
        canvasGroup.BlocksRaycasts = false;
    }

    private void SetShape(MarkShape shape)
    {
        Shape = shape;
        outline.Enabled = shape != MarkShape.Plain;
        if (shape != MarkShape.Plain)
        {
            // Words measured at their letters' own widths (Arabic, Thai) make pills of every width: the outline is
            // drawn for the nearest width step and stretched the little rest, so a long game keeps few pictures.
            float drawn = MathF.Max(Height, MathF.Round(Rect.SizeDelta.X / OutlineWidthStep) * OutlineWidthStep);
            outline.Sprite = Art?.Painted(MarkOutlinePainting.Of(shape, drawn, Height, Height / 2f, 1f));
        }
        badge.SetActive(shape == MarkShape.Found);
    }

    private static bool HasLetterCase(string word)
    {
        foreach (char c in word)
        {
            if (char.IsUpper(c) || char.IsLower(c))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Reveals one more letter; returns whether the word is complete. <paramref name="position"/> is the new letter's canvas position.</summary>
    public bool ShowHintLetter(bool playAnim, out Vector2 position, out float size)
    {
        ShowButton();
        size = Height;
        letterShowCount = Math.Min(letterShowCount + 1, shaped.Length);
        var newest = UpdateShownText();
        if (newest != null)
        {
            if (playAnim)
            {
                newest.Hint(0.5f);
            }
            else
            {
                newest.ShowNow();
            }
            position = newest.Rect.Position;
        }
        else
        {
            position = Rect.Position;
        }
        if (letterShowCount >= shaped.Length)
        {
            IsComplete = true;
        }
        SetShape(IsComplete ? MarkShape.Found : MarkShape.Tips);
        return IsComplete;
    }

    /// <summary>Shows the revealed prefix (letter views in reading order); returns the view of its last letter.</summary>
    private WordAreaButtonLetter? UpdateShownText()
    {
        WordAreaButtonLetter? newest = null;
        for (int i = 0; i < shaped.Length; i++)
        {
            var view = wordLetters[isHorizontalReverse ? shaped.Length - 1 - i : i];
            if (i < letterShowCount)
            {
                if (!view.IsVisible)
                {
                    view.ShowNow();
                }
                newest = view;
            }
            else
            {
                view.Hide();
            }
        }
        return newest;
    }

    /// <summary>The whole word is found: every letter shows after <paramref name="delay"/> seconds.</summary>
    public void ShowWord(float delay)
    {
        IsComplete = true;
        letterShowCount = shaped.Length;
        showTween?.Kill();
        if (delay <= 0f || Scene == null)
        {
            RevealAll();
            return;
        }
        showTween = Tweens.Delay(delay, RevealAll).SetLink(Node);
    }

    private void RevealAll()
    {
        SetShape(MarkShape.Found);
        foreach (var letter in wordLetters)
        {
            letter.ShowNow();
        }
        ShowButton();
    }

    public void ShowButton()
    {
        canvasGroup.BlocksRaycasts = true;
        if (fadeTween != null || canvasGroup.Alpha >= 1f)
        {
            return;
        }
        if (Scene == null)
        {
            canvasGroup.Alpha = 1f;
            GameController.Instance?.WordAreaButtonShowComplete(this);
            return;
        }
        fadeTween = canvasGroup.FadeTo(1f, 0.25f).SetEase(Ease.InOutSine)
            .OnComplete(() => GameController.Instance?.WordAreaButtonShowComplete(this));
    }

    public void ShowHintBorder() => FadeBorder(1f);

    public void HideHintBorder() => FadeBorder(0f);

    /// <summary>Whether the hint border is lit or lighting up.</summary>
    public bool IsBorderShown { get; private set; }

    private void FadeBorder(float alpha)
    {
        bool shown = alpha > 0f;
        if (shown == IsBorderShown && (borderTween != null || imageBorder.Alpha == alpha))
        {
            return;
        }
        IsBorderShown = shown;
        borderTween?.Kill();
        borderTween = Scene == null ? null : imageBorder.FadeTo(alpha, 0.25f).SetEase(Ease.InOutSine);
        if (borderTween == null)
        {
            imageBorder.Alpha = alpha;
        }
    }

    /// <summary>The canvas positions of the letters in reading order and their size.</summary>
    public void GetLetterPositionAndSize(out List<Vector2> positions, out float size)
    {
        positions = new List<Vector2>(wordLetters.Count);
        for (int i = 0; i < wordLetters.Count; i++)
        {
            positions.Add(wordLetters[isHorizontalReverse ? wordLetters.Count - 1 - i : i].Rect.Position);
        }
        size = Height;
    }

    public Vector2 GetSize() => Rect.SizeDelta;

    public void OnButtonClick()
    {
        var controller = GameController.Instance;
        controller?.Services?.Sound.PlaySound("click");
        controller?.WordAreaButtonClick(this);
        int shown = controller?.GameCore?.GetWordShowLength(Word) ?? 0;
        controller?.Services?.Screens.ShowWordMeaning(Word, shown);
    }
}
