/*
 * Creates the loading scene's nodes and hands them to a LoadingScreen, which drives them once it
 * starts. Build lays out both letter arrangements through Tiles, then the bar, the status line and
 * the failure buttons, and assigns them to the component last. It sets no Registry, so the caller
 * has to do that on the returned component before it starts, because its Start reads the
 * registry's steps.
 */
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Builds the loading scene: the theme's background, the game's name as letter tiles (a cascade on tall screens,
/// one row on wide ones, both bobbing gently), the progress bar filling from the reading start, the status line
/// and the buttons shown when loading fails.
/// </summary>
internal static class LoadingView
{
    /// <summary>
    /// Its length sets the number of tiles; the i - 3 in Build centres exactly seven letters, so a
    /// name of another length needs a new offset.
    /// </summary>
    public const string GameName = "TALVORO";
    public static readonly Vector2 BarSize = new(760f, 44f);
    public const float BarY = -520f;
    private const float Tile = 150f;

    public static LoadingScreen Build(Node sceneRoot, ScreenKit kit)
    {
        var root = new Node("Loading", sceneRoot);
        root.AddComponent<Canvas>();
        root.Rect.Stretch();
        kit.Background(root);
        var content = ScreenKit.Place(root, "Content", Engine.Scene.Scene.ReferenceResolution, Vector2.Zero);

        // Tile 0 sits at (-354, 560), tile 3 at (0, 350) and tile 6 at (354, 140).
        var tall = Tiles(content, kit, "TallDecoration", i => new Vector2((i - 3) * 118f, 560f - i * 70f));
        var wide = Tiles(content, kit, "WideDecoration", i => new Vector2((i - 3) * 138f, 300f));

        var track = ScreenKit.Place(content, "Bar", BarSize, new Vector2(0f, BarY));
        ScreenKit.Paint(track, kit.Art?.Pill(), p => p.Glass);
        var fillNode = new Node("Fill", track);
        // Anchor and pivot share the reading-start edge, so a change of width keeps that edge
        // fixed: left normally, right for right-to-left languages.
        fillNode.Rect.AnchorMin = fillNode.Rect.AnchorMax = new Vector2(ScreenKit.RightToLeft ? 1f : 0f, 0.5f);
        fillNode.Rect.Pivot = new Vector2(ScreenKit.RightToLeft ? 1f : 0f, 0.5f);
        var fill = ScreenKit.Paint(fillNode, kit.Art?.Pill(), p => p.Accent);
        fill.FillAmount = 0f;
        track.AddComponent<ProgressBarFill>().Bind(fill, BarSize);

        var status = ScreenKit.Label(content, "Status", "", TypeScale.Body, p => p.OnBackground, new Vector2(900f, 260f), new Vector2(0f, -250f));
        // Hidden here because LoadingScreen only ever turns it on, in Fail; the failure buttons
        // are hidden by its Start instead.
        status.Node.SetActive(false);
        var buttons = ScreenKit.Place(content, "FailureButtons", new Vector2(900f, 320f), new Vector2(0f, -700f));
        var builtIn = kit.SecondaryButton(buttons, "BuiltIn", Texts.Get("loading_play_builtin", "Play the built-in levels"), new Vector2(0f, 82f), 760f);
        var quit = kit.PrimaryButton(buttons, "Quit", Texts.Get("quit", "Quit"), new Vector2(0f, -82f), 760f);

        var screen = root.AddComponent<LoadingScreen>();
        screen.loadingprocess = fill;
        // The order matters: LoadingScreen switches off index 0 on wide screens and index 1
        // otherwise.
        screen.waterFall = [tall, wide];
        screen.Status = status;
        screen.FailureButtons = buttons;
        screen.QuitButton = quit;
        screen.BuiltInButton = builtIn;
        return screen;
    }

    private static Node Tiles(Node parent, ScreenKit kit, string name, Func<int, Vector2> place)
    {
        var group = ScreenKit.Place(parent, name, Engine.Scene.Scene.ReferenceResolution, Vector2.Zero);
        var rects = new RectTransform[GameName.Length];
        for (int i = 0; i < GameName.Length; i++)
        {
            // Letters run from the reading start; the name itself reads left to right in every language.
            var tile = kit.Card(group, "Tile" + GameName[i], new Vector2(Tile), place(i));
            // Neighbouring tiles tilt opposite ways, -6 for even indexes and 6 for odd ones.
            tile.Node.Rect.LocalRotation = (i % 2 == 0 ? -1f : 1f) * 6f;
            ScreenKit.Label(tile.Node, "Letter", GameName[i].ToString(), TypeScale.Display, p => p.Accent, new Vector2(Tile), Vector2.Zero);
            rects[i] = tile.Node.Rect;
        }
        group.AddComponent<FloatingTiles>().Tiles = rects;
        return group;
    }
}
