using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// A guide that explains one element and closes on a tap: it lifts the element above the dimming layer and puts
/// the message card under it (a positive gap) or over it (a negative gap). Clue, time bar, daily challenge and
/// challenge mode are guides of this kind.
/// </summary>
internal sealed class TapGuideView : GuideView
{

    /// <summary>Lifts the element and returns it; null when the screen has none (the view then closes at once).</summary>
    public Func<RectTransform?> Lift { get; set; } = () => null;

    public Action Drop { get; set; } = () => { };

    /// <summary>Canvas units between the element and the card: positive below it, negative above it.</summary>
    public float Gap { get; set; }

    /// <summary>Runs when the view opens, before the element is lifted.</summary>
    public Action? Opening { get; set; }

    protected internal override void Start()
    {
        Opening?.Invoke();
        var element = Lift();
        if (element == null)
        {
            Close();
            return;
        }
        if (Gap >= 0f)
        {
            GuideViewKit.PlaceBelow(content, element, Gap);
        }
        else
        {
            GuideViewKit.PlaceAbove(content, element, -Gap);
        }
    }

    protected override void Unlift() => Drop();
}
