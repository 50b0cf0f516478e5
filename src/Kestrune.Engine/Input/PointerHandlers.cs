namespace Kestrune.Engine.Input;

/// <summary>Told when the pointer goes down on the component's node or a child without its own handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Told when a press that went down here is released, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Told when a press is released over the same node it went down on, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Told once when a press starts moving beyond the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

/// <summary>Told on every move of a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

/// <summary>Told when a drag's press is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

/// <summary>Told when the mouse wheel turns over the node; <see cref="PointerEvent.ScrollDelta"/> is in canvas units, positive when turned away from the player.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}
