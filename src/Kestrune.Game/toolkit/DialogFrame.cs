using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;

namespace Kestrune;

/// <summary>
/// The nodes of a dialog built by <see cref="ScreenKit.Dialog"/>: the dimming layer and the card (each with the
/// group its page fades and pops), the title, the close button, the content area and the button row.
/// </summary>
public sealed record DialogFrame(Node Root, CanvasGroup Dimmer, CanvasGroup Card, Text Title, KitButton Close, Node Content, Node ButtonRow);
