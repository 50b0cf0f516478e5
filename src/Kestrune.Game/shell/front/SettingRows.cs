using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The rows the pause and settings pages share: a labelled switch for music, sound or notifications, a choice,
/// and a volume slider, each starting at the stored setting and writing every change back, so every page and
/// panel sees the same value. A row's labels and buttons stretch with its height, so a list can make its rows
/// taller for a larger text size; long labels wrap to a second line where that reads larger than one shrunk line.
/// </summary>
internal static class SettingRows
{
    public const float RowHeight = 104f;

    public static SimpleToggle Switch(ShellContext shell, Node parent, string name, string textKey, string english, IconKind? icon, float y,
        Func<GameSetting, bool> read, Action<GameSetting, bool> write)
    {
        float width = parent.Rect.SizeDelta.X;
        var row = ScreenKit.Place(parent, name, new Vector2(width, RowHeight), new Vector2(0f, y));
        float labelStart = -width / 2f;
        if (icon is { } kind)
        {
            var iconNode = ScreenKit.Place(row, "Icon", new Vector2(64f), new Vector2(ScreenKit.X(-width / 2f + 32f), 0f));
            ScreenKit.Paint(iconNode, shell.Art?.Icon(kind), p => p.CardText, sliced: false);
            labelStart += 90f;
        }

        float labelWidth = width / 2f - SimpleToggle.TrackWidth - Spacing.M - labelStart;
        Label(row, textKey, english, labelWidth, labelStart + labelWidth / 2f);
        var toggle = SimpleToggle.Create(shell.Kit, row, "Switch", new Vector2(ScreenKit.X(width / 2f - SimpleToggle.TrackWidth / 2f), 0f));
        var settings = GameSetting.Instance;
        if (settings != null)
        {
            toggle.SetWithoutNotify(read(settings));
            toggle.OnValueChanged += value => write(settings, value);
        }

        return toggle;
    }

    /// <summary>A labelled button that steps through <paramref name="choices"/> (text key, English) and writes each step back; the arrow keys step it both ways.</summary>
    public static KitButton Choice(ShellContext shell, Node parent, string name, string textKey, string english, float y,
        (string Key, string English)[] choices, Func<int> read, Action<int> write)
    {
        float width = parent.Rect.SizeDelta.X;
        var row = ScreenKit.Place(parent, name, new Vector2(width, RowHeight), new Vector2(0f, y));
        const float buttonWidth = 380f;
        float labelWidth = width - buttonWidth - Spacing.M;
        Label(row, textKey, english, labelWidth, -width / 2f + labelWidth / 2f);
        var button = shell.Kit.SecondaryButton(row, "Choice", "", new Vector2(ScreenKit.X(width / 2f - buttonWidth / 2f), 0f), buttonWidth);
        button.Node.Rect.SizeDelta = new Vector2(buttonWidth, RowHeight - Spacing.M);
        var oneLine = button.Node.AddComponent<OneLineHeight>();
        oneLine.Height = RowHeight;
        oneLine.Margin = Spacing.M;
        StretchVertically(button.Caption!.Rect, buttonWidth - Spacing.L, Spacing.S);
        button.Caption.Style = button.Caption.Style with { Wrap = true, LineSpacing = 0.9f };
        void Show() => button.Caption!.Value = Texts.Get(choices[read()].Key, choices[read()].English);
        Show();
        var stepper = button.Node.AddComponent<ChoiceStepper>();
        stepper.Step = step =>
        {
            write(((read() + step) % choices.Length + choices.Length) % choices.Length);
            Show();
        };
        button.OnClick.AddListener(() => stepper.Adjust(1));
        return button;
    }

    /// <summary>How much time normal and daily levels give.</summary>
    public static KitButton Time(ShellContext shell, Node parent, float y) =>
        Choice(shell, parent, "Time", "Settings_Time", "Time", y,
            [("Settings_TimeNormal", "Normal"), ("Settings_TimeRelaxed", "Relaxed"), ("Settings_TimeUntimed", "No limit")],
            () => (int)ComfortSettings.Time, value => ComfortSettings.Time = (TimeChoice)value);

    /// <summary>Holding the board still while a word is picked out by clicks or keys (on), or never (off).</summary>
    public static SimpleToggle HoldBoardSwitch(ShellContext shell, Node parent, float y) =>
        Switch(shell, parent, "HoldBoard", "Settings_HoldBoard", "Hold the board while picking", null, y,
            _ => ComfortSettings.Hold != HoldBoard.Never,
            (_, on) => ComfortSettings.Hold = on ? HoldBoard.ClicksAndKeys : HoldBoard.Never);

    /// <summary>Colours laid over the theme: off, colour-blind safe or high contrast.</summary>
    public static KitButton Colours(ShellContext shell, Node parent, float y) =>
        Choice(shell, parent, "Colours", "Settings_Colours", "Accessible colours", y,
            [("Settings_ColoursOff", "Off"), ("Settings_ColoursColourBlind", "Colour-blind safe"), ("Settings_ColoursHighContrast", "High contrast")],
            () => (int)ComfortSettings.Colours, value => ComfortSettings.Colours = (AccessibleColours)value);

    /// <summary>The size of every text outside the board: normal, large or larger.</summary>
    public static KitButton TextSize(ShellContext shell, Node parent, float y) =>
        Choice(shell, parent, "TextSize", "Settings_TextSize", "Text size", y,
            [("Settings_TextSizeNormal", "Normal"), ("Settings_TextSizeLarge", "Large"), ("Settings_TextSizeLarger", "Larger")],
            () => (int)ComfortSettings.TextSize, value => ComfortSettings.TextSize = (TextSize)value);

    /// <summary>Reduce motion: still backgrounds, no particles, pops or jiggles.</summary>
    public static SimpleToggle ReduceMotionSwitch(ShellContext shell, Node parent, float y) =>
        Switch(shell, parent, "ReduceMotion", "Settings_ReduceMotion", "Reduce motion", null, y,
            _ => ComfortSettings.ReduceMotion, (_, on) => ComfortSettings.ReduceMotion = on);

    /// <summary>
    /// A labelled slider from 0 to 100 % with the percentage beside it, starting at <paramref name="read"/> and
    /// writing every step back.
    /// </summary>
    public static Slider Volume(ShellContext shell, Node parent, string name, string textKey, string english, float y,
        Func<int> read, Action<int> write)
    {
        float width = parent.Rect.SizeDelta.X;
        var row = ScreenKit.Place(parent, name, new Vector2(width, RowHeight), new Vector2(0f, y));
        const float percentWidth = 130f;
        float labelWidth = width * 0.42f;
        // The knob (80 wide) overhangs the track's ends by half its width: the track keeps that clear of its neighbours.
        const float knobOverhang = 40f;
        float trackWidth = width - labelWidth - percentWidth - 2 * Spacing.M - 2 * knobOverhang;
        Label(row, textKey, english, labelWidth, -width / 2f + labelWidth / 2f);
        var slider = ScrollSpeedSlider.Track(shell, row, trackWidth,
            new Vector2(ScreenKit.X(-width / 2f + labelWidth + Spacing.M + knobOverhang + trackWidth / 2f), 0f));
        slider.MinValue = 0f;
        slider.MaxValue = SoundVolumes.Full;
        slider.WholeNumbers = true;
        var percent = ScreenKit.Label(row, "Percent", "", TypeScale.Heading with { Alignment = Engine.Text.TextAnchor.MiddleRight },
            p => p.Accent, new Vector2(percentWidth, RowHeight - Spacing.M), new Vector2(ScreenKit.X(width / 2f - percentWidth / 2f), 0f));
        StretchVertically(percent.Rect, percentWidth, Spacing.M);
        void Show(int value) => percent.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}%", value);
        int start = read();
        slider.SetValueWithoutNotify(start);
        Show(start);
        slider.OnValueChanged.AddListener(value =>
        {
            write((int)MathF.Round(value));
            Show(read());
        });
        return slider;
    }

    public static Slider MusicVolume(ShellContext shell, Node parent, float y) =>
        Volume(shell, parent, "MusicVolume", "Settings_MusicVolume", "Music volume", y, () => SoundVolumes.Music, v => SoundVolumes.Music = v);

    public static Slider EffectsVolume(ShellContext shell, Node parent, float y) =>
        Volume(shell, parent, "EffectsVolume", "Settings_EffectsVolume", "Effects volume", y, () => SoundVolumes.Effects, v => SoundVolumes.Effects = v);

    /// <summary>A row's label, <paramref name="width"/> wide with its centre at <paramref name="x"/> (mirrored), as tall as the row less a margin.</summary>
    private static void Label(Node row, string textKey, string english, float width, float x)
    {
        var label = ScreenKit.Label(row, "Label", Texts.Get(textKey, english),
            TypeScale.Heading with { Alignment = Engine.Text.TextAnchor.MiddleLeft, Wrap = true, LineSpacing = 0.9f },
            p => p.CardText, new Vector2(width, RowHeight - Spacing.M), new Vector2(ScreenKit.X(x), 0f));
        StretchVertically(label.Rect, width, Spacing.M);
    }

    /// <summary>Makes <paramref name="rect"/> as tall as its parent less <paramref name="margin"/>, keeping its width and horizontal place.</summary>
    public static void StretchVertically(Engine.Scene.RectTransform rect, float width, float margin)
    {
        var x = rect.AnchoredPosition.X;
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(width, -margin);
        rect.AnchoredPosition = new Vector2(x, 0f);
    }

    public static SimpleToggle Music(ShellContext shell, Node parent, float y) =>
        Switch(shell, parent, "Music", "Common_Music", "Music", IconKind.Music, y, s => s.MusicOn, (s, v) => s.MusicOn = v);

    public static SimpleToggle Sound(ShellContext shell, Node parent, float y) =>
        Switch(shell, parent, "Sound", "Common_Sound", "Sound", IconKind.Sound, y, s => s.SoundOn, (s, v) => s.SoundOn = v);

    public static SimpleToggle Notification(ShellContext shell, Node parent, float y) =>
        Switch(shell, parent, "Notification", "Common_Notifications", "Notifications", IconKind.Gift, y,
            s => s.NotificaitonOn, (s, v) => s.NotificaitonOn = v);

    /// <summary>A row with one wide button that opens the keyboard shortcuts page over the page it is on.</summary>
    public static KitButton Shortcuts(ShellContext shell, Node parent, float y)
    {
        var button = Link(shell, parent, "Shortcuts", Texts.Get("Shortcuts_Title", "Keyboard shortcuts"), y);
        button.OnClick.AddListener(() => UIViewController.Instance?.OpenPage(new PageRequest(PageNames.Shortcuts)));
        return button;
    }

    /// <summary>A row (named <paramref name="name"/> + "Row") holding one secondary button across its whole width; a caption too long for one line takes two.</summary>
    public static KitButton Link(ShellContext shell, Node parent, string name, string caption, float y)
    {
        float width = parent.Rect.SizeDelta.X;
        var row = ScreenKit.Place(parent, name + "Row", new Vector2(width, RowHeight), new Vector2(0f, y));
        var button = shell.Kit.SecondaryButton(row, name, caption, Vector2.Zero, width);
        StretchVertically(button.Node.Rect, width, Spacing.M);
        StretchVertically(button.Caption!.Rect, width - Spacing.L, Spacing.S);
        button.Caption.Style = button.Caption.Style with { Wrap = true, LineSpacing = 0.9f };
        return button;
    }
}
