using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Text;

/// <summary>
/// How a text is set. Sizes are in canvas units. With <see cref="BestFit"/> the layout picks the largest size in
/// [<see cref="BestFitMin"/>, <see cref="BestFitMax"/>] that fits the box and ignores <see cref="FontSize"/>.
/// <see cref="RightToLeft"/> forces a right-to-left paragraph; otherwise the first strong letter decides.
/// Layouts are cached by style, colour included: a text whose colour or alpha is animated should be laid out
/// with its base colour and tinted when drawn, so the animation reuses one layout.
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
}
