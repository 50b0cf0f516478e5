/*
 * Sizes and places a group's children in equal cells. PreferredSize reports the space the grid
 * wants and Arrange positions the items; both take the column count from Columns and the extent
 * from Span. Each property setter marks the node's layout dirty, and does nothing more than store
 * the value while there is no node.
 */
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.UI.Layout;

/// <summary>Places children in cells of <see cref="CellSize"/>, row by row from the top left, with <see cref="Spacing"/> between cells.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set { cellSize = value; Node?.MarkLayoutDirty(); } }
    public Vector2 Spacing { get => spacing; set { spacing = value; Node?.MarkLayoutDirty(); } }
    public GridConstraint Constraint { get => constraint; set { constraint = value; Node?.MarkLayoutDirty(); } }
    /// <summary>
    /// At least 1, because Columns divides by it when the row count is fixed.
    /// </summary>
    public int ConstraintCount { get => constraintCount; set { constraintCount = Math.Max(1, value); Node?.MarkLayoutDirty(); } }

    public override float MinSize(Axis axis) => PreferredSize(axis);

    public override float PreferredSize(Axis axis)
    {
        int n = Items().Count;
        int columns = Columns(n, Rect.Width);
        if (axis == Axis.Horizontal)
        {
            // A flexible grid asks for a roughly square shape rather than one derived from its
            // present width: 7 children want 3 columns.
            int preferredColumns = constraint == GridConstraint.Flexible ? (int)MathF.Ceiling(MathF.Sqrt(n)) : columns;
            return Padding.Horizontal + Span(preferredColumns, cellSize.X, spacing.X);
        }
        // Rounds up, so 7 children in 3 columns need 3 rows. A flexible grid's height depends on
        // the current width, so the width has to be settled first.
        int rows = n == 0 ? 0 : (n + columns - 1) / columns;
        return Padding.Vertical + Span(rows, cellSize.Y, spacing.Y);
    }

    /// <summary>The number of columns for <paramref name="count"/> children in a group <paramref name="width"/> wide.</summary>
    public int Columns(int count, float width)
    {
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                return constraintCount;
            case GridConstraint.FixedRowCount:
                return Math.Max(1, (count + constraintCount - 1) / constraintCount);
            default:
                float inner = width - Padding.Horizontal;
                // One gap is added because n cells have only n - 1 gaps: 320 inside with cells of
                // 100 and gaps of 10 gives 330 / 110 = 3. The 0.001 keeps rounding error from
                // losing a column that just fits.
                return Math.Max(1, (int)MathF.Floor((inner + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
        }
    }

    internal override void Arrange()
    {
        var items = Items();
        // Capped at the item count so alignment works on the columns really used; at least 1 keeps
        // the divisions valid.
        int columns = Math.Min(Columns(items.Count, Rect.Width), Math.Max(1, items.Count));
        int rows = items.Count == 0 ? 0 : (items.Count + columns - 1) / columns;
        float usedW = Span(columns, cellSize.X, spacing.X);
        float usedH = Span(rows, cellSize.Y, spacing.Y);
        // Shifts the whole block by a share of the leftover width: 320 inside, 210 used and a
        // fraction of 0.5 give 55.
        float startX = Padding.Left + (Rect.Width - Padding.Horizontal - usedW) * AlignmentFraction(Axis.Horizontal);
        float startY = Padding.Top + (Rect.Height - Padding.Vertical - usedH) * AlignmentFraction(Axis.Vertical);
        for (int i = 0; i < items.Count; i++)
        {
            int col = i % columns, row = i / columns;
            SetChildAlongAxis(items[i], Axis.Horizontal, startX + col * (cellSize.X + spacing.X), cellSize.X);
            SetChildAlongAxis(items[i], Axis.Vertical, startY + row * (cellSize.Y + spacing.Y), cellSize.Y);
        }
    }

    private static float Span(int count, float cell, float gap) => count <= 0 ? 0f : count * cell + (count - 1) * gap;
}
