using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Scroll.Game;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>Five coins flying from a place to the coin counter, a little apart, each with its sounds.</summary>
internal static class CoinShower
{
    public const int Coins = 5;
    public const float FlightSeconds = 0.5f;

    /// <summary>Each coin's scale is drawn from this range.</summary>
    public const float MinScale = 0.7692308f;
    public const float MaxScale = 0.7769231f;

    /// <summary>Sends the coins from around <paramref name="from"/> (canvas point, spread over <paramref name="width"/>) under <paramref name="layer"/>.</summary>
    public static void Fly(Node layer, SpriteFactory? art, Vector2 from, float width)
    {
        var target = Target(layer);
        for (int i = 0; i < Coins; i++)
        {
            var offset = new Vector2((Random.Shared.NextSingle() - 0.5f) * width, (Random.Shared.NextSingle() - 0.5f) * width);
            CoinFlight.Launch(layer, art, from + offset, target, FlightSeconds, i * 0.02f, MinScale + Random.Shared.NextSingle() * (MaxScale - MinScale));
        }
    }

    // The overlay's coin counter; the top corner at the reading end when it is not on screen.
    private static Vector2 Target(Node layer)
    {
        var counter = UIViewController.Instance?.Node.FindDeep("Coins");
        if (counter is { ActiveInHierarchy: true })
        {
            return counter.Rect.Position;
        }

        return new Vector2(ScreenKit.X(400f), 860f);
    }
}
