/*
 * Checks how sounds are shared out among players and how volumes apply. The service runs on a
 * recording backend that logs each play and stop with its voice, clip and volume, so the tests
 * read that log instead of listening. Time moves only when a test advances the backend, which
 * decides when a player is free again. Clips come from a source of short generated tones.
 */
using Kestrune.Engine.Audio;

namespace Kestrune.Engine.Tests.Audio;

public sealed class AudioServiceTests
{
    private readonly RecordingAudioBackend backend = new();
    private readonly AudioService audio;

    public AudioServiceTests() => audio = new AudioService(backend, new ToneClips());

    [Fact]
    public void ANewEffectCutsOffTheOnePlayingOnTheEffectPlayer()
    {
        Assert.True(audio.Play("word_right"));
        Assert.True(audio.Play("win"));

        var plays = backend.Events.Where(e => e.Kind == AudioEventKind.Play).ToArray();
        Assert.Equal(["word_right", "win"], plays.Select(e => e.Clip));
        // One distinct voice for both plays means the second effect took over the player of the
        // first.
        Assert.Single(plays.Select(e => e.Voice).Distinct());
        Assert.Equal(AudioService.EffectPlayerVolume, plays[0].Volume, 3);
        // The voice now holds the later clip, so the earlier one is really replaced and not just
        // logged before it.
        Assert.Equal("win", backend.Voices[plays[1].Voice].Clip!.Name);
    }

    [Fact]
    public void ClicksMusicAndEffectsUseTheirOwnPlayers()
    {
        audio.Play("hint", loop: true);
        audio.PlayClick("click");
        audio.PlayClick("play");
        audio.PlayMusic("background_music");

        var plays = backend.Events.Where(e => e.Kind == AudioEventKind.Play).ToArray();
        Assert.Equal(["hint", "click", "play", "background_music"], plays.Select(e => e.Clip));
        // Four plays use three voices: the two clicks share one, while the looping effect and the
        // music have their own.
        Assert.Equal(3, plays.Select(e => e.Voice).Distinct().Count());
        Assert.True(plays[0].Loop);
        Assert.False(plays[1].Loop);
        Assert.True(plays[3].Loop);
        // The looping effect is still playing after the clicks and the music, so none of them cut
        // it off.
        Assert.True(audio.IsEffectPlaying);
        Assert.True(audio.IsMusicPlaying);
    }

    [Fact]
    public void MusicRestartsWhenPlayedAgainAndStopsOnlyWhenPlaying()
    {
        audio.PlayMusic("background_music");
        audio.PlayMusic("background_music");
        audio.StopMusic();
        audio.StopMusic();

        // Playing the same music twice gives two play events, but the second stop finds nothing
        // playing and leaves no event.
        Assert.Equal([AudioEventKind.Play, AudioEventKind.Play, AudioEventKind.Stop], backend.Events.Select(e => e.Kind));
        Assert.False(audio.IsMusicPlaying);
    }

    [Fact]
    public void CoinSoundsTakeTheFirstFreePlayerAndNoneWhenAllAreBusy()
    {
        // Ten attempts outnumber the coin players; the surplus ones return false rather than
        // cutting off a coin still sounding.
        var played = Enumerable.Range(0, 10).Count(_ => audio.PlayCoin("coin"));
        Assert.Equal(AudioService.CoinPlayerCount, played);
        Assert.Equal(AudioService.CoinPlayerCount, backend.Events.Select(e => e.Voice).Distinct().Count());

        // Coin-done sounds have players of their own.
        Assert.True(audio.PlayCoinDone("coin_done"));

        // Once the coins have rung out, their players are free again.
        backend.Advance(audio.Clip("coin")!.Duration + TimeSpan.FromMilliseconds(1));
        Assert.True(audio.PlayCoin("coin"));
    }

    [Fact]
    public void VolumesScaleEveryPlayerOfTheirKind()
    {
        // Volumes are set before the first play here, so each play event already carries the
        // scaled value.
        audio.EffectVolume = 0.5f;
        audio.MusicVolume = 2f;
        audio.Play("win");
        audio.PlayClick("click");
        audio.PlayCoin("coin");
        audio.PlayMusic("background_music");

        var volumes = backend.Events.Select(e => e.Volume).ToArray();
        // The effect player has a level of its own, so 0.5 becomes 0.3, while click and coin play
        // at the plain 0.5. The music volume of 2 is capped at 1.
        Assert.Equal([0.3f, 0.5f, 0.5f, 1f], volumes);
    }

    [Fact]
    public void AnUnknownClipPlaysSilenceAndIsLookedUpOnce()
    {
        audio.Play("word_right");
        // An unknown name still cuts off the effect that was playing, which is where the stop
        // event below comes from.
        Assert.False(audio.Play("no_such_clip"));
        Assert.Null(audio.Clip("no_such_clip"));

        Assert.Equal([AudioEventKind.Play, AudioEventKind.Stop], backend.Events.Select(e => e.Kind));
        // The same object comes back on the second request, so a clip is made once and kept.
        Assert.Same(audio.Clip("letter3"), audio.Clip("letter3"));
    }

    [Fact]
    public async Task PreloadingMakesEveryClipAheadOfItsFirstPlay()
    {
        await audio.PreloadAsync();
        var music = audio.Clip("background_music");

        Assert.NotNull(music);
        Assert.Same(music, audio.Clip("background_music"));
        Assert.All(new ToneClips().Names, name => Assert.NotNull(audio.Clip(name)));
        // Preloading only makes clips; it must not start or stop any player.
        Assert.Empty(backend.Events);
    }
}
