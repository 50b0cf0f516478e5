/*
 * Plays the same drags with reduce motion off and on, then compares events, board and coins, and
 * measures how far the letters move. The setting lives in the process-wide
 * PreferenceStore.Current, so each test starts with an empty store and leaves an empty one behind.
 */
using Kestrune.Engine.Storage;
using Kestrune.Scroll.Core;
using Kestrune.Tests.Core;

namespace Kestrune.Tests.Play;

/// <summary>Reduce motion leaves out the jiggles and pops of play and keeps every outcome.</summary>
[Collection(PlayCollection.Name)]
public sealed class ReduceMotionTests : IDisposable
{
    public ReduceMotionTests() => PreferenceStore.Current = new InMemoryPreferenceStore();

    public void Dispose() => PreferenceStore.Current = new InMemoryPreferenceStore();

    // Row 0 holds CAT; row 2 spells the bonus word ARE; row 3 is filler, never a word.
    private static GameCore Board()
    {
        var rows = CoreFixture.Filler(8, 6);
        rows[2] = "AREZZZ";
        return CoreFixture.Build(rows, ["CAT", "DOG"], (0, 0, 0), (1, 4, 0));
    }

    // The largest offset or turn any letter of the rows shows over the next half second.
    private static float MostMotion(PlayFixture play, params int[] rows)
    {
        float most = 0f;
        for (int frame = 0; frame < 15; frame++)
        {
            play.Host.Run(1f / 30f);
            foreach (var row in rows)
            {
                foreach (var letter in play.Panel.LineItems[row].Letters)
                {
                    var rect = letter.text.Rect;
                    // Offset and rotation share one maximum although their units differ; the tests
                    // only ask whether it is exactly 0 or above 1.
                    most = MathF.Max(most, MathF.Max(rect.AnchoredPosition.Length(), MathF.Abs(rect.LocalRotation)));
                }
            }
        }
        return most;
    }

    private static (List<string> Events, string Row0, float Jiggle, float Wobble, int Coins) Play(bool reduce)
    {
        // The setting is written before the fixture is built, so the whole game runs under it.
        ComfortSettings.ReduceMotion = reduce;
        var play = new PlayFixture(Board(), bonus: ["are"]).Start();
        play.Drag(0, 0, 2);
        play.Drag(2, 0, 2);
        // ZZZ is no word, so this drag is refused and row 3 is measured right after it, before the
        // motion can end.
        play.Drag(3, 0, 2);
        float jiggle = MostMotion(play, 3);
        // ARE was already found by the second drag, so repeating it raises "bonus-again" and moves
        // row 2 in its own way.
        play.Drag(2, 0, 2);
        float wobble = MostMotion(play, 2);
        return (play.Events, CoreFixture.Row(play.Game, 0), jiggle, wobble, play.Player.CoinBalance);
    }

    [Fact]
    public void WithReduceMotionTheRowsNeitherJiggleNorWobbleAndEveryOutcomeIsTheSame()
    {
        var moving = Play(reduce: false);
        var still = Play(reduce: true);

        Assert.Equal(["word CAT", "bonus ARE", "invalid ZZZ", "bonus-again ARE"], moving.Events);
        Assert.Equal(moving.Events, still.Events);
        Assert.Equal(moving.Row0, still.Row0);
        Assert.Equal(moving.Coins, still.Coins);
        // The moving run must really move, or the zeros expected below would prove nothing.
        Assert.True(moving.Jiggle > 1f && moving.Wobble > 1f, $"jiggle {moving.Jiggle}, wobble {moving.Wobble}");
        Assert.Equal(0f, still.Jiggle);
        Assert.Equal(0f, still.Wobble);
    }

    [Fact]
    public void ReduceMotionFollowsTheDesktopUntilThePlayerChoosesAndIsKept()
    {
        try
        {
            // The store is empty here, so the setting falls back to the desktop's value.
            ReducedMotion.DesktopDefault = true;
            Assert.True(ComfortSettings.ReduceMotion);
            ComfortSettings.ReduceMotion = false;
            Assert.False(ComfortSettings.ReduceMotion);
            // The fallback of -1 tells a stored "off" (0) from no stored choice.
            Assert.Equal(0, PreferenceStore.Current.GetInt(ReducedMotion.Key, -1));
        }
        finally
        {
            // The desktop default is static and would carry over into later tests, even when an
            // assertion fails.
            ReducedMotion.DesktopDefault = false;
        }
    }
}
