using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// A pop-up page with a background and a box that fade and pop: it puts itself on the pop-up stack and shows
/// when it starts; closing hides both and takes it off the stack, and the page is destroyed once the box has
/// gone. Pages derive from it with their own class as <typeparamref name="T"/> and build their content on a
/// dialog of the screen kit and join it with <see cref="Attach"/>.
/// </summary>
public abstract class MessageBoxPage<T> : Component, IPopupView where T : MessageBoxPage<T>
{
    public GroupItem groupBackground { get; set; } = null!;

    public GroupItem groupMessageBox { get; set; } = null!;

    /// <summary>The open page of this class, or null.</summary>
    public static T? Current { get; private set; }

    public bool IsClosing { get; private set; }

    /// <summary>
    /// Makes a dialog of the screen kit into <paramref name="page"/>: the dimming layer fades, the card fades and
    /// pops, the close button closes the page. The page starts (and shows) in the next frame.
    /// </summary>
    public static T Attach(DialogFrame frame, T page)
    {
        page.groupBackground = frame.Dimmer.Node.AddComponent<GroupItem>();
        page.groupMessageBox = frame.Card.Node.AddComponent<GroupItem>();
        page.groupMessageBox.isPop = true;
        frame.Root.AddComponent(page);
        frame.Close.OnClick.AddListener(page.CloseView);
        return page;
    }

    protected internal override void Awake()
    {
        Current = (T)this;
        groupBackground.Init();
        groupMessageBox.Init();
        groupMessageBox.onHideComplete += () => Node.Destroy();
    }

    protected internal override void Start()
    {
        UIViewController.Instance?.PushViewToPresendingStack(Node);
        Show();
    }

    public void Show()
    {
        groupBackground.Show();
        groupMessageBox.Show();
    }

    public void Hide()
    {
        groupBackground.Hide();
        groupMessageBox.Hide();
    }

    /// <summary>Hides the page and takes it off the stack (where the stack has not already done so).</summary>
    public virtual void CloseView()
    {
        if (IsClosing)
        {
            return;
        }
        IsClosing = true;
        Hide();
        UIViewController.Instance?.PopPresendingViewMatchObject(Node);
    }

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(Current, this))
        {
            Current = null;
        }
    }
}
