using HarfBuzzSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Kestrune.Engine.Text;

/// <summary>
/// Shapes items with HarfBuzz through SkiaSharp's shaper. The whole text is handed to the buffer as context, so
/// letters at an item's edge still join as they would in the full text, and clusters come back as UTF-16 indices
/// of the text.
/// </summary>
internal static class TextShaper
{
    internal static void Shape(string text, IReadOnlyList<TextItem> items, List<ShapedGlyph> output)
    {
        using var buffer = new Buffer();
        for (var itemIndex = 0; itemIndex < items.Count; itemIndex++)
        {
            var item = items[itemIndex];
            if (item.Length == 1 && text[item.Start] == '\n')
                continue;
            buffer.ClearContents();
            buffer.AddUtf16(text, item.Start, item.Length);
            buffer.Direction = item.RightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
            buffer.GuessSegmentProperties();
            var face = item.Face;
            var result = face.Shaper.Shape(buffer, face.ShapingFont);
            var points = result.Points;
            var ids = result.Codepoints;
            var clusters = result.Clusters;
            var positions = buffer.GlyphPositions;
            // The shaper reports pen positions with offsets applied; the advance of a glyph is the distance of the
            // pen positions, which we recover from HarfBuzz's advances scaled to the reported width.
            float totalAdvance = 0;
            foreach (var p in positions)
                totalAdvance += p.XAdvance;
            var scale = totalAdvance != 0 ? result.Width / totalAdvance : 0f;
            float pen = 0;
            for (var g = 0; g < ids.Length; g++)
            {
                var advance = positions[g].XAdvance * scale;
                var offsetX = points[g].X - pen;
                var offsetY = points[g].Y;
                output.Add(new ShapedGlyph((ushort)ids[g], (int)clusters[g], advance / FontFace.ShapingSize,
                    offsetX / FontFace.ShapingSize, offsetY / FontFace.ShapingSize, itemIndex));
                pen += advance;
            }
        }
    }
}
