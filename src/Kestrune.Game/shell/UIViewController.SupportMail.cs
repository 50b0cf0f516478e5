using System.Collections;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Storage;
using Kestrune.Manage;

namespace Kestrune;

/// <summary>The support e-mail of the settings screens: a screenshot of the game, then the mail draft.</summary>
internal sealed partial class UIViewController
{
    /// <summary>The screenshot's name in the player's data folder.</summary>
    public const string ScreenshotName = "ScreenShot.png";

    /// <summary>How long the screenshot file is waited for before the mail goes without it.</summary>
    public const float ScreenshotWaitSeconds = 5f;

    private bool mailPending;

    /// <summary>Where the support e-mail's screenshot is saved; the player's data folder unless set.</summary>
    public Func<string> ScreenshotPath { get; set; } = () => Path.Combine(PlayerDataFolder.Resolve(), ScreenshotName);

    /// <summary>
    /// Takes the support screenshot: <paramref name="beforeScreenShot"/> runs first (hide what should not be in
    /// it), the old file goes, the screen is saved at the end of the frame, <paramref name="afterScreenShot"/>
    /// runs, and once the file exists (waited for at most <see cref="ScreenshotWaitSeconds"/>)
    /// <paramref name="afterScreenShotFileCreate"/> gets its path, or null when it never came. A second request
    /// while one is under way is ignored (false).
    /// </summary>
    public bool HandleSendEmail(Action? beforeScreenShot, Action? afterScreenShot, Action<string?>? afterScreenShotFileCreate)
    {
        if (mailPending || Scene == null || !IsActiveAndEnabled)
        {
            return false;
        }
        mailPending = true;
        StartRoutine(TakeScreenshot(beforeScreenShot, afterScreenShot, afterScreenShotFileCreate));
        return true;
    }

    /// <summary>
    /// Opens the support mail draft in the desktop's mail program, with the subject and the body of facts. A draft
    /// cannot carry a file: the body says where the screenshot was saved. The body starts with <paramref name="prefix"/>.
    /// Returns the screenshot's path, or null without one.
    /// </summary>
    public static string? SendEmail(string? screenshot, string prefix = "")
    {
        var level = GameData.Instance?.UnlockLevel ?? 0;
        if (screenshot == null)
        {
            TookitManager.OpenMail(SupportMailBody.Subject, SupportMailBody.Compose(prefix, level));
            return null;
        }
        TookitManager.SendEmailWithImage(SupportMailBody.Subject, SupportMailBody.Compose(prefix, level), screenshot);
        return screenshot;
    }

    private IEnumerator TakeScreenshot(Action? before, Action? after, Action<string?>? created)
    {
        try
        {
            before?.Invoke();
            var path = ScreenshotPath();
            TryDelete(path);
            yield return WaitForEndOfFrame.Instance;
            Scene?.ScreenCapture?.SavePng(path);
            yield return WaitForEndOfFrame.Instance;
            after?.Invoke();
            float giveUpAt = Time.UnscaledTimeSinceStart + ScreenshotWaitSeconds;
            while (!File.Exists(path) && Time.UnscaledTimeSinceStart < giveUpAt)
            {
                yield return null;
            }
            if (!File.Exists(path))
            {
                LogManager.Warning($"the support screenshot {path} was not saved");
            }
            mailPending = false;
            created?.Invoke(File.Exists(path) ? path : null);
        }
        finally
        {
            mailPending = false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogManager.Warning($"the old support screenshot {path} cannot be removed: {e.Message}");
        }
    }
}
