namespace Kestrune;

/// <summary>
/// A part of a screen that makes room for the banner: when it starts it takes the banner's current room,
/// and each time the banner is about to show it moves by the change of that room.
/// </summary>
internal abstract class BannerLayout : Engine.Scene.Component
{
    private float lastOffset;

    /// <summary>Moves the part by <paramref name="current"/> − <paramref name="last"/> canvas units.</summary>
    protected abstract void SetBannerOffset(float last, float current);

    protected internal override void Start()
    {
        GUIEventHandler.onBannerADAboutToShowEvent += Apply;
        Apply();
    }

    protected internal override void OnDestroy()
    {
        GUIEventHandler.onBannerADAboutToShowEvent -= Apply;
    }

    private void Apply()
    {
        float current = ADClient.Instance?.BannerOffset ?? 0f;
        if (current != lastOffset)
        {
            SetBannerOffset(lastOffset, current);
            lastOffset = current;
        }
    }
}
