using Kestrune.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Hosting;

/// <summary>
/// Runs a scene's frame loop with no window and no GPU: the test steps the clock and drives the pointer.
/// Everything but drawing happens exactly as in the desktop host.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>The frame length <see cref="Frames"/> and the pointer helpers use: 60 frames a second.</summary>
    public const float DefaultFrame = 1f / 60f;

    public HeadlessHost(float pixelScale = 0.5f)
    {
        Scene = new Scene.Scene { PixelScale = pixelScale };
    }

    public Scene.Scene Scene { get; }

    /// <summary>Runs one frame of <paramref name="seconds"/> real seconds.</summary>
    public void Step(float seconds = DefaultFrame)
    {
        Scene.Step(seconds);
        Scene.EndFrame();
    }

    public void Frames(int count, float seconds = DefaultFrame)
    {
        for (int i = 0; i < count; i++)
        {
            Step(seconds);
        }
    }

    /// <summary>Runs frames of <paramref name="frame"/> seconds until <paramref name="seconds"/> have passed (the last frame may be shorter).</summary>
    public void Run(float seconds, float frame = DefaultFrame)
    {
        while (seconds > 1e-6f)
        {
            float dt = MathF.Min(frame, seconds);
            Step(dt);
            seconds -= dt;
        }
    }

    /// <summary>Presses the pointer at a canvas point and runs a frame.</summary>
    public void PointerDown(Vector2 canvasPoint)
    {
        Scene.Pointer.SetPointer(canvasPoint, true);
        Step();
    }

    /// <summary>Moves the pressed (or hovering) pointer and runs a frame.</summary>
    public void PointerMove(Vector2 canvasPoint)
    {
        Scene.Pointer.SetPointer(canvasPoint, Scene.Pointer.IsPressed);
        Step();
    }

    public void PointerUp(Vector2 canvasPoint)
    {
        Scene.Pointer.SetPointer(canvasPoint, false);
        Step();
    }

    public void Click(Vector2 canvasPoint)
    {
        PointerDown(canvasPoint);
        PointerUp(canvasPoint);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        PointerDown(from);
        for (int i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
        }
        PointerUp(to);
    }

    /// <summary>Runs a frame in which the back key is pressed.</summary>
    public void Back()
    {
        Scene.ReportBack();
        Step();
    }
}
