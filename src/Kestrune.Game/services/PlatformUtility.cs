using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Kestrune;

/// <summary>
/// Facts about the machine and the platform, from the runtime: operating system, device model, country,
/// version code, the screen (reported by the host) and the canvas. Values that cost a look-up are read on
/// first use and kept for the process.
/// </summary>
internal static class PlatformUtility
{
    public const string UnknownCountry = "UNKNOWN";

    /// <summary>The size every layout is written for.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    private static string? countryCode;
    private static string? deviceModel;

    /// <summary>The screen, as the desktop host reports it.</summary>
    public static DisplayFacts Display { get; set; } = DisplayFacts.Unknown;

    /// <summary>
    /// The canvas size in canvas units. The desktop fits the whole 1080 x 1920 canvas into the window and
    /// letterboxes the rest, so the canvas keeps its own size whatever the window's shape.
    /// </summary>
    public static Vector2 CanvasSize => Engine.Scene.Scene.ReferenceResolution;

    /// <summary>The country of the player's regional settings, upper case; <see cref="UnknownCountry"/> without one.</summary>
    public static string CountryCode => countryCode ??= CountryCodeOf(CultureInfo.CurrentCulture);

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The machine's product name where the firmware tells it, else the operating system's family.</summary>
    public static string DeviceModel => deviceModel ??= ReadDeviceModel();

    /// <summary>The version code of this build: major × 10000 + minor × 100 + build of the game's version.</summary>
    public static int VersionCode
    {
        get
        {
            var version = typeof(PlatformUtility).Assembly.GetName().Version ?? new Version(1, 0, 0);
            return version.Major * 10000 + version.Minor * 100 + Math.Max(0, version.Build);
        }
    }

    /// <summary>The version shown to the player.</summary>
    public static string ApplicationVersion =>
        typeof(PlatformUtility).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? VersionCode.ToString(CultureInfo.InvariantCulture);

    public static string CountryCodeOf(CultureInfo culture)
    {
        if (culture.IsNeutralCulture || culture.Name.Length == 0)
        {
            return UnknownCountry;
        }

        try
        {
            var region = new RegionInfo(culture.Name).TwoLetterISORegionName.ToUpperInvariant();
            return region.Length == 2 && region.All(char.IsAsciiLetter) ? region : UnknownCountry;
        }
        catch (ArgumentException)
        {
            return UnknownCountry;
        }
    }

    /// <summary>The store's web page of the application with identifier <paramref name="appId"/>.</summary>
    public static string GetStoreUrl(string appId) =>
        ServiceSettings.Current.StoreWebAddress.TrimEnd('/') + "/store/apps/details?id=" + Uri.EscapeDataString(appId);

    /// <summary>The abbreviated month name (1 to 12) of the invariant culture.</summary>
    public static string GetMonthName(int month) => CultureInfo.InvariantCulture.DateTimeFormat.GetAbbreviatedMonthName(month);

    private static string ReadDeviceModel()
    {
        const string productName = "/sys/class/dmi/id/product_name";
        try
        {
            if (File.Exists(productName))
            {
                var name = File.ReadAllText(productName).Trim();
                if (name.Length > 0)
                {
                    return name;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Fall back to the system's family below.
        }

        return RuntimeInformation.OSArchitecture + " " + (System.OperatingSystem.IsLinux() ? "Linux" : System.OperatingSystem.IsWindows() ? "Windows" : System.OperatingSystem.IsMacOS() ? "macOS" : "desktop");
    }
}
