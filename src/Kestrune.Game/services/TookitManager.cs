using GUI.DevPackage;
using Kestrune.Manage;

namespace Kestrune;

/// <summary>
/// The desktop's ways out of the game: the support e-mail (a draft in the player's mail program), the
/// game's store page and the privacy policy, all at addresses from the service settings.
/// </summary>
internal static class TookitManager
{
    public const string RatedKey = "rted";

    /// <summary>
    /// Opens a mail draft to the support address with <paramref name="title"/> and <paramref name="text"/>.
    /// A draft address cannot carry a file, so the body ends with where the screenshot at
    /// <paramref name="path"/> was saved; without that file nothing is sent. False when nothing opened.
    /// </summary>
    public static bool SendEmailWithImage(string title, string text, string path)
    {
        if (!File.Exists(path))
        {
            LogManager.Warning($"the support e-mail was not sent: its screenshot {path} does not exist");
            return false;
        }

        var body = text + "\nScreenshot: " + path + "\n";
        return Open(UrlOpener.MailTo(ServiceSettings.Current.SupportEmail, title, body));
    }

    /// <summary>Opens a mail draft to the support address with <paramref name="title"/> and <paramref name="text"/>, with no screenshot.</summary>
    public static bool OpenMail(string title, string text) => Open(UrlOpener.MailTo(ServiceSettings.Current.SupportEmail, title, text));

    /// <summary>Opens the game's page in the store and remembers that the player went there.</summary>
    public static bool InviteToGooglePlay()
    {
        bool opened = Open(PlatformUtility.GetStoreUrl(ServiceSettings.Current.ApplicationId));
        GUIPreferences.SetInt(RatedKey, 1);
        return opened;
    }

    public static bool OpenPrivacyPolicy() => Open(ServiceSettings.Current.PrivacyPolicyAddress);

    private static bool Open(string address) => UrlOpener.Current?.Open(address) ?? false;
}
