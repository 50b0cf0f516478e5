using System.Collections;
using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// The sounds of flying coins. Each request, when sound is on, waits its delay (game time) and then plays on the
/// first coin player (or coin-done player) that is free at that moment; when all are busy it plays nothing, so a
/// shower of coins rings as a handful of overlapping sounds.
/// </summary>
public sealed class CoinSoundControl : SingleInstanceComponent<CoinSoundControl>
{
    public void PlayCoinSound(float delay) => Schedule(delay, done: false);

    public void PlayCoinDoneSound(float delay) => Schedule(delay, done: true);

    private void Schedule(float delay, bool done)
    {
        if (SoundManager.Instance is not { SoundOn: true } manager || manager.Audio is null)
            return;
        if (delay <= 0f)
            Ring(manager, done);
        else
            StartRoutine(RingLater(delay, done));
    }

    private IEnumerator RingLater(float delay, bool done)
    {
        yield return new WaitForSeconds(delay);
        if (SoundManager.Instance is { } manager)
            Ring(manager, done);
    }

    private static void Ring(SoundManager manager, bool done)
    {
        if (done)
            manager.Audio?.PlayCoinDone(ClipSynthesizer.CoinDoneClip);
        else
            manager.Audio?.PlayCoin(ClipSynthesizer.CoinClip);
    }
}
