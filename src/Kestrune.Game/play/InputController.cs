using Kestrune.Engine.Input;
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Control;

/// <summary>
/// The gate of screen input. It switches the pointer dispatch of the scene on and off (for a time), tells
/// whether the screen is touched, was clicked (the press just ended) or the back key went down, raises
/// events for these every frame, and answers the pointer position the letter rows follow while dragging.
/// Positions are canvas units (y up), the coordinates every view of this game works in.
/// </summary>
public sealed class InputController : SingleInstanceComponent<InputController>
{
    private bool inputEnable = true;
    private bool wasPressed;
    private bool clickedThisFrame;
    private bool backPending;
    private bool escapeThisFrame;
    private Scene? subscribed;
    private Routine? enableRoutine;

    private event Action? onEscape;
    private event Action? onTouch;
    private event Action? onClick;

    public static bool InputEnable
    {
        get => Instance?.inputEnable ?? true;
        set
        {
            if (Instance != null)
            {
                Instance.SetInputEnable(value);
            }
        }
    }

    public static bool EscapeEnable { get; set; } = true;

    /// <summary>The desktop has one pointer; the switch is kept so callers can state what they expect.</summary>
    public static bool MultiTouchEnabled { get; set; }

    public static bool IsTouching => Instance is { } i && i.inputEnable && i.CurrentEventSystem?.IsPressed == true;

    public static bool IsClick => Instance is { } i && i.inputEnable && i.clickedThisFrame;

    public static bool IsPressEscape => Instance is { } i && i.inputEnable && EscapeEnable && i.escapeThisFrame;

    public static Vector3 TouchPosition
    {
        get
        {
            var position = Instance?.CurrentEventSystem?.Position ?? Vector2.Zero;
            return new Vector3(position, 0f);
        }
    }

    public static event Action? OnEscape
    {
        add { if (Instance != null) Instance.onEscape += value; }
        remove { if (Instance != null) Instance.onEscape -= value; }
    }

    public static event Action? OnTouch
    {
        add { if (Instance != null) Instance.onTouch += value; }
        remove { if (Instance != null) Instance.onTouch -= value; }
    }

    public static event Action? OnClick
    {
        add { if (Instance != null) Instance.onClick += value; }
        remove { if (Instance != null) Instance.onClick -= value; }
    }

    /// <summary>Switches input off; with a duration of zero or more it comes back by itself after that many seconds.</summary>
    public static void DisableInput(float duration)
    {
        var instance = Instance;
        if (instance == null)
        {
            return;
        }
        instance.SetInputEnable(false);
        if (duration >= 0)
        {
            instance.enableRoutine = instance.StartWaitAndDo(duration, () => instance.SetInputEnable(true));
        }
    }

    /// <summary>The scene's pointer dispatcher, looked up on first use.</summary>
    private PointerRouter? CurrentEventSystem
    {
        get
        {
            var scene = Scene;
            if (scene != null && !ReferenceEquals(scene, subscribed))
            {
                if (subscribed != null)
                {
                    subscribed.BackPressed -= OnBackPressed;
                }
                subscribed = scene;
                scene.BackPressed += OnBackPressed;
                scene.Pointer.Enabled = inputEnable;
            }
            return scene?.Pointer;
        }
    }

    protected internal override void Update()
    {
        var pointer = CurrentEventSystem;
        bool pressed = pointer?.IsPressed == true;
        clickedThisFrame = wasPressed && !pressed;
        wasPressed = pressed;
        // The back key is reported after a frame's updates; it counts for the frame that follows.
        escapeThisFrame = backPending;
        backPending = false;

        if (IsTouching)
        {
            onTouch?.Invoke();
        }
        else if (IsPressEscape)
        {
            onEscape?.Invoke();
        }
        if (IsClick)
        {
            onClick?.Invoke();
        }
    }

    protected internal override void OnDestroy()
    {
        if (subscribed != null)
        {
            subscribed.BackPressed -= OnBackPressed;
            subscribed = null;
        }
        base.OnDestroy();
    }

    private void SetInputEnable(bool value)
    {
        StopRoutine(enableRoutine);
        enableRoutine = null;
        inputEnable = value;
        var pointer = CurrentEventSystem;
        if (pointer != null)
        {
            pointer.Enabled = value;
        }
    }

    private void OnBackPressed() => backPending = true;
}
