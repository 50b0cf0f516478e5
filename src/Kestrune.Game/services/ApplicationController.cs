namespace Kestrune;

// TEMPORARY stand-in until the shell's application controller lands; removed at the rebase onto it.
internal sealed class ApplicationController : SingleInstanceComponent<ApplicationController>
{
    public bool applicationPauseByAd;
}
