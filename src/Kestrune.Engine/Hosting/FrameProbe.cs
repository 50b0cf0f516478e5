using System.Diagnostics;
using Kestrune.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kestrune.Engine.Hosting;

/// <summary>
/// The frame probe of the desktop host: N frames of the scene (update, draw and present) alternating with N
/// frames of a bare SpriteBatch loop drawing as many quads, of the same places and sizes, as the last scene frame
/// did (draw and present), in the same window. It reports the 99th percentiles, their ratio, bytes allocated per
/// scene frame and the resident memory.
/// </summary>
internal sealed class FrameProbe(int frames)
{
    private readonly double[] engine = new double[frames];
    private readonly double[] bare = new double[frames];
    private readonly long[] allocations = new long[frames];
    private int engineCount;
    private int bareCount;
    private long frameStart;
    private long allocStart;
    private long bareStart;
    private double partMs;
    private long partBytes;
    private Texture2D? white;
    private SpriteBatch? batch;

    public int Frames => frames;

    public bool Done => bareCount >= frames && engineCount >= frames;

    /// <summary>Scene and bare frames alternate, the scene frame first.</summary>
    public bool NextIsBare => engineCount >= frames || (bareCount < engineCount && bareCount < frames);

    /// <summary>Quads the scene drew in its last measured frame; the bare loop draws as many.</summary>
    public int QuadCount => Quads.Count;

    /// <summary>Starts timing one part of a scene frame (its update or its draw).</summary>
    public void BeginPart()
    {
        allocStart = GC.GetAllocatedBytesForCurrentThread();
        frameStart = Stopwatch.GetTimestamp();
    }

    public void EndPart()
    {
        long end = Stopwatch.GetTimestamp();
        partBytes += GC.GetAllocatedBytesForCurrentThread() - allocStart;
        partMs += Stopwatch.GetElapsedTime(frameStart, end).TotalMilliseconds;
    }

    /// <summary>Records the scene frame whose update and draw were timed (the window's own event handling between them is not).</summary>
    public void EndEngineFrame()
    {
        engine[engineCount] = partMs;
        allocations[engineCount] = partBytes;
        partMs = 0;
        partBytes = 0;
        engineCount++;
    }

    /// <summary>The quads of the last scene frame, noted by the renderer; the bare frames draw as many of the same sizes.</summary>
    public List<DrawnQuad> Quads { get; } = new(1024);

    /// <summary>
    /// One bare frame: clear, then the last scene frame's quads (same places and sizes) drawn with one white
    /// texture through one SpriteBatch; it ends when presented.
    /// </summary>
    public void BeginBareFrame(GraphicsDevice device)
    {
        white ??= CreateWhite(device);
        batch ??= new SpriteBatch(device);
        bareStart = Stopwatch.GetTimestamp();
        device.Clear(Color.Black);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        for (int i = 0; i < Quads.Count; i++)
        {
            var quad = Quads[i];
            batch.Draw(white, quad.TopLeft, null, Color.White, quad.Rotation, Vector2.Zero, quad.Size, SpriteEffects.None, 0f);
        }
        batch.End();
    }

    public void EndBareFrame() => bare[bareCount++] = Stopwatch.GetElapsedTime(bareStart).TotalMilliseconds;

    public string Report()
    {
        double engineP99 = Percentile(engine, 0.99), bareP99 = Percentile(bare, 0.99);
        double perFrame = allocations.Average();
        long rss = Process.GetCurrentProcess().WorkingSet64 / (1024 * 1024);
        var c = System.Globalization.CultureInfo.InvariantCulture;
        string details = string.Format(c, "probe: sprites={0} engine_mean_ms={1:F3} bare_mean_ms={2:F3} alloc_bytes_total={3} allocating_frames={4}",
            QuadCount, engine.Average(), bare.Average(), allocations.Sum(), allocations.Count(a => a > 0));
        return details + Environment.NewLine + string.Format(c,
            "frames={0} engine_p99_ms={1:F3} bare_p99_ms={2:F3} ratio_p99={3:F2} alloc_bytes_per_frame={4:F0} rss_mb={5}",
            frames, engineP99, bareP99, bareP99 > 0 ? engineP99 / bareP99 : double.PositiveInfinity, perFrame, rss);
    }

    private static double Percentile(double[] values, double p)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int index = Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1);
        return sorted[index];
    }

    private static Texture2D CreateWhite(GraphicsDevice device)
    {
        var texture = new Texture2D(device, 1, 1);
        texture.SetData(new[] { Color.White });
        return texture;
    }
}
