using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Keeps a graphic in one colour of the current palette: set at once and again whenever the theme changes,
/// while the graphic's node is active (a hidden screen takes the new colour when it shows). The active ones
/// are kept in one set that a single theme listener walks, so showing and hiding a node (a recycled list
/// cell) allocates nothing, unlike a subscription to the event per graphic. Scenes of several threads (tests)
/// share the set under a lock.
/// </summary>
public sealed class ThemedColor : Component
{
    private static readonly HashSet<ThemedColor> Active = [];
    private static bool listening;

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
        lock (Active)
        {
            if (!listening)
            {
                listening = true;
                ThemePalette.Changed += ApplyAll;
            }

            Active.Add(this);
        }
    }

    protected internal override void OnDisable()
    {
        lock (Active)
        {
            Active.Remove(this);
        }
    }

    private static void ApplyAll(Palette palette)
    {
        lock (Active)
        {
            foreach (var themed in Active)
            {
                themed.Apply(palette);
            }
        }
    }
}
