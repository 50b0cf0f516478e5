namespace Kestrune.Engine.Tweening;

/// <summary>The easing curves tweens can follow. New tweens use <see cref="OutQuad"/> unless told otherwise.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InBack,
    OutBack,
}
