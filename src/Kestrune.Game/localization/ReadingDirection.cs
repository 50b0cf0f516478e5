using Kestrune.Engine.Text;
using Kestrune.Engine.UI;

namespace Kestrune.Localization;

/// <summary>Sets a text widget's reading direction: right-to-left paragraphs with left and right alignments swapped.</summary>
internal static class ReadingDirection
{
    public static void Apply(Text widget, TextAnchor authored, bool rightToLeft)
    {
        widget.RightToLeft = rightToLeft;
        widget.Alignment = rightToLeft ? Mirror(authored) : authored;
    }

    public static TextAnchor Mirror(TextAnchor anchor) => AlignmentMirror.Of(anchor);
}
