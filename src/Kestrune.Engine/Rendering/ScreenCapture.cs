/*
 * Draws a frame through a caller's callback and stores it as a PNG. SavePng runs the whole path:
 * Capture draws off screen and reads the pixels back, then EncodePng compresses them into the
 * file's stream. No state is kept between calls.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;

namespace Kestrune.Engine.Rendering;

/// <summary>Renders a frame into an off-screen target and writes it as a PNG file.</summary>
public static class ScreenCapture
{
    public static void SavePng(GraphicsDevice device, int width, int height, Action draw, string path)
    {
        // Capturing comes before any file work, so a draw that throws leaves an existing file at
        // the path untouched.
        var pixels = Capture(device, width, height, draw);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }
        using var stream = File.Create(path);
        EncodePng(pixels, width, height, stream);
    }

    /// <summary>Draws into a render target of the given size and reads its pixels back (RGBA, rows top to bottom).</summary>
    public static Color[] Capture(GraphicsDevice device, int width, int height, Action draw)
    {
        using var target = new RenderTarget2D(device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        var previous = device.GetRenderTargets();
        device.SetRenderTarget(target);
        try
        {
            draw();
        }
        finally
        {
            // Rebinds the caller's targets even when draw throws, and unbinds this one so that
            // GetData can read it.
            device.SetRenderTargets(previous);
        }
        var pixels = new Color[width * height];
        target.GetData(pixels);
        return pixels;
    }

    public static void EncodePng(Color[] pixels, int width, int height, Stream output)
    {
        // Premul matches the renderer's premultiplied colours.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        unsafe
        {
            fixed (Color* src = pixels)
            {
                // Four bytes per pixel, so 100 x 50 copies 20,000; pixels must hold at least width
                // * height entries.
                Buffer.MemoryCopy(src, (void*)bitmap.GetPixels(), (long)width * height * 4, (long)width * height * 4);
            }
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        data.SaveTo(output);
    }
}
