/*
 * Checks the sounds that ClipSynthesizer makes from names: which names are known, and how long,
 * loud, distinct and repeatable the clips are. Theories run over KnownNames, so a newly known clip
 * is tested without further work. Rms and Pitch turn raw 16-bit samples into a loudness and a
 * frequency to compare. Clips are synthesised anew in each test, which relies on the same name
 * giving the same samples.
 */
using Kestrune.Engine.Audio;

namespace Kestrune.Tests.Sound;

public sealed class ClipSynthesizerTests
{
    private static readonly string[] ClipNames = ClipSynthesizer.KnownNames.ToArray();

    public static TheoryData<string> AllClipNames() => new(ClipNames);

    /// <summary>
    /// Root mean square as a fraction of full scale, so 0.02 is a sample level of about 655.
    /// Squaring in double avoids integer overflow.
    /// </summary>
    private static double Rms(short[] samples) =>
        Math.Sqrt(samples.Average(s => (double)s * s)) / short.MaxValue;

    /// <summary>Fundamental of a clip's first tenth of a second, by autocorrelation.</summary>
    private static double Pitch(AudioClip clip)
    {
        // Skips the first 400 samples, about 9 ms at 44100 Hz, to leave out the onset; the 4000
        // that follow end at about 0.1 s.
        var window = clip.Samples.Skip(400).Take(4000).Select(s => (double)s).ToArray();
        var bestLag = 0;
        var best = double.MinValue;
        // The lags cover pitches from about 150 to 2500 Hz. At 44100 Hz they run from 17 to 293
        // samples.
        for (var lag = clip.SampleRate / 2500; lag < clip.SampleRate / 150; lag++)
        {
            double sum = 0;
            for (var i = 0; i + lag < window.Length; i++)
                sum += window[i] * window[i + lag];
            // A longer lag leaves fewer products to add, so the sum is divided by their number to
            // make lags comparable.
            sum /= window.Length - lag;
            // Multiples of the true period match almost as well as the period itself. Demanding a
            // gain of 2 % keeps the shortest good lag, so the result is not an octave too low. For
            // the first lag the product overflows to negative infinity, so that lag is accepted.
            if (sum > best * 1.02)
            {
                best = sum;
                bestLag = lag;
            }
        }
        // A lag of 169 samples at 44100 Hz gives about 260.9 Hz.
        return clip.SampleRate / (double)bestLag;
    }

    [Fact]
    public void EveryClipTheGameNamesIsKnown()
    {
        string[] named = ["word_right", "word_wrong", "word_bonus", "word_already", "win", "hint", "shuffle", "welldone",
            "click", "play", "coin", "coin_done", "background_music", "letter1", "letter14", "unletter1", "unletter14"];
        // The first argument is the larger set: extra known clips are fine, a missing one fails.
        Assert.Subset(ClipNames.ToHashSet(), named.ToHashSet());
    }

    [Theory]
    [MemberData(nameof(AllClipNames))]
    public void EveryClipNameGivesAShortAudibleUnclippedSound(string name)
    {
        var clip = ClipSynthesizer.Synthesize(name);

        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        var seconds = clip.Duration.TotalSeconds;
        if (name == "background_music")
            Assert.InRange(seconds, 4, 30);
        else
            Assert.InRange(seconds, 0.03, 2);
        Assert.True(Rms(clip.Samples) > 0.02, $"{name} is too quiet");
        // Widened to int first, because Math.Abs throws for the lowest short value, -32768.
        Assert.True(clip.Samples.Max(s => Math.Abs((int)s)) < short.MaxValue * 0.9, $"{name} is too loud");
        if (name == "background_music")
            return; // a loop: its edges meet each other, see below
        // Starts and ends near silence, so no click at either edge.
        Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 600);
        Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 600);
    }

    [Fact]
    public void LetterSoundsRiseInPitchWithTheSelectionLength()
    {
        var pitches = Enumerable.Range(1, ClipSynthesizer.LetterSteps)
            .Select(n => Pitch(ClipSynthesizer.Synthesize("letter" + n)!)).ToArray();

        // A semitone is a ratio of about 1.059, so each step has to rise by nearly that much or
        // more.
        for (var i = 0; i + 1 < pitches.Length; i++)
            Assert.True(pitches[i + 1] > pitches[i] * 1.05, $"letter{i + 2} ({pitches[i + 1]:F0} Hz) above letter{i + 1} ({pitches[i]:F0} Hz)");
        Assert.InRange(pitches[0], 250, 275); // C4
    }

    [Fact]
    public void ClipsAreDistinctAndTheSameOnEveryRun()
    {
        var names = ClipNames;
        var clips = names.Select(n => ClipSynthesizer.Synthesize(n)!).ToArray();
        for (var a = 0; a < clips.Length; a++)
            for (var b = a + 1; b < clips.Length; b++)
                Assert.False(clips[a].Samples.AsSpan().SequenceEqual(clips[b].Samples), $"{names[a]} equals {names[b]}");
        // Synthesises "win" a second time; equal samples show that nothing random or left over
        // from earlier calls gets in.
        Assert.Equal(clips[Array.IndexOf(names, "win")].Samples, ClipSynthesizer.Synthesize("win")!.Samples);
    }

    [Fact]
    public void BackgroundMusicLoopsWithoutASeam()
    {
        var samples = ClipSynthesizer.Synthesize("background_music")!.Samples;
        // The jump from the last sample back to the first is no bigger than an ordinary step inside the clip.
        var largestStep = 0;
        // Subtracting shorts gives an int, so even a step across the full range does not overflow.
        for (var i = 1; i < samples.Length; i++)
            largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        Assert.True(Math.Abs(samples[0] - samples[^1]) <= largestStep);
    }

    [Theory]
    [InlineData("AudioClip/word_right", "word_right")]
    [InlineData("AudioClip/letter7", "letter7")]
    public void ResourcePathsMapToClipNames(string path, string name)
    {
        // A path with the AudioClip/ prefix must give the very samples of the bare name.
        Assert.Equal(ClipSynthesizer.Synthesize(name)!.Samples, ClipSynthesizer.Synthesize(path)!.Samples);
    }

    [Theory]
    [InlineData("")]
    [InlineData("no_such_sound")]
    [InlineData("letter0")]
    [InlineData("letter-2")]
    [InlineData("letterx")]
    [InlineData("Word_Right")]
    public void UnknownNamesGiveNoClip(string name)
    {
        // Letter numbers must be numeric and start at 1, and names are case-sensitive; anything
        // else gives null, not an exception.
        Assert.Null(ClipSynthesizer.Synthesize(name));
    }

    [Fact]
    public void PcmBytesAreLittleEndianSamples()
    {
        var clip = new AudioClip("t", 8000, [0x1234, -2]);
        // 0x1234 is stored low byte first as 34 12, and -2, which is 0xFFFE in two's complement,
        // as FE FF.
        Assert.Equal(new byte[] { 0x34, 0x12, 0xFE, 0xFF }, clip.PcmBytes());
    }
}
