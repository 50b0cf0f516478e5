using Kestrune.Control;
using Kestrune.Engine.Art;
using Kestrune.Engine.Scene;
using Kestrune.Engine.UI;
using Microsoft.Xna.Framework;

namespace Kestrune.Scroll.Game;

/// <summary>One coin flying along a curve to the coin counter: it grows and brightens on the way, plays its sounds and goes.</summary>
internal sealed class CoinFlight : Component
{
    private Vector2 from, over, to;
    private float duration;
    private float elapsed;
    private float delay;
    private bool started;

    public Image image { get; set; } = null!;

    /// <summary>Sends a coin from <paramref name="start"/> to <paramref name="target"/> (canvas points) under <paramref name="layer"/>.</summary>
    public static CoinFlight Launch(Node layer, SpriteFactory? art, Vector2 start, Vector2 target, float seconds, float startDelay)
    {
        var node = new Node("Coin", layer);
        node.Rect.SizeDelta = new Vector2(80f, 80f);
        var image = node.AddComponent<Image>();
        image.Sprite = art?.Icon(IconKind.Coin);
        image.Color = PlayTheme.Coin;
        image.RaycastTarget = false;
        var flight = node.AddComponent<CoinFlight>();
        flight.image = image;
        flight.from = start;
        flight.to = target;
        // The curve bows sideways by a quarter of the horizontal distance, like a thrown coin.
        var mid = (start + target) * 0.5f;
        flight.over = mid + new Vector2((target.X - start.X) * 0.25f, MathF.Abs(target.X - start.X) * 0.25f);
        flight.duration = Math.Max(0.05f, seconds);
        flight.delay = startDelay;
        node.Rect.Position = start;
        node.Rect.LocalScale = new Vector2(0.5f);
        image.Alpha = startDelay > 0f ? 0f : 0.5f;
        return flight;
    }

    protected internal override void Update()
    {
        if (delay > 0f)
        {
            delay -= Time.DeltaTime;
            return;
        }
        if (!started)
        {
            started = true;
            GameController.Instance?.Services?.Sound.PlaySound("coin");
        }
        elapsed += Time.DeltaTime;
        float t = Math.Min(1f, elapsed / duration);
        float u = 1f - t;
        Rect.Position = u * u * from + 2f * u * t * over + t * t * to;
        float swell = t < 0.5f ? t * 2f : (1f - t) * 2f;
        Rect.LocalScale = new Vector2(0.5f + 0.2f * swell);
        image.Alpha = t < 0.5f ? 0.5f + swell * 0.5f : swell;
        if (t >= 1f)
        {
            GameController.Instance?.Services?.Sound.PlaySound("coin_done");
            Node.Destroy();
        }
    }
}
