using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>Lets the arrow keys step a choice button forward and back; a press of the button steps it forward.</summary>
public sealed class ChoiceStepper : Component, IKeyAdjustable
{
    public Action<int> Step { get; set; } = _ => { };

    public void Adjust(int step) => Step(step);
}
