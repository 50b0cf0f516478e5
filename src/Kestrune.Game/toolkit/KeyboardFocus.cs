using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Kestrune;

/// <summary>
/// Keyboard focus over the buttons, switches and sliders of the current screen, or of the top pop-up while one
/// is up: Tab and Shift+Tab move it in reading order (wrapping at both ends), Enter and Space press the focused
/// control by a press and release of the pointer at its centre, so exactly what a click does happens (its sounds,
/// its pop, its guards), and the arrow keys step a focused slider or choice. The ring shows from the first Tab
/// and hides again when the pointer is pressed or the control goes out of reach. Escape stays the back key.
/// On the play screen the arrows and, while no ring shows, Enter and Space belong to the board.
/// </summary>
internal sealed class KeyboardFocus : SingleInstanceComponent<KeyboardFocus>
{
    /// <summary>A slider moves this fraction of its range for one arrow key.</summary>
    public const float SliderStep = 0.05f;

    private Scene? subscribed;
    private Selectable? focused;
    private Node? pressing;
    private bool shiftSeen;
    private Func<Node?> topPopup = () => null;

    /// <summary>Whether a Shift key is held now; the desktop reads the keyboard, elsewhere only Shift key presses count.</summary>
    public static Func<bool> ShiftHeld { get; set; } = () => false;

    /// <summary>Told each control the focus moves to (the desktop prints it in its input trace).</summary>
    public static Action<Node>? Moved { get; set; }

    public FocusRing Ring { get; private set; } = null!;

    /// <summary>The focused control while the ring shows, else null.</summary>
    public Selectable? Focused => Ring.Target != null ? focused : null;

    /// <summary>The focus and its ring over a scene; <paramref name="topPopup"/> tells the top pop-up, if any, whose controls alone count.</summary>
    public static KeyboardFocus Build(Node root, SpriteFactory? art, Func<Node?>? topPopup = null)
    {
        var ring = FocusRing.Create(root, art);
        var focus = new Node("KeyboardFocus", root).AddComponent<KeyboardFocus>();
        focus.Ring = ring;
        focus.topPopup = topPopup ?? (() => null);
        return focus;
    }

    /// <summary>Hides the ring; the next Tab starts again from the focused control.</summary>
    public void Release() => Ring.Hide();

    /// <summary>Moves the focus to the next (+1) or previous (-1) reachable control and shows the ring.</summary>
    public void Move(int step)
    {
        if (Scene is not { } scene)
        {
            return;
        }
        var order = FocusTargets.Ordered(scene, TopPopup, ScreenKit.RightToLeft);
        int at = focused != null ? order.IndexOf(focused) : -1;
        int next = FocusOrder.Next(order.Count, at, step);
        if (next < 0)
        {
            focused = null;
            Ring.Hide();
            return;
        }
        focused = order[next];
        FocusTargets.ScrollIntoView(focused);
        Ring.Show(focused.Node);
        Moved?.Invoke(focused.Node);
    }

    /// <summary>Presses the focused control as a click at its centre would; sliders take no press.</summary>
    public void Press()
    {
        if (Focused is not { } control || control is Slider || Scene is not { } scene)
        {
            return;
        }
        // The list may have scrolled since the focus came: bring the control back into view, and press only
        // where the pointer would reach it, so nothing else under its centre is pressed instead.
        FocusTargets.ScrollIntoView(control);
        var centre = control.Rect.WorldBounds.Center;
        if (!FocusTargets.IsUnder(scene.Pointer.Raycast(centre), control.Node))
        {
            return;
        }
        pressing = control.Node;
        scene.Pointer.SetPointer(centre, true);
        scene.Pointer.SetPointer(centre, false);
    }

    /// <summary>Steps the focused slider or choice: +1 towards more (up, or the reading end), -1 back.</summary>
    public bool Adjust(int step)
    {
        switch (Focused)
        {
            case Slider slider:
                float range = slider.MaxValue - slider.MinValue;
                float amount = slider.WholeNumbers ? MathF.Max(1f, MathF.Round(range * SliderStep)) : range * SliderStep;
                slider.Value += step * amount;
                return true;
            case { } control when control.Node.GetComponent<IKeyAdjustable>() is { } choice:
                choice.Adjust(step);
                return true;
            default:
                return false;
        }
    }

    protected internal override void OnEnable() => Subscribe();

    protected internal override void OnDisable()
    {
        if (subscribed != null)
        {
            subscribed.KeyPressed -= OnKey;
            subscribed.Pointer.Clicked -= OnClicked;
            subscribed = null;
        }
        Ring?.Hide();
    }

    protected internal override void Update()
    {
        shiftSeen = ShiftHeld();
        if (Ring.Target == null || focused == null || Scene is not { } scene)
        {
            return;
        }
        if (scene.Pointer.IsPressed || !FocusTargets.Reachable(focused, scene, TopPopup))
        {
            Ring.Hide();
        }
    }

    protected internal override void OnDestroy()
    {
        OnDisable();
        base.OnDestroy();
    }

    private Node? TopPopup => topPopup();

    private void Subscribe()
    {
        if (Scene is { } scene && !ReferenceEquals(scene, subscribed))
        {
            subscribed = scene;
            scene.KeyPressed += OnKey;
            scene.Pointer.Clicked += OnClicked;
        }
    }

    private void OnKey(Keys key)
    {
        bool rightToLeft = ScreenKit.RightToLeft;
        switch (key)
        {
            case Keys.LeftShift or Keys.RightShift:
                shiftSeen = true;
                break;
            case Keys.Tab:
                Move(shiftSeen ? -1 : 1);
                break;
            case Keys.Enter or Keys.Space:
                Press();
                break;
            case Keys.Up: Adjust(1); break;
            case Keys.Down: Adjust(-1); break;
            case Keys.Right: Adjust(rightToLeft ? -1 : 1); break;
            case Keys.Left: Adjust(rightToLeft ? 1 : -1); break;
        }
    }

    // A click of the pointer itself (not the press Enter made) hides the ring.
    private void OnClicked(Node node)
    {
        if (ReferenceEquals(node, pressing))
        {
            pressing = null;
            return;
        }
        pressing = null;
        Ring.Hide();
    }
}
