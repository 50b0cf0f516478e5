/*
 * Drives the brilliance-point label from the profile through a BrilliancePointCounter. Enabling
 * shows the stored total and subscribes to its changes; a change only sets a new target, and
 * Update then moves the label towards it, rewriting the text only on frames in which the counter
 * stepped.
 */
using Kestrune.Engine.Scene;
using Text = Kestrune.Engine.UI.Text;

namespace Kestrune;

/// <summary>The player's brilliance points on the win panel: it counts up to a new total one step a frame.</summary>
internal sealed class BrilliancePointText : Component
{
    private readonly BrilliancePointCounter counter = new();
    private GameData? profile;

    public Text text { get; set; } = null!;

    protected internal override void OnEnable()
    {
        profile = GameData.Instance;
        if (profile is null || GameConfig.Instance?.Ready != true)
        {
            return;
        }

        counter.Show(profile.BrilliancePoint);
        Shown();
        profile.onBrilliancePointChange += OnChange;
    }

    protected internal override void OnDisable()
    {
        if (profile is not null)
        {
            profile.onBrilliancePointChange -= OnChange;
        }
    }

    protected internal override void Update()
    {
        if (counter.Step())
        {
            Shown();
        }
    }

    /// <summary>
    /// The profile is not null here, because OnEnable subscribes only after its null check.
    /// </summary>
    private void OnChange() => counter.CountTo(profile!.BrilliancePoint);

    private void Shown() => text.Value = counter.Shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
