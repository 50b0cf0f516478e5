using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Input;

/// <summary>
/// Routes the one pointer to the scene. The host (or a test) reports the pointer each frame with
/// <see cref="SetPointer"/>; at the start of the frame a press is sent to the top-most graphic under the
/// pointer that accepts the pointer, and from there up the tree to the first node with a handler. The
/// press then belongs to that node: moves and the release go to it wherever the pointer is.
/// A drag starts when the pointer moves beyond <see cref="DragThreshold"/>; from then on no click follows.
/// </summary>
public sealed class PointerRouter
{
    private readonly Scene.Scene scene;
    private readonly DrawOrder order = new();
    private readonly PointerEvent evt;
    private Vector2 position;
    private bool pressed;
    private bool wasPressed;
    private bool pressAccepted;
    private Node? pressNode;
    private Node? clickNode;
    private Node? dragNode;
    private bool dragging;
    private bool clickEligible;
    private Vector2 scroll;
    private bool reportedPressed;
    // Button changes reported since the last frame, in order, so a press and its release within one frame
    // still make a click. Preallocated: reporting allocates nothing in steady state.
    private readonly Queue<(Vector2 Position, bool Pressed)> transitions = new(8);

    internal PointerRouter(Scene.Scene scene)
    {
        this.scene = scene;
        evt = new PointerEvent(this);
    }

    /// <summary>The global input switch: while off, presses are ignored and a press under way is dropped.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Canvas units the pointer must move before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Raised after a click was sent to a node; window tests read it through the host's input trace.</summary>
    public event Action<Node>? Clicked;

    /// <summary>Raised after a drag ended on the node that took it.</summary>
    public event Action<Node>? DragEnded;

    public Vector2 Position => position;
    public bool IsPressed => pressed;

    /// <summary>
    /// Reports the pointer: its canvas position and whether it is pressed. Takes effect at the next frame;
    /// every change of the button reported before then is played in order, so none is lost.
    /// </summary>
    public void SetPointer(Vector2 canvasPosition, bool isPressed)
    {
        if (isPressed != reportedPressed)
        {
            transitions.Enqueue((canvasPosition, isPressed));
            reportedPressed = isPressed;
        }
        position = canvasPosition;
        pressed = isPressed;
    }

    /// <summary>
    /// Reports a wheel movement in canvas units, positive when the wheel turns away from the player (a list
    /// then shows what lies above); sent at the next frame to the scroll handler under the pointer.
    /// </summary>
    public void AddScroll(Vector2 delta) => scroll += delta;

    /// <summary>The node of the top-most graphic at a canvas point that accepts the pointer, or null.</summary>
    public Node? Raycast(Vector2 canvasPoint)
    {
        var visitor = new RaycastVisitor(canvasPoint);
        order.Walk(scene, ref visitor);
        return visitor.Hit?.Node;
    }

    internal void Capture(Node node)
    {
        pressNode = node;
        dragNode = node;
        evt.PressTarget = node;
        if (dragging)
        {
            evt.DragTarget = node;
        }
    }

    internal void Dispatch()
    {
        if (!Enabled)
        {
            transitions.Clear();
            evt.Delta = position - evt.Position;
            evt.Position = position;
            scroll = Vector2.Zero;
            Reset();
            wasPressed = pressed;
            return;
        }
        if (scroll != Vector2.Zero)
        {
            SendScroll();
        }
        var latest = position;
        bool latestPressed = pressed;
        while (transitions.Count > 0)
        {
            (position, pressed) = transitions.Dequeue();
            Advance(countTime: false);
        }
        position = latest;
        pressed = latestPressed;
        Advance(countTime: true);
    }

    // One step of the press state machine at the current position and button.
    private void Advance(bool countTime)
    {
        var last = evt.Position;
        evt.Position = position;
        evt.Delta = position - last;
        if (pressed && !wasPressed)
        {
            BeginPress();
        }
        else if (pressed && pressAccepted)
        {
            if (countTime)
            {
                evt.PressDuration += scene.Time.UnscaledDeltaTime;
            }
            Move();
        }
        else if (!pressed && wasPressed && pressAccepted)
        {
            Release();
        }
        wasPressed = pressed;
    }

    private void SendScroll()
    {
        evt.ScrollDelta = scroll;
        scroll = Vector2.Zero;
        var target = FindHandler<IScrollHandler>(Raycast(position));
        if (target != null)
        {
            Send<IScrollHandler>(target, static (h, e) => h.OnScroll(e));
        }
        evt.ScrollDelta = Vector2.Zero;
    }

    private void BeginPress()
    {
        pressAccepted = true;
        dragging = false;
        clickEligible = true;
        evt.Delta = Vector2.Zero;
        evt.PressPosition = position;
        evt.PressDuration = 0f;
        evt.IsDragging = false;
        var hit = Raycast(position);
        evt.Hit = hit;
        var down = FindHandler<IPointerDownHandler>(hit);
        clickNode = FindHandler<IPointerClickHandler>(hit);
        dragNode = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
        pressNode = down ?? clickNode;
        evt.PressTarget = pressNode;
        evt.DragTarget = null;
        if (down != null)
        {
            Send<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
        }
    }

    private void Move()
    {
        if (!dragging && dragNode != null && Vector2.Distance(position, evt.PressPosition) > DragThreshold)
        {
            dragging = true;
            evt.IsDragging = true;
            evt.DragTarget = dragNode;
            clickEligible = false;
            Send<IBeginDragHandler>(dragNode, static (h, e) => h.OnBeginDrag(e));
            if (pressNode != null && pressNode != dragNode)
            {
                // The drag takes the press over: the pressed element is released without a click.
                Send<IPointerUpHandler>(pressNode, static (h, e) => h.OnPointerUp(e));
                pressNode = null;
                evt.PressTarget = null;
            }
        }
        if (dragging && dragNode != null && evt.Delta != Vector2.Zero)
        {
            Send<IDragHandler>(dragNode, static (h, e) => h.OnDrag(e));
        }
    }

    private void Release()
    {
        if (dragging && dragNode != null && evt.Delta != Vector2.Zero)
        {
            // The pointer moved since the last frame and was released: the drag still follows it there.
            Send<IDragHandler>(dragNode, static (h, e) => h.OnDrag(e));
        }
        evt.Hit = Raycast(position);
        if (pressNode != null)
        {
            Send<IPointerUpHandler>(pressNode, static (h, e) => h.OnPointerUp(e));
        }
        if (clickEligible && clickNode != null && FindHandler<IPointerClickHandler>(evt.Hit) == clickNode)
        {
            Send<IPointerClickHandler>(clickNode, static (h, e) => h.OnPointerClick(e));
            Clicked?.Invoke(clickNode);
        }
        if (dragging && dragNode != null)
        {
            Send<IEndDragHandler>(dragNode, static (h, e) => h.OnEndDrag(e));
            DragEnded?.Invoke(dragNode);
        }
        Reset();
    }

    private void Reset()
    {
        pressAccepted = false;
        pressNode = null;
        clickNode = null;
        dragNode = null;
        dragging = false;
        evt.IsDragging = false;
        evt.PressTarget = null;
        evt.DragTarget = null;
    }

    private static Node? FindHandler<T>(Node? from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
        {
            var list = n.ComponentList;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is T && list[i].IsActiveAndEnabled)
                {
                    return n;
                }
            }
        }
        return null;
    }

    private void Send<T>(Node node, Action<T, PointerEvent> call) where T : class
    {
        var list = node.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T handler && list[i].IsActiveAndEnabled)
            {
                call(handler, evt);
            }
        }
    }

    private struct RaycastVisitor(Vector2 point) : IGraphicVisitor
    {
        public Graphic? Hit;

        public void Visit(Graphic graphic, in GraphicState state)
        {
            if (!graphic.RaycastTarget || !state.BlocksRaycasts || (state.HasClip && !state.Clip.Contains(point)))
            {
                return;
            }
            var local = state.World.Invert().Transform(point);
            if (graphic.HitsLocal(local, state.Rect))
            {
                Hit = graphic;
            }
        }
    }
}
