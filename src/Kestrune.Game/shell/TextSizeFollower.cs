using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>Sets the scene's texts at the player's text size from the start, and again at once after every change.</summary>
internal sealed class TextSizeFollower : Component
{
    protected internal override void Awake()
    {
        Apply();
        ComfortSettings.Changed += Apply;
    }

    protected internal override void OnDestroy() => ComfortSettings.Changed -= Apply;

    private void Apply()
    {
        if (Scene is { } scene)
        {
            scene.TextScale = ComfortSettings.TextScale;
        }
    }
}
