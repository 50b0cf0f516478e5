using System.Diagnostics;
using System.Globalization;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Talvoro.Gallery;

/// <summary>
/// Measures frames on the bench page: first N frames through the engine (update and draw), then N frames
/// drawing the same sprites with a bare SpriteBatch loop, each frame timed from one start to the next so
/// presenting is included in both. The first frames of each phase warm up and are not counted.
/// Allocation is counted around the engine's update and draw only, on the main thread.
/// </summary>
internal sealed class FrameProbe
{
    private const int WarmUp = 30;
    private readonly int frames;
    private readonly double[] engineMs;
    private readonly double[] bareMs;
    private readonly Stopwatch clock = new();
    private int frame = -1;
    private long allocMark;
    private long allocated;
    private long workMark;
    private long workTicks;
    private SpriteBatch? batch;
    private Texture2D? texture;
    private Rectangle source;
    private RasterizerState? scissor;

    public FrameProbe(int frames)
    {
        this.frames = frames;
        engineMs = new double[frames];
        bareMs = new double[frames];
    }

    public bool InEnginePhase => frame < WarmUp + frames;
    public bool Done => frame >= 2 * (WarmUp + frames);

    /// <summary>Called at the start of every frame; records the time since the previous start.</summary>
    public void BeginFrame()
    {
        if (frame >= 0)
        {
            double ms = clock.Elapsed.TotalMilliseconds;
            int engineIndex = frame - WarmUp;
            int bareIndex = frame - (2 * WarmUp + frames);
            if (engineIndex >= 0 && engineIndex < frames)
            {
                engineMs[engineIndex] = ms;
            }
            else if (bareIndex >= 0 && bareIndex < frames)
            {
                bareMs[bareIndex] = ms;
            }
        }
        frame++;
        clock.Restart();
    }

    /// <summary>Marks the start of the engine's update and draw of this frame.</summary>
    public void EngineWorkStarting()
    {
        allocMark = GC.GetAllocatedBytesForCurrentThread();
        workMark = Stopwatch.GetTimestamp();
    }

    /// <summary>Marks the end of the engine's work; counted frames add what it allocated.</summary>
    public void EngineWorkDone()
    {
        if (frame >= WarmUp && frame < WarmUp + frames)
        {
            allocated += GC.GetAllocatedBytesForCurrentThread() - allocMark;
            workTicks += Stopwatch.GetTimestamp() - workMark;
        }
    }

    /// <summary>The bare loop: the same sprites at the same places, one batch clipped to the inner mask.</summary>
    public void DrawBare(GraphicsDevice device, CanvasViewport viewport, Sprite sprite, float seconds)
    {
        batch ??= new SpriteBatch(device);
        scissor ??= new RasterizerState { ScissorTestEnable = true, CullMode = CullMode.None };
        texture = sprite.Texture;
        source = sprite.Source;
        device.Clear(new Color(0x1d, 0x26, 0x44));
        device.ScissorRectangle = viewport.CanvasToScreenRect(BenchPage.InnerMask);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, scissor);
        float offset = BenchPage.Offset(seconds);
        float size = (BenchPage.Cell - 8) * viewport.Scale;
        var scale = new Vector2(size / source.Width, size / source.Height);
        for (int i = 0; i < BenchPage.Columns * BenchPage.Rows; i++)
        {
            var c = BenchPage.CellCenter(i) + BenchPage.InnerMask.Min + new Vector2(0, offset);
            var topLeft = viewport.CanvasToScreen(c + new Vector2(-(BenchPage.Cell - 8) / 2, (BenchPage.Cell - 8) / 2));
            batch.Draw(texture!, topLeft, source, BenchPage.CellColor(i), 0f, Vector2.Zero, scale, SpriteEffects.None, 0f);
        }
        batch.End();
    }

    /// <summary>The means, on a line of their own before the result line.</summary>
    public string MeansLine() => string.Create(CultureInfo.InvariantCulture,
        $"engine_mean_ms={engineMs.Average():0.000} bare_mean_ms={bareMs.Average():0.000} engine_work_mean_ms={workTicks * 1000.0 / Stopwatch.Frequency / frames:0.000}");

    /// <summary>The probe's result, the program's last line.</summary>
    public string ResultLine()
    {
        double engine = P99(engineMs), bare = P99(bareMs);
        return string.Create(CultureInfo.InvariantCulture,
            $"frames={frames} engine_p99_ms={engine:0.000} bare_p99_ms={bare:0.000} ratio_p99={engine / bare:0.000} alloc_bytes_per_frame={allocated / frames}");
    }

    private static double P99(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(sorted.Length * 0.99) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
