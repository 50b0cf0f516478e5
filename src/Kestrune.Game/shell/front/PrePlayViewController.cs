using Kestrune.Engine.Scene;
using Kestrune.Engine.Tweening;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// The pre-play screen: the level's clue (or the mode's name) in a card while the board is made. Appearing
/// starts the wait of <see cref="PrePlayViewManager"/>; the screen fades in over 0.5 s and, when it goes,
/// stays opaque for that time before it is switched off.
/// </summary>
internal sealed class PrePlayViewController : ScreenView
{
    public const float fadeCanvasDuration = 0.5f;

    public static PrePlayViewController? Instance { get; private set; }

    public PrePlayViewManager Manager { get; private set; } = null!;

    public event Action? onViewWillAppear;

    public event Action? onViewWillDisappear;

    public static Node Build(ShellContext shell, Node parent) => Create<PrePlayViewController>(shell, parent, "PrePlayScreen").Node;

    protected override void Build()
    {
        Instance = this;
        var card = Shell.Kit.Card(Content, "ClueCard", new Vector2(900f, 420f), new Vector2(0f, 80f));
        var heading = ScreenKit.Label(card.Node, "Level", "", TypeScale.Heading, p => p.Accent, new Vector2(800f, 90f), new Vector2(0f, 130f));
        var text = ScreenKit.Label(card.Node, "Clue", "", TypeScale.Title with { Wrap = true }, p => p.CardText, new Vector2(800f, 220f), new Vector2(0f, -40f));
        var group = card.Node.AddComponent<GroupItem>();
        group.isPop = true;
        Manager = Node.AddComponent<PrePlayViewManager>();
        Manager.Shell = Shell;
        Manager.text = text;
        Manager.heading = heading;
        Manager.groupItemText = group;
        onViewWillAppear += Manager.StartWaitGamePlay;
        onViewWillDisappear += Manager.StopWaitGamePlay;
    }

    protected override void OnAppear() => onViewWillAppear?.Invoke();

    protected override void OnDisappear() => onViewWillDisappear?.Invoke();

    protected internal override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
