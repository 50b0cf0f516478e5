using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// Owns the back key and the application's pause, resume and quit. The back key closes the top pop-up first,
/// does nothing while a finished game waits for its completion screen, and otherwise goes to the current
/// screen. Every screen switch disables it for 0.7 s, so one press cannot go through two screens.
/// </summary>
public sealed class ApplicationController : SingleInstanceComponent<ApplicationController>, IInitEvent
{
    /// <summary>How long the back key stays disabled after a screen switch.</summary>
    public const float EscapeLockSeconds = 0.7f;

    private bool escapeDisabled;
    private float escapeEnablesAt = float.NaN;
    private ApplicationSceneManager? scenes;

    /// <summary>Set just before a full-screen advertisement takes the player away, so coming back is not a return.</summary>
    public bool applicationPauseByAd { get; set; }

    /// <summary>How many resumes the run has seen.</summary>
    public int pauseCnt { get; private set; }

    /// <summary>Set once the application is quitting.</summary>
    public static bool AboutToQuit { get; private set; }

    /// <summary>Notifications and the return interstitial; nothing happens for them while unset.</summary>
    public IApplicationPauseServices? PauseServices { get; set; }

    /// <summary>Whether the configuration has been read (notifications need it).</summary>
    public Func<bool> ConfigurationReady { get; set; } = () => false;

    /// <summary>Ends the program; set by the host.</summary>
    public Action? Quit { get; set; }

    public bool disableEscape
    {
        get => escapeDisabled;
        set
        {
            if (escapeDisabled == value)
            {
                return;
            }
            escapeDisabled = value;
            onDisableEscapeValueChanged?.Invoke(value);
        }
    }

    public event Action<bool>? onDisableEscapeValueChanged;

    public event Action? onApplicationPauseAction;

    public event Action? onApplicationQuitAction;

    public void EnableEscape() => disableEscape = false;

    /// <summary>Quits the application.</summary>
    public void Close()
    {
        AboutToQuit = true;
        Quit?.Invoke();
    }

    /// <summary>Sets the time scale back to normal.</summary>
    public void Cancel()
    {
        if (Scene != null)
        {
            Scene.Time.TimeScale = 1f;
        }
    }

    public void InitEvents()
    {
        scenes = ApplicationSceneManager.Instance;
        if (scenes != null)
        {
            scenes.onPresentingSceneChange += SceneChanged;
        }
    }

    protected internal override void Start() => AboutToQuit = false;

    protected internal override void Update()
    {
        if (!float.IsNaN(escapeEnablesAt) && Time.UnscaledTimeSinceStart >= escapeEnablesAt)
        {
            escapeEnablesAt = float.NaN;
            EnableEscape();
        }
        if (disableEscape || Scene?.BackPressedThisFrame != true)
        {
            return;
        }
        if (UIViewController.Instance?.TryHidePresendingView() == true)
        {
            return;
        }
        var manager = ApplicationSceneManager.Instance;
        if (manager == null || manager.isLevelCompleted)
        {
            return;
        }
        (manager.PresentingSceneFSM as IBack)?.OnBackBtnTap();
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            onApplicationPauseAction?.Invoke();
            if (ConfigurationReady())
            {
                PauseServices?.ScheduleNotifications();
            }
            return;
        }
        PauseServices?.CancelAllNotifications();
        if (applicationPauseByAd)
        {
            applicationPauseByAd = false;
        }
        else if (pauseCnt > 0)
        {
            PauseServices?.ShowReturnInterstitial();
        }
        pauseCnt++;
    }

    protected internal override void OnApplicationQuit() => AboutToQuit = true;

    protected internal override void OnDestroy()
    {
        onApplicationQuitAction?.Invoke();
        if (scenes != null)
        {
            scenes.onPresentingSceneChange -= SceneChanged;
        }
        base.OnDestroy();
    }

    private void SceneChanged(SceneType source, SceneType destination)
    {
        disableEscape = true;
        escapeEnablesAt = Time.UnscaledTimeSinceStart + EscapeLockSeconds;
    }
}
