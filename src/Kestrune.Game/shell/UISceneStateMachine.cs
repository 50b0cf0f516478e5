namespace Kestrune;

/// <summary>
/// One screen as a state of the screen state machine: its type, its view controller and the states it came
/// from and went to last. Leaving tells the own controller its view goes, then enters the next state;
/// entering shows the view a moment later (0.1 s), once the switch has settled.
/// </summary>
public abstract class UISceneStateMachine
{
    /// <summary>How long after entering a state its view is told it appears.</summary>
    public const float AppearDelay = 0.1f;

    protected UISceneStateMachine(ApplicationSceneManager manager, SceneType type)
    {
        Manager = manager;
        this.type = type;
    }

    protected ApplicationSceneManager Manager { get; }

    public SceneType type { get; }

    /// <summary>The screen's view controller; null when the scene has no view for this screen.</summary>
    public IViewControllerDelegate? viewController { get; internal set; }

    public UISceneStateMachine? FromState { get; private set; }

    public UISceneStateMachine? ToState { get; private set; }

    public virtual void EnterFrom(UISceneStateMachine? fromState)
    {
        FromState = fromState;
        Next();
    }

    public virtual void Next() => Manager.RunAfter(AppearDelay, () => viewController?.ViewWillAppear());

    public virtual void LeaveTo(UISceneStateMachine toState)
    {
        viewController?.ViewWillDisappear();
        ToState = toState;
        toState.EnterFrom(this);
    }

    public override string ToString() => type.ToString();
}
