using Kestrune.Engine.Audio;

namespace Kestrune.Engine.Tests.Audio;

public sealed class AudioServiceTests
{
    private readonly RecordingAudioBackend _backend = new();
    private readonly AudioService _audio;

    public AudioServiceTests() => _audio = new AudioService(_backend, new ToneClips());

    [Fact]
    public void A_new_effect_cuts_off_the_one_playing_on_the_effect_player()
    {
        Assert.True(_audio.Play("word_right"));
        Assert.True(_audio.Play("win"));

        var plays = _backend.Events.Where(e => e.Kind == AudioEventKind.Play).ToArray();
        Assert.Equal(["word_right", "win"], plays.Select(e => e.Clip));
        Assert.Single(plays.Select(e => e.Voice).Distinct());
        Assert.Equal(AudioService.EffectPlayerVolume, plays[0].Volume, 3);
        Assert.Equal("win", _backend.Voices[plays[1].Voice].Clip!.Name);
    }

    [Fact]
    public void Clicks_music_and_effects_use_their_own_players()
    {
        _audio.Play("hint", loop: true);
        _audio.PlayClick("click");
        _audio.PlayClick("play");
        _audio.PlayMusic("background_music");

        var plays = _backend.Events.Where(e => e.Kind == AudioEventKind.Play).ToArray();
        Assert.Equal(["hint", "click", "play", "background_music"], plays.Select(e => e.Clip));
        Assert.Equal(3, plays.Select(e => e.Voice).Distinct().Count());
        Assert.True(plays[0].Loop);
        Assert.False(plays[1].Loop);
        Assert.True(plays[3].Loop);
        Assert.True(_audio.IsEffectPlaying);
        Assert.True(_audio.IsMusicPlaying);
    }

    [Fact]
    public void Music_restarts_when_played_again_and_stops_only_when_playing()
    {
        _audio.PlayMusic("background_music");
        _audio.PlayMusic("background_music");
        _audio.StopMusic();
        _audio.StopMusic();

        Assert.Equal([AudioEventKind.Play, AudioEventKind.Play, AudioEventKind.Stop], _backend.Events.Select(e => e.Kind));
        Assert.False(_audio.IsMusicPlaying);
    }

    [Fact]
    public void Coin_sounds_take_the_first_free_player_and_none_when_all_are_busy()
    {
        var played = Enumerable.Range(0, 10).Count(_ => _audio.PlayCoin("coin"));
        Assert.Equal(AudioService.CoinPlayerCount, played);
        Assert.Equal(AudioService.CoinPlayerCount, _backend.Events.Select(e => e.Voice).Distinct().Count());

        // Coin-done sounds have players of their own.
        Assert.True(_audio.PlayCoinDone("coin_done"));

        // Once the coins have rung out, their players are free again.
        _backend.Advance(_audio.Clip("coin")!.Duration + TimeSpan.FromMilliseconds(1));
        Assert.True(_audio.PlayCoin("coin"));
    }

    [Fact]
    public void Volumes_scale_every_player_of_their_kind()
    {
        _audio.EffectVolume = 0.5f;
        _audio.MusicVolume = 2f;
        _audio.Play("win");
        _audio.PlayClick("click");
        _audio.PlayCoin("coin");
        _audio.PlayMusic("background_music");

        var volumes = _backend.Events.Select(e => e.Volume).ToArray();
        Assert.Equal([0.3f, 0.5f, 0.5f, 1f], volumes);
    }

    [Fact]
    public void An_unknown_clip_plays_silence_and_is_looked_up_once()
    {
        _audio.Play("word_right");
        Assert.False(_audio.Play("no_such_clip"));
        Assert.Null(_audio.Clip("no_such_clip"));

        Assert.Equal([AudioEventKind.Play, AudioEventKind.Stop], _backend.Events.Select(e => e.Kind));
        Assert.Same(_audio.Clip("letter3"), _audio.Clip("letter3"));
    }

    [Fact]
    public async Task Preloading_makes_every_clip_ahead_of_its_first_play()
    {
        await _audio.PreloadAsync();
        var music = _audio.Clip("background_music");

        Assert.NotNull(music);
        Assert.Same(music, _audio.Clip("background_music"));
        Assert.All(new ToneClips().Names, name => Assert.NotNull(_audio.Clip(name)));
        Assert.Empty(_backend.Events);
    }
}
