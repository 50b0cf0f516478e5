using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Keeps a graphic in one colour of the current palette: set at once and again whenever the theme changes,
/// while the graphic's node is active (a hidden screen takes the new colour when it shows).
/// </summary>
public sealed class ThemedColor : Component
{
    public Graphic? Target { get; set; }

    public Func<Palette, Color> Role { get; set; } = p => p.Card;

    public void Apply(Palette palette)
    {
        if (Target != null)
        {
            Target.Color = Role(palette);
        }
    }

    protected internal override void OnEnable()
    {
        Apply(ThemePalette.Current);
        ThemePalette.Changed += Apply;
    }

    protected internal override void OnDisable() => ThemePalette.Changed -= Apply;
}
