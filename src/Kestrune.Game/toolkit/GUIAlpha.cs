namespace Kestrune;

/// <summary>A keyframe of an alpha animation: fade to <see cref="endValue"/> (0 to 1) over <see cref="duration"/> seconds.</summary>
public sealed record GUIAlpha(float endValue, float duration);
