/*
 * Checks the start-up order of the main scene and that an InitializeBehaviour initialises once.
 * The first test hands MainController two Recorder components that append to one shared list, so
 * the list gives the order of calls across components and not just within each. Prepare has to
 * finish registering and initialising by itself; subscribing and pool filling appear after the
 * next host step.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Tests.Play;

namespace Kestrune.Tests.Shell;

[Collection(PlayCollection.Name)]
public class MainSceneSetupTests
{
    private sealed class Recorder : Component, ISingleton, IInitialize, IInitEvent
    {
        public List<string> Log { get; set; } = null!;
        public string Name { get; set; } = "";
        public bool IsInitialized { get; private set; }

        public void UpdateInstance() => Log.Add("register " + Name);

        public void Initialize()
        {
            IsInitialized = true;
            Log.Add("initialise " + Name);
        }

        public void InitEvents() => Log.Add("subscribe " + Name);
    }

    [Fact]
    public void EveryComponentIsRegisteredThenInitialisedThenSubscribedHiddenOnesIncluded()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        var main = new Node("Main", host.Scene.Root).AddComponent<MainController>();
        var shown = new Node("Shown", host.Scene.Root);
        var hidden = new Node("Hidden", host.Scene.Root);
        hidden.SetActive(false);
        // The second recorder sits a level below an inactive node, so it covers both a nested
        // component and one that is not active in the tree.
        var child = new Node("Child", hidden);
        shown.AddComponent(new Recorder { Log = log, Name = "a" });
        child.AddComponent(new Recorder { Log = log, Name = "b" });
        main.initObjectList.AddRange([shown, hidden]);
        main.PoolFills.Add(() => log.Add("pools"));

        main.Prepare();
        Assert.Equal(["register a", "register b", "initialise a", "initialise b"], log);

        host.Step();
        Assert.Equal(["register a", "register b", "initialise a", "initialise b", "subscribe a", "subscribe b", "pools"], log);
    }

    [Fact]
    public void AnInitializeBehaviourInitialisesOnceWhicheverComesFirst()
    {
        var host = new HeadlessHost();
        var node = new Node("Node", host.Scene.Root);
        node.SetActive(false);
        var counted = node.AddComponent<CountingInitialize>();

        // The explicit call comes while the node is inactive; activating it and calling again are
        // two more chances to count, yet the count must stay 1.
        counted.Initialize();
        node.SetActive(true);
        counted.Initialize();

        Assert.Equal(1, counted.Count);
    }

    private sealed class CountingInitialize : InitializeBehaviour
    {
        public int Count { get; private set; }

        protected override void OnInitialize() => Count++;
    }
}
