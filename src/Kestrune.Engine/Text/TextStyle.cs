using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Text;

/// <summary>
/// How a text is set. Sizes are in canvas units. With <see cref="BestFit"/> the layout picks the largest size in
/// [<see cref="BestFitMin"/>, <see cref="BestFitMax"/>] that fits the box and ignores <see cref="FontSize"/>.
/// <see cref="RightToLeft"/> forces a right-to-left paragraph; otherwise the first strong letter decides.
/// Layouts are cached by style, colour included: a text whose colour or alpha is animated should be laid out
/// with its base colour and tinted when drawn, so the animation reuses one layout.
/// A scene's text scale (<see cref="Scene.Scene.TextScale"/>) sets every text through <see cref="ScaledBy"/>
/// unless its style is <see cref="FixedSize"/>.
/// </summary>
public sealed record TextStyle
{
    public float FontSize { get; init; } = 40f;
    public bool Bold { get; init; }
    public Color Color { get; init; } = Color.White;
    public TextAnchor Alignment { get; init; } = TextAnchor.MiddleCenter;
    public bool Wrap { get; init; } = true;
    public bool RichText { get; init; } = true;
    public bool BestFit { get; init; }
    public float BestFitMin { get; init; } = 10f;
    public float BestFitMax { get; init; } = 200f;
    public float LineSpacing { get; init; } = 1f;
    public bool RightToLeft { get; init; }

    /// <summary>Keeps its size whatever the scene's text scale: letters that grow with their tiles, not with the reading size.</summary>
    public bool FixedSize { get; init; }

    /// <summary>
    /// This style for readers who asked for text <paramref name="factor"/> times larger (at least 1). The text grows
    /// by the factor where its box has room and otherwise takes the largest size that fits, never smaller than at
    /// factor 1: a best-fit style keeps its smallest size and its largest grows, and a style of one size becomes best
    /// fit between that size and the grown one. A <see cref="FixedSize"/> style, or factor 1, stays as it is.
    /// </summary>
    public TextStyle ScaledBy(float factor)
    {
        if (!(factor >= 1f) || float.IsInfinity(factor))
        {
            throw new ArgumentOutOfRangeException(nameof(factor), factor, "a text scale is a finite factor of at least 1");
        }
        if (FixedSize || factor == 1f)
        {
            return this;
        }
        return BestFit
            ? this with { FontSize = FontSize * factor, BestFitMax = BestFitMax * factor }
            : this with { FontSize = FontSize * factor, BestFit = true, BestFitMin = FontSize, BestFitMax = FontSize * factor };
    }
}
