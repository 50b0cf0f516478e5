namespace Kestrune.Engine.Text;

/// <summary>
/// A stretch of the text (UTF-16 range) shaped in one go: one face, one size, one embedding level
/// (odd = right to left).
/// </summary>
internal readonly record struct TextItem(int Start, int Length, FontFace Face, float SizeFactor, int Level)
{
    internal int End => Start + Length;
    internal bool RightToLeft => (Level & 1) == 1;
}
