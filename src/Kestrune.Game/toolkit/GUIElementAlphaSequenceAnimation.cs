using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>Fades the colour alpha of an image set in the template, from 0 when <c>startFromZero</c>.</summary>
public sealed class GUIElementAlphaSequenceAnimation() : GUITargetAlphaSequence<Image>(image => image.Alpha, (image, alpha) => image.Alpha = alpha);
