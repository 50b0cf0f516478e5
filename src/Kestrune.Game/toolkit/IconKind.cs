namespace Kestrune;

/// <summary>The icons of the game's buttons and counters, all drawn in one stroke style.</summary>
public enum IconKind
{
    Magnifier,
    Hint,
    Fast,
    Slow,
    Pause,
    Coin,
    Star,
    Chest,
    Lock,
    Medal,
    Gift,
    Play,
    Back,
    Settings,
    Dictionary,
    Shop,
    Close,
    Check,
    Sound,
    Music,
    Chart,
}
