using Kestrune.Engine.Input;
using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// Turns a mostly horizontal drag of at least <see cref="MinDistance"/> into a page step: towards the
/// reading end is the next page (+1), towards the reading start the previous one (−1). Vertical drags are
/// left to the scroll view beneath.
/// </summary>
internal sealed class PageSwipe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float MinDistance = 120f;

    public Action<int>? OnSwipe { get; set; }

    public void OnBeginDrag(PointerEvent e)
    {
    }

    public void OnDrag(PointerEvent e)
    {
    }

    public void OnEndDrag(PointerEvent e)
    {
        var delta = e.Position - e.PressPosition;
        if (MathF.Abs(delta.X) < MinDistance || MathF.Abs(delta.X) < 1.5f * MathF.Abs(delta.Y))
        {
            return;
        }

        // A swipe towards the reading start brings the next page in from the reading end.
        bool towardsStart = ScreenKit.RightToLeft ? delta.X > 0 : delta.X < 0;
        OnSwipe?.Invoke(towardsStart ? 1 : -1);
    }
}
