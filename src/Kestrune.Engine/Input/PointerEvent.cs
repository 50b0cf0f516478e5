using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Input;

/// <summary>What a pointer handler is told: where the pointer is (canvas units, y up), where it went down, and the move since the last event.</summary>
public sealed class PointerEvent
{
    internal PointerEvent(PointerRouter router) => Router = router;

    internal PointerRouter Router { get; }

    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }

    /// <summary>The node that received the press (the handler of pointer down), if any.</summary>
    public Node? PressTarget { get; internal set; }

    /// <summary>The node receiving the drag, if a drag is under way.</summary>
    public Node? DragTarget { get; internal set; }

    /// <summary>The node under the pointer that the raycast hit (the graphic's node).</summary>
    public Node? Hit { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The wheel movement of this frame (for scroll handlers).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Seconds since the press, in real time.</summary>
    public float PressDuration { get; internal set; }

    /// <summary>Hands the rest of this press to <paramref name="node"/>: its drag and release handlers get the following events.</summary>
    public void Capture(Node node) => Router.Capture(node);
}
