namespace Kestrune.Control;

/// <summary>Why the time bar and the scrolling stand still.</summary>
internal enum GamePauseSource
{
    GameStop = 0,
    GameUIShow = 1,
    MessageBox = 2,
    Guide = 3,
}
