using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The settings page: music and sound switches, their volumes, the notification switch, the scroll-speed slider (every change saved
/// at once), and the language, support, privacy-policy and remove-ads buttons.
/// </summary>
internal sealed class SettingsViewController : MessageBoxPage<SettingsViewController>
{
    public SimpleToggle toggleMusic { get; private set; } = null!;

    public SimpleToggle toggleSound { get; private set; } = null!;

    public SimpleToggle toggleNotification { get; private set; } = null!;

    public ScrollSpeedSlider scrollSpeedSlider { get; private set; } = null!;

    public Slider musicVolumeSlider { get; private set; } = null!;

    public Slider effectsVolumeSlider { get; private set; } = null!;

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        var frame = shell.Kit.Dialog(parent, Texts.Get("Common_Settings", "SETTINGS"), 980f + 6 * SettingRows.RowHeight);
        frame.Root.Name = "Page:" + request.Name;
        var content = frame.Content;
        float top = content.Rect.SizeDelta.Y / 2f;
        float width = content.Rect.SizeDelta.X;
        var music = SettingRows.Music(shell, content, top - 60f);
        var musicVolume = SettingRows.MusicVolume(shell, content, top - 60f - SettingRows.RowHeight);
        var sound = SettingRows.Sound(shell, content, top - 60f - 2 * SettingRows.RowHeight);
        var effectsVolume = SettingRows.EffectsVolume(shell, content, top - 60f - 3 * SettingRows.RowHeight);
        var notification = SettingRows.Notification(shell, content, top - 60f - 4 * SettingRows.RowHeight);
        var slider = ScrollSpeedSlider.Create(shell, content, top - 5 * SettingRows.RowHeight - ScrollSpeedSlider.Height / 2f);
        float comfortY = top - 5 * SettingRows.RowHeight - ScrollSpeedSlider.Height - 60f;
        SettingRows.Time(shell, content, comfortY);
        SettingRows.HoldBoardSwitch(shell, content, comfortY - SettingRows.RowHeight);
        SettingRows.ReduceMotionSwitch(shell, content, comfortY - 2 * SettingRows.RowHeight);
        SettingRows.Colours(shell, content, comfortY - 3 * SettingRows.RowHeight);
        float half = (width - Spacing.ButtonGap) / 2f;
        float buttonsY = top - 9 * SettingRows.RowHeight - ScrollSpeedSlider.Height - 90f;
        var language = shell.Kit.SecondaryButton(content, "Language", Texts.Get("Language", "Language"), new Vector2(ScreenKit.X(-(half + Spacing.ButtonGap) / 2f), buttonsY), half);
        var support = shell.Kit.SecondaryButton(content, "Support", Texts.Get("Settings_Support", "Support"), new Vector2(ScreenKit.X((half + Spacing.ButtonGap) / 2f), buttonsY), half);
        var privacy = shell.Kit.SecondaryButton(content, "Privacy", Texts.Get("Settings_PrivacyPolicy", "Privacy Policy"),
            new Vector2(ScreenKit.X(-(half + Spacing.ButtonGap) / 2f), buttonsY - Spacing.PrimaryHeight - Spacing.ButtonGap), half);
        var removeAds = shell.Kit.SecondaryButton(content, "RemoveAds", Texts.Get("Common_RemoveAds", "Remove Ads"),
            new Vector2(ScreenKit.X((half + Spacing.ButtonGap) / 2f), buttonsY - Spacing.PrimaryHeight - Spacing.ButtonGap), half);
        foreach (var button in new[] { language, support, privacy, removeAds })
        {
            // Long names (Russian "Политика конфиденциальности") take two lines rather than shrinking to one.
            button.Caption!.Style = button.Caption.Style with { Wrap = true, LineSpacing = 0.9f };
        }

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
