namespace Kestrune.Engine.Text;

/// <summary>
/// One line of a laid-out text: the UTF-16 range it covers (<see cref="VisibleEnd"/> drops trailing spaces and
/// the line break), its width and its ascent and descent in canvas units.
/// </summary>
internal readonly record struct TextLine(int Start, int VisibleEnd, float Width, float Ascent, float Descent);
