using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>The fail panel's trophy: two halves that start tilted apart and snap together when the panel has shown.</summary>
internal sealed class Trophy : Component
{
    public const float BreakDuration = 0.5f;

    private readonly float[] angles = new float[2];
    private Sequence? running;

    /// <summary>The two halves.</summary>
    public RectTransform[] images { get; set; } = [];

    /// <summary>Records the halves' first angles; called once when the view is initialised.</summary>
    public void Init()
    {
        for (int i = 0; i < images.Length && i < angles.Length; i++)
        {
            angles[i] = images[i].LocalRotation;
        }
    }

    /// <summary>Stops a running break and sets both halves back to their first angles.</summary>
    public void Recover()
    {
        running?.Kill();
        running = null;
        for (int i = 0; i < images.Length && i < angles.Length; i++)
        {
            images[i].LocalRotation = angles[i];
        }
    }

    /// <summary>Turns both halves to angle 0 together.</summary>
    public void Break()
    {
        if (Scene is null)
        {
            return;
        }

        running?.Kill();
        running = Scene.Tweens.Sequence().SetLink(Node);
        foreach (var image in images)
        {
            running.Join(image.RotateTo(0f, BreakDuration).SetEase(Ease.OutBack));
        }
    }
}
