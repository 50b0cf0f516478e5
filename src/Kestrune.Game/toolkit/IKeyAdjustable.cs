namespace Kestrune;

/// <summary>A control whose value the arrow keys step while it has the keyboard focus (a choice of several settings).</summary>
public interface IKeyAdjustable
{
    /// <summary>Steps the value forward (+1) or back (-1), as the control's own presses would.</summary>
    void Adjust(int step);
}
