using System.Diagnostics;
using Kestrune.Manage;

namespace Kestrune;

/// <summary>
/// Opens web pages and e-mail drafts with the desktop's opener. Only <c>https:</c> addresses with a host
/// and <c>mailto:</c> addresses are opened, each passed to the opener as one argument; anything else is
/// refused and logged. The addresses come from the service settings, never from content or input.
/// </summary>
internal sealed class UrlOpener
{
    private readonly string program;
    private readonly Func<ProcessStartInfo, bool> start;

    public UrlOpener(string program, Func<ProcessStartInfo, bool> start)
    {
        this.program = program;
        this.start = start;
    }

    /// <summary>The opener of the running program; null where there is none (nothing opens).</summary>
    public static UrlOpener? Current { get; set; }

    /// <summary>Whether <paramref name="address"/> is one the opener may pass on.</summary>
    public static bool IsAllowed(string address)
    {
        if (string.IsNullOrEmpty(address) || address.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))
            || !Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            return false;
        }

        return (uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0 && uri.UserInfo.Length == 0)
            || (uri.Scheme == Uri.UriSchemeMailto && address.Length > "mailto:".Length);
    }

    /// <summary>Opens the address; false when it is refused or the opener cannot be started.</summary>
    public bool Open(string address)
    {
        if (!IsAllowed(address))
        {
            LogManager.Warning($"refused to open \"{address}\": only https: and mailto: addresses are opened");
            return false;
        }

        return start(DesktopCommand.Build(program, address));
    }

    /// <summary>A mail draft to <paramref name="recipient"/> with subject and body, as a <c>mailto:</c> address.</summary>
    public static string MailTo(string recipient, string subject, string body) =>
        "mailto:" + Uri.EscapeDataString(recipient).Replace("%40", "@", StringComparison.Ordinal)
        + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);
}
