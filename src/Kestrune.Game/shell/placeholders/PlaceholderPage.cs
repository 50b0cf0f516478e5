/*
 * Turns a page request into a dialog: the factory from For lays out frame, notice and button, then
 * Attach adds the page component and wires the button to close it.
 */
using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>A pop-up page that is not built yet: a dialog with its name, a line saying so and a button that closes it.</summary>
internal sealed class PlaceholderPage : MessageBoxPage<PlaceholderPage>
{
    public string PageName { get; private set; } = "";

    /// <summary>
    /// The title is captured once, while name, word and item come from each request.
    /// </summary>
    public static PageFactory For(string title) => (shell, parent, request) =>
    {
        var frame = shell.Kit.Dialog(parent, title, 260f, request.Name);
        // A word wins over an item when a request has both; with neither, nothing is appended.
        var detail = request.Word is { } word ? $" ({word})" : request.Item is { } item ? $" ({item})" : "";
        ScreenKit.Label(frame.Content, "Notice", Texts.Get("placeholder_page_not_built", "This page is not built yet.") + detail,
            TypeScale.Body, p => p.CardText, frame.Content.Rect.SizeDelta, Microsoft.Xna.Framework.Vector2.Zero);
        var ok = shell.Kit.PrimaryButton(frame.ButtonRow, "Ok", Texts.Get("ok", "OK"), Microsoft.Xna.Framework.Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [ok]);
        return Attach(frame, request.Name, ok);
    };

    private static Node Attach(DialogFrame frame, string name, KitButton ok)
    {
        // Two arguments select the inherited overload, so this does not recurse.
        var page = Attach(frame, new PlaceholderPage { PageName = name });
        ok.OnClick.AddListener(page.CloseView);
        return frame.Root;
    }
}
