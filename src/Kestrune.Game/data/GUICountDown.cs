using System.Globalization;
using GUI.DevPackage;

namespace Kestrune;

/// <summary>
/// A countdown that survives restarts: its start moment is stored under a key, so after a restart it
/// ends at the same moment as before. It ticks 0.1 s after starting and then every second, reporting
/// the minutes and seconds left (hours are not shown) until the time is up.
/// </summary>
internal sealed class GUICountDown
{
    private const double FirstTickDelay = 0.1;
    private const double TickInterval = 1.0;

    private int timeToGo;
    private bool running;
    private double untilNextTick;

    public event Action<int, int>? UpdateAction;

    public event Action? FinishCountDownAction;

    /// <summary>Start moment in 100 ns ticks of the local clock.</summary>
    public long lastCountTime { get; private set; }

    public bool IsRunning => running;

    /// <summary>Seconds the countdown lasts; setting it starts the ticks again.</summary>
    public int TimeToGo
    {
        get => timeToGo;
        set
        {
            timeToGo = value;
            running = true;
            untilNextTick = FirstTickDelay;
        }
    }

    /// <summary>Starts (or resumes) the countdown whose start moment is stored under <paramref name="key"/>.</summary>
    public void GetSetGo(string key, int time)
    {
        if (long.TryParse(GUIPreferences.GetString(key, string.Empty), NumberStyles.Integer, CultureInfo.InvariantCulture, out var start))
        {
            lastCountTime = start;
        }
        else
        {
            lastCountTime = GameClock.Now().Ticks;
            GUIPreferences.SetString(key, lastCountTime.ToString(CultureInfo.InvariantCulture));
        }

        TimeToGo = time;
    }

    /// <summary>Advances the countdown by a frame of <paramref name="deltaSeconds"/>.</summary>
    public void Update(double deltaSeconds)
    {
        if (!running)
        {
            return;
        }

        untilNextTick -= deltaSeconds;
        if (untilNextTick > 0)
        {
            return;
        }

        untilNextTick += TickInterval;
        Tick();
    }

    private void Tick()
    {
        var elapsed = (GameClock.Now().Ticks - lastCountTime) / TimeSpan.TicksPerSecond;
        if (timeToGo < elapsed)
        {
            running = false;
            FinishCountDownAction?.Invoke();
            return;
        }

        var remaining = (int)(timeToGo - elapsed);
        UpdateAction?.Invoke(remaining % 3600 / 60, remaining % 60);
    }
}
