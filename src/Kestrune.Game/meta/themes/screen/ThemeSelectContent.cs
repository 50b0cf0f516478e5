using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Kestrune.Engine.UI.Layout;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The theme grid: one tile per configured theme and one placeholder slot for themes to come, two to a row in a
/// scrolling list opened at the row of the theme in use; the tiles come in from above, fading in, over 0.8 s.
/// </summary>
internal sealed class ThemeSelectContent : Component
{
    public const float TileWidth = 440f;
    public const float TileHeight = 700f;
    public const float Gap = Spacing.L;
    public const float ShowSeconds = 0.8f;

    public readonly List<ThemeItem> items = [];
    public ScrollView scroll = null!;
    public Node grid = null!;
    public CanvasGroup gridGroup = null!;

    /// <summary>Builds the grid filling <paramref name="parent"/>, its tiles tapped through <paramref name="tapped"/>.</summary>
    public static ThemeSelectContent Build(Node parent, ScreenKit kit, int count, Action<ThemeItem> tapped)
    {
        var root = ScreenKit.Fill(parent, "ThemeSelectContent");
        var viewport = ScreenKit.Fill(root, "Viewport");
        viewport.AddComponent<RectMask>();
        viewport.AddComponent<Image>().Color = Color.Transparent;
        var content = new Node("Content", viewport);
        content.Rect.AnchorMin = new Vector2(0f, 1f);
        content.Rect.AnchorMax = new Vector2(1f, 1f);
        content.Rect.Pivot = new Vector2(0.5f, 1f);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content.Rect;
        scroll.Viewport = viewport.Rect;
        scroll.MovementType = MovementType.Elastic;
        var grid = new Node("Grid", content);
        grid.Rect.Stretch();
        var group = grid.AddComponent<CanvasGroup>();

        var select = root.AddComponent<ThemeSelectContent>();
        select.scroll = scroll;
        select.grid = grid;
        select.gridGroup = group;
        int rows = (count + 1) / 2;
        float height = Gap + rows * (TileHeight + Gap);
        content.Rect.SizeDelta = new Vector2(0f, height);
        for (int i = 0; i < count; i++)
        {
            int column = i % 2, row = i / 2;
            // Reading order: the first tile at the reading start.
            float x = ScreenKit.X((column == 0 ? -1f : 1f) * (TileWidth + Gap) / 2f);
            float y = -Gap - TileHeight / 2f - row * (TileHeight + Gap);
            var item = ThemeTile.Build(grid, kit, i, new Vector2(x, y + height / 2f));
            item.Tapped = tapped;
            select.items.Add(item);
        }
        return select;
    }

    protected internal override void Start()
    {
        ScrollToCurrent();
        gridGroup.Alpha = 0f;
        var rect = grid.Rect;
        // The tiles rise into place as they fade in; with reduce motion they only fade in.
        rect.AnchoredPosition = ReducedMotion.On ? Vector2.Zero : new Vector2(0f, TileHeight);
        Tweens.Sequence()
            .Append(gridGroup.FadeTo(1f, ShowSeconds).SetEase(Ease.InOutSine))
            .Join(rect.AnchorPosTo(Vector2.Zero, ShowSeconds).SetEase(Ease.InOutSine))
            .SetLink(Node);
    }

    /// <summary>Scrolls so that the row of the theme in use (or the first row) is at the top.</summary>
    public void ScrollToCurrent()
    {
        int current = ThemeController.Instance?.UserThemeData.currentTheme ?? 0;
        int row = Math.Max(0, items.FindIndex(i => i.itemIndex == current)) / 2;
        var content = scroll.Content!;
        float room = MathF.Max(0f, content.SizeDelta.Y - scroll.Viewport!.Rect.Height);
        content.AnchoredPosition = new Vector2(0f, MathF.Min(room, row * (TileHeight + Gap)));
    }
}
