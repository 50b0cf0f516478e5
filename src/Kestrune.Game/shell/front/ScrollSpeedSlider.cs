using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The scroll-speed slider of the settings page: the title, the rate as "N%", the track with its fill and
/// knob, and the slow, medium and fast marks. In a right-to-left language the whole strip is mirrored and
/// the slider runs right to left, so a tap maps to the value in the slider's own direction (the rate grows
/// towards the reading end).
/// </summary>
internal sealed class ScrollSpeedSlider : Component
{
    public const float baseSpeed = ScrollSpeedRate.baseSpeed;
    public const float Height = 300f;

    public Slider slider { get; private set; } = null!;

    public Text textScrollingSpeed { get; private set; } = null!;

    public Text textSpeedRate { get; private set; } = null!;

    public Text slow { get; private set; } = null!;

    public Text medium { get; private set; } = null!;

    public Text fast { get; private set; } = null!;

    public float currentSpeed { get; private set; }

    public event Action<float>? OnSpeedChanged;

    public static ScrollSpeedSlider Create(ShellContext shell, Node parent, float y)
    {
        float width = parent.Rect.SizeDelta.X;
        var node = ScreenKit.Place(parent, "ScrollSpeed", new Vector2(width, Height), new Vector2(0f, y));
        var view = node.AddComponent<ScrollSpeedSlider>();
        view.textScrollingSpeed = ScreenKit.Label(node, "Title", "", TypeScale.Heading, p => p.CardText, new Vector2(width - 200f, 80f), new Vector2(ScreenKit.X(-100f), 100f));
        view.textSpeedRate = ScreenKit.Label(node, "Rate", "", TypeScale.Heading, p => p.Accent, new Vector2(180f, 80f), new Vector2(ScreenKit.X(width / 2f - 90f), 100f));

        var slider = view.slider = Track(shell, node, width - 60f, Vector2.Zero);

        float markY = -80f;
        float half = (width - 60f) / 2f;
        view.slow = ScreenKit.Label(node, "Slow", "", TypeScale.Caption with { Alignment = Engine.Text.TextAnchor.MiddleLeft }, p => p.CardText,
            new Vector2(260f, 60f), new Vector2(ScreenKit.X(-half + 130f), markY));
        view.medium = ScreenKit.Label(node, "Medium", "", TypeScale.Caption, p => p.CardText, new Vector2(260f, 60f), new Vector2(0f, markY));
        view.fast = ScreenKit.Label(node, "Fast", "", TypeScale.Caption with { Alignment = Engine.Text.TextAnchor.MiddleRight }, p => p.CardText,
            new Vector2(260f, 60f), new Vector2(ScreenKit.X(half - 130f), markY));
        // The texts keep their share of the strip, so a taller strip (for a larger text size) gives them room.
        foreach (var text in new[] { view.textScrollingSpeed, view.textSpeedRate, view.slow, view.medium, view.fast })
        {
            Band(text.Rect);
        }
        slider.OnValueChanged.AddListener(view.OnSliderChanged);
        return view;
    }

    /// <summary>Anchors <paramref name="rect"/> to the same share of the strip's height it has now, keeping its width and horizontal place.</summary>
    private static void Band(RectTransform rect)
    {
        float bottom = (Height / 2f + rect.AnchoredPosition.Y - rect.SizeDelta.Y / 2f) / Height;
        float top = (Height / 2f + rect.AnchoredPosition.Y + rect.SizeDelta.Y / 2f) / Height;
        rect.AnchorMin = new Vector2(0.5f, bottom);
        rect.AnchorMax = new Vector2(0.5f, top);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, 0f);
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, 0f);
    }

    /// <summary>
    /// A slider track of <paramref name="width"/> at <paramref name="position"/>: the pill with its accent fill and
    /// the round knob, running right to left in a right-to-left language. The volume rows use it too.
    /// </summary>
    public static Slider Track(ShellContext shell, Node parent, float width, Vector2 position)
    {
        var track = ScreenKit.Place(parent, "Track", new Vector2(width, 36f), position);
        ScreenKit.Paint(track, shell.Art?.Pill(), p => p.Secondary, raycast: true);
        var fill = new Node("Fill", track);
        fill.Rect.AnchorMin = new Vector2(0f, 0f);
        fill.Rect.AnchorMax = new Vector2(0f, 1f);
        fill.Rect.SizeDelta = Vector2.Zero;
        ScreenKit.Paint(fill, shell.Art?.Pill(), p => p.Accent);
        var handle = new Node("Knob", track);
        handle.Rect.AnchorMin = handle.Rect.AnchorMax = new Vector2(0f, 0.5f);
        handle.Rect.SizeDelta = new Vector2(80f);
        ScreenKit.Paint(handle, shell.Art?.Circle(), p => p.Accent, sliced: false);
        var knobFace = ScreenKit.Place(handle, "Face", new Vector2(44f), Vector2.Zero);
        ScreenKit.Paint(knobFace, shell.Art?.Circle(), p => p.Card, sliced: false);

        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.Direction = ScreenKit.RightToLeft ? SliderDirection.RightToLeft : SliderDirection.LeftToRight;
        return slider;
    }

    /// <summary>Shows <paramref name="speed"/> (the stored scroll speed) on the slider without raising <see cref="OnSpeedChanged"/>.</summary>
    public void Init(float speed)
    {
        currentSpeed = speed;
        textScrollingSpeed.Value = "- " + Texts.Get("Scrolling Speed", "Scrolling Speed") + " -";
        slow.Value = Texts.Get("Speed_Slow", "Slow");
        medium.Value = Texts.Get("Speed_Medium", "Medium");
        fast.Value = Texts.Get("Speed_Fast", "Fast");
        int rate = ScrollSpeedRate.SpeedToRate(speed);
        slider.SetValueWithoutNotify(ScrollSpeedRate.RateToValue(rate));
        ShowRate(rate);
    }

    private void OnSliderChanged(float value)
    {
        int rate = ScrollSpeedRate.ValueToRate(value);
        currentSpeed = ScrollSpeedRate.RateToSpeed(rate);
        ShowRate(rate);
        OnSpeedChanged?.Invoke(currentSpeed);
    }

    private void ShowRate(int rate) => textSpeedRate.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%", rate);
}
