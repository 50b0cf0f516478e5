namespace Kestrune;

/// <summary>
/// The number the brilliance-point counter shows while it counts to a new total, one step a frame: a gain of
/// 10 or more moves in ten equal whole steps and then by what is left, a smaller gain by 1 a step; a drop
/// shows at once.
/// </summary>
internal sealed class BrilliancePointCounter
{
    private const int BigSteps = 10;

    private int target;
    private int step;
    private int stepsLeft;

    public int Shown { get; private set; }

    public bool IsCounting => Shown != target;

    /// <summary>Shows <paramref name="total"/> at once.</summary>
    public void Show(int total)
    {
        Shown = target = total;
        stepsLeft = 0;
    }

    /// <summary>Starts counting from the shown number to <paramref name="total"/>.</summary>
    public void CountTo(int total)
    {
        target = total;
        int gain = total - Shown;
        if (gain >= BigSteps)
        {
            step = gain / BigSteps;
            stepsLeft = BigSteps;
        }
        else if (gain > 0)
        {
            step = 1;
            stepsLeft = gain;
        }
        else
        {
            Show(total);
        }
    }

    /// <summary>One frame's step; false when there was nothing left to count.</summary>
    public bool Step()
    {
        if (stepsLeft > 0)
        {
            Shown += step;
            stepsLeft--;
            return true;
        }

        if (Shown == target)
        {
            return false;
        }

        Shown = target;
        return true;
    }
}
