/*
 * Shows a dialog whose switches never change themselves: a click flips the value in GameSetting,
 * and the SettingChange event that comes back moves the knob. Build lays out the rows and buttons,
 * attaches the SettingViewController that owns closing, and then connects the clicks. Start later
 * copies the stored values into the switches and subscribes, and OnDestroy unsubscribes. The shop,
 * language and support buttons first ask the controller to close the panel, then open their target
 * through a manager.
 */
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The older settings panel: sound, music and notification switch buttons that follow the stored settings
/// (also when another page changes them), and the shop, language, support and privacy-policy buttons.
/// </summary>
internal sealed class SettingView : Component
{
    /// <summary>
    /// Seconds between closing the panel and opening the mail. Keep it above
    /// SettingViewController.FadeSeconds (0.3), so the fade-out has time to finish first.
    /// </summary>
    public const float SupportDelay = 0.35f;

    public UISwitchButton soundBtn { get; private set; } = null!;

    public UISwitchButton musicBtn { get; private set; } = null!;

    public UISwitchButton NotificationBtn { get; private set; } = null!;

    public SettingViewController settingViewController { get; private set; } = null!;

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        var frame = shell.Kit.Dialog(parent, Texts.Get("Common_Settings", "SETTINGS"), 700f);
        frame.Root.Name = "Page:" + request.Name;
        var content = frame.Content;
        float width = content.Rect.SizeDelta.X;
        float top = content.Rect.SizeDelta.Y / 2f;
        var view = frame.Root.AddComponent<SettingView>();
        view.soundBtn = Row(shell, content, "Sound", "Common_Sound", "Sound", top - 60f, width);
        view.musicBtn = Row(shell, content, "Music", "Common_Music", "Music", top - 180f, width);
        view.NotificationBtn = Row(shell, content, "Notification", "Common_Notifications", "Notifications", top - 300f, width);
        // Two buttons share a row, with their centres x either side of the middle. With a width of
        // 800 and a gap of 40, half is 380 and x is 210, so they span -400 to -20 and 20 to 400.
        float half = (width - Spacing.ButtonGap) / 2f;
        float x = (half + Spacing.ButtonGap) / 2f;
        var shop = shell.Kit.SecondaryButton(content, "Shop", Texts.Get("Common_Shop", "Shop"), new Vector2(ScreenKit.X(-x), top - 450f), half);
        var language = shell.Kit.SecondaryButton(content, "Language", Texts.Get("Language", "Language"), new Vector2(ScreenKit.X(x), top - 450f), half);
        var support = shell.Kit.SecondaryButton(content, "Support", Texts.Get("Settings_Support", "Support"), new Vector2(ScreenKit.X(-x), top - 610f), half);
        var privacy = shell.Kit.SecondaryButton(content, "Privacy", Texts.Get("Settings_PrivacyPolicy", "Privacy Policy"), new Vector2(ScreenKit.X(x), top - 610f), half);
        foreach (var button in new[] { shop, language, support, privacy })
        {
            // At half the row's width a long translated name may not fit on one line, so captions
            // wrap, with tighter line spacing.
            button.Caption!.Style = button.Caption.Style with { Wrap = true, LineSpacing = 0.9f };
        }

        var close = shell.Kit.PrimaryButton(frame.ButtonRow, "Ok", Texts.Get("Common_OK", "OK"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [close]);

        // Must run before the OK button is connected below, because that listener binds to this
        // controller instance at once. It also connects the frame's own close button.
        view.settingViewController = SettingViewController.Attach(frame);
        view.soundBtn.button.OnClick.AddListener(view.ChangeSound);
        view.musicBtn.button.OnClick.AddListener(view.ChangeMusic);
        view.NotificationBtn.button.OnClick.AddListener(view.ChangeNotification);
        shop.OnClick.AddListener(view.OpenShop);
        language.OnClick.AddListener(view.OpenLanguageDialog);
        support.OnClick.AddListener(view.GetSupport);
        privacy.OnClick.AddListener(view.OnPrivacyPolicyClick);
        close.OnClick.AddListener(view.settingViewController.CloseView);
        return frame.Root;
    }

    /// <summary>
    /// Builds one setting's row. The label starts at the row's left edge and ends Spacing.M before
    /// the switch, whose right edge meets the row's; both offsets are measured from the row's
    /// centre and passed through ScreenKit.X.
    /// </summary>
    private static UISwitchButton Row(ShellContext shell, Node parent, string name, string key, string english, float y, float width)
    {
        var row = ScreenKit.Place(parent, name, new Vector2(width, SettingRows.RowHeight), new Vector2(0f, y));
        ScreenKit.Label(row, "Label", Texts.Get(key, english), TypeScale.Heading with { Alignment = Engine.Text.TextAnchor.MiddleLeft }, p => p.CardText,
            new Vector2(width - UISwitchButton.Width - Spacing.M, SettingRows.RowHeight - Spacing.M),
            new Vector2(ScreenKit.X(-(UISwitchButton.Width + Spacing.M) / 2f), 0f));
        return UISwitchButton.Create(shell.Kit, row, "Switch", new Vector2(ScreenKit.X(width / 2f - UISwitchButton.Width / 2f), 0f));
    }

    /// <summary>
    /// Gives the switches their first real state, since Create leaves the knob centred with both
    /// words showing. Without a GameSetting instance they stay that way and nothing is subscribed.
    /// </summary>
    protected internal override void Start()
    {
        if (GameSetting.Instance is { } settings)
        {
            soundBtn.SetButtonState(settings.SoundOn);
            musicBtn.SetButtonState(settings.MusicOn);
            NotificationBtn.SetButtonState(settings.NotificaitonOn);
            settings.SettingChange += OnSettingChange;
        }
    }

    /// <summary>
    /// The settings object would otherwise keep a reference to the destroyed panel and go on
    /// calling it.
    /// </summary>
    protected internal override void OnDestroy()
    {
        if (GameSetting.Instance is { } settings)
        {
            settings.SettingChange -= OnSettingChange;
        }
    }

    /// <summary>
    /// The names must match exactly, including case; a change to a setting with another name is
    /// ignored.
    /// </summary>
    private void OnSettingChange(string name, bool value)
    {
        var button = name switch
        {
            "Sound" => soundBtn,
            "Music" => musicBtn,
            "Notification" => NotificationBtn,
            _ => null,
        };
        button?.SetButtonState(value);
    }

    /// <summary>
    /// Only the stored value is written here. Setting the switch as well would duplicate what
    /// OnSettingChange does.
    /// </summary>
    public void ChangeSound()
    {
        if (GameSetting.Instance is { } settings)
        {
            settings.SoundOn = !settings.SoundOn;
        }
    }

    public void ChangeMusic()
    {
        if (GameSetting.Instance is { } settings)
        {
            settings.MusicOn = !settings.MusicOn;
        }
    }

    public void ChangeNotification()
    {
        if (GameSetting.Instance is { } settings)
        {
            settings.NotificaitonOn = !settings.NotificaitonOn;
        }
    }

    public void OpenShop()
    {
        settingViewController.CloseView();
        UIViewController.Instance?.OpenIAP();
    }

    public void OpenLanguageDialog()
    {
        settingViewController.CloseView();
        UIViewController.Instance?.OpenPage(new PageRequest(PageNames.Language));
    }

    public void GetSupport()
    {
        settingViewController.CloseView();
        // The delay runs on the scene manager rather than on this panel, whose node is destroyed
        // when the fade ends, before the 0.35 s are up.
        ApplicationSceneManager.Instance?.RunAfter(SupportDelay, () => TookitManager.OpenMail(SupportSubject, ""));
    }

    /// <summary>
    /// Unlike the other three links, this one leaves the panel open.
    /// </summary>
    public void OnPrivacyPolicyClick() => TookitManager.OpenPrivacyPolicy();

    /// <summary>The subject of a support mail written from the settings.</summary>
    public const string SupportSubject = "Talvoro support";
}
