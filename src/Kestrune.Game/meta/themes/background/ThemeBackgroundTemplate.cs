/*
 * Builds the moving background as one node tree, laid out once from the look's DecorationLayout.
 * Nothing is animated here: Build hands each cloud, light, flock and leaf a component that moves
 * or fades it in its own Update, with speeds and timings spread by the placement's Phase.
 * BackgroundControl calls Build, puts the returned root under the screen's nodes and destroys it
 * when the background changes. Without a sprite factory the same tree is built with null sprites.
 */
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The animated background of a look: its landscape without decorations, and over it the clouds drifting, the
/// lights twinkling, the flocks crossing now and then and the leaves falling, each starting where the still
/// picture shows it.
/// </summary>
internal static class ThemeBackgroundTemplate
{
    public static Node Build(Node parent, ThemeLook look, SpriteFactory? art)
    {
        var root = Stretch(new Node("AnimatedBackground", parent));
        var picture = Stretch(new Node("Picture", root));
        AddImage(picture, art?.Painted(new BackdropPainting(look, false)), Color.White);

        var layout = DecorationLayout.For(look);
        foreach (var p in layout.Clouds)
        {
            var node = Place(new Node("Cloud", root), p, DecorationPainter.CloudWidth, DecorationPainter.CloudHeight);
            var cloud = node.AddComponent<DynamicCloud>();
            cloud.image = AddImage(node, art?.Painted(new CloudPainting(p.Variant)), look.Cloud);
            cloud.cloudSpeedPercent = 0.006f + 0.006f * p.Phase;
            // Without a startX, DynamicCloud.Start would move the cloud just outside the side it
            // comes from.
            cloud.startX = node.Rect.AnchoredPosition.X;
            // Opacity goes through the component because DynamicCloud overwrites the image's alpha
            // on each update.
            cloud.alpha = BackdropPainting.CloudAlpha;
        }
        foreach (var p in layout.Lights)
        {
            var node = Place(new Node("Light", root), p, DecorationPainter.LightSize, DecorationPainter.LightSize);
            var light = node.AddComponent<TwinkleLight>();
            light.image = AddImage(node, art?.Painted(new DetailPainting(DetailKind.Light)), look.Detail);
            // Phase 0 gives no delay, 1.2 s lit and 3.8 s dark; phase 1 gives a 3 s delay, 3.7 s
            // lit and 0.8 s dark.
            light.startDelay = p.Phase * 3f;
            light.lightDuration = 1.2f + p.Phase * 2.5f;
            light.darkDuration = 0.8f + (1f - p.Phase) * 3f;
            light.targetAlpha = 0.55f + 0.45f * p.Phase;
        }
        // The flocks read the first and last bird, so an empty list must not get past here.
        if (layout.Birds.Count > 0)
        {
            // Stretched because BirdFlock takes its crossing distance from the parent's width.
            var birds = Stretch(new Node("Birds", root));
            var controller = birds.AddComponent<DynamicBirdController>();
            controller.crowd.Add(Flock(birds, look, layout, art, toRight: true, y: 960f - layout.Birds[0].Y));
            controller.crowd.Add(Flock(birds, look, layout, art, toRight: false, y: 960f - layout.Birds[^1].Y + 90f));
        }
        foreach (var p in layout.Leaves)
        {
            var node = Place(new Node("Leaf", root), p, DecorationPainter.LeafWidth, DecorationPainter.LeafHeight);
            AddImage(node, art?.Painted(new DetailPainting(DetailKind.Leaf)), look.Detail);
            var leaf = node.AddComponent<FallingLeaf>();
            leaf.fallSpeed = 45f + 40f * p.Phase;
            leaf.swaySeconds = 4f + 3f * p.Phase;
            leaf.phase = p.Phase;
        }
        return root;
    }

    /// <summary>A flock in a loose V, one bird for each resting place of the look.</summary>
    private static BirdFlock Flock(Node parent, ThemeLook look, DecorationLayout layout, SpriteFactory? art, bool toRight, float y)
    {
        var node = new Node("Flock", parent);
        node.Rect.SizeDelta = new Vector2(10f, 10f);
        node.Rect.AnchoredPosition = new Vector2(0f, y);
        var flock = node.AddComponent<BirdFlock>();
        flock.toRight = toRight;
        flock.crossSeconds = 15f + layout.Birds[0].Phase * 6f;
        for (int i = 0; i < layout.Birds.Count; i++)
        {
            var bird = new Node("Bird", node);
            float scale = layout.Birds[i].Scale;
            // Scale goes into the size, since BirdFlock overwrites LocalScale to flap and to face
            // the bird.
            bird.Rect.SizeDelta = new Vector2(DecorationPainter.BirdWidth * scale, DecorationPainter.BirdHeight * scale);
            flock.birds.Add(AddImage(bird, art?.Painted(new DetailPainting(DetailKind.Bird)), look.Detail));
            int side = i % 2 == 0 ? 1 : -1;
            // Integer division pairs the birds: i = 0 to 4 gives (0, 0), (70, -34), (70, 34),
            // (140, -68), (140, 68). BirdFlock reads offsets by bird index, so both lists must
            // grow together.
            flock.offsets.Add(new Vector2((i + 1) / 2 * 70f, side * (i + 1) / 2 * 34f));
        }
        return flock;
    }

    private static Node Place(Node node, Placement p, float width, float height)
    {
        node.Rect.SizeDelta = new Vector2(width * p.Scale, height * p.Scale);
        // Turns layout coordinates, with y growing downwards, into offsets from the centre with y
        // upwards: the layout's middle becomes (0, 0).
        node.Rect.AnchoredPosition = new Vector2(p.X - DecorationLayout.Width / 2f, DecorationLayout.Height / 2f - p.Y);
        return node;
    }

    private static Node Stretch(Node node)
    {
        node.Rect.Stretch();
        return node;
    }

    private static Image AddImage(Node node, Engine.Rendering.Sprite? sprite, Color color)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }
}
