using Kestrune.Control;
using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// What every guide view does: it closes itself once (clearing what it lifted and naming the guide that follows),
/// and with <see cref="ClosesOnTap"/> the dimming layer's tap closes it.
/// </summary>
internal abstract class GuideView : Component
{
    private bool closed;

    public GuideViewKit Kit { get; set; } = null!;

    /// <summary>The message card the view places next to what it explains.</summary>
    public Node content = null!;

    /// <summary>The guide shown after this one; none ends the tutorial.</summary>
    public string? Next { get; set; }

    protected GameController? Game => GameController.Instance;

    protected GuideViewController? Guides => GuideViewController.Instance;

    /// <summary>Closes the view (once): the lifted elements go back and the next guide, if any, follows.</summary>
    public void Close()
    {
        if (closed || IsDestroyed)
        {
            return;
        }
        closed = true;
        Unlift();
        var next = Next;
        if (Guides is { } guides)
        {
            guides.HideGuide(Node, next);
        }
        else
        {
            Node.Destroy();
        }
    }

    /// <summary>Gives up a view that cannot show what it explains: it does not count as seen.</summary>
    public void Abandon()
    {
        if (closed || IsDestroyed)
        {
            return;
        }
        closed = true;
        Unlift();
        if (Guides is { } guides)
        {
            guides.AbandonGuide(Node);
        }
        else
        {
            Node.Destroy();
        }
    }

    /// <summary>Puts back what the view lifted.</summary>
    protected abstract void Unlift();

    protected internal override void OnDestroy()
    {
        if (!closed)
        {
            // Removed without being finished (the level was left): still put everything back.
            closed = true;
            Unlift();
        }
    }
}
