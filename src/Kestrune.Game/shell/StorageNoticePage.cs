using Kestrune.Engine.Scene;
using Kestrune.Engine.Storage;

namespace Kestrune;

/// <summary>
/// Tells the player about the player's store (progress cannot be saved right now, with the reason and the folder;
/// it is saved again; the data folder cannot be used): a dialog with the message and a button that closes it.
/// <see cref="Watcher"/> opens one for every message the store posts.
/// </summary>
internal sealed class StorageNoticePage : MessageBoxPage<StorageNoticePage>
{
    public const string PageName = "storage-notice";

    public string Message { get; private set; } = "";

    public static Node Build(ShellContext shell, Node parent, PageRequest request)
    {
        var frame = shell.Kit.Dialog(parent, Texts.Get("storage_notice_title", "Saving"), 320f, PageName);
        var message = request.Message ?? "";
        ScreenKit.Label(frame.Content, "Message", message, TypeScale.Body, p => p.CardText, frame.Content.Rect.SizeDelta, Microsoft.Xna.Framework.Vector2.Zero);
        var ok = shell.Kit.PrimaryButton(frame.ButtonRow, "Ok", Texts.Get("ok", "OK"), Microsoft.Xna.Framework.Vector2.Zero);
        ScreenKit.ArrangeRow(frame.ButtonRow, [ok]);
        var page = Attach(frame, new StorageNoticePage { Message = message });
        ok.OnClick.AddListener(page.CloseView);
        return frame.Root;
    }

    /// <summary>Takes the store's messages on the main thread, once a frame, and shows each on a page.</summary>
    internal sealed class Watcher : Component
    {
        protected internal override void Update()
        {
            if (UIViewController.Instance is { } views && StorageNotices.TryTake(out var message))
            {
                Manage.LogManager.Log(message);
                views.OpenPage(new PageRequest(PageName) { Message = message });
            }
        }
    }
}
