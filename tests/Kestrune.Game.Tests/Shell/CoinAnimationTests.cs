using Kestrune.Scroll.Game;
using Kestrune.Tests.Play;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Shell;

[Collection(PlayCollection.Name)]
public class CoinAnimationTests
{
    [Fact]
    public void TheCurveBendsThroughAPointSixtyPercentFromTheCornerToTheMiddleAndEndsOnTheTarget()
    {
        var start = new Vector2(100, 200);
        var target = new Vector2(900, 1800);
        Assert.Equal(new Vector2(340, 680), CoinFlight.BendPoint(start, target));

        var path = GUIBezierPathTool.bezierPathForPoints([new Vector3(start, 0), new Vector3(CoinFlight.BendPoint(start, target), 0), new Vector3(target, 0)], CoinFlight.SegmentsPerSpan);
        Assert.Equal(10, path.Count);
        Assert.Equal(start, CoinFlight.PositionAt(path, start, 0f, 0.5f));
        Assert.Equal(new Vector2(path[2].X, path[2].Y), CoinFlight.PositionAt(path, start, 0.15f, 0.5f));
        Assert.Equal(target, CoinFlight.PositionAt(path, start, 0.5f, 0.5f));
        Assert.Equal(target, CoinFlight.PositionAt(path, start, 2f, 0.5f));
    }

    [Fact]
    public void APurchaseSendsFiveCoinsThatFadeInFlyToTheCounterAndGo()
    {
        var shell = new ShellFixture();
        shell.Settle();
        var layer = shell.Overlay.PageLayer;

        shell.Overlay.PlayCoinAnimation(new Vector2(540, 960), 200f);
        var coins = new List<CoinFlight>();
        layer.GetComponentsInChildren(coins);
        Assert.Equal(5, coins.Count);
        Assert.All(coins, c => Assert.InRange(c.Rect.LocalScale.X, 0.7692f, 0.7770f));

        shell.Host.Run(0.2f);
        Assert.All(coins, c => Assert.InRange(c.image.Alpha, 0.25f, 0.55f));
        var counter = shell.Overlay.Node.FindDeep("Coins")!.Rect.Position;
        // The last coin leaves 0.08 s late and lands 0.5 s later.
        shell.Host.Run(0.42f);
        Assert.All(coins, c => Assert.True(Vector2.Distance(counter, c.Rect.Position) < 1f));
        shell.Host.Run(0.15f);
        Assert.All(coins, c => Assert.True(c.Node.IsDestroyed));
    }
}
