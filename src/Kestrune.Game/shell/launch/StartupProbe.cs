using System.Diagnostics;
using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// Measures the start of the game as a player sees it: from the moment the process started to the first frame
/// drawn, and to the first frame in which home takes input (shown, its switch finished, input on). Prints
/// "startup_ms=… first_frame_ms=…" once and closes the window.
/// </summary>
internal sealed class StartupProbe : Component
{
    private ApplicationSceneManager? scenes;
    private double firstFrameMs = double.NaN;

    /// <summary>When the window drew its first frame (the loading screen's), since the process started; measured here when unset.</summary>
    public double FirstFrameMs
    {
        get => firstFrameMs;
        set => firstFrameMs = value;
    }
    private bool homeShown;

    /// <summary>Raised after the line was printed.</summary>
    public event Action? Measured;

    public void Follow(ApplicationSceneManager manager)
    {
        scenes = manager;
        manager.onPresentingSceneChange += (_, to) => homeShown = to == SceneType.Home;
    }

    protected internal override void Update()
    {
        if (double.IsNaN(firstFrameMs))
        {
            firstFrameMs = SinceProcessStart();
        }
        if (scenes == null || !homeShown || scenes.isChangingScene || Scene is not { Pointer.Enabled: true })
        {
            return;
        }
        homeShown = false;
        Console.WriteLine(FormattableString.Invariant($"startup_ms={SinceProcessStart():F0} first_frame_ms={firstFrameMs:F0}"));
        Measured?.Invoke();
    }

    public static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
