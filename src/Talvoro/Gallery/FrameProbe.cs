using System.Diagnostics;
using System.Globalization;
using Kestrune.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Talvoro.Gallery;

/// <summary>
/// Measures frames on the bench page: N frames through the engine (update and draw) and N frames drawing
/// the same sprites with a bare SpriteBatch loop. The two run in alternating blocks of
/// <see cref="Block"/> frames, so a burst of load from elsewhere on the machine falls on both alike; each
/// frame is timed from one start to the next, so presenting is included in both. The first blocks warm up
/// and are not counted. Allocation is counted around the engine's update and draw only.
/// </summary>
internal sealed class FrameProbe
{
    public const int Block = 25;
    private const int WarmUpFrames = 4 * Block;

    private readonly int frames;
    private readonly double[] engineMs;
    private readonly double[] bareMs;
    private readonly Stopwatch clock = new();
    private int engineCount;
    private int bareCount;
    private int seen;
    private int blockPosition;
    private bool blockIsEngine = true;
    private bool counted;
    private long allocMark;
    private long allocated;
    private long workMark;
    private long workTicks;
    private SpriteBatch? batch;
    private RasterizerState? scissor;

    public FrameProbe(int frames)
    {
        this.frames = frames;
        engineMs = new double[frames];
        bareMs = new double[frames];
    }

    /// <summary>Whether the current frame runs through the engine (else through the bare loop).</summary>
    public bool EngineFrame { get; private set; } = true;

    public bool Done => engineCount >= frames && bareCount >= frames;

    /// <summary>Called at the start of every frame: times the frame that just ended and picks the kind of this one.</summary>
    public void BeginFrame()
    {
        if (seen > 0 && counted)
        {
            double ms = clock.Elapsed.TotalMilliseconds;
            if (EngineFrame)
            {
                engineMs[engineCount++] = ms;
            }
            else
            {
                bareMs[bareCount++] = ms;
            }
        }
        clock.Restart();
        counted = seen >= WarmUpFrames;
        seen++;
        EngineFrame = engineCount >= frames ? false : bareCount >= frames || blockIsEngine;
        if (++blockPosition == Block)
        {
            blockPosition = 0;
            blockIsEngine = !blockIsEngine;
        }
    }

    /// <summary>Marks the start of the engine's update and draw of this frame.</summary>
    public void EngineWorkStarting()
    {
        allocMark = GC.GetAllocatedBytesForCurrentThread();
        workMark = Stopwatch.GetTimestamp();
    }

    /// <summary>Marks the end of the engine's work; counted frames add what it allocated and how long it took.</summary>
    public void EngineWorkDone()
    {
        if (counted)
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
        var texture = sprite.Texture!;
        var source = sprite.Source;
        device.Clear(new Color(0x1d, 0x26, 0x44));
        device.ScissorRectangle = viewport.CanvasToScreenRect(BenchPage.InnerMask);
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, scissor);
        float offset = BenchPage.Offset(seconds);
        float half = (BenchPage.Cell - 8) / 2;
        var scale = new Vector2(2 * half * viewport.Scale / source.Width, 2 * half * viewport.Scale / source.Height);
        for (int i = 0; i < BenchPage.Columns * BenchPage.Rows; i++)
        {
            var c = BenchPage.CellCenter(i) + BenchPage.InnerMask.Min + new Vector2(0, offset);
            var topLeft = viewport.CanvasToScreen(c + new Vector2(-half, half));
            batch.Draw(texture, topLeft, source, BenchPage.CellColor(i), 0f, Vector2.Zero, scale, SpriteEffects.None, 0f);
        }
        batch.End();
    }

    /// <summary>The means and the engine's own share of its frames, on a line before the result line.</summary>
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
