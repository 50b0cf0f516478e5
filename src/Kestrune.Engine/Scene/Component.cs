using System.Collections;
using Kestrune.Engine.Tweening;

namespace Kestrune.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. The scene calls the entry points: <see cref="Awake"/> once when
/// the node is first active in a scene, <see cref="OnEnable"/>/<see cref="OnDisable"/> as the component or its
/// node becomes (in)active, <see cref="Start"/> before the first <see cref="Update"/>, then <see cref="Update"/>
/// and <see cref="LateUpdate"/> every frame, and <see cref="OnDestroy"/> when it is removed.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public Node Node { get; internal set; } = null!;

    /// <summary>The scene the node belongs to; null while the node is detached.</summary>
    public Scene? Scene => Node.Scene;

    public RectTransform Rect => Node.Rect;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool IsLive { get; set; }
    internal bool Listed { get; set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Switches the component on or off; a disabled component gets no frame calls and draws nothing.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed)
            {
                return;
            }
            enabled = value;
            Node?.RefreshComponentState(this);
        }
    }

    /// <summary>True when enabled and its node is active in a scene.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Node.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Node.AddComponent<T>();

    /// <summary>
    /// Starts a frame-stepped routine owned by this component. It stops when the component is destroyed or its
    /// node goes inactive. On a component that is not active in a scene nothing runs and a finished routine
    /// is returned.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        var scene = Scene;
        if (scene == null || !IsActiveAndEnabled)
        {
            routine.Stop();
            return routine;
        }
        scene.Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Scene?.Routines.StopOwnedBy(this);

    /// <summary>The scene's tween engine; throws when the node is not in a scene.</summary>
    protected TweenEngine Tweens => RequireScene().Tweens;

    /// <summary>The scene's clock; throws when the node is not in a scene.</summary>
    protected Time Time => RequireScene().Time;

    protected Scene RequireScene() =>
        Scene ?? throw new InvalidOperationException($"'{Node.Name}' is not in a scene");
}
