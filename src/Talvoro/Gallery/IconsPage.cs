/*
 * Lays out the IconKind values in rows of four, each icon on a round panel with its name below, so
 * a new enum value gets a cell without a change here.
 */
using Kestrune;
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Talvoro.Gallery;

/// <summary>The icon set on buttons of the game's shapes, with their names.</summary>
internal sealed class IconsPage : GalleryPage
{
    public override string Title => "Icons";

    public override void Build(Node root, GalleryKit kit)
    {
        var kinds = Enum.GetValues<IconKind>();
        for (int i = 0; i < kinds.Length; i++)
        {
            int col = i % 4, row = i / 4;
            // Rows run downwards: index 5 is column 1, row 1, centred at (415, 1320), with its
            // name at y 1200.
            var center = new Vector2(165 + col * 250, 1620 - row * 300);
            var disc = kit.Panel(root, kinds[i] + "Button", center, new(170, 170), i % 2 == 0 ? GalleryKit.Accent : GalleryKit.Card, radius: 85, shadow: true);
            kit.Icon(disc.Node, kinds[i], new(85, 85), 110, Color.White);
            GalleryKit.Label(root, kinds[i].ToString(), center - new Vector2(0, 120), new(240, 50), 30);
        }
    }
}
