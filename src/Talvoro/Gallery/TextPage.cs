/*
 * Fills one tall card with text samples from top to bottom: three sizes, the scripts in Samples,
 * rich-text tags, then best fit and wrapping side by side. The running value y is the centre of
 * the next line, and each block lowers it by its own height, so changing one block shifts those
 * below it.
 */
using Kestrune.Engine.Scene;
using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;

namespace Talvoro.Gallery;

/// <summary>Text in every script the game ships fonts for, at several sizes, with rich-text tags and best fit.</summary>
internal sealed class TextPage : GalleryPage
{
    /// <summary>
    /// Each entry takes 132 units of the card. The lowest box ends 120 units above the card's
    /// bottom edge, so one more entry would push it 12 units past the edge.
    /// </summary>
    private static readonly (string Script, string Sample, bool RightToLeft)[] Samples =
    {
        ("Latin", "The quick brown fox jumps over the lazy dog", false),
        ("Greek", "Η γρήγορη καφέ αλεπού πηδά πάνω από τον σκύλο", false),
        ("Cyrillic", "Съешь же ещё этих мягких французских булок", false),
        ("Arabic", "مرحبا بك في لعبة البحث عن الكلمات", true),
        ("Hebrew", "ברוכים הבאים למשחק חיפוש המילים", true),
        ("Thai", "ยินดีต้อนรับสู่เกมค้นหาคำศัพท์", false),
        ("Devanagari", "शब्द खोज खेल में आपका स्वागत है", false),
    };

    public override string Title => "Text";

    public override void Build(Node root, GalleryKit kit)
    {
        var card = kit.Panel(root, "Card", new(540, 965), new(1000, 1620), GalleryKit.Card, shadow: true).Node;
        float y = 1550;
        foreach (var size in new[] { 28f, 44f, 72f })
        {
            GalleryKit.Label(card, "Talvoro word search", new(500, y), new(940, size * 1.5f), size, bold: size > 40, alignment: TextAnchor.MiddleLeft);
            // Steps by line height plus a gap of 10: 52, 76 and 118 units take y from 1550 to
            // 1304.
            y -= size * 1.5f + 10;
        }
        y -= 20;
        foreach (var (script, sample, rtl) in Samples)
        {
            GalleryKit.Label(card, script, new(500, y), new(940, 40), 26, new Color(0xa9, 0xb8, 0xe8), alignment: TextAnchor.MiddleLeft);
            // The name spans y - 20 to y + 20 and the sample y - 84 to y - 20, so the boxes touch
            // without overlapping. The step of 132 then leaves 28 units before the next name.
            var text = GalleryKit.Label(card, sample, new(500, y - 52), new(940, 64), 38,
                alignment: rtl ? TextAnchor.MiddleRight : TextAnchor.MiddleLeft);
            // Reading direction is set apart from alignment; right-to-left samples need both.
            text.RightToLeft = rtl;
            y -= 132;
        }
        GalleryKit.Label(card, "<b>Bold</b>, <color=#ff9f43>orange</color> and <size=64>big</size> tags", new(500, y), new(940, 90), 44,
            alignment: TextAnchor.MiddleLeft);
        y -= 120;
        var fit = kit.Panel(card, "FitBox", new(260, y - 40), new(420, 140), new Color(0x23, 0x2e, 0x52), radius: 20).Node;
        // The text box is 390 by 120 inside a 420 by 140 panel, leaving margins of 15 and 10. Size
        // 80 is what is asked for before BestFit is switched on.
        var best = GalleryKit.Label(fit, "Best fit shrinks a long clue until it fits its box", new(210, 70), new(390, 120), 80);
        best.BestFit = true;
        GalleryKit.Label(card, "Wrapped: a clue long enough to need a second line wraps inside its box", new(740, y - 40), new(460, 160), 32);
    }
}
