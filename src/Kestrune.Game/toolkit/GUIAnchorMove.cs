using Kestrune.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// A keyframe of a move: to anchored position <see cref="endValue"/> over <see cref="duration"/> seconds,
/// eased by <see cref="ease"/> when <see cref="useEase"/> is set, else by the authored <see cref="curve"/>.
/// </summary>
public sealed record GUIAnchorMove(Vector2 endValue, float duration, bool useEase = true, Ease ease = Ease.OutQuad, AnimationCurve? curve = null);
