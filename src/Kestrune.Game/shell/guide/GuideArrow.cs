using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>The guides' bouncing arrow: while shown it bobs 20 units down and back, endlessly; hidden, it stops at rest.</summary>
internal sealed class GuideArrow : Component
{
    public const float Bounce = 20f;

    public RectTransform arrow = null!;

    private Vector2 rest;
    private Sequence? bouncing;

    protected internal override void Start()
    {
        if (bouncing == null)
        {
            Begin();
        }
    }

    protected internal override void OnEnable()
    {
        if (arrow != null && Started)
        {
            Begin();
        }
    }

    private void Begin()
    {
        bouncing?.Kill();
        rest = arrow.AnchoredPosition;
        bouncing = Tweens.Sequence()
            .Append(arrow.AnchorPosYTo(rest.Y - Bounce, 0.5f).SetEase(Ease.OutSine))
            .Append(arrow.AnchorPosYTo(rest.Y, 0.5f).SetEase(Ease.InSine))
            .SetLoops(-1)
            .SetUpdate(true)
            .SetLink(Node);
    }

    protected internal override void OnDisable()
    {
        bouncing?.Kill();
        bouncing = null;
        if (arrow != null)
        {
            arrow.AnchoredPosition = rest;
        }
    }

    /// <summary>Moves the arrow's resting place (canvas position), keeping the bounce going from there.</summary>
    public void PlaceAt(Vector2 position)
    {
        OnDisable();
        arrow.Position = position;
        if (IsActiveAndEnabled && Started)
        {
            Begin();
        }
    }
}
