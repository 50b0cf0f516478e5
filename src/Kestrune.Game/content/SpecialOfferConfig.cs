namespace Kestrune;

/// <summary>When the sale pop-up shows: at launch and during play.</summary>
internal sealed class SpecialOfferConfig
{
    public List<LaunchOfferConfig> popup_in_launch = [];
    public InGameOfferConfig popup_in_game = new();
}
