namespace Kestrune;

/// <summary>The saved scroll and time position of a game in play.</summary>
internal sealed class GameProgressData : ICloneable
{
    /// <summary>Grid row of the scrolling area's reference row item.</summary>
    public int index;

    /// <summary>Carried and saved, read by nothing.</summary>
    public int loop = -1;

    /// <summary>Vertical position of the reference row item inside the letter area.</summary>
    public float offset;

    /// <summary>Remaining fraction of the time bar; 1 is full.</summary>
    public float timeProgress;

    /// <summary>Scroll speed while an accelerate or decelerate item runs.</summary>
    public float scrollSpeed;

    /// <summary>Seconds left of that item's effect.</summary>
    public float speedTimeLeft;

    /// <summary>The position of a game that has just started: top row, full time bar.</summary>
    public static GameProgressData InitData() => new() { index = 0, loop = 0, offset = 0, timeProgress = 1, scrollSpeed = 0, speedTimeLeft = 0 };

    public GameProgressData Clone() => (GameProgressData)MemberwiseClone();

    object ICloneable.Clone() => Clone();
}
