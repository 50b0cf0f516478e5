using Kestrune.Control;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Storage;
using Kestrune.Localization;
using Kestrune.Scroll.Game;
using Kestrune.Tests.Content;
using Kestrune.Tests.Play;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Shell;

/// <summary>
/// The main scene on the built-in levels (English and Arabic have levels, French and Korean none) with a
/// configuration, an in-memory store and the packaged text tables: what the home, pre-play, pause, settings
/// and language screens need.
/// </summary>
internal sealed class FrontFixture : IDisposable
{
    private static readonly string Resources = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../resources"));
    private readonly string previousRoot = PackagedResources.Root;

    public FrontFixture(SystemLanguageEx language = SystemLanguageEx.English, int unlock = 0, Action<ConfigClass>? configure = null,
        Kestrune.Engine.Audio.AudioService? audio = null, IPreferenceStore? store = null)
    {
        TestContentSettings.Use();
        PreferenceStore.Current = store ?? new InMemoryPreferenceStore();
        PackagedResources.Root = Resources;
        Config = TestConfig.Create(SystemLanguageEx.English, SystemLanguageEx.French, SystemLanguageEx.Korean, SystemLanguageEx.Arabic);
        configure?.Invoke(Config);
        new GameConfig().Use(Config);
        GameData.mode = GameMode.Normal;
        CurrentLanguage.Value = language;
        DataManager.SaveLanguage(language);
        ViewObjectPoolManager.Reset();
        Host = new HeadlessHost();
        Player = new MemoryPlayerStore { NormalUnlockLevel = unlock };
        var rules = ConfiguredPlayRules.BuiltIn(Player.LoadGameCoreData) with { GameTimeNormal = 120f, GameTimeChallenge = 120f };
        Shell = new ShellContext(Host.Scene, null, Player, new FixtureLevelSource(), rules) { ConfigurationReady = true };
        Shell.Choice.Language = language;
        Main = MainSceneBuilder.Build(Shell, ShellRegistry.CreateDefault(), audio);
        Main.Scenes.onPresentingSceneChange += (_, to) => Screens.Add(to);
        Host.Step();
        Settle();
    }

    public ConfigClass Config { get; }

    public HeadlessHost Host { get; }

    public MemoryPlayerStore Player { get; }

    public ShellContext Shell { get; }

    public MainScene Main { get; }

    public List<SceneType> Screens { get; } = new();

    public HomeViewController Home => HomeViewController.Instance!;

    public SceneType? Current => Main.Scenes.PresentingSceneFSM?.type;

    public void Settle() => Host.Run(1f);

    public void RunUntil(Func<bool> condition, float seconds = 20f)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, "the condition did not come true in time");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    public T OpenPage<T>(string name) where T : MessageBoxPage<T>
    {
        var node = Main.Overlay.OpenPage(new PageRequest(name))!;
        Host.Step();
        return node.GetComponent<T>()!;
    }

    public void Dispose()
    {
        GameData.mode = GameMode.Normal;
        // The scene's components leave the process-wide events they follow.
        Host.Scene.Clear();
        PackagedResources.Root = previousRoot;
        PreferenceStore.Current = new InMemoryPreferenceStore();
    }
}

[Collection(PlayCollection.Name)]
public sealed class FrontScreensTests
{
    [Fact]
    public void HomeLabelSaysPlayUntilTheFirstPlayThenTheUnlockedLevel()
    {
        using var front = new FrontFixture(unlock: 4);
        var manager = front.Home.Manager;
        Assert.Equal("PLAY", manager.LevelText.Value);

        manager.Play();
        Assert.False(GameData.Current.NeverPlayBefore);
        Assert.Equal("Level 5", manager.LevelText.Value);
        Assert.Equal((GameMode.Normal, 4), (front.Shell.Choice.Mode, front.Shell.Choice.Level));
        front.Settle();
        Assert.Equal(SceneType.PrePlay, front.Current);
    }

    [Fact]
    public void WithEveryLevelCompletePlayGoesToTheChaptersAndKeepsTheCurrentLevel()
    {
        using var front = new FrontFixture(unlock: 2);
        GameInfoHolder.Instance!.CurrentLevel = 1;
        GUI.DevPackage.GUIPreferences.SetInt(GameData.Current.IsAllLevelComplete, 1);

        front.Home.Manager.Play();
        front.Settle();

        Assert.Equal(SceneType.ChapterSelect, front.Current);
        Assert.Equal(1, GameInfoHolder.Instance.CurrentLevel);
    }

    [Fact]
    public void OnlyTheFirstModeButtonPressedCountsUntilHomeShowsAgain()
    {
        using var front = new FrontFixture(unlock: 30);
        var manager = front.Home.Manager;
        manager.OnChallengeButtonClick();
        manager.Play();
        Assert.Equal(GameMode.Challenge, GameData.mode);
        front.Settle();
        Assert.Equal([SceneType.Home, SceneType.PrePlay], front.Screens);
    }

    [Fact]
    public void ALanguageWithoutLevelsSaysSoAndPlayStaysUsableButGoesNowhere()
    {
        using var front = new FrontFixture(SystemLanguageEx.Korean, unlock: 30);
        var manager = front.Home.Manager;
        Assert.True(manager.NoLevelsText.Node.ActiveSelf);
        Assert.NotEqual("", manager.NoLevelsText.Value);
        Assert.False(manager.DailyEnabled());
        Assert.False(manager.ChallengeEnabled());

        manager.Play();
        front.Settle();
        Assert.Equal(SceneType.Home, front.Current);
        Assert.False(manager.playBtnClick);
    }

    [Fact]
    public void DailyHidesWhenTheLanguageHasNoLevelForToday()
    {
        // The built-in levels are not the packaged content the calendar picks a daily level from: none qualifies.
        using var front = new FrontFixture(unlock: 30);
        Assert.False(front.Home.Manager.DailyEnabled());
        Assert.False(front.Home.dailyBtnObj.Node.ActiveSelf);
        front.Home.Manager.OnDaliyBtnClick();
        front.Settle();
        Assert.Equal(SceneType.Home, front.Current);
    }

    [Fact]
    public void PrePlayShowsTheClueAndWaitsAtLeastTwoSecondsEvenWhenTheBoardIsReadyAtOnce()
    {
        using var front = new FrontFixture();
        front.Home.Manager.Play();
        front.Settle();
        var manager = PrePlayViewController.Instance!.Manager;
        Assert.Equal(front.Shell.Levels.GetClue(SystemLanguageEx.English, 0), manager.text.Value);
        Assert.Equal("Level 1", manager.heading.Value);

        // The board of the built-in level is ready long before two seconds have passed.
        front.RunUntil(() => front.Main.Game.IsGenerateReady);
        var waited = 1f; // the settle after the switch
        while (front.Current == SceneType.PrePlay)
        {
            front.Host.Step(0.1f);
            waited += 0.1f;
        }

        Assert.Equal(SceneType.GamePlay, front.Current);
        Assert.InRange(waited, PrePlayViewManager.waitTime, PrePlayViewManager.waitTime + 1.2f);
    }

    [Fact]
    public void EveryWayIntoALevelSetsItsMode()
    {
        using var front = new FrontFixture(unlock: 30);
        var manager = front.Home.Manager;
        manager.OnChallengeButtonClick();
        front.Settle();
        Assert.Equal((GameMode.Challenge, GameMode.Challenge), (GameData.mode, front.Shell.Choice.Mode));

        // Back home, Play is a normal level again whatever was played before.
        Main(front).Scenes.SwitchToHomeScene();
        front.Settle();
        manager.Play();
        Assert.Equal((GameMode.Normal, GameMode.Normal), (GameData.mode, front.Shell.Choice.Mode));
        front.Settle();
        front.RunUntil(() => front.Current == SceneType.GamePlay && front.Main.Game.IsGameStart);
        Assert.Equal(GameMode.Normal, front.Main.Game.GameMode);

        // The pause page's chapter button closes the game (saving it) and shows the chapters.
        var pause = front.OpenPage<PauseViewController>(PageNames.Pause);
        pause.OnClickChapter();
        front.Settle();
        Assert.Equal(SceneType.ChapterSelect, front.Current);
        Assert.False(front.Main.Game.IsGameStart);
        Assert.NotNull(front.Player.LoadGameCoreData(SystemLanguageEx.English, GameMode.Normal));

        static MainScene Main(FrontFixture fixture) => fixture.Main;
    }

    [Fact]
    public void ASwitchTurnedOffOnThePausePageIsOffOnTheSettingsPageAndInTheSettings()
    {
        using var front = new FrontFixture();
        var pause = front.OpenPage<PauseViewController>(PageNames.Pause);
        Assert.True(pause.toggleMusic.IsOn);
        pause.OnClickMusic();
        pause.CloseView();
        front.Settle();

        Assert.False(GameSetting.Instance!.MusicOn);
        var settings = front.OpenPage<SettingsViewController>(PageNames.Settings);
        Assert.False(settings.toggleMusic.IsOn);
        Assert.True(settings.toggleSound.IsOn);
        settings.OnClickSound();
        Assert.False(GameSetting.Instance.SoundOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SliderTapsMapAlongTheSlidersOwnDirectionAndSaveTheSpeed(bool rightToLeft)
    {
        using var front = new FrontFixture(rightToLeft ? SystemLanguageEx.Arabic : SystemLanguageEx.English);
        front.Player.ScrollSpeed = 80f;
        var settings = front.OpenPage<SettingsViewController>(PageNames.Settings);
        front.Settle();
        var slider = settings.scrollSpeedSlider;
        Assert.Equal("50%", slider.textSpeedRate.Value);

        // A tap a quarter of the way along from the slider's start (the right end in Arabic) is 25 %: speed 60.
        var track = slider.slider.Rect;
        float x = rightToLeft ? track.Rect.XMax - track.Rect.Width * 0.25f : track.Rect.XMin + track.Rect.Width * 0.25f;
        front.Host.Click(track.LocalToWorld(new Vector2(x, track.Rect.Center.Y)));
        Assert.Equal("25%", slider.textSpeedRate.Value);
        Assert.Equal(60f, front.Player.ScrollSpeed);

        float end = rightToLeft ? track.Rect.XMin : track.Rect.XMax;
        front.Host.Click(track.LocalToWorld(new Vector2(end, track.Rect.Center.Y)));
        Assert.Equal("100%", slider.textSpeedRate.Value);
        Assert.Equal(240f, front.Player.ScrollSpeed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void VolumeSlidersSaveTheirPercentageAndSetThePlayersAtOnce(bool rightToLeft)
    {
        var backend = new Kestrune.Engine.Audio.RecordingAudioBackend();
        var audio = new Kestrune.Engine.Audio.AudioService(backend, ClipSynthesizer.Instance);
        using var front = new FrontFixture(rightToLeft ? SystemLanguageEx.Arabic : SystemLanguageEx.English, audio: audio);
        var settings = front.OpenPage<SettingsViewController>(PageNames.Settings);
        front.Settle();
        Assert.Equal(1f, audio.MusicVolume);

        void Tap(Engine.UI.Slider slider, float along)
        {
            var track = slider.Rect;
            float x = rightToLeft ? track.Rect.XMax - track.Rect.Width * along : track.Rect.XMin + track.Rect.Width * along;
            front.Host.Click(track.LocalToWorld(new Vector2(x, track.Rect.Center.Y)));
        }

        Tap(settings.musicVolumeSlider, 0.25f);
        Tap(settings.effectsVolumeSlider, 0f);

        Assert.Equal(25, SoundVolumes.Music);
        Assert.Equal(0, SoundVolumes.Effects);
        Assert.Equal(0.25f, audio.MusicVolume, 0.001f);
        Assert.Equal(0f, audio.EffectVolume);
        Assert.Equal("25%", settings.musicVolumeSlider.Node.Parent!.FindDeep("Percent")!.GetComponent<Engine.UI.Text>()!.Value);
        // The switches still decide: music is on and plays at the chosen volume.
        Assert.True(GameSetting.Instance!.MusicOn);
        Assert.Contains(backend.Voices, voice => voice.IsPlaying && MathF.Abs(voice.Volume - 0.25f) < 0.001f);
    }

    [Fact]
    public void LanguageDialogAppliesTheSelectionOnClosingAfterLoadingIt()
    {
        using var front = new FrontFixture(unlock: 0);
        var dialog = front.OpenPage<LanguageDilogController>(PageNames.Language);
        Assert.Equal(4, dialog.LanguageButtons.Count);
        Assert.Equal("LANGUAGE", front.Main.Overlay.PageLayer.FindDeep("Title")!.GetComponent<Engine.UI.Text>()!.Value);

        // Selecting shows the title in the selected language but changes nothing yet.
        dialog.SelectLanguage(3);
        Assert.Equal("اللغة", front.Main.Overlay.PageLayer.FindDeep("Title")!.GetComponent<Engine.UI.Text>()!.Value);
        Assert.Equal(SystemLanguageEx.English, LocalizationManager.Instance.Language);

        dialog.CloseView();
        Assert.False(dialog.IsClosing); // still loading
        front.RunUntil(() => LocalizationManager.Instance.Language == SystemLanguageEx.Arabic);
        Assert.True(dialog.IsClosing);
        Assert.Equal(SystemLanguageEx.Arabic, DataManager.LoadLanguage(SystemLanguageEx.Unknown));
        Assert.Equal(SystemLanguageEx.Arabic, front.Shell.Choice.Language);
        Assert.Equal("العب", front.Home.Manager.LevelText.Value);
    }

    [Fact]
    public void ClosingTheLanguageDialogOnTheCurrentLanguageChangesNothing()
    {
        using var front = new FrontFixture();
        var changes = 0;
        void Count(LanguageInfo info) => changes++;
        LocalizationController.OnLanguageChange += Count;
        try
        {
            var dialog = front.OpenPage<LanguageDilogController>(PageNames.Language);
            dialog.SelectLanguage(1);
            dialog.SelectLanguage(0);
            dialog.CloseView();
            Assert.True(dialog.IsClosing);
            front.Settle();
        }
        finally
        {
            LocalizationController.OnLanguageChange -= Count;
        }

        Assert.Equal(0, changes);
        Assert.Null(LocalizationController.Instance!.LoadingLanguage);
    }

    [Fact]
    public void SwitchingLanguageRestoresTheNewLanguagesLastPlayingLevel()
    {
        using var front = new FrontFixture();
        GUI.DevPackage.GUIPreferences.SetInt("last_playing_order_Arabic_Normal", 3);
        LocalizationController.Instance!.ChangeLanguage(SystemLanguageEx.Arabic);
        front.RunUntil(() => LocalizationManager.Instance.Language == SystemLanguageEx.Arabic);
        Assert.Equal(3, GameInfoHolder.Instance!.CurrentLevel);
        Assert.True(Texts.RightToLeft);
    }
}

public sealed class ScrollSpeedRateTests
{
    [Theory]
    [InlineData(80f, 50)]
    [InlineData(40f, 0)]
    [InlineData(60f, 25)]
    [InlineData(240f, 100)]
    [InlineData(300f, 100)]
    [InlineData(20f, 0)]
    [InlineData(44f, 5)]   // 0.05 exactly: no rounding
    public void SpeedShowsAsItsRate(float speed, int rate) => Assert.Equal(rate, ScrollSpeedRate.SpeedToRate(speed));

    [Theory]
    [InlineData(0, 40f)]
    [InlineData(25, 60f)]
    [InlineData(49, 79.2f)]
    [InlineData(50, 80f)]
    [InlineData(75, 160f)]
    [InlineData(100, 240f)]
    public void RateGivesItsSpeed(int rate, float speed) => Assert.Equal(speed, ScrollSpeedRate.RateToSpeed(rate), 3);

    [Theory]
    [InlineData(0.125f, 12)] // 12.5 goes to the even 12
    [InlineData(0.135f, 14)]
    [InlineData(1f, 100)]
    public void SliderValueRoundsHalfToEven(float value, int rate) => Assert.Equal(rate, ScrollSpeedRate.ValueToRate(value));
}

[Collection(PlayCollection.Name)]
public sealed class OlderSettingsPanelTests
{
    [Fact]
    public void SwitchButtonsStartAtTheSettingsFollowChangesFromOtherPagesAndCloseOnlyAfterAppearing()
    {
        using var front = new FrontFixture();
        GameSetting.Instance!.SoundOn = false;
        var node = front.Main.Overlay.OpenPage(new PageRequest(PageNames.SettingsPanel))!;
        front.Host.Step();
        var panel = node.GetComponent<SettingView>()!;
        Assert.Equal((false, true, true), (panel.soundBtn.IsOn, panel.musicBtn.IsOn, panel.NotificationBtn.IsOn));
        Assert.False(panel.soundBtn.onText.Node.ActiveSelf);
        Assert.True(panel.soundBtn.offText.Node.ActiveSelf);
        Assert.Equal(panel.soundBtn.offPosition, panel.soundBtn.xiaobaidian.AnchoredPosition);

        panel.ChangeMusic();
        Assert.False(GameSetting.Instance.MusicOn);
        Assert.False(panel.musicBtn.IsOn);
        GameSetting.Instance.SoundOn = true; // as the pause page would
        Assert.True(panel.soundBtn.IsOn);
        Assert.Equal(panel.soundBtn.onPosition, panel.soundBtn.xiaobaidian.AnchoredPosition);

        // Closing is refused until the backdrop has faded in.
        panel.settingViewController.CloseView();
        Assert.True(front.Main.Overlay.IsOnStack(node));
        front.Host.Run(0.5f);
        panel.settingViewController.CloseView();
        Assert.False(front.Main.Overlay.IsOnStack(node));
        front.Host.Run(0.5f);
        Assert.True(node.IsDestroyed);
    }
}
