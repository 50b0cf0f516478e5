using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Kestrune.Scroll.Core;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The first game: the tutorial word's letters are marked on the board, which alone is lifted above the dimming
/// layer and accepts drags on that word only; half a second later the hand swipes along the word and the message
/// names it. The first word found closes the view and the clue guide follows.
/// </summary>
internal sealed class FirstGameGuideView : GuideView
{
    public const float HandDelay = 0.5f;

    public GuideHand hand = null!;
    public Text message = null!;

    /// <summary>Hand and message: drawn above the lifted board.</summary>
    public Node layer = null!;

    private Node? board;
    private int row = -1;

    protected internal override void Start()
    {
        var game = Game;
        var word = Guides?.Language()?.guideData.word ?? string.Empty;
        // The word's row must be on the board for the hand to show it; otherwise the tutorial goes on without it.
        if (game == null || !game.SetLetterGuide(word, init: true, out var start, out var end) || start == Vector2.Zero || end == Vector2.Zero)
        {
            Close();
            return;
        }
        var panel = game.GetLetterPanel()!;
        board = panel.Node;
        GuideLift.Lift(board, 1);
        GuideLift.Lift(layer, 3);
        HighlightWord(word, panel);
        game.OnWordVaild += WordFound;
        message.Value = Kit.Localize("Guide_FirstGame").Replace("{0}", word);
        PlaceMessage(start, end, panel.LetterSize);
        content.SetActive(false);
        Tweens.Delay(HandDelay, () =>
        {
            content.SetActive(true);
            hand.Play(start, end);
        }).SetUpdate(true).SetLink(Node);
    }

    /// <summary>Under the word (its higher end, or the middle when both ends are level), centred, unless the language places it.</summary>
    private void PlaceMessage(Vector2 start, Vector2 end, float letterSize)
    {
        var configured = Guides?.Language()?.guideData.position;
        if (configured != null && (configured.x != 0f || configured.y != 0f))
        {
            content.Rect.Position = new Vector2(configured.x, configured.y);
            return;
        }
        float y = Math.Abs(start.Y - end.Y) < 0.01f ? (start.Y + end.Y) / 2f : Math.Max(start.Y, end.Y);
        y -= letterSize + 150f;
        content.Rect.Position = new Vector2(Engine.Scene.Scene.ReferenceResolution.X / 2f, y - GuideViewKit.CardHeight / 2f + 60f);
    }

    private void HighlightWord(string word, Scroll.Game.LetterPanel panel)
    {
        var gameCore = Game!.GameCore!;
        var points = gameCore.GetWordPoints(gameCore.GetWordIndex(word));
        if (points.Count == 0 || !panel.LineItems.TryGetValue(points[0].x, out var line))
        {
            return;
        }
        row = points[0].x;
        var columns = new List<int>(points.Count);
        foreach (var point in points)
        {
            columns.Add(point.y);
        }
        line.UpdateLetterTipsAlpha(columns, 1f);
    }

    private void WordFound(string _) => Close();

    protected override void Unlift()
    {
        hand.Stop();
        var game = Game;
        if (game != null)
        {
            game.OnWordVaild -= WordFound;
            game.ClearLetterGuide();
            if (row >= 0 && game.GetLetterPanel()?.LineItems.TryGetValue(row, out var line) == true)
            {
                line.ClearLetterTips();
            }
        }
        if (board != null)
        {
            GuideLift.Clear(board);
        }
        GuideLift.Clear(layer);
    }
}
