/*
 * Holds samples with their rate and turns them into bytes on the first PcmBytes call. The array is
 * then kept, so later changes to Samples do not reach it.
 */
namespace Kestrune.Engine.Audio;

/// <summary>A mono 16-bit PCM sound, with the little-endian bytes audio devices take made once on demand.</summary>
public sealed class AudioClip
{
    private byte[]? bytes;

    public AudioClip(string name, int sampleRate, short[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public short[] Samples { get; }
    public TimeSpan Duration => TimeSpan.FromSeconds(Samples.Length / (double)SampleRate);

    internal byte[] PcmBytes()
    {
        if (this.bytes is null)
        {
            var bytes = new byte[Samples.Length * 2];
            for (var i = 0; i < Samples.Length; i++)
            {
                // Low byte first: sample -2 (0xFFFE) gives 0xFE, then the shift gives 0xFF.
                bytes[2 * i] = (byte)Samples[i];
                bytes[2 * i + 1] = (byte)(Samples[i] >> 8);
            }
            this.bytes = bytes;
        }
        return this.bytes;
    }
}
