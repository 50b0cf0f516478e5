/*
 * Turns tagged source text into plain text plus three arrays that hold the style of each kept
 * character. Parse walks the source once; at a '<' it asks TryTag whether a whole tag starts
 * there, and TryTag leaves the values to Unquote, TrySize and TryColor. A recognised tag only
 * changes the running bold, colour and size state, while any other character is appended together
 * with the state of that moment. Itemising, shaping and layout index the arrays by position in the
 * stripped text, so all four must keep the same length.
 */
using System.Globalization;
using System.Text;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Text;

/// <summary>
/// A text with its per-character style after the rich-text tags are taken out: bold, colour and size factor
/// (1 = the style's size) for every UTF-16 position of <see cref="Text"/>.
/// Tags: <c>&lt;b&gt;</c>, <c>&lt;color=#RRGGBB[AA]&gt;</c> or <c>&lt;color=name&gt;</c>, <c>&lt;size=N&gt;</c> (canvas units)
/// or <c>&lt;size=N%&gt;</c>, each closed by its end tag. Anything that is not a well-formed tag stays as text.
/// </summary>
internal sealed class RichText
{
    /// <summary>
    /// Keeps the arrays without copying them, so the caller must pass one entry per UTF-16 unit of
    /// the text and not change them afterwards.
    /// </summary>
    private RichText(string text, bool[] bold, Color[] colors, float[] sizes)
    {
        Text = text;
        Bold = bold;
        Colors = colors;
        SizeFactors = sizes;
    }

    internal string Text { get; }
    internal bool[] Bold { get; }
    internal Color[] Colors { get; }
    internal float[] SizeFactors { get; }

    internal static RichText Parse(string source, TextStyle style)
    {
        var text = new StringBuilder(source.Length);
        var bold = new List<bool>(source.Length);
        var colors = new List<Color>(source.Length);
        var sizes = new List<float>(source.Length);
        // Bold is on or off, so a count of open tags is enough; colour and size need stacks
        // because closing an inner tag must bring back the outer value.
        var boldDepth = 0;
        var colorStack = new Stack<Color>();
        var sizeStack = new Stack<float>();
        var i = 0;
        while (i < source.Length)
        {
            // When TryTag fails, just the '<' is kept as text and scanning goes on at the next
            // character, so in "a < b <b>c" the later tag still works.
            if (style.RichText && source[i] == '<' && TryTag(source, i, style, out var end, out var tag))
            {
                switch (tag.Kind)
                {
                    case TagKind.BoldOpen: boldDepth++; break;
                    // Stops at zero, since a stray end tag would otherwise cancel the next opening
                    // one.
                    case TagKind.BoldClose: boldDepth = Math.Max(0, boldDepth - 1); break;
                    case TagKind.ColorOpen: colorStack.Push(tag.Color); break;
                    case TagKind.ColorClose: colorStack.TryPop(out _); break;
                    case TagKind.SizeOpen: sizeStack.Push(tag.SizeFactor); break;
                    case TagKind.SizeClose: sizeStack.TryPop(out _); break;
                }
                i = end;
                continue;
            }
            text.Append(source[i]);
            bold.Add(style.Bold || boldDepth > 0);
            colors.Add(colorStack.Count > 0 ? colorStack.Peek() : style.Color);
            // The innermost size replaces the outer one and is not multiplied by it: 50% inside
            // 200% gives 0.5.
            sizes.Add(sizeStack.Count > 0 ? sizeStack.Peek() : 1f);
            i++;
        }
        return new RichText(text.ToString(), bold.ToArray(), colors.ToArray(), sizes.ToArray());
    }

    private enum TagKind { BoldOpen, BoldClose, ColorOpen, ColorClose, SizeOpen, SizeClose }

    private readonly record struct Tag(TagKind Kind, Color Color = default, float SizeFactor = 1f);

    /// <summary>
    /// Tag names must match exactly, lower case and without spaces, so "&lt;B&gt;" stays as text.
    /// Use the end index on success alone; it then points just past the '&gt;'.
    /// </summary>
    private static bool TryTag(string source, int start, TextStyle style, out int end, out Tag tag)
    {
        tag = default;
        end = source.IndexOf('>', start + 1);
        if (end < 0)
            return false;
        var body = source.AsSpan(start + 1, end - start - 1);
        end++;
        if (body.SequenceEqual("b"))
            tag = new Tag(TagKind.BoldOpen);
        else if (body.SequenceEqual("/b"))
            tag = new Tag(TagKind.BoldClose);
        else if (body.SequenceEqual("/color"))
            tag = new Tag(TagKind.ColorClose);
        else if (body.SequenceEqual("/size"))
            tag = new Tag(TagKind.SizeClose);
        else if (body.StartsWith("color=") && TryColor(Unquote(body[6..]), out var color))
            tag = new Tag(TagKind.ColorOpen, color);
        else if (body.StartsWith("size=") && TrySize(Unquote(body[5..]), style.FontSize, out var factor))
            tag = new Tag(TagKind.SizeOpen, SizeFactor: factor);
        else
            return false;
        return true;
    }

    /// <summary>
    /// Strips one matching pair of quotes; the length test keeps a lone quote character from being
    /// sliced at both ends.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;

    private static bool TrySize(ReadOnlySpan<char> value, float baseSize, out float factor)
    {
        factor = 1f;
        var percent = value.EndsWith("%");
        if (percent)
            value = value[..^1];
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || number <= 0)
            return false;
        // Both forms become a ratio to the style's size: at font size 40, "20" gives 0.5 and
        // "150%" gives 1.5. Best fit therefore scales tagged text along with the rest. The lower
        // bound avoids dividing by zero.
        factor = percent ? number / 100f : number / Math.Max(baseSize, 0.001f);
        return true;
    }

    /// <summary>
    /// Names ignore case, unlike the tag names themselves.
    /// </summary>
    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["blue"] = Color.Blue,
        ["green"] = new Color(0, 128, 0),
        ["orange"] = Color.Orange,
        ["purple"] = Color.Purple,
        ["red"] = Color.Red,
        ["white"] = Color.White,
        ["yellow"] = Color.Yellow,
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["cyan"] = Color.Cyan,
        ["magenta"] = Color.Magenta,
        ["brown"] = Color.Brown,
        ["lime"] = Color.Lime,
        ["navy"] = Color.Navy,
        ["teal"] = Color.Teal,
        ["silver"] = Color.Silver,
        ["maroon"] = Color.Maroon,
        ["olive"] = Color.Olive,
    };

    /// <summary>Reads "#RRGGBB", "#RRGGBBAA", "#RGB" or a colour name.</summary>
    internal static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            // Fails on an empty value, a non-hex character or a number too large for 32 bits,
            // which leaves the tag as text.
            if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
                return false;
            switch (hex.Length)
            {
                case 3:
                    // Multiplying by 17 repeats the hex digit, so "#F80" becomes 255, 136, 0.
                    color = new Color((int)((v >> 8) & 0xF) * 17, (int)((v >> 4) & 0xF) * 17, (int)(v & 0xF) * 17);
                    return true;
                case 6:
                    color = new Color((int)(v >> 16) & 0xFF, (int)(v >> 8) & 0xFF, (int)v & 0xFF);
                    return true;
                case 8:
                    color = new Color((int)(v >> 24) & 0xFF, (int)(v >> 16) & 0xFF, (int)(v >> 8) & 0xFF, (int)v & 0xFF);
                    return true;
                default:
                    return false;
            }
        }
        return NamedColors.TryGetValue(value.ToString(), out color);
    }
}
