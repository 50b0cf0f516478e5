using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Talvoro.Gallery;

/// <summary>
/// The frame probe's scene: 300 sprites (cells of a board) inside two nested masks, the inner content
/// moving up every frame and wrapping, as the play screen's board does.
/// </summary>
internal sealed class BenchPage : GalleryPage
{
    public const int Columns = 15;
    public const int Rows = 20;
    public const float Cell = 58f;

    public override string Title => "Bench";

    public static readonly RectF OuterMask = new(60, 160, 960, 1500);
    public static readonly RectF InnerMask = new(100, 200, 880, 1380);

    public override void Build(Node root, GalleryKit kit)
    {
        var outer = GalleryKit.Box(root, "OuterMask", OuterMask.Center, OuterMask.Size);
        outer.AddComponent<RectMask>();
        var inner = GalleryKit.Box(outer, "InnerMask", InnerMask.Center - OuterMask.Min, InnerMask.Size);
        inner.AddComponent<RectMask>();
        var board = GalleryKit.Box(inner, "Board", Vector2.Zero, new Vector2(Columns * Cell, Rows * Cell));
        board.Rect.Pivot = Vector2.Zero;
        var sprite = kit.Art.Circle();
        for (int i = 0; i < Columns * Rows; i++)
        {
            var cell = GalleryKit.Box(board, "Cell", CellCenter(i), new Vector2(Cell - 8)).AddComponent<Image>();
            cell.Sprite = sprite;
            cell.Color = CellColor(i);
        }
        board.AddComponent<Scroller>();
    }

    public static Vector2 CellCenter(int i) => new((i % Columns + 0.5f) * Cell, (i / Columns + 0.5f) * Cell);

    public static Color CellColor(int i) => new((byte)(120 + i * 37 % 135), (byte)(120 + i * 53 % 135), (byte)(160 + i * 29 % 95));

    /// <summary>The board's vertical offset at a time, wrapping after one cell so the sprites stay on screen.</summary>
    public static float Offset(float seconds) => seconds * 90f % (Cell * 4);

    private sealed class Scroller : Component
    {
        protected internal override void Update() => Rect.AnchoredPosition = new Vector2(0, Offset(Time.TimeSinceStart));
    }
}
