using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The pause page over a level: music and sound switches, the chapters and remove-ads buttons, and Quit and
/// Resume. The game's time stands while the page is up (it is on the pop-up stack).
/// </summary>
internal sealed class PauseViewController : MessageBoxPage<PauseViewController>
{
    public SimpleToggle toggleMusic { get; private set; } = null!;

    public SimpleToggle toggleSound { get; private set; } = null!;

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        // The switch rows grow with the text size, the page with them.
        float row = TypeScale.Room(SettingRows.RowHeight, shell.Scene.TextScale);
        var frame = shell.Kit.Dialog(parent, Texts.Get("Pause_Title", "PAUSED"), 352f + 2 * row);
        frame.Root.Name = "Page:" + request.Name;
        var content = frame.Content;
        float top = content.Rect.SizeDelta.Y / 2f;
        var music = SettingRows.Music(shell, content, top - Spacing.S - row / 2f);
        var sound = SettingRows.Sound(shell, content, top - Spacing.S - 1.5f * row);
        foreach (var switchRow in new[] { music.Node.Parent!, sound.Node.Parent! })
        {
            switchRow.Rect.SizeDelta = new Vector2(switchRow.Rect.SizeDelta.X, row);
        }
        float buttonsTop = top - Spacing.S - 2 * row - Spacing.M;
        var chapters = shell.Kit.SecondaryButton(content, "Chapters", Texts.Get("Common_Chapters", "CHAPTERS"),
            new Vector2(0f, buttonsTop - Spacing.PrimaryHeight / 2f), content.Rect.SizeDelta.X);
        var removeAds = shell.Kit.SecondaryButton(content, "RemoveAds", Texts.Get("Common_RemoveAds", "Remove Ads"),
            new Vector2(0f, buttonsTop - 1.5f * Spacing.PrimaryHeight - Spacing.M), content.Rect.SizeDelta.X);
        var quit = shell.Kit.SecondaryButton(frame.ButtonRow, "Quit", Texts.Get("Pause_Quit", "QUIT"), Vector2.Zero);
        var resume = shell.Kit.PrimaryButton(frame.ButtonRow, "Resume", Texts.Get("Pause_Resume", "RESUME"), Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [quit, resume]);

        var page = Attach(frame, new PauseViewController { toggleMusic = music, toggleSound = sound });
        resume.OnClick.AddListener(page.OnClickResume);
        quit.OnClick.AddListener(page.OnClickQuit);
        chapters.OnClick.AddListener(page.OnClickChapter);
        removeAds.OnClick.AddListener(page.OnClickRemoveAds);
        return frame.Root;
    }

    public void OnClickMusic() => toggleMusic.IsOn = !toggleMusic.IsOn;

    public void OnClickSound() => toggleSound.IsOn = !toggleSound.IsOn;

    public void OnClickResume() => CloseView();

    /// <summary>Closes the page, then goes back as the back button does: on the play screen that closes the game and leaves.</summary>
    public void OnClickQuit()
    {
        CloseView();
        UIViewController.Instance?.GoBack();
    }

    /// <summary>Closes the page and the game (which saves it) and shows the chapters; a level picked there is played in normal mode.</summary>
    public void OnClickChapter()
    {
        CloseView();
        Control.GameController.Instance?.CloseGame();
        ApplicationSceneManager.Instance?.SwitchToSelectChapterScene();
    }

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
