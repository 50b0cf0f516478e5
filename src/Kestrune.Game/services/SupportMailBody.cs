using System.Globalization;
using System.Text;

namespace Kestrune;

/// <summary>
/// The body of a support e-mail: room for the player's words, then the facts that help to answer
/// (system, machine, screen, language, level, version, country, purchases), each label followed directly
/// by its value.
/// </summary>
internal static class SupportMailBody
{
    public const string Subject = "Game Support (Talvoro)";

    /// <summary>The body, starting with <paramref name="prefix"/>, with <paramref name="level"/> on its level line.</summary>
    public static string Compose(string prefix, int level)
    {
        var display = PlatformUtility.Display;
        var body = new StringBuilder(prefix);
        body.Append('\n', 10);
        body.Append("Please don't delete the important info below!\n");
        Line(body, "Version:", PlatformUtility.OperatingSystem);
        Line(body, "Model:", PlatformUtility.DeviceModel);
        Line(body, "Resolution:", string.Format(CultureInfo.InvariantCulture, "{0} * {1}", display.WidthPixels, display.HeightPixels));
        Line(body, "Language:", CurrentLanguage.Value.ToString());
        Line(body, "Level:", level.ToString(CultureInfo.InvariantCulture));
        Line(body, "App Version:", PlatformUtility.ApplicationVersion);
        Line(body, "Code:", PlatformUtility.CountryCode);
        Line(body, "IAP:", (GameData.Instance?.IAPCount ?? 0).ToString(CultureInfo.InvariantCulture));
        return body.ToString();
    }

    private static void Line(StringBuilder body, string label, string value) => body.Append(label).Append(value).Append('\n');
}
