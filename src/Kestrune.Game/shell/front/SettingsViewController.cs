using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The settings page: music and sound switches, their volumes, the notification switch, the scroll-speed slider, the time,
/// hold-the-board, reduce-motion, colour and text-size options (every change saved and applied at once), and the language,
/// support, privacy-policy and remove-ads buttons, all in one list that scrolls between the title and the OK button.
/// </summary>
internal sealed class SettingsViewController : MessageBoxPage<SettingsViewController>
{
    /// <summary>The height of the scrolling area between the title and the OK button.</summary>
    public const float ListHeight = 1200f;

    public SimpleToggle toggleMusic { get; private set; } = null!;

    public SimpleToggle toggleSound { get; private set; } = null!;

    public SimpleToggle toggleNotification { get; private set; } = null!;

    public ScrollSpeedSlider scrollSpeedSlider { get; private set; } = null!;

    public Slider musicVolumeSlider { get; private set; } = null!;

    public Slider effectsVolumeSlider { get; private set; } = null!;

    /// <summary>The rows, top to bottom, scrolling under the title.</summary>
    public SettingsList list { get; private set; } = null!;

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        var frame = shell.Kit.Dialog(parent, Texts.Get("Common_Settings", "SETTINGS"), ListHeight);
        frame.Root.Name = "Page:" + request.Name;
        var rows = SettingsList.Build(shell, frame.Content);
        var content = rows.Content;

        // The text size first, where a player who needs it finds it without scrolling; then sound, playing,
        // comfort and the links, each group a little apart.
        var textSize = SettingRows.TextSize(shell, content, 0f).Node.Parent!;
        rows.Add(textSize);
        rows.KeptInView = textSize;
        var music = SettingRows.Music(shell, content, 0f);
        rows.Add(music.Node.Parent!, Spacing.M);
        var musicVolume = SettingRows.MusicVolume(shell, content, 0f);
        rows.Add(musicVolume.Node.Parent!);
        var sound = SettingRows.Sound(shell, content, 0f);
        rows.Add(sound.Node.Parent!);
        var effectsVolume = SettingRows.EffectsVolume(shell, content, 0f);
        rows.Add(effectsVolume.Node.Parent!);
        var notification = SettingRows.Notification(shell, content, 0f);
        rows.Add(notification.Node.Parent!);
        var slider = ScrollSpeedSlider.Create(shell, content, 0f);
        rows.Add(slider.Node, Spacing.M);
        rows.Add(SettingRows.Time(shell, content, 0f).Node.Parent!, Spacing.M);
        rows.Add(SettingRows.HoldBoardSwitch(shell, content, 0f).Node.Parent!);
        rows.Add(SettingRows.ReduceMotionSwitch(shell, content, 0f).Node.Parent!);
        rows.Add(SettingRows.Colours(shell, content, 0f).Node.Parent!);
        // Further rows (a page of their own, a help page) go here, above the links.
        var shortcuts = SettingRows.Shortcuts(shell, content, 0f);
        rows.Add(shortcuts.Node.Parent!, Spacing.M, shortcuts.Caption);

        // One link a row, the whole width: long names (Russian "Политика конфиденциальности") keep a readable size.
        var language = SettingRows.Link(shell, content, "Language", Texts.Get("Language", "Language"), 0f);
        rows.Add(language.Node.Parent!, label: language.Caption);
        var support = SettingRows.Link(shell, content, "Support", Texts.Get("Settings_Support", "Support"), 0f);
        rows.Add(support.Node.Parent!, label: support.Caption);
        var privacy = SettingRows.Link(shell, content, "Privacy", Texts.Get("Settings_PrivacyPolicy", "Privacy Policy"), 0f);
        rows.Add(privacy.Node.Parent!, label: privacy.Caption);
        var removeAds = SettingRows.Link(shell, content, "RemoveAds", Texts.Get("Common_RemoveAds", "Remove Ads"), 0f);
        rows.Add(removeAds.Node.Parent!, label: removeAds.Caption);

        var ok = shell.Kit.PrimaryButton(frame.ButtonRow, "Ok", Texts.Get("Common_OK", "OK"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [ok]);

        var page = Attach(frame, new SettingsViewController
        {
            toggleMusic = music,
            toggleSound = sound,
            toggleNotification = notification,
            scrollSpeedSlider = slider,
            musicVolumeSlider = musicVolume,
            effectsVolumeSlider = effectsVolume,
            list = rows,
        });
        float defaultSpeed = shell.Rules.DefaultScrollSpeed;
        slider.Init(shell.Player.LoadScrollSpeed(defaultSpeed));
        slider.OnSpeedChanged += speed => shell.Player.SaveScrollSpeed(speed);
        language.OnClick.AddListener(page.OnClickLanguage);
        support.OnClick.AddListener(page.OnClickSupport);
        privacy.OnClick.AddListener(page.OnClickPrivacyPolicy);
        removeAds.OnClick.AddListener(page.OnClickRemoveAds);
        ok.OnClick.AddListener(page.CloseView);
        return frame.Root;
    }

    public void OnClickMusic() => toggleMusic.IsOn = !toggleMusic.IsOn;

    public void OnClickSound() => toggleSound.IsOn = !toggleSound.IsOn;

    public void OnClickNotification() => toggleNotification.IsOn = !toggleNotification.IsOn;

    /// <summary>Closes the page and shows the language dialog.</summary>
    public void OnClickLanguage()
    {
        CloseView();
        UIViewController.Instance?.OpenPage(new PageRequest(PageNames.Language));
    }

    public void OnClickSupport() => TookitManager.OpenMail(SettingView.SupportSubject, "");

    public void OnClickPrivacyPolicy() => TookitManager.OpenPrivacyPolicy();

    public void OnClickRemoveAds() => RemoveAdsOffer.Open();

    protected internal override void Awake()
    {
        base.Awake();
        GUIEventHandler.onUserBuyRemoveAdEvent += CloseView;
    }

    protected internal override void OnDestroy()
    {
        GUIEventHandler.onUserBuyRemoveAdEvent -= CloseView;
        base.OnDestroy();
    }
}
