using Kestrune.Engine.Input;
using Kestrune.Engine.Rendering;
using Kestrune.Engine.Text;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI.Layout;
using Microsoft.Xna.Framework;

namespace Kestrune.Engine.Scene;

/// <summary>
/// The running world: a root node spanning the logical canvas, the clock, the routines, the tween engine
/// and the pointer. <see cref="Step"/> runs one frame: components' updates, routines, tweens, late updates;
/// the host draws afterwards and then calls <see cref="EndFrame"/>.
/// </summary>
public sealed class Scene
{
    /// <summary>The logical canvas size every layout is written for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    private readonly List<Component> live = new();
    private bool liveHasGaps;
    private int laidOutVersion = -1;
    private bool backReported;
    private float textScale = 1f;
    private bool relayoutAll;

    public Scene()
    {
        Root = new Node(this, "Scene");
        Root.Rect.Pivot = Vector2.Zero;
        Root.Rect.AnchorMin = Vector2.Zero;
        Root.Rect.AnchorMax = Vector2.Zero;
        Root.Rect.SizeDelta = ReferenceResolution;
        Pointer = new PointerRouter(this);
    }

    /// <summary>The root of the tree; canvases are its children. Its rectangle is the logical canvas, origin bottom left, y up.</summary>
    public Node Root { get; }
    public Time Time { get; } = new();
    public TweenEngine Tweens { get; } = new();
    public PointerRouter Pointer { get; }
    internal RoutineRunner Routines { get; } = new();

    /// <summary>Window pixels per canvas unit, set by the host; text and vector art are rasterised at this scale.</summary>
    public float PixelScale { get; internal set; } = 1f;

    /// <summary>
    /// How much larger than designed the scene's texts are set (1 as designed): each text grows where its box has
    /// room and shrinks back to fit where it has not (<see cref="TextStyle.ScaledBy"/>); texts of a
    /// <see cref="TextStyle.FixedSize"/> style keep their size. A change shows from the next frame on.
    /// </summary>
    public float TextScale
    {
        get => textScale;
        set
        {
            if (!(value >= 1f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "a text scale is a finite factor of at least 1");
            }
            if (value != textScale)
            {
                textScale = value;
                // Every layout group and size fitter arranges again: any of them may read a text's size.
                relayoutAll = true;
                Root.MarkLayoutDirty();
            }
        }
    }

    /// <summary>Lays out the scene's texts; without one texts are empty (tests that do not look at text).</summary>
    public TextLayoutEngine? TextEngine { get; set; }

    /// <summary>Raised in a frame in which the back key (Escape) went down, after the pointer and before the components' updates.</summary>
    public event Action? BackPressed;

    /// <summary>Raised for each key that went down since the last frame, in order, after the back event.</summary>
    public event Action<Microsoft.Xna.Framework.Input.Keys>? KeyPressed;

    /// <summary>True during a frame in which the back key went down.</summary>
    public bool BackPressedThisFrame { get; private set; }

    /// <summary>Saves pictures of the screen; set by the desktop host, null where nothing is drawn.</summary>
    public IScreenCapture? ScreenCapture { get; set; }

    /// <summary>Raised when the application is paused (true) or resumed (false), after the components were told.</summary>
    public event Action<bool>? ApplicationPaused;

    /// <summary>
    /// Empties the scene for the next one: every node under the root is destroyed (their components are
    /// told), and all tweens and routines stop. The clock keeps running.
    /// </summary>
    public void Clear()
    {
        var children = Root.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            children[i].Destroy();
        }
        Tweens.KillAll();
        Routines.StopAll();
    }

    /// <summary>Finds the first node with this name anywhere in the scene.</summary>
    public Node? Find(string name) => Root.FindDeep(name);

    /// <summary>Runs one frame of <paramref name="realSeconds"/> of real time.</summary>
    public void Step(float realSeconds)
    {
        Time.Advance(realSeconds);
        Pointer.Dispatch();
        BackPressedThisFrame = backReported;
        backReported = false;
        if (BackPressedThisFrame)
        {
            BackPressed?.Invoke();
        }
        while (reportedKeys.TryDequeue(out var key))
        {
            KeyPressed?.Invoke(key);
        }
        int count = live.Count;
        for (int i = 0; i < count; i++)
        {
            var c = live[i];
            if (!c.IsLive)
            {
                continue;
            }
            if (!c.Started)
            {
                c.Started = true;
                c.Start();
                if (!c.IsLive)
                {
                    continue;
                }
            }
            c.Update();
        }
        Routines.Step(Time, endOfFrame: false);
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        count = live.Count;
        for (int i = 0; i < count; i++)
        {
            var c = live[i];
            if (c.IsLive && c.Started)
            {
                c.LateUpdate();
            }
        }
        UpdateLayout();
    }

    /// <summary>Changed whenever nodes are added, moved, switched on or off, or gain or lose components; draw-order caches compare it.</summary>
    internal int StructureVersion { get; private set; }

    internal void StructureChanged() => StructureVersion++;

    /// <summary>Enabled layout groups and size fitters in the scene; with none the layout pass is skipped.</summary>
    internal int LayoutComponents { get; set; }

    /// <summary>Runs the layout components if anything in the tree changed since they last ran.</summary>
    public void UpdateLayout()
    {
        if (Root.LayoutVersion == laidOutVersion || LayoutComponents == 0)
        {
            return;
        }
        LayoutRunner.Run(Root, force: relayoutAll);
        relayoutAll = false;
        laidOutVersion = Root.LayoutVersion;
    }

    /// <summary>Resumes routines waiting for the end of the frame and tidies the frame's bookkeeping.</summary>
    public void EndFrame()
    {
        Routines.Step(Time, endOfFrame: true);
        if (liveHasGaps)
        {
            live.RemoveAll(static c =>
            {
                if (c.IsLive)
                {
                    return false;
                }
                c.Listed = false;
                return true;
            });
            liveHasGaps = false;
        }
    }

    /// <summary>Tells every live component that the application was paused or resumed.</summary>
    public void NotifyApplicationPause(bool paused)
    {
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i].IsLive)
            {
                live[i].OnApplicationPause(paused);
            }
        }
        ApplicationPaused?.Invoke(paused);
    }

    /// <summary>Tells every live component that the application is quitting.</summary>
    public void NotifyApplicationQuit()
    {
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i].IsLive)
            {
                live[i].OnApplicationQuit();
            }
        }
    }

    /// <summary>Reports that the back key went down; it takes effect in the next <see cref="Step"/>.</summary>
    public void ReportBack() => backReported = true;

    /// <summary>Reports that a key went down; <see cref="KeyPressed"/> is raised for it in the next <see cref="Step"/>.</summary>
    public void ReportKey(Microsoft.Xna.Framework.Input.Keys key) => reportedKeys.Enqueue(key);

    private readonly Queue<Microsoft.Xna.Framework.Input.Keys> reportedKeys = new(8);

    internal void Register(Component component)
    {
        // A component re-enabled before the list was tidied may still be in it once.
        if (!component.Listed)
        {
            component.Listed = true;
            live.Add(component);
        }
    }

    internal void Unregister(Component component)
    {
        Routines.StopOwnedBy(component);
        liveHasGaps = true;
    }
}
