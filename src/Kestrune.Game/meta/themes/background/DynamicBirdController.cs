using Kestrune.Engine.Scene;

namespace Kestrune;

/// <summary>
/// Sends one of its flocks across the sky now and then: at creation, then every <see cref="playInterval"/>
/// seconds give or take <see cref="randomIntervalBiasWeight"/> of it, a random flock is stopped and played again.
/// </summary>
internal sealed class DynamicBirdController : Component
{
    public readonly List<BirdFlock> crowd = [];
    public float playInterval = 33f;
    public float randomIntervalBiasWeight = 0.1f;

    private readonly Random random = new();
    private float clock;
    private float nextPlay;

    protected internal override void Update()
    {
        clock += Scene!.Time.UnscaledDeltaTime;
        if (clock < nextPlay || crowd.Count == 0)
        {
            return;
        }
        float bias = randomIntervalBiasWeight * (float)(random.NextDouble() * 2.0 - 1.0);
        nextPlay = clock + playInterval * (1f + bias);
        var flock = crowd[(int)(random.NextDouble() * (crowd.Count - 0.01))];
        flock.Stop();
        flock.Play();
    }
}
