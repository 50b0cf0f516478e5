using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>Lets a row of decorative tiles bob gently up and down, each a little after the one before.</summary>
internal sealed class FloatingTiles : Component
{
    public const float Amplitude = 14f;
    public const float Period = 2.6f;

    private Vector2[] rest = [];

    public RectTransform[] Tiles { get; set; } = [];

    protected internal override void Start()
    {
        rest = new Vector2[Tiles.Length];
        for (int i = 0; i < Tiles.Length; i++)
        {
            rest[i] = Tiles[i].AnchoredPosition;
        }
    }

    protected internal override void Update()
    {
        float t = Time.UnscaledTimeSinceStart;
        for (int i = 0; i < Tiles.Length; i++)
        {
            float phase = (t / Period + i * 0.13f) * MathF.Tau;
            Tiles[i].AnchoredPosition = rest[i] + new Vector2(0f, Amplitude * MathF.Sin(phase));
        }
    }
}
