using Kestrune.Control;
namespace Kestrune.Scroll.Game;

/// <summary>The buttons of the play screen's button row.</summary>
internal enum ButtonType
{
    Bonus = 0,
    Pause = 1,
    Video = 2,
    Hint = 3,
    Magnifier = 4,
    Accelerate = 5,
    Decelerate = 6,
}
