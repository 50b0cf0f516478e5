using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The notice that slides down on the play screen when a bonus word is found again: a pill in the theme
/// colour, hidden above its place, that comes down in 0.5 s, stays 0.5 s and goes back up in 0.5 s. A
/// notice still moving is not started again.
/// </summary>
internal sealed class GameNofitication : Component
{
    public const float MoveSeconds = 0.5f;
    public const float StaySeconds = 0.5f;

    /// <summary>How far below the top of the play screen the notice comes to rest: under the title and the clue.</summary>
    public const float TopInset = 330f;

    private Text text = null!;
    private Sequence? moving;
    private GameController? game;

    public bool IsMoving => moving is { IsActive: true };

    public string Message => text.Value;

    /// <summary>Builds the notice at the top of <paramref name="parent"/> (its place is at y = 0 of a top-anchored holder).</summary>
    public static GameNofitication Build(ScreenKit kit, Node parent, float top)
    {
        var holder = new Node("GameNotice", parent);
        holder.Rect.AnchorMin = new Vector2(0.5f, 1f);
        holder.Rect.AnchorMax = new Vector2(0.5f, 1f);
        holder.Rect.Pivot = new Vector2(0.5f, 1f);
        holder.Rect.SizeDelta = new Vector2(860f, 120f);
        holder.Rect.AnchoredPosition = new Vector2(0f, -top);
        holder.AddComponent<Engine.UI.RectMask>();
        var pill = new Node("Pill", holder);
        pill.Rect.AnchorMin = new Vector2(0.5f, 1f);
        pill.Rect.AnchorMax = new Vector2(0.5f, 1f);
        pill.Rect.Pivot = new Vector2(0.5f, 1f);
        pill.Rect.SizeDelta = new Vector2(860f, 110f);
        ScreenKit.Paint(pill, kit.Art?.Pill(), p => p.Accent);
        var label = ScreenKit.Label(pill, "Text", string.Empty, TypeScale.Heading, p => p.AccentText, new Vector2(800f, 90f), Vector2.Zero);
        var notice = pill.AddComponent<GameNofitication>();
        notice.text = label;
        pill.Rect.AnchoredPosition = new Vector2(0f, notice.HiddenY);
        return notice;
    }

    private float HiddenY => Rect.SizeDelta.Y + 10f;

    /// <summary>Shows "Bonus word already found!".</summary>
    public void ShowBonusAlreadyFound() => Show(Texts.Get("Bonus_word_already_found!", "Bonus word already found!"));

    /// <summary>Shows "Wrong word length!".</summary>
    public void ShowWrongLength() => Show(Texts.Get("Wrong_word_length!", "Wrong word length!"));

    protected internal override void Start()
    {
        game = GameController.Instance;
        if (game is not null)
        {
            game.OnBonusExist += OnBonusExist;
        }
    }

    protected internal override void OnDestroy()
    {
        if (game is not null)
        {
            game.OnBonusExist -= OnBonusExist;
        }
    }

    private void OnBonusExist(string word) => ShowBonusAlreadyFound();

    private void Show(string message)
    {
        if (IsMoving || Scene is null)
        {
            return;
        }

        text.Value = message;
        Rect.AnchoredPosition = new Vector2(0f, HiddenY);
        moving = Tweens.Sequence().SetLink(Node)
            .Append(Rect.AnchorPosYTo(0f, MoveSeconds).SetEase(Ease.OutSine))
            .AppendInterval(StaySeconds)
            .Append(Rect.AnchorPosYTo(HiddenY, MoveSeconds).SetEase(Ease.InSine));
    }
}
