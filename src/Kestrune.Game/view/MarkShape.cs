namespace Kestrune.Scroll.Game;

/// <summary>
/// The outline a mark carries besides its colour, so the kinds of mark stay apart for a player who cannot tell
/// their colours apart (or sees them all alike): the selection is a plain bar, the magnifier's letters have a
/// double ring, the tips and the letters a hint shows a dashed ring, a found word a solid ring with a check badge.
/// </summary>
internal enum MarkShape
{
    Plain,
    Magnifier,
    Tips,
    Found,
}
