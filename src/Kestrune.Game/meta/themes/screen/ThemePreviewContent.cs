using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Scroll.Core;
using Microsoft.Xna.Framework;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>
/// The preview of a theme not owned yet, shown live over the theme's own background: its name, a small board in
/// its colours (letters on the board card, the selection bar behind three of them, a word pill) and the unlock
/// button with its sweeping bar and price. A tap on the button buys the theme (<see cref="OnClick"/>).
/// </summary>
internal sealed class ThemePreviewContent : Component
{
    public const float BoardWidth = 780f;
    public const int Columns = 6;

    public ThemeInfo info = null!;
    public Text title = null!;
    public Text price = null!;
    public UnlockAnimation unlock = null!;
    public Button button = null!;

    /// <summary>Asked to buy <see cref="info"/>.</summary>
    public Action<ThemeInfo>? Buying { get; set; }

    public static ThemePreviewContent Build(Node parent, ScreenKit kit, ThemeInfo info)
    {
        var root = ScreenKit.Fill(parent, "ThemePreviewContent");
        var preview = root.AddComponent<ThemePreviewContent>();
        preview.info = info;
        string name = PackagedEnglish.Text(info.themeName);
        float barY = 1920f / 2f - Spacing.TopBarInset - Spacing.TopBarHeight / 2f;
        preview.title = ScreenKit.Label(root, "Title", name, TypeScale.Title, p => p.OnBackground, new Vector2(Spacing.TopBarTitleWidth, Spacing.TopBarHeight), new Vector2(0f, barY));
        SampleBoard(root, kit, name);

        var unlockNode = ScreenKit.Place(root, "Unlock", new Vector2(720f, 170f), new Vector2(0f, -520f));
        var face = ScreenKit.Paint(unlockNode, kit.Art?.Pill(), p => p.Board, raycast: true);
        face.Outset = 0f;
        preview.button = unlockNode.AddComponent<Button>();
        unlockNode.AddComponent<UIViewButton>();
        preview.unlock = UnlockAnimation.Build(unlockNode, kit.Art, PackagedEnglish.Text("Unlock"), ScreenKit.RightToLeft);
        preview.unlock.Rect.LocalScale *= 620f / UnlockAnimation.MaxWidth;

        var priceNode = ScreenKit.Place(root, "Price", new Vector2(300f, 90f), new Vector2(0f, -670f));
        ScreenKit.Paint(priceNode, kit.Art?.Pill(), p => p.Glass);
        ScreenKit.Paint(ScreenKit.Place(priceNode, "Coin", new Vector2(64f), new Vector2(ScreenKit.X(-80f), 0f)), kit.Art?.Icon(IconKind.Coin), p => p.Coin, sliced: false);
        preview.price = ScreenKit.Label(priceNode, "Amount", info.price.ToString(System.Globalization.CultureInfo.InvariantCulture), TypeScale.Heading,
            p => p.OnBackground, new Vector2(180f, 80f), new Vector2(ScreenKit.X(30f), 0f));
        preview.button.OnClick.AddListener(preview.OnClick);
        return preview;
    }

    /// <summary>Buys the previewed theme (the manager pays, or offers the shop).</summary>
    public void OnClick() => Buying?.Invoke(info);

    /// <summary>Three rows of the theme name's letters on the board card, a selection under the middle row and the name as a found word.</summary>
    private static void SampleBoard(Node root, ScreenKit kit, string name)
    {
        var letters = TextElements.Split(name.ToUpperInvariant());
        if (letters.Length == 0)
        {
            letters = ["A"];
        }
        float cell = BoardWidth / Columns;
        var pill = ScreenKit.Place(root, "Word", new Vector2(MathF.Min(700f, 120f + 62f * letters.Length), 104f), new Vector2(0f, -200f));
        ScreenKit.Paint(pill, kit.Art?.Pill(), p => p.Accent);
        ScreenKit.Label(pill, "Text", string.Concat(letters), Scroll.Game.PlayTheme.WordLetterStyle with { BestFit = true, BestFitMax = 58f, BestFitMin = 24f },
            p => p.AccentText, new Vector2(pill.Rect.SizeDelta.X - 40f, 96f), Vector2.Zero);

        var board = ScreenKit.Place(root, "Board", new Vector2(BoardWidth + 60f, cell * 3 + 60f), new Vector2(0f, 180f));
        ScreenKit.Paint(board, kit.Art?.RoundedRect(36f, shadow: true), p => p.Board).Outset = SpriteFactory.ShadowMargin;
        // The selection covers the second to fourth letters of the middle row.
        var bar = ScreenKit.Place(board, "Selection", new Vector2(cell * 3 - 8f, cell - 16f), new Vector2(ScreenKit.X(-cell * 0.5f), 0f));
        ScreenKit.Paint(bar, kit.Art?.RoundedRect(44f), p => p.Mark);
        var tip = ScreenKit.Place(board, "Tips", new Vector2(cell - 8f, cell - 16f), new Vector2(ScreenKit.X(cell * 1.5f), -cell));
        ScreenKit.Paint(tip, kit.Art?.RoundedRect(44f), p => p.Tips);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                string letter = letters[(row * 2 + column) % letters.Length];
                float x = ScreenKit.X(-BoardWidth / 2f + cell * (column + 0.5f));
                ScreenKit.Label(board, "Letter", letter, Scroll.Game.PlayTheme.LetterStyle with { FontSize = 72f }, p => p.Letter,
                    new Vector2(cell, cell), new Vector2(x, cell * (1 - row)));
            }
        }
    }
}
