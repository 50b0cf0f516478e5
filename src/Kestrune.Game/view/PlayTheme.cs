using Kestrune.Control;
using Kestrune.Engine.Text;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>The play screen's palette and text styles (the default theme until themes can be switched).</summary>
internal static class PlayTheme
{
    public static readonly Color BackgroundTop = new(0x3b, 0x2f, 0x7a);
    public static readonly Color BackgroundBottom = new(0x14, 0x5f, 0x86);
    public static readonly Color Board = new(0x12, 0x17, 0x3a, 0xe0);
    public static readonly Color BoardFrame = new(0xff, 0xff, 0xff, 0x30);

    /// <summary>The theme colour: selection bars, word pills, active lights.</summary>
    public static readonly Color Accent = new(0xff, 0x8a, 0x3d);
    public static readonly Color Hint = new(0x3f, 0xb8, 0xe8);
    public static readonly Color Tips = new(0xff, 0xd5, 0x4a);
    public static readonly Color Letter = new(0xfb, 0xf8, 0xff);
    public static readonly Color Card = new(0xff, 0xff, 0xff, 0x24);
    public static readonly Color Button = new(0xff, 0xff, 0xff);
    public static readonly Color ButtonIcon = new(0x3b, 0x2f, 0x7a);
    public static readonly Color Badge = new(0xe5, 0x39, 0x5a);
    public static readonly Color Coin = new(0xff, 0xc8, 0x2e);
    public static readonly Color TimeFill = new(0x7c, 0xe0, 0x8a);
    public static readonly Color TimeLow = new(0xff, 0x5a, 0x5a);
    public static readonly Color Light = new(0xff, 0x4d, 0x4d);

    public static readonly TextStyle LetterStyle = new() { FontSize = 84f, Bold = true, Wrap = false, RichText = false };

    /// <summary>The most of a board cell's width a letter may take, so neighbouring letters never touch.</summary>
    public const float LetterCellShare = 0.72f;
    public static readonly TextStyle WordLetterStyle = new() { FontSize = 58f, Bold = true, Wrap = false, RichText = false };
    public static readonly TextStyle ClueStyle = new() { FontSize = 58f, Bold = true, Wrap = false, RichText = false, Alignment = TextAnchor.MiddleLeft };
    public static readonly TextStyle TitleStyle = new() { FontSize = 64f, Bold = true, Wrap = false, RichText = false };
    public static readonly TextStyle BadgeStyle = new() { FontSize = 34f, Bold = true, Wrap = false, RichText = false };
    public static readonly TextStyle CounterStyle = new() { FontSize = 44f, Bold = true, Wrap = false, RichText = false };
}
