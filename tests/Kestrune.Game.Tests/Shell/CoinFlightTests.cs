using Kestrune.Engine.Hosting;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Kestrune.Scroll.Game;
using Microsoft.Xna.Framework;

namespace Kestrune.Tests.Shell;

public sealed class CoinFlightTests
{
    [Fact]
    public void TheBendPointLiesSixtyPercentOfTheWayFromTheLowerLeftCornerToTheMiddle()
    {
        foreach (var bend in new[] { CoinFlight.BendPoint(new Vector2(0f, 200f), new Vector2(100f, 0f)), CoinFlight.BendPoint(new Vector2(100f, 0f), new Vector2(0f, 200f)) })
        {
            Assert.Equal((30f, 60f), (MathF.Round(bend.X, 3), MathF.Round(bend.Y, 3)));
        }
    }

    [Fact]
    public void ALateCoinWaitsThenFollowsTheCurveGrowingAndFadingAndGoesAfterLanding()
    {
        var host = new HeadlessHost();
        var coin = new Node("Coin", host.Scene.Root);
        var image = coin.AddComponent<Image>();
        CoinFlight.Fly(coin, image, new Vector2(200f, 300f), new Vector2(900f, 1800f), 0.4f, startDelay: 0.04f, startScale: 0.3f, endScale: 0.7f);

        host.Step();
        Assert.Equal((new Vector2(200f, 300f), 0f), (coin.Rect.Position, image.Alpha));

        var seen = new List<(Vector2 Position, float Scale)>();
        for (int frame = 0; frame < 60 && !coin.IsDestroyed; frame++)
        {
            host.Step();
            seen.Add((coin.Rect.Position, coin.Rect.LocalScale.X));
        }

        Assert.True(coin.IsDestroyed);
        var landed = seen.Last();
        Assert.Equal(new Vector2(900f, 1800f), landed.Position);
        Assert.Equal(0.7f, landed.Scale, 2);
        Assert.True(seen.Zip(seen.Skip(1)).All(pair => pair.Second.Position.Y >= pair.First.Position.Y - 0.01f), "the coin rises all the way");
    }
}
