namespace Kestrune;

/// <summary>One launch rule of the sale pop-up: installed days, hour span and probability.</summary>
internal sealed class LaunchOfferConfig
{
    public List<int> days = [];
    public List<int> timespan = [];
    public float prob;
}
