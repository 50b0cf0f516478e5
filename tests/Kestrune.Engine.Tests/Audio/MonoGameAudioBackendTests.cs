/*
 * Checks that sound trouble never reaches the game. The fail-safe wraps each audio call and
 * returns whether it ran: missing hardware silences it for good with one log line, while too many
 * sounds at once costs only that call. The last test drives the real backend and accepts machines
 * with or without sound.
 */
using Kestrune.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Kestrune.Engine.Tests.Audio;

public sealed class MonoGameAudioBackendTests
{
    [Fact]
    public void MissingSoundHardwareTurnsAudioSilentWithOneLogLine()
    {
        var log = new List<string>();
        var failSafe = new AudioFailSafe(log.Add);
        var calls = 0;

        Assert.False(failSafe.Run(() => { calls++; throw new NoAudioHardwareException("no device"); }));
        // Once silent, the action is not run at all, so the counter stays at 1 from the call that
        // threw.
        Assert.False(failSafe.Run(() => calls++));
        Assert.False(failSafe.Run(() => calls++));

        Assert.True(failSafe.Silent);
        Assert.Equal(1, calls);
        Assert.Single(log);
        Assert.Contains("silent", log[0]);
    }

    [Fact]
    public void APlayRefusedForTooManySoundsIsSkippedAlone()
    {
        var failSafe = new AudioFailSafe(_ => { });
        Assert.False(failSafe.Run(() => throw new InstancePlayLimitException()));
        Assert.False(failSafe.Silent);
        Assert.True(failSafe.Run(() => { }));
    }

    [Fact]
    public void RealBackendNeverThrowsWhetherOrNotTheMachineHasSound()
    {
        var log = new List<string>();
        using var backend = new MonoGameAudioBackend(log.Add);
        var audio = new AudioService(backend, new ToneClips());

        // Repeating the round shows that a failure in the first pass is not logged again in later
        // ones.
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
        // The single log line and the silent state must go together, whichever kind of machine
        // runs the test.
        Assert.Equal(backend.IsSilent, log.Count == 1);
    }
}
