using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>A keyframe of a scale animation: scale to <see cref="endValue"/> over <see cref="duration"/> seconds.</summary>
public sealed record GUIKeyFrame(Vector3 endValue, float duration);
