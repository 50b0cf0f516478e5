namespace Kestrune;

/// <summary>The in-game rule of the sale pop-up: a low coin balance within the last levels.</summary>
internal sealed class InGameOfferConfig
{
    public int coins_less_than;
    public List<int> last_x_levels = [];
}
