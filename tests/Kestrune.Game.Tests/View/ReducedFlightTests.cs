/*
 * Runs the same motion twice, with ComfortSettings.ReduceMotion off and then on, and compares the
 * two recordings frame by frame. Coin, Letter and Tweened each set the switch, build a fresh
 * scene, launch one flight and pass it to Watch, which steps the host and returns a Watched
 * record. The found-word and dialog tests step the host themselves, because they follow several
 * letters or a panel's scale. The switch is static, so each run sets it before it builds its
 * scene.
 */
using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.Storage;
using Kestrune.Engine.Tweening;
using Kestrune.Engine.UI;
using Kestrune.Scroll.Game;
using Kestrune.Tests.Play;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.View;

/// <summary>With reduce motion on, flights become two short fades and keep their outcomes and their timing.</summary>
[Collection(PlayCollection.Name)]
public sealed class ReducedFlightTests : IDisposable
{
    /// <summary>
    /// The two ends lie about 1523 units apart (600 across, 1400 down), so a frame in mid-flight is
    /// easily told from one at an end.
    /// </summary>
    private static readonly Vector2 Start = new(200f, 300f);
    private static readonly Vector2 Target = new(800f, 1700f);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so this runs before each one and
    /// Dispose after it; no stored preference passes from one test to the next.
    /// </summary>
    public ReducedFlightTests() => PreferenceStore.Current = new InMemoryPreferenceStore();

    public void Dispose() => PreferenceStore.Current = new InMemoryPreferenceStore();

    /// <summary>What a flight showed frame by frame: where it was, how visible, and the frame of each outcome.</summary>
    private sealed record Watched(List<Vector2> Positions, List<float> Alphas, List<(int Frame, string What)> Outcomes)
    {
        /// <summary>Frames on which the thing was seen strictly between its two ends.</summary>
        public int Between => Positions.Count(p => Vector2.Distance(p, Start) > 1f && Vector2.Distance(p, Target) > 1f);

        /// <summary>
        /// The tolerance is tighter than in Between: a point 0.5 units from Start is neither
        /// between the ends nor at one of them. An empty list also gives true, so the tests pair
        /// this with checks that need recorded frames.
        /// </summary>
        public bool SeenOnlyAtTheEnds => Positions.All(p => Vector2.Distance(p, Start) < 0.01f || Vector2.Distance(p, Target) < 0.01f);
    }

    /// <summary>
    /// Steps first and samples afterwards, so frame 0 is the state after the first step. The
    /// visibility and the outcomes come as delegates because both have to be read afresh on each
    /// frame.
    /// </summary>
    private static Watched Watch(HeadlessHost host, Node flying, Func<float> alpha, Func<List<string>> outcomes, float seconds)
    {
        var watched = new Watched([], [], []);
        int seen = 0;
        for (int frame = 0; frame * HeadlessHost.DefaultFrame < seconds; frame++)
        {
            host.Step();
            // A destroyed node is no longer sampled, so Positions and Alphas can be shorter than
            // the loop and their last entries show the last live frame.
            if (!flying.IsDestroyed)
            {
                watched.Positions.Add(flying.Rect.Position);
                watched.Alphas.Add(alpha());
            }
            var now = outcomes();
            // The list of outcomes only needs reading from where the last frame stopped. If it
            // grows from one entry to three during frame 20, the two new ones are both stamped 20.
            for (; seen < now.Count; seen++)
            {
                watched.Outcomes.Add((frame, now[seen]));
            }
            // Checked after the outcomes, so an outcome raised in the step that destroys the node
            // is listed before "gone". The search through the record keeps "gone" to a single
            // entry.
            if (flying.IsDestroyed && !watched.Outcomes.Any(o => o.What == "gone"))
            {
                watched.Outcomes.Add((frame, "gone"));
            }
        }
        return watched;
    }

    private static Watched Coin(bool reduce)
    {
        ComfortSettings.ReduceMotion = reduce;
        var play = new PlayFixture(PlayFixture.Board(8, ["CAT"], 1)).Start();
        // Watch reads this list from index 0, so anything logged while the game started would
        // otherwise be stamped as an outcome of frame 0.
        play.Outlets.Played.Clear();
        var coin = CoinFlight.Launch(play.View.letterAnimLayer, null, Start, Target, 0.6f, 0.1f);
        return Watch(play.Host, coin.Node, () => coin.image.Alpha, () => play.Outlets.Played, 1f);
    }

    [Fact]
    public void UnderReduceMotionACoinFadesOutWhereItStartsAndInAtTheCounterRingingAtTheSameMoments()
    {
        var flying = Coin(reduce: false);
        var faded = Coin(reduce: true);

        // Shows that the ordinary run really moves; without it the comparison could pass with a
        // coin that never flew.
        Assert.True(flying.Between > 10, $"the coin flew through {flying.Between} frames");
        Assert.True(faded.SeenOnlyAtTheEnds, "a faded coin is never seen between its ends");
        Assert.Equal(0, faded.Between);
        // The entries are tuples of frame and name, so this demands the same outcomes in the same
        // order on exactly the same frames.
        Assert.Equal(flying.Outcomes, faded.Outcomes);
        Assert.Equal(["coin", "coin_done", "gone"], faded.Outcomes.Select(o => o.What));
        // Fully visible where it starts (after its delay), fading there; then fading in where it lands.
        int arrival = faded.Positions.FindIndex(p => p == Target);
        // FindIndex gives -1 if the coin never stands exactly on the target and 0 if it begins
        // there. Ruling out both also keeps the index arrival - 1 below valid.
        Assert.True(arrival > 0);
        Assert.True(faded.Alphas.Take(arrival).Max() > 0.9f && faded.Alphas[arrival - 1] < 0.1f, "fades out at the start");
        Assert.True(faded.Alphas[arrival] < 0.3f && faded.Alphas.Skip(arrival).Max() > 0.9f, "fades in at the end");
    }

    private static Watched Letter(bool reduce)
    {
        ComfortSettings.ReduceMotion = reduce;
        var play = new PlayFixture(PlayFixture.Board(8, ["CAT"], 1)).Start();
        var move = TextMove.Create(play.View.letterAnimLayer);
        var arrived = new List<string>();
        // The path has a corner at (800, 300), so an ordinary flight passes through points far
        // from both ends.
        move.Move("C", [120f, 60f], [Start, new Vector2(Target.X, Start.Y), Target], 0.66f, [Color.White, Color.White], 0f, () => arrived.Add("arrived"));
        // The letter's visibility lies in its text colour, whose alpha is a byte; dividing by 255
        // brings it to the 0 to 1 range that Watched uses, so 51 becomes 0.2.
        return Watch(play.Host, move.Node, () => move.text.Color.A / 255f, () => arrived, 1f);
    }

    [Fact]
    public void UnderReduceMotionAFlyingLetterFadesAcrossAndArrivesAtTheSameMoment()
    {
        var flying = Letter(reduce: false);
        var faded = Letter(reduce: true);

        Assert.True(flying.Between > 10);
        Assert.True(faded.SeenOnlyAtTheEnds);
        Assert.Equal(flying.Outcomes, faded.Outcomes);
        Assert.Equal(["arrived", "gone"], faded.Outcomes.Select(o => o.What));
        Assert.Contains(faded.Alphas, a => a < 0.1f);
    }

    /// <summary>
    /// Needs only a bare host and one image, as ReducedFlight.Fly is called directly and not
    /// through a game. The node outlives its flight here.
    /// </summary>
    private static Watched Tweened(bool reduce)
    {
        ComfortSettings.ReduceMotion = reduce;
        var host = new HeadlessHost();
        var node = new Node("Star", host.Scene.Root);
        var image = node.AddComponent<Image>();
        node.Rect.Position = Start;
        var done = new List<string>();
        // The tween and the jump to the target are passed as lambdas, so neither touches the node
        // until it is invoked. The watch of 1.3 seconds leaves time after the one-second flight to
        // record its completion.
        ReducedFlight.Fly(node, () => node.Rect.MoveTo(Target, 1f).SetEase(Ease.InOutSine), () => node.Rect.Position = Target, 1f, a => image.Alpha = a)
            .OnComplete(() => done.Add("landed"));
        return Watch(host, node, () => image.Alpha, () => done, 1.3f);
    }

    [Fact]
    public void ATweenedFlightUnderReduceMotionFadesAcrossAndCompletesWhenTheFlightWould()
    {
        var flying = Tweened(reduce: false);
        var faded = Tweened(reduce: true);

        Assert.True(flying.Between > 30);
        Assert.True(faded.SeenOnlyAtTheEnds);
        Assert.Equal(Target, faded.Positions[^1]);
        Assert.Equal(1f, faded.Alphas[^1]);
        // Single also proves that no "gone" was recorded, so the landing is the sole outcome.
        var landed = Assert.Single(faded.Outcomes);
        int flown = Assert.Single(flying.Outcomes).Frame;
        // One frame of difference either way is accepted here, while the coin and letter tests ask
        // for equal frames.
        Assert.InRange(landed.Frame, flown - 1, flown + 1);
    }

    [Fact]
    public void UnderReduceMotionAFoundWordsLettersFadeIntoItsPillAndTheWordLandsAsBefore()
    {
        foreach (bool reduce in new[] { false, true })
        {
            ComfortSettings.ReduceMotion = reduce;
            var play = new PlayFixture(PlayFixture.Board(8, ["CAT", "DOG"], 1, 5)).Start();
            var layer = play.View.letterAnimLayer;
            play.Host.Drag(play.Cell(1, 0), play.Cell(1, 2), 6);
            // Collected before the loop steps the host, while the three letters of CAT are still
            // in the layer. The list keeps hold of them after they are destroyed.
            var moves = new List<TextMove>();
            layer.GetComponentsInChildren(moves);
            Assert.Equal(3, moves.Count);
            var starts = moves.Select(m => m.Rect.Position).ToList();
            var tracks = moves.Select(_ => new List<Vector2>()).ToList();
            for (int frame = 0; frame < 60; frame++)
            {
                play.Host.Step();
                for (int i = 0; i < moves.Count; i++)
                {
                    if (!moves[i].Node.IsDestroyed)
                    {
                        tracks[i].Add(moves[i].Rect.Position);
                    }
                }
            }
            var button = play.Controller.wordArea!.Buttons[0];
            Assert.Equal(["word CAT"], play.Events);
            Assert.True(button.IsComplete && button.Shape == MarkShape.Found);
            for (int i = 0; i < moves.Count; i++)
            {
                // The end is the last position seen while the letter was alive, so the test needs
                // no knowledge of where the pill places its letters.
                var end = tracks[i][^1];
                int between = tracks[i].Count(p => Vector2.Distance(p, starts[i]) > 1f && Vector2.Distance(p, end) > 1f);
                // Both settings share one scenario and differ just here: no frame between the ends
                // when reduced, more than ten otherwise.
                Assert.True(reduce ? between == 0 : between > 10, $"reduce {reduce}: letter {i} seen between its ends on {between} frames");
            }
        }
    }

    /// <summary>The largest distance from scale 1 a panel showed while it opened and closed, and when it reported being shown and hidden.</summary>
    private static (float Scale, int Shown, int Hidden) PopPanel(bool reduce)
    {
        ComfortSettings.ReduceMotion = reduce;
        var host = new HeadlessHost();
        var node = new Node("Dialog", host.Scene.Root);
        var panel = node.AddComponent<GroupItem>();
        panel.isPop = true;
        panel.Init();
        // The handlers below capture this frame variable itself, so they store its value at the
        // moment they are called. A result of -1 means the panel never reported.
        int frame = 0, shown = -1, hidden = -1;
        panel.onShowComplete += () => shown = frame;
        panel.onHideComplete += () => hidden = frame;
        float most = 0f;
        panel.Show();
        for (; frame < 60; frame++)
        {
            // The panel has frames 0 to 29 to open and 30 to 59 to close.
            if (frame == 30)
            {
                panel.Hide();
            }
            host.Step();
            // Measures the distance from 1 in both directions, so scales of 0.4 and 1.6 both count
            // as 0.6.
            most = MathF.Max(most, MathF.Abs(node.Rect.LocalScale.X - 1f));
        }
        return (most, shown, hidden);
    }

    [Fact]
    public void UnderReduceMotionADialogFadesWithoutItsPopAndReportsWhenItDid()
    {
        var popping = PopPanel(reduce: false);
        var still = PopPanel(reduce: true);

        Assert.True(popping.Scale > 0.5f, $"the pop reached {popping.Scale}");
        Assert.Equal(0f, still.Scale);
        Assert.Equal((popping.Shown, popping.Hidden), (still.Shown, still.Hidden));
        // Two runs that never reported would agree on -1 and pass the comparison above, so this
        // asks for real reports, each later than the step that began the change.
        Assert.True(still.Shown > 0 && still.Hidden > 30);
    }
}
