using Kestrune.Engine.Audio;

namespace Kestrune;

/// <summary>
/// Makes every sound of the game from simple synthesis: soft plucked tones, bells and chords, so nothing is
/// sampled from elsewhere. Names are the game's clip names ("letter3", "word_right", "background_music", ...),
/// optionally under "AudioClip/". Letters rise through a pentatonic scale with the selection length; removing
/// a letter plays the same step as a short falling blip. Unknown names give no clip.
/// </summary>
internal sealed class ClipSynthesizer : IClipSource
{
    /// <summary>The synthesiser as the clip source of the game's audio service.</summary>
    public static readonly ClipSynthesizer Instance = new();

    public const string ClickClip = "click";
    public const string CoinClip = "coin";
    public const string CoinDoneClip = "coin_done";

    private ClipSynthesizer()
    {
    }

    IReadOnlyList<string> IClipSource.Names => KnownNames;

    AudioClip? IClipSource.Make(string name) => Synthesize(name);

    internal const int SampleRate = 44100;
    internal const string ResourcePrefix = "AudioClip/";

    /// <summary>Selection lengths that have their own letter sounds; longer selections reuse the highest.</summary>
    internal const int LetterSteps = 14;

    private const float Peak = 0.55f;

    /// <summary>Every clip name the synthesiser knows (letter sounds up to <see cref="LetterSteps"/>).</summary>
    internal static readonly IReadOnlyList<string> KnownNames =
    [
        "word_right", "word_wrong", "word_bonus", "word_already", "win", "hint", "shuffle", "welldone",
        "click", "play", "coin", "coin_done", "background_music",
        .. Enumerable.Range(1, LetterSteps).SelectMany(n => new[] { "letter" + n, "unletter" + n }),
    ];

    internal static AudioClip? Synthesize(string name)
    {
        var bare = name.StartsWith(ResourcePrefix, StringComparison.Ordinal) ? name[ResourcePrefix.Length..] : name;
        var samples = Render(bare);
        return samples is null ? null : new AudioClip(bare, SampleRate, Quantize(samples));
    }

    private static float[]? Render(string name)
    {
        if (TryStep(name, "unletter", out var down))
            return Unletter(down);
        if (TryStep(name, "letter", out var up))
            return Letter(up);
        return name switch
        {
            "word_right" => Arpeggio([0, 4, 7, 12], 72, 0.07f, 0.5f, Bell),
            "word_wrong" => WrongBuzz(),
            "word_bonus" => Arpeggio([0, 7, 12, 16, 19], 79, 0.055f, 0.6f, Bell),
            "word_already" => Arpeggio([0, 0], 67, 0.11f, 0.3f, Pluck),
            "win" => Win(),
            "hint" => Glide(1046.5f, 1568f, 0.35f),
            "shuffle" => Swish(),
            "welldone" => Chord([0, 4, 7, 12, 16], 72, 1.1f, Bell),
            "click" => Tone(1400f, 0.045f, 0.002f, 90f, Sine),
            "play" => Arpeggio([0, 7], 76, 0.06f, 0.2f, Pluck),
            "coin" => Coin(1318.5f),
            "coin_done" => Coin(1760f),
            "background_music" => BackgroundMusic(),
            _ => null,
        };
    }

    private static bool TryStep(string name, string prefix, out int step)
    {
        step = 0;
        return name.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(prefix.Length), System.Globalization.NumberStyles.None, null, out step)
            && step >= 1;
    }

    /// <summary>Steps of the major pentatonic scale from C4 (step 1) up to G6 (step 14).</summary>
    private static float StepFrequency(int step)
    {
        int[] scale = [0, 2, 4, 7, 9];
        var index = Math.Min(step, LetterSteps) - 1;
        var semitones = index / 5 * 12 + scale[index % 5];
        return Midi(60 + semitones);
    }

    private static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    private static float[] Letter(int step) => Tone(StepFrequency(step), 0.22f, 0.004f, 14f, Pluck);

    private static float[] Unletter(int step)
    {
        var from = StepFrequency(step);
        return Glide(from, from * 0.75f, 0.12f, 0.6f);
    }

    // --- timbres: phase in cycles, returns -1..1 ---

    private delegate float Timbre(float phase, float time);

    private static float Sine(float phase, float time) => MathF.Sin(2 * MathF.PI * phase);

    /// <summary>A soft marimba-like pluck: fundamental with a quickly fading octave and fifth.</summary>
    private static float Pluck(float phase, float time) =>
        MathF.Sin(2 * MathF.PI * phase) + 0.3f * MathF.Exp(-time * 30) * MathF.Sin(4 * MathF.PI * phase)
        + 0.12f * MathF.Exp(-time * 40) * MathF.Sin(6 * MathF.PI * phase);

    /// <summary>A bell: inharmonic partials that fade at different rates.</summary>
    private static float Bell(float phase, float time) =>
        MathF.Sin(2 * MathF.PI * phase) + 0.4f * MathF.Exp(-time * 6) * MathF.Sin(2 * MathF.PI * phase * 2.76f)
        + 0.2f * MathF.Exp(-time * 10) * MathF.Sin(2 * MathF.PI * phase * 5.4f);

    // --- building blocks ---

    private static float[] Buffer(float seconds) => new float[(int)(seconds * SampleRate)];

    private static float[] Tone(float frequency, float seconds, float attack, float decay, Timbre timbre)
    {
        var buffer = Buffer(seconds);
        AddNote(buffer, 0, frequency, seconds, attack, decay, 1f, timbre);
        return Normalize(buffer, Peak);
    }

    /// <summary>Adds one note with an attack ramp and exponential decay; it ends with a short fade so nothing clicks.</summary>
    private static void AddNote(float[] buffer, int start, float frequency, float seconds, float attack, float decay,
        float gain, Timbre timbre, bool wrap = false)
    {
        var count = (int)(seconds * SampleRate);
        var fade = Math.Min(count / 4, SampleRate / 100);
        for (var i = 0; i < count; i++)
        {
            var index = start + i;
            if (wrap)
                index %= buffer.Length;
            else if (index >= buffer.Length)
                break;
            var t = i / (float)SampleRate;
            var envelope = Math.Min(1f, t / Math.Max(attack, 1e-4f)) * MathF.Exp(-t * decay);
            if (i > count - fade)
                envelope *= (count - i) / (float)fade;
            buffer[index] += gain * envelope * timbre(frequency * t, t);
        }
    }

    private static float[] Arpeggio(int[] semitones, int rootMidi, float spacing, float seconds, Timbre timbre)
    {
        var buffer = Buffer(seconds + spacing * semitones.Length);
        for (var n = 0; n < semitones.Length; n++)
            AddNote(buffer, (int)(n * spacing * SampleRate), Midi(rootMidi + semitones[n]), seconds, 0.004f, 7f, 1f, timbre);
        return Normalize(buffer, Peak);
    }

    private static float[] Chord(int[] semitones, int rootMidi, float seconds, Timbre timbre)
    {
        var buffer = Buffer(seconds);
        foreach (var s in semitones)
            AddNote(buffer, 0, Midi(rootMidi + s), seconds, 0.01f, 3.5f, 1f, timbre);
        return Normalize(buffer, Peak);
    }

    private static float[] Glide(float from, float to, float seconds, float peak = Peak)
    {
        var buffer = Buffer(seconds);
        var phase = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)SampleRate;
            var progress = t / seconds;
            var frequency = from * MathF.Pow(to / from, progress);
            phase += frequency / SampleRate;
            var envelope = Math.Min(1f, t / 0.005f) * (1f - progress) * (1f - progress);
            buffer[i] = envelope * MathF.Sin((float)(2 * Math.PI * phase));
        }
        return Normalize(buffer, peak);
    }

    private static float[] WrongBuzz()
    {
        var buffer = Buffer(0.36f);
        // Two low falling notes with a touch of odd harmonics: clearly "no", still soft.
        static float Reed(float phase, float time) =>
            MathF.Sin(2 * MathF.PI * phase) + 0.25f * MathF.Sin(6 * MathF.PI * phase) + 0.1f * MathF.Sin(10 * MathF.PI * phase);
        AddNote(buffer, 0, Midi(55), 0.16f, 0.005f, 8f, 1f, Reed);
        AddNote(buffer, (int)(0.15f * SampleRate), Midi(50), 0.21f, 0.005f, 8f, 1f, Reed);
        return Normalize(buffer, Peak * 0.8f);
    }

    private static float[] Win()
    {
        var buffer = Buffer(1.5f);
        int[] melody = [0, 4, 7, 12];
        for (var n = 0; n < melody.Length; n++)
            AddNote(buffer, (int)(n * 0.12f * SampleRate), Midi(72 + melody[n]), 0.5f, 0.004f, 5f, 0.8f, Pluck);
        foreach (var s in new[] { 0, 4, 7, 12, 16 })
            AddNote(buffer, (int)(0.48f * SampleRate), Midi(72 + s), 1.0f, 0.01f, 2.5f, 0.6f, Bell);
        return Normalize(buffer, Peak);
    }

    private static float[] Swish()
    {
        var buffer = Buffer(0.32f);
        // Filtered noise whose filter opens and closes: a card-shuffle swish. Fixed seed: the same clip every run.
        var seed = 0x2545F491u;
        float low = 0, band = 0;
        for (var i = 0; i < buffer.Length; i++)
        {
            seed ^= seed << 13;
            seed ^= seed >> 17;
            seed ^= seed << 5;
            var noise = seed / (float)uint.MaxValue * 2f - 1f;
            var progress = i / (float)buffer.Length;
            var cutoff = 0.02f + 0.25f * MathF.Sin(MathF.PI * progress);
            low += cutoff * band;
            band += cutoff * (noise - low - 0.5f * band);
            buffer[i] = band * MathF.Sin(MathF.PI * progress);
        }
        return Normalize(buffer, Peak * 0.7f);
    }

    private static float[] Coin(float frequency)
    {
        var buffer = Buffer(0.3f);
        AddNote(buffer, 0, frequency, 0.08f, 0.002f, 20f, 0.7f, Sine);
        AddNote(buffer, (int)(0.06f * SampleRate), frequency * 1.5f, 0.24f, 0.002f, 12f, 1f, Bell);
        return Normalize(buffer, Peak * 0.8f);
    }

    /// <summary>
    /// Eight seconds of soft chords (C, A minor, F, G) with a slow arpeggio on top. Notes that ring past the end
    /// wrap round to the start, so the clip loops without a seam.
    /// </summary>
    private static float[] BackgroundMusic()
    {
        const float bar = 2f;
        var buffer = Buffer(4 * bar);
        int[][] chords = [[48, 55, 60, 64], [45, 52, 57, 60], [41, 48, 53, 57], [43, 50, 55, 59]];
        static float Pad(float phase, float time) =>
            MathF.Sin(2 * MathF.PI * phase) + 0.15f * MathF.Sin(4 * MathF.PI * phase);
        for (var c = 0; c < chords.Length; c++)
        {
            var start = (int)(c * bar * SampleRate);
            foreach (var note in chords[c])
                AddNote(buffer, start, Midi(note), bar * 1.4f, 0.35f, 1.1f, 0.5f, Pad, wrap: true);
            int[] arpeggio = [chords[c][1] + 12, chords[c][2] + 12, chords[c][3] + 12, chords[c][2] + 12];
            for (var n = 0; n < arpeggio.Length; n++)
                AddNote(buffer, start + (int)(n * bar / 4 * SampleRate), Midi(arpeggio[n]), 0.9f, 0.01f, 4f, 0.35f, Pluck, wrap: true);
        }
        return Normalize(buffer, Peak * 0.6f);
    }

    private static float[] Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer)
            max = Math.Max(max, Math.Abs(s));
        if (max > 0)
        {
            var gain = peak / max;
            for (var i = 0; i < buffer.Length; i++)
                buffer[i] *= gain;
        }
        return buffer;
    }

    private static short[] Quantize(float[] buffer)
    {
        var samples = new short[buffer.Length];
        for (var i = 0; i < buffer.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(buffer[i] * short.MaxValue), short.MinValue, short.MaxValue);
        return samples;
    }
}
