/*
 * Checks when components receive their lifecycle calls and how the node tree behaves. A recorder
 * component logs each call, and the tests compare that log after attaching, activating, stepping
 * or destroying nodes. Awake, OnEnable, OnDisable and OnDestroy come at once from the tree
 * operation that causes them, while Start, Update and LateUpdate need the host to run a frame. Two
 * further helpers act from inside Update, to add a component mid-frame and to sample the back key.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;

namespace Kestrune.Engine.Tests.Scene;

public class LifecycleTests
{
    /// <summary>
    /// Log can be replaced so that two recorders write to one list; Tag then tells their entries
    /// apart.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Log = new();
        public string Tag = "";

        protected internal override void Awake() => Log.Add(Tag + "Awake");
        protected internal override void OnEnable() => Log.Add(Tag + "OnEnable");
        protected internal override void Start() => Log.Add(Tag + "Start");
        protected internal override void Update() => Log.Add(Tag + "Update");
        protected internal override void LateUpdate() => Log.Add(Tag + "LateUpdate");
        protected internal override void OnDisable() => Log.Add(Tag + "OnDisable");
        protected internal override void OnDestroy() => Log.Add(Tag + "OnDestroy");
    }

    [Fact]
    public void EntryPointsRunInOrderThroughAFrameAndDestruction()
    {
        var host = new HeadlessHost();
        var node = new Node("n", host.Scene.Root);
        var r = node.AddComponent<Recorder>();
        // No frame has run yet: adding to an active node in a scene wakes the component during
        // AddComponent itself.
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Log);
        host.Step();
        host.Step();
        node.Destroy();
        // Start appears only in the first of the two frames.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy" }, r.Log);
        Assert.True(node.IsDestroyed);
        Assert.Empty(host.Scene.Root.Children);
    }

    [Fact]
    public void DetachedOrInactiveNodesWakeOnlyWhenActiveInAScene()
    {
        var host = new HeadlessHost();
        var parent = new Node("parent");
        var child = new Node("child", parent);
        var r = child.AddComponent<Recorder>();
        // The parent has no scene yet, so nothing below it wakes.
        Assert.Empty(r.Log);

        parent.SetActive(false);
        parent.SetParent(host.Scene.Root);
        host.Step();
        Assert.Empty(r.Log);
        // The child itself was never switched off; its parent's state decides.
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Log);
        host.Step();
        parent.SetActive(false);
        host.Step();
        parent.SetActive(true);
        // The frame stepped while inactive leaves no trace, and reactivation repeats OnEnable but
        // not Awake.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable" }, r.Log);
    }

    [Fact]
    public void ParentsWakeBeforeChildrenAndSleepAfterThem()
    {
        var host = new HeadlessHost();
        var parent = new Node("p");
        var child = new Node("c", parent);
        var rp = parent.AddComponent<Recorder>();
        var rc = child.AddComponent<Recorder>();
        rp.Tag = "p.";
        rc.Tag = "c.";
        // One shared list makes the order between parent and child visible. It's set before the
        // nodes join a scene, so no call is missed.
        rc.Log = rp.Log;
        parent.SetParent(host.Scene.Root);
        parent.SetActive(false);
        // Waking goes down the tree and disabling comes back up, so a child can count on its
        // parent being enabled throughout.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable", "c.OnDisable", "p.OnDisable" }, rp.Log);
    }

    [Fact]
    public void DisabledComponentGetsNoUpdatesAndComponentsAreFoundByType()
    {
        var host = new HeadlessHost();
        var node = new Node("n", host.Scene.Root);
        var r = node.AddComponent<Recorder>();
        r.Enabled = false;
        host.Step();
        Assert.DoesNotContain("Update", r.Log);
        Assert.Same(r, node.GetComponent<Recorder>());
        // The new child has no recorder, so the search has to climb to its parent.
        Assert.Same(r, new Node("kid", node).GetComponentInParent<Recorder>());
        Assert.Same(r, host.Scene.Root.GetComponentInChildren<Recorder>());
        node.RemoveComponent(r);
        Assert.Null(node.GetComponent<Recorder>());
        // Removing a component destroys it as well as detaching it.
        Assert.Equal("OnDestroy", r.Log[^1]);
    }

    [Fact]
    public void ComponentAddedDuringAFrameStartsOnTheNextFrame()
    {
        var host = new HeadlessHost();
        var node = new Node("n", host.Scene.Root);
        Recorder? late = null;
        node.AddComponent(new Spawner(() => late = node.AddComponent<Recorder>()));
        host.Step();
        // The recorder is awake and enabled but gets no LateUpdate in the frame that created it,
        // since Start hasn't run.
        Assert.Equal(new[] { "Awake", "OnEnable" }, late!.Log);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, late.Log);
    }

    [Fact]
    public void ClearingTheSceneDestroysEverythingAndStopsTweens()
    {
        var host = new HeadlessHost();
        var a = new Node("a", host.Scene.Root);
        var r = new Node("b", a).AddComponent<Recorder>();
        float x = 0;
        // This would move x from 0 towards 1, so x staying at 0 after three more frames shows that
        // the tween was dropped.
        host.Scene.Tweens.To(() => x, v => x = v, 1f, 1f);
        host.Scene.Clear();
        Assert.Equal("OnDestroy", r.Log[^1]);
        Assert.Empty(host.Scene.Root.Children);
        Assert.Equal(0, host.Scene.Tweens.ActiveCount);
        host.Frames(3);
        Assert.Equal(0f, x);
    }

    [Fact]
    public void TheBackKeyIsKnownToTheUpdatesOfItsFrameOnly()
    {
        var host = new HeadlessHost();
        var probe = new Node("n", host.Scene.Root).AddComponent<BackProbe>();
        int raised = 0;
        host.Scene.BackPressed += () => raised++;
        host.Step();
        host.Back();
        host.Step();
        // Three samples from two Step calls: Back runs a frame of its own, and the flag is true
        // only there.
        Assert.Equal(new[] { false, true, false }, probe.Seen);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void TreeEditsKeepOrderAndRefuseCycles()
    {
        var root = new Node("root");
        var a = new Node("a", root);
        var b = new Node("b", root);
        var c = new Node("c", root);
        c.SetAsFirstSibling();
        // Children start as a, b, c, and moving c to the front shifts the others along.
        Assert.Equal(new[] { c, a, b }, root.Children);
        a.SiblingIndex = 2;
        // The index is the final position: a ends at 2, and b closes the gap.
        Assert.Equal(new[] { c, b, a }, root.Children);
        // Placing root under its own child would form a loop, so the call throws.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(a));
        var deep = new Node("deep", b);
        Assert.Same(deep, root.Find("b/deep"));
        Assert.Null(root.Find("b/none"));
        // Find follows a slash-separated path from the node, while FindDeep takes a bare name at
        // any depth.
        Assert.Same(deep, root.FindDeep("deep"));
    }

    /// <summary>
    /// Scene is set whenever Update runs, so the null-forgiving access holds here.
    /// </summary>
    private sealed class BackProbe : Component
    {
        public readonly List<bool> Seen = new();
        protected internal override void Update() => Seen.Add(Scene!.BackPressedThisFrame);
    }

    private sealed class Spawner(Action spawn) : Component
    {
        /// <summary>
        /// Limits the spawn to one. Otherwise the next frame would add a second recorder and "late"
        /// would point to that one, which has not started.
        /// </summary>
        private bool done;

        protected internal override void Update()
        {
            if (!done)
            {
                done = true;
                spawn();
            }
        }
    }
}
