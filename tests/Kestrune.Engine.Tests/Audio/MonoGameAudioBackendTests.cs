using Kestrune.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Kestrune.Engine.Tests.Audio;

public sealed class MonoGameAudioBackendTests
{
    [Fact]
    public void Missing_sound_hardware_turns_audio_silent_with_one_log_line()
    {
        var log = new List<string>();
        var failSafe = new AudioFailSafe(log.Add);
        var calls = 0;

        Assert.False(failSafe.Run(() => { calls++; throw new NoAudioHardwareException("no device"); }));
        Assert.False(failSafe.Run(() => calls++));
        Assert.False(failSafe.Run(() => calls++));

        Assert.True(failSafe.Silent);
        Assert.Equal(1, calls);
        Assert.Single(log);
        Assert.Contains("silent", log[0]);
    }

    [Fact]
    public void A_play_refused_for_too_many_sounds_is_skipped_alone()
    {
        var failSafe = new AudioFailSafe(_ => { });
        Assert.False(failSafe.Run(() => throw new InstancePlayLimitException()));
        Assert.False(failSafe.Silent);
        Assert.True(failSafe.Run(() => { }));
    }

    [Fact]
    public void Real_backend_never_throws_whether_or_not_the_machine_has_sound()
    {
        var log = new List<string>();
        using var backend = new MonoGameAudioBackend(log.Add);
        var audio = new AudioService(backend, new ToneClips());

        for (var i = 0; i < 3; i++)
        {
            audio.Play("word_right");
            audio.PlayClick("click");
            audio.PlayCoin("coin");
            audio.PlayMusic("background_music");
            audio.MusicVolume = 0.5f;
            audio.StopMusic();
        }

        Assert.True(log.Count <= 1);
        Assert.Equal(backend.IsSilent, log.Count == 1);
    }
}
