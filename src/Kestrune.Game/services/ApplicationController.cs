namespace Kestrune;

// TEMPORARY stand-in until the shell's application controller lands; removed at the rebase onto it.
public sealed class ApplicationController : SingleInstanceComponent<ApplicationController>
{
    public bool applicationPauseByAd { get; set; }
}
