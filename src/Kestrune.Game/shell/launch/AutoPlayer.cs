using Kestrune;
using Kestrune.Control;
using Kestrune.Engine.Scene;
using Kestrune.Scroll.Game;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// A scripted player that uses the real pointer: it drags along the letters of target words that are fully on
/// screen, at a human pace, now and then a wrong run or a bonus word, and sometimes taps the hint button.
/// The letters are followed while the board moves, so a drag stays on its row. On home it taps Play, on the
/// completion screen the button that goes on.
/// </summary>
internal sealed class AutoPlayer : Component
{
    private const float PressFrames = 5;
    private readonly Random random = new(20261223);
    private readonly List<Vector2Int> cells = new();
    private float cooldown = 1.2f;
    private Gesture gesture;
    private float gestureTime;
    private float moveSeconds;
    private Vector2 tapPoint;
    private float homeSettled;
    private float completionSettled;

    /// <summary>How long the scripted player looks at the completion screen's buttons before pressing one.</summary>
    private const float CompletionReadSeconds = 1f;

    /// <summary>How long the home screen shows before the scripted player taps Play.</summary>
    private const float HomeSettleSeconds = 1.5f;

    private enum Gesture
    {
        None,
        Drag,
        Tap,
    }

    public GameController Controller { get; set; } = null!;

    /// <summary>How often a move is a wrong run, a bonus word or a hint (the rest are target words).</summary>
    public float WrongRunChance { get; set; } = 0.12f;
    public float BonusChance { get; set; } = 0.12f;
    public float HintChance { get; set; } = 0.08f;

    protected internal override void Update()
    {
        var pointer = Scene!.Pointer;
        var panel = Controller.GetLetterPanel();
        if (gesture != Gesture.None)
        {
            Continue(pointer, panel);
            return;
        }
        if (!Controller.IsGameStart && (TryTapHomePlay() || TryTapCompletion()))
        {
            return;
        }
        if (!Controller.IsGameStart || panel == null || panel.IsPaused)
        {
            return;
        }
        cooldown -= Time.DeltaTime;
        if (cooldown > 0f)
        {
            return;
        }
        cooldown = 0.7f + (float)random.NextDouble() * 0.9f;
        Choose(panel);
    }

    private void Choose(LetterPanel panel)
    {
        var game = Controller.GameCore!;
        var rows = panel.GetShowRow(true);
        double roll = random.NextDouble();
        cells.Clear();
        if (roll < HintChance && TryTapHint())
        {
            return;
        }
        if (roll < HintChance + WrongRunChance && rows.Count > 0)
        {
            int row = rows[random.Next(rows.Count)];
            int start = random.Next(Math.Max(1, game.dataWidth - 2));
            // Two letters are never a word of the level or a bonus word: the row only jiggles.
            cells.Add(new Vector2Int(row, start));
            cells.Add(new Vector2Int(row, start + 1));
            if (cells.TrueForAll(c => !game.letterDatas[c.x, c.y].IsEmpty))
            {
                BeginDrag();
                return;
            }
            cells.Clear();
        }
        if (roll < HintChance + WrongRunChance + BonusChance)
        {
            var levels = Controller.Services!.Levels;
            var bonus = game.GetBonus(rows, word => levels.CheckBonus(Controller.Language, word) && game.GetWordIndex(word) == -1 && !game.IsBonusExist(word));
            if (bonus.Count > 1)
            {
                foreach (var cell in bonus)
                {
                    cells.Add(cell);
                }
                BeginDrag();
                return;
            }
        }
        foreach (var word in game.GetWordExists())
        {
            var points = game.GetWordPoints(word.index);
            if (points.Count > 0 && rows.Contains(points[0].x))
            {
                cells.Add(points[0]);
                cells.Add(points[^1]);
                BeginDrag();
                return;
            }
        }
    }

    /// <summary>On the home screen, once it has settled, the scripted player taps its Play button.</summary>
    private bool TryTapHomePlay()
    {
        var scenes = ApplicationSceneManager.Instance;
        if (scenes?.PresentingSceneFSM?.type != SceneType.Home || scenes.isChangingScene)
        {
            homeSettled = 0f;
            return false;
        }
        homeSettled += Time.UnscaledDeltaTime;
        var play = scenes.SceneObjects[(int)SceneType.Home]?.FindDeep("Play");
        if (homeSettled < HomeSettleSeconds || play == null || !play.ActiveInHierarchy)
        {
            return homeSettled < HomeSettleSeconds;
        }
        homeSettled = 0f;
        tapPoint = play.Rect.Position;
        gesture = Gesture.Tap;
        gestureTime = 0f;
        return true;
    }

    /// <summary>
    /// On the completion screen, once its reveal has shown the buttons, the scripted player goes on: next after a
    /// win, try again after a loss; a page over it is closed first.
    /// </summary>
    private bool TryTapCompletion()
    {
        var scenes = ApplicationSceneManager.Instance;
        if (scenes?.PresentingSceneFSM?.type != SceneType.GameComplete || scenes.isChangingScene)
        {
            return false;
        }
        var button = scenes.SceneObjects[(int)SceneType.GameComplete]?.GetComponent<CompleteGameView>()?.ButtonToGoOn;
        var point = button?.Rect.Position;
        // A page over the screen (an interstitial, the rating prompt) is closed first, by its close button; a
        // tutorial over it (the remove-ads hint after the first interstitial) takes a tap anywhere.
        if (UIViewController.Instance is { PopupCount: > 0 } overlay)
        {
            point = overlay.TopPopup?.FindDeep("Close") is { ActiveInHierarchy: true } close ? close.Rect.Position : null;
        }
        else if (GuideViewController.Instance is { IsShowing: true })
        {
            point = Kestrune.Engine.Scene.Scene.ReferenceResolution / 2f;
        }
        if (point is not { } target)
        {
            completionSettled = 0f;
            return false;
        }
        // A person reads the panel before going on.
        completionSettled += Time.UnscaledDeltaTime;
        if (completionSettled < CompletionReadSeconds)
        {
            return true;
        }
        completionSettled = 0f;
        tapPoint = target;
        gesture = Gesture.Tap;
        gestureTime = 0f;
        return true;
    }

    private bool TryTapHint()
    {
        if (GameButtonView.Instance?.ItemButtons.TryGetValue(GameItemType.Hint, out var hint) != true || !hint!.Node.ActiveInHierarchy)
        {
            return false;
        }
        var player = Controller.Services!.Player;
        if (player.LoadItemCount(GameItemType.Hint) < 1 && player.CoinBalance < Controller.Services.Rules.GetItemPrice(GameItemType.Hint))
        {
            return false;
        }
        tapPoint = hint.Rect.Position;
        gesture = Gesture.Tap;
        gestureTime = 0f;
        return true;
    }

    private void BeginDrag()
    {
        gesture = Gesture.Drag;
        gestureTime = 0f;
        moveSeconds = 0.25f + 0.08f * Math.Abs(cells[^1].y - cells[0].y) + (float)random.NextDouble() * 0.15f;
    }

    private void Continue(Kestrune.Engine.Input.PointerRouter pointer, LetterPanel? panel)
    {
        gestureTime += Time.UnscaledDeltaTime;
        float press = PressFrames / 60f;
        if (gesture == Gesture.Tap)
        {
            pointer.SetPointer(tapPoint, gestureTime < press);
            if (gestureTime >= press * 2f)
            {
                gesture = Gesture.None;
            }
            return;
        }
        if (panel == null || !Controller.IsGameStart)
        {
            pointer.SetPointer(pointer.Position, false);
            gesture = Gesture.None;
            return;
        }
        var from = panel.GetLetterPosition(cells[0]);
        var to = panel.GetLetterPosition(cells[^1]);
        if (gestureTime < press)
        {
            pointer.SetPointer(from, true);
        }
        else if (gestureTime < press + moveSeconds)
        {
            float t = (gestureTime - press) / moveSeconds;
            pointer.SetPointer(Vector2.Lerp(from, to, t * t * (3f - 2f * t)), true);
        }
        else if (gestureTime < press * 2f + moveSeconds)
        {
            pointer.SetPointer(to, true);
        }
        else
        {
            pointer.SetPointer(to, false);
            gesture = Gesture.None;
        }
    }
}
