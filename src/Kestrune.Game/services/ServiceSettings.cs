using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrune.Engine.Storage;
using Kestrune.Manage;

namespace Kestrune;

/// <summary>
/// The addresses and names of the platform services, kept in one packaged settings file: the
/// application identifier (the products of the shop are named after it), the store's web address, the
/// support e-mail address and the privacy-policy page. A missing or damaged file leaves every value
/// empty (logged), and what needs an empty address simply does not open.
/// </summary>
internal sealed class ServiceSettings
{
    public const string ResourcePath = "Kestrune/Settings/services";

    private static ServiceSettings? current;

    [JsonPropertyName("applicationId")]
    public string ApplicationId { get; init; } = string.Empty;

    [JsonPropertyName("productName")]
    public string ProductName { get; init; } = string.Empty;

    /// <summary>The store's web address; the game's page is at "/store/apps/details?id=" + application id.</summary>
    [JsonPropertyName("storeWebAddress")]
    public string StoreWebAddress { get; init; } = string.Empty;

    [JsonPropertyName("supportEmail")]
    public string SupportEmail { get; init; } = string.Empty;

    [JsonPropertyName("privacyPolicyAddress")]
    public string PrivacyPolicyAddress { get; init; } = string.Empty;

    /// <summary>The settings in use: the packaged file on first use unless a caller (a test) set them.</summary>
    public static ServiceSettings Current
    {
        get => current ??= FromResources();
        set => current = value;
    }

    /// <summary>Forgets the settings in use, so the packaged file is read again on next use (tests).</summary>
    internal static void Reset() => current = null;

    public static ServiceSettings FromResources()
    {
        var text = PackagedResources.LoadText(ResourcePath);
        if (text is null)
        {
            LogManager.Warning($"service settings missing: {ResourcePath} under {PackagedResources.Root}");
            return new ServiceSettings();
        }

        try
        {
            return JsonSerializer.Deserialize<ServiceSettings>(text) ?? new ServiceSettings();
        }
        catch (JsonException e)
        {
            LogManager.Warning($"service settings {ResourcePath} are damaged: {e.Message}");
            return new ServiceSettings();
        }
    }
}
