using System.Text.Json;
using Kestrune.Tools;

namespace Kestrune;

/// <summary>
/// The game configuration, read once at start-up from the packaged encrypted resource and offered to
/// everybody as <see cref="Configure"/>.
/// </summary>
internal sealed class GameConfig : SingleInstanceComponent<GameConfig>
{
    /// <summary>The game section of the configuration of the single instance.</summary>
    /// <exception cref="InvalidOperationException">before <see cref="Init"/> succeeded</exception>
    public static GameConfigData Configure =>
        Instance?.config?.gameConfig ?? throw new InvalidOperationException("the game configuration has not been read");

    /// <summary>True for the whole first run after installation; the loading screen sets it.</summary>
    public static bool IsInstallPlay { get; set; }

    public ConfigClass? config { get; private set; }

    public bool Ready { get; private set; }

    public event Action? onInitCompleted;

    /// <summary>Reads, decrypts and parses the packaged configuration.</summary>
    /// <exception cref="InvalidDataException">the resource is missing, damaged or encrypted with another key</exception>
    public void Init()
    {
        string? json;
        try
        {
            json = DataManager.LoadGameConfig();
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
        {
            throw new InvalidDataException("the game configuration cannot be decrypted: " + e.Message, e);
        }

        Use(ParseJson(json ?? throw new InvalidDataException("the game configuration resource " + FileManager.Resource.config + " is missing")));
    }

    /// <summary>Takes an already parsed configuration (tests, tools).</summary>
    public void Use(ConfigClass parsed)
    {
        config = parsed;
        Ready = true;
        onInitCompleted?.Invoke();
    }

    /// <summary>Decrypts and parses packaged configuration text.</summary>
    /// <exception cref="InvalidDataException">not Base64, wrong key, damaged or incomplete</exception>
    public static ConfigClass Parse(string encrypted)
    {
        try
        {
            return ParseJson(SafetyUtils.Decrypt(encrypted, SafetyUtils.SecretKey));
        }
        catch (Exception e) when (e is FormatException or System.Security.Cryptography.CryptographicException)
        {
            throw new InvalidDataException("the game configuration cannot be decrypted: " + e.Message, e);
        }
    }

    /// <summary>Parses decrypted configuration JSON, requiring every key.</summary>
    /// <exception cref="InvalidDataException">damaged or incomplete</exception>
    public static ConfigClass ParseJson(string json)
    {
        try
        {
            var parsed = JsonSerializer.Deserialize<ConfigClass>(json, ContentJson.Options);
            if (parsed?.gameConfig?.game is null || parsed.gameConfig.localization?.languages is null
                || parsed.gameConfig.theme?.themeInfos is null)
            {
                throw new InvalidDataException("the game configuration lacks its game, localization or theme section");
            }

            return parsed;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("the game configuration is not valid: " + e.Message, e);
        }
    }
}
