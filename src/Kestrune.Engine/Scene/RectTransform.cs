using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Scene;

/// <summary>
/// The rectangle of a node inside its parent's rectangle, in canvas units with y up. The anchors are
/// fractions of the parent's rectangle; when they coincide the node has a fixed <see cref="SizeDelta"/>,
/// when they differ it stretches with the parent and <see cref="SizeDelta"/> is added to the anchored span.
/// <see cref="AnchoredPosition"/> is the pivot's offset from the anchor reference point; the pivot is a
/// fraction of the node's own rectangle around which it scales and rotates.
/// </summary>
public sealed class RectTransform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 localScale = Vector2.One;
    private float localRotation;

    internal RectTransform(Node node) => Node = node;

    public Node Node { get; }

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    /// <summary>Moving a node (like scaling or turning it) is not a layout change: groups do not re-arrange for it.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => anchoredPosition = value; }
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }
    public Vector2 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>Rotation about the pivot in degrees, counter-clockwise.</summary>
    public float LocalRotation { get => localRotation; set => localRotation = value; }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var delta = value - OffsetMin;
            sizeDelta -= delta;
            anchoredPosition += delta * (Vector2.One - pivot);
            Node.MarkLayoutDirty();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var delta = value - OffsetMax;
            sizeDelta += delta;
            anchoredPosition += delta * pivot;
            Node.MarkLayoutDirty();
        }
    }

    /// <summary>Anchors at the parent's corners with zero offsets: the node fills its parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Node.MarkLayoutDirty();
    }

    /// <summary>The parent's rectangle in the parent's own space (the logical canvas for the scene root's children).</summary>
    public RectF ParentRect => Node.Parent?.Rect.Rect ?? new RectF(0, 0, Scene.ReferenceResolution.X, Scene.ReferenceResolution.Y);

    /// <summary>The node's size after anchoring.</summary>
    public Vector2 Size => SizeIn(ParentRect);

    public float Width => Size.X;
    public float Height => Size.Y;

    /// <summary>The node's rectangle in its own space: the pivot is at the origin.</summary>
    public RectF Rect => RectIn(ParentRect);

    internal Vector2 SizeIn(RectF parentRect) => (anchorMax - anchorMin) * parentRect.Size + sizeDelta;

    /// <summary>The node's own rectangle given its parent's, for walks that already know the parent's.</summary>
    internal RectF RectIn(RectF parentRect)
    {
        var size = SizeIn(parentRect);
        return new RectF(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Sets the size along one axis keeping the anchors (the span between them counts).</summary>
    public void SetSize(Vector2 size)
    {
        SizeDelta = size - (anchorMax - anchorMin) * ParentRect.Size;
    }

    public void SetWidth(float width) => SetSize(new Vector2(width, Size.Y));

    public void SetHeight(float height) => SetSize(new Vector2(Size.X, height));

    /// <summary>The pivot's position in the parent's space (the parent's pivot is the origin there).</summary>
    public Vector2 LocalPosition
    {
        get => PivotInParent(ParentRect);
        set => AnchoredPosition += value - LocalPosition;
    }

    /// <summary>The local transform: from this node's space into its parent's.</summary>
    public Affine LocalMatrix => LocalMatrixIn(ParentRect);

    internal Affine LocalMatrixIn(RectF parentRect) => Affine.Create(PivotInParent(parentRect), localRotation, localScale);

    /// <summary>From this node's space into canvas space.</summary>
    public Affine WorldMatrix
    {
        get
        {
            var local = LocalMatrix;
            return Node.Parent == null ? local : Node.Parent.Rect.WorldMatrix * local;
        }
    }

    /// <summary>The pivot's position in canvas space.</summary>
    public Vector2 Position
    {
        get => WorldMatrix.Transform(Vector2.Zero);
        set
        {
            var parentWorld = Node.Parent?.Rect.WorldMatrix ?? Affine.Identity;
            LocalPosition = parentWorld.Invert().Transform(value);
        }
    }

    /// <summary>Canvas-space corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var m = WorldMatrix;
        var r = Rect;
        corners[0] = m.Transform(new Vector2(r.XMin, r.YMin));
        corners[1] = m.Transform(new Vector2(r.XMin, r.YMax));
        corners[2] = m.Transform(new Vector2(r.XMax, r.YMax));
        corners[3] = m.Transform(new Vector2(r.XMax, r.YMin));
    }

    /// <summary>The axis-aligned bounds of the node's rectangle in canvas space.</summary>
    public RectF WorldBounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return RectF.FromMinMax(min, max);
        }
    }

    public Vector2 WorldToLocal(Vector2 canvasPoint) => WorldMatrix.Invert().Transform(canvasPoint);

    public Vector2 LocalToWorld(Vector2 localPoint) => WorldMatrix.Transform(localPoint);

    /// <summary>True when the canvas point lies inside the node's (possibly rotated) rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 canvasPoint) => Rect.Contains(WorldToLocal(canvasPoint));

    private Vector2 PivotInParent(RectF parentRect)
    {
        var anchorLo = parentRect.Min + anchorMin * parentRect.Size;
        var anchorHi = parentRect.Min + anchorMax * parentRect.Size;
        return anchorLo + (anchorHi - anchorLo) * pivot + anchoredPosition;
    }

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value))
        {
            return;
        }
        field = value;
        Node.MarkLayoutDirty();
    }
}
