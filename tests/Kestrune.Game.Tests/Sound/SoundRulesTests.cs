/*
 * Checks which clips the sound components hand to the audio backend, using a headless host, a
 * recording backend and in-memory settings and word events. The constructor wires a SoundManager
 * and a CoinSoundControl onto one node, and StartMusic adds a BGMControl on another. Time passes
 * in two places: host.Step and host.Run drive the components and their delays, while
 * backend.Advance lets playing clips ring out. Tests that need the manager to hear word events
 * must step the host first, because it subscribes when it starts, not when it is added.
 */
using Kestrune.Engine.Audio;
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Tests.Control;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Sound;

/// <summary>
/// SoundManager.Instance and CoinSoundControl.Instance are static, so this class joins a shared
/// xUnit collection, whose members do not run in parallel with one another.
/// </summary>
[Collection(SingleInstanceCollection.Name)]
public sealed class SoundRulesTests
{
    private readonly HeadlessHost host = new();
    private readonly RecordingAudioBackend backend = new();
    private readonly FakeSoundSettings settings = new();
    private readonly FakeWordEvents words = new();
    private readonly Node node;
    private readonly SoundManager manager;
    private readonly CoinSoundControl coins;

    public SoundRulesTests()
    {
        this.node = new Node("Sound", host.Scene.Root);
        manager = this.node.AddComponent<SoundManager>();
        // The backend, settings and word events go in before the first step, so they are in place
        // when the manager starts.
        manager.Audio = new AudioService(backend, ClipSynthesizer.Instance);
        manager.Settings = settings;
        manager.WordEvents = words;
        coins = this.node.AddComponent<CoinSoundControl>();
    }

    /// <summary>
    /// Steps once so that the new component has started by the time it is returned; the same step
    /// starts the manager if the host has not run yet. The music sits on its own node, so it can be
    /// destroyed apart from the manager.
    /// </summary>
    private BGMControl StartMusic()
    {
        var music = new Node("Music", host.Scene.Root).AddComponent<BGMControl>();
        host.Step();
        return music;
    }

    private string[] Played() => backend.Played.ToArray();

    [Fact]
    public void WordResultsPlayTheirEffectsOnceStarted()
    {
        words.Valid("CAT");
        Assert.Empty(Played()); // not listening before it starts

        host.Step();
        words.Valid("CAT");
        words.Invalid("CXT");
        words.Bonus("ACT");
        words.BonusAgain("ACT");

        Assert.Equal(["word_right", "word_wrong", "word_bonus", "word_already"], Played());
        // All on the one effect player: each cuts off the one before.
        Assert.Single(backend.Events.Select(e => e.Voice).Distinct());
    }

    [Fact]
    public void TheGamesNamedEffectsPlayOnTheEffectPlayerWhileSoundIsOn()
    {
        var sound = new Kestrune.Control.SoundManagerPlaySound(manager);
        sound.PlaySound("letter3");
        sound.PlaySound("win");
        // The switch counts at the moment of the call: the two earlier sounds stay in the record
        // and "hint" never reaches the backend.
        settings.SoundOn = false;
        sound.PlaySound("hint");

        Assert.Equal(["letter3", "win"], Played());
        Assert.Single(backend.Events.Select(e => e.Voice).Distinct());
    }

    [Theory]
    [InlineData(UIAFX.buy_click, "click")]
    [InlineData(UIAFX.close_click, "click")]
    [InlineData(UIAFX.ui_click, "click")]
    [InlineData(UIAFX.play_click, "play")]
    [InlineData(UIAFX.next_click, "play")]
    public void ButtonSoundKindsMapToTheirClips(UIAFX kind, string clip)
    {
        manager.PlayUISoundEffect(kind);
        Assert.Equal([clip], Played());
    }

    [Fact]
    public void WithSoundOffNoEffectClickOrCoinPlaysButMusicFollowsItsOwnSwitch()
    {
        settings.SoundOn = false;
        host.Step();
        StartMusic();

        manager.PlayAudioEffect("win");
        manager.PlayUIAudio("click");
        manager.PlayUISoundEffect(UIAFX.play_click);
        words.Valid("CAT");
        coins.PlayCoinSound(0);
        coins.PlayCoinDoneSound(0.1f);
        // Runs well past the 0.1 second delay, so a coin sound that was merely postponed would
        // still show up in the record.
        host.Run(0.5f);

        Assert.Equal(["background_music"], Played());
        Assert.True(manager.Audio!.IsMusicPlaying);
    }

    [Fact]
    public void MusicStartsWithTheMusicSwitchAndFollowsItsChanges()
    {
        // The expected events are Play at the start, Play again when on is set while on, and Stop
        // at the first off. The fake settings raise their notice even when the value is unchanged,
        // which is how the repeated assignments below reach the listener.
        StartMusic();
        Assert.Equal([AudioEventKind.Play], backend.Events.Select(e => e.Kind));
        Assert.True(backend.Events[0].Loop);

        // Turning music on while it plays puts the clip on again: it restarts.
        settings.MusicOn = true;
        settings.MusicOn = false;
        settings.MusicOn = false; // not playing any more: nothing to stop
        settings.SoundOn = false; // another switch: no effect on music

        Assert.Equal([AudioEventKind.Play, AudioEventKind.Play, AudioEventKind.Stop], backend.Events.Select(e => e.Kind));
        Assert.False(manager.Audio!.IsMusicPlaying);
    }

    [Fact]
    public void MusicOffAtStartStaysSilentUntilSwitchedOn()
    {
        // Set before the music component exists, so silence here depends on the switch being read
        // at start, not on a change notice.
        settings.MusicOn = false;
        StartMusic();
        Assert.Empty(backend.Events);

        settings.MusicOn = true;
        Assert.Equal(["background_music"], Played());
    }

    [Fact]
    public void TenCoinSoundsAtOncePlayOnTheFourCoinPlayers()
    {
        // With no delay the ten requests fall in the same instant. Those that find every coin
        // player busy are dropped, not queued, so the record holds CoinPlayerCount plays.
        for (var i = 0; i < 10; i++)
            coins.PlayCoinSound(0);

        Assert.Equal(AudioService.CoinPlayerCount, Played().Length);
        Assert.All(Played(), clip => Assert.Equal(ClipSynthesizer.CoinClip, clip));
    }

    [Fact]
    public void DelayedCoinSoundsWaitTheirDelayAndFindFreePlayersThen()
    {
        host.Step();
        // Requested in the reverse of the order they fall due. The checks come at about 0.1, 0.25
        // and 0.55 seconds, on either side of the 0.2 and 0.5 second delays.
        coins.PlayCoinSound(0.5f);
        coins.PlayCoinDoneSound(0.2f);
        host.Run(0.1f);
        Assert.Empty(Played());

        host.Run(0.15f);
        Assert.Equal([ClipSynthesizer.CoinDoneClip], Played());
        host.Run(0.3f);
        Assert.Equal([ClipSynthesizer.CoinDoneClip, ClipSynthesizer.CoinClip], Played());
    }

    [Fact]
    public void CoinsScheduledWhileAllPlayersRingPlayOnceOneIsFree()
    {
        for (var i = 0; i < 4; i++)
            coins.PlayCoinSound(0);
        // A free player is looked for when the delay ends, not when the call is made. Were it
        // chosen now, with four coins ringing, this fifth one would be lost and the count would
        // stay at 4.
        coins.PlayCoinSound(0.2f);
        backend.Advance(TimeSpan.FromSeconds(1)); // the first four have rung out by the time the fifth is due
        host.Run(0.3f);

        Assert.Equal(5, Played().Length);
    }

    [Fact]
    public void AMissingClipPlaysSilenceAndIsRememberedAsMissing()
    {
        Assert.Null(manager.clipForName("no_such_sound"));
        manager.PlayAudioEffect("no_such_sound");
        Assert.Empty(Played());
        Assert.NotNull(manager.clipForName("letter4"));
        // The same object coming back shows that a found clip is kept between lookups and not
        // built again.
        Assert.Same(manager.clipForName("letter4"), manager.clipForName("letter4"));
    }

    [Fact]
    public void LoopingEffectsLoopUntilStopped()
    {
        manager.PlayAudioEffect("hint", loop: true);
        manager.StopAudioEffect();

        Assert.True(backend.Events[0].Loop);
        Assert.Equal(AudioEventKind.Stop, backend.Events[1].Kind);
        Assert.False(manager.Audio!.IsEffectPlaying);
    }

    [Fact]
    public void DestroyedComponentsStopListeningAndGiveUpTheirInstance()
    {
        var music = StartMusic();
        Assert.True(words.HasListeners);
        Assert.Equal(1, settings.ListenerCount);

        // No step follows the two destroys, so handlers and static instances must be released
        // within Destroy itself. An instance left behind would be visible to the next test.
        music.Node.Destroy();
        this.node.Destroy();

        Assert.False(words.HasListeners);
        Assert.Equal(0, settings.ListenerCount);
        Assert.Null(SoundManager.Instance);
        Assert.Null(CoinSoundControl.Instance);
    }

    [Fact]
    public void WithoutSettingsSoundAndMusicCountAsOn()
    {
        manager.Settings = null;
        manager.PlayUIAudio("click");
        StartMusic();
        Assert.Equal(["click", "background_music"], Played());
    }

    /// <summary>
    /// Builds a clickable button under its own canvas. Both anchors are zero, so the position is
    /// measured from the canvas corner, and the point (300, 300) used by the click test lands on
    /// the button.
    /// </summary>
    private Node ButtonNode(bool interactable)
    {
        var canvas = new Node("Canvas", host.Scene.Root);
        canvas.AddComponent<Canvas>();
        var node = new Node("Button", canvas);
        node.Rect.AnchorMin = node.Rect.AnchorMax = Vector2.Zero;
        node.Rect.AnchoredPosition = new Vector2(300, 300);
        node.Rect.SizeDelta = new Vector2(200, 100);
        node.AddComponent<Image>();
        node.AddComponent<Button>().Interactable = interactable;
        return node;
    }

    [Theory]
    [InlineData(UIAFX.ui_click, true, "click")]
    [InlineData(UIAFX.next_click, true, "play")]
    [InlineData(UIAFX.ui_click, false, null)]
    public void ASoundingButtonPlaysItsKindWhenClickedWhileInteractable(UIAFX kind, bool interactable, string? clip)
    {
        var button = ButtonNode(interactable);
        button.AddComponent<AFXButton>().UIAFXType = kind;
        // Lets the sounding button start, so that it is listening before the clicks arrive.
        host.Step();

        host.Click(new Vector2(300, 300));
        host.Click(new Vector2(900, 900)); // off the button

        Assert.Equal(clip is null ? [] : new[] { clip }, Played());
    }

    [Fact]
    public void ASoundingButtonBringsItsButtonAndLetsGoOfItWhenDestroyed()
    {
        var node = new Node("Bare", host.Scene.Root);
        var sound = node.AddComponent<AFXButton>();
        host.Step();
        var button = node.GetComponent<Button>();
        Assert.NotNull(button);
        // Nothing in the test added a Button, so the sounding component brought it along and
        // registered exactly one click handler. The reference is kept so the count can still be
        // read after the node is destroyed.
        Assert.Equal(1, button.OnClick.ListenerCount);

        sound.Node.Destroy();
        Assert.Equal(0, button.OnClick.ListenerCount);
    }
}
