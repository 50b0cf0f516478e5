/*
 * Draws a two-state switch but does not decide its state: the owner listens to the button's clicks
 * and calls SetButtonState with the value to show. Create builds the track, words and knob and
 * works out both knob positions once; SetButtonState then only picks between them. The owner must
 * call it once after Create, as no state is drawn before that.
 */
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The older settings panel's switch: a pill whose knob sits at <see cref="onPosition"/> or
/// <see cref="offPosition"/>, with an ON or an OFF word on the side the knob leaves free.
/// </summary>
internal sealed class UISwitchButton : Component
{
    public const float Width = 190f, Height = 84f;

    /// <summary>
    /// The knob's rectangle, moved between the two positions.
    /// </summary>
    public RectTransform xiaobaidian { get; private set; } = null!;

    public Vector2 onPosition { get; private set; }

    public Vector2 offPosition { get; private set; }

    public Text onText { get; private set; } = null!;

    public Text offText { get; private set; } = null!;

    public ThemedColor switchImage { get; private set; } = null!;

    public Button button { get; private set; } = null!;

    /// <summary>
    /// The state last drawn; a click alone does not change it.
    /// </summary>
    public bool IsOn { get; private set; }

    public static UISwitchButton Create(ScreenKit kit, Node parent, string name, Vector2 position)
    {
        var node = ScreenKit.Place(parent, name, new Vector2(Width, Height), position);
        ScreenKit.Paint(node, kit.Art?.Pill(), p => p.Accent, raycast: true);
        var view = node.AddComponent<UISwitchButton>();
        view.switchImage = node.GetComponent<ThemedColor>()!;
        // (190 - 84) / 2 = 53. The knob is 72 wide, so at 53 it spans 17 to 89, leaving 6 units
        // before the track's end at 95.
        float end = (Width - Height) / 2f;
        view.onPosition = new Vector2(ScreenKit.X(end), 0f);
        view.offPosition = new Vector2(ScreenKit.X(-end), 0f);
        var textSize = new Vector2(Width - Height, Height - Spacing.S);
        // The word is 106 wide and centred at -36, so it spans -89 to 17 and stops where the knob
        // begins. OFF mirrors this.
        view.onText = ScreenKit.Label(node, "On", Texts.Get("Common_On", "ON"), TypeScale.Badge, p => p.AccentText, textSize, new Vector2(ScreenKit.X(-Height / 2f + 6f), 0f));
        view.offText = ScreenKit.Label(node, "Off", Texts.Get("Common_Off", "OFF"), TypeScale.Badge, p => p.CardText, textSize, new Vector2(ScreenKit.X(Height / 2f - 6f), 0f));
        var knob = ScreenKit.Place(node, "Knob", new Vector2(Height - 12f), Vector2.Zero);
        ScreenKit.Paint(knob, kit.Art?.Circle(), p => p.Card, sliced: false);
        view.xiaobaidian = knob.Rect;
        view.button = node.AddComponent<Button>();
        return view;
    }

    /// <summary>
    /// Redraws even when the value is unchanged, so a first call with false still places the knob
    /// and hides ON.
    /// </summary>
    public void SetButtonState(bool isOn)
    {
        IsOn = isOn;
        xiaobaidian.AnchoredPosition = isOn ? onPosition : offPosition;
        onText.Node.SetActive(isOn);
        offText.Node.SetActive(!isOn);
        switchImage.Role = isOn ? p => p.Accent : p => p.Secondary;
        // Applies the new role's colour from the current palette straight away.
        switchImage.Apply(ThemePalette.Current);
    }
}
