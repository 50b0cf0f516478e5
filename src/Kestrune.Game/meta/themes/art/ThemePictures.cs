using Kestrune.Engine.Art;
using Kestrune.Engine.Rendering;

namespace Kestrune;

/// <summary>Draws the pictures that follow the themes: a button per configured theme and a chapter-card set per theme.</summary>
internal static class ThemePictures
{
    /// <summary>Pictures in each theme's chapter-card set.</summary>
    public const int CardsPerTheme = 4;

    public static void Apply(ThemeController themes, SpriteFactory? art)
    {
        var buttons = new List<Func<Sprite>>();
        var sets = new Dictionary<int, IReadOnlyList<(string Name, Func<Sprite> Draw)>>();
        int count = themes.Themes.Count == 0 ? 0 : themes.Themes.Max(t => t.index) + 1;
        for (int index = 0; index < count; index++)
        {
            if (!themes.TryGetThemeInfo(index, out var info))
            {
                // Button pictures are found by theme index; a gap in the numbering keeps its place empty.
                buttons.Add(() => new Sprite(null, default));
                continue;
            }
            var look = ThemeLooks.For(info.backgroundName);
            var button = new ThemeButtonPainting(look, ThemePalettes.ToColor(info.color));
            buttons.Add(() => Picture(art, button));
            sets[index] = Enumerable.Range(0, CardsPerTheme)
                .Select(k => (k == 0 ? info.levelSpriteName : $"{info.levelSpriteName}_{k}", (Func<Sprite>)(() => Picture(art, new ChapterCardPainting(look, k)))))
                .ToList();
        }
        themes.SetPictures(buttons, sets);
    }

    /// <summary>The painting as a sprite; without a factory (headless) a sprite of its size and no texture.</summary>
    private static Sprite Picture(SpriteFactory? art, IPainting painting) =>
        art?.Painted(painting) ?? new Sprite(null, new Microsoft.Xna.Framework.Rectangle(0, 0, (int)painting.Size.Width, (int)painting.Size.Height));
}
