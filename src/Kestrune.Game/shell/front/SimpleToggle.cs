using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// A switch drawn as a track with a knob: the knob sits at the reading end when on, and the
/// <see cref="imageDisable"/> look (the quiet track) shows exactly when the switch is off. A tap flips it.
/// </summary>
internal sealed class SimpleToggle : Toggle
{
    public const float TrackWidth = 150f;
    public const float TrackHeight = 84f;

    public Image imageDisable { get; set; } = null!;

    public RectTransform knob { get; set; } = null!;

    public Button button { get; set; } = null!;

    /// <summary>A switch at <paramref name="position"/> under <paramref name="parent"/>, built from the kit's shapes and palette.</summary>
    public static SimpleToggle Create(ScreenKit kit, Node parent, string name, Vector2 position)
    {
        var node = ScreenKit.Place(parent, name, new Vector2(TrackWidth, TrackHeight), position);
        ScreenKit.Paint(node, kit.Art?.Pill(), p => p.Accent, raycast: true);
        var off = ScreenKit.Fill(node, "Off");
        var disable = ScreenKit.Paint(off, kit.Art?.Pill(), p => p.Secondary);
        var knobNode = ScreenKit.Place(node, "Knob", new Vector2(TrackHeight - 12f), Vector2.Zero);
        ScreenKit.Paint(knobNode, kit.Art?.Circle(), p => p.Card, sliced: false);
        var toggle = node.AddComponent<SimpleToggle>();
        toggle.imageDisable = disable;
        toggle.knob = knobNode.Rect;
        toggle.button = node.AddComponent<Button>();
        toggle.button.OnClick.AddListener(() => toggle.IsOn = !toggle.IsOn);
        toggle.UpdateUI();
        return toggle;
    }

    public override void UpdateUI()
    {
        imageDisable.Node.SetActive(!IsOn);
        float end = (TrackWidth - TrackHeight) / 2f;
        knob.AnchoredPosition = new Vector2(ScreenKit.X(IsOn ? end : -end), 0f);
    }
}
