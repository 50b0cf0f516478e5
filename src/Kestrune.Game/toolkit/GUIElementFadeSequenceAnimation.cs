using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>Fades a transparency group set in the template, from 0 when <c>startFromZero</c>.</summary>
public sealed class GUIElementFadeSequenceAnimation() : GUITargetAlphaSequence<CanvasGroup>(group => group.Alpha, (group, alpha) => group.Alpha = alpha);
