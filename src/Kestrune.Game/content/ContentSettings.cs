using System.Text.Json;
using System.Text.Json.Serialization;
using Kestrune.Engine.Storage;

namespace Kestrune.Tools;

/// <summary>
/// The secrets of the packaged content: the key of the encrypted level lists and configuration, the
/// password of the zipped bonus tables and the two byte places exchanged in every ciphertext. They live
/// in one small settings resource so that the reader and the content writer always agree.
/// </summary>
internal sealed class ContentSettings
{
    /// <summary>Resource path of the settings file.</summary>
    public const string ResourcePath = "Kestrune/Settings/content";

    private static ContentSettings? current;

    public ContentSettings(string contentKey, string archivePassword, int exchangeFirst, int exchangeSecond)
    {
        if (contentKey.Length != 8 || !contentKey.All(char.IsAsciiLetter))
        {
            throw new InvalidDataException("content settings: the content key must be 8 ASCII letters");
        }

        if (archivePassword.Length != 12 || !archivePassword[..10].All(char.IsAsciiDigit)
            || !archivePassword[10..].All(char.IsAsciiLetterLower))
        {
            throw new InvalidDataException("content settings: the archive password must be ten digits and two lower-case letters");
        }

        // Both places lie inside the first cipher block, which every ciphertext has.
        if (exchangeFirst is < 0 or >= 16 || exchangeSecond is < 0 or >= 16 || exchangeFirst == exchangeSecond)
        {
            throw new InvalidDataException("content settings: the exchanged byte places must be two different numbers from 0 to 15");
        }

        ContentKey = contentKey;
        ArchivePassword = archivePassword;
        ExchangeFirst = exchangeFirst;
        ExchangeSecond = exchangeSecond;
    }

    public string ContentKey { get; }

    public string ArchivePassword { get; }

    public int ExchangeFirst { get; }

    public int ExchangeSecond { get; }

    /// <summary>
    /// The settings in use: read from the packaged resources on first use unless a caller (a test, the
    /// content builder) has set them.
    /// </summary>
    public static ContentSettings Current
    {
        get => current ??= FromResources();
        set => current = value;
    }

    /// <summary>Reads the settings resource of the packaged content.</summary>
    /// <exception cref="InvalidDataException">missing or damaged</exception>
    public static ContentSettings FromResources()
    {
        var text = PackagedResources.LoadText(ResourcePath)
            ?? throw new InvalidDataException($"content settings missing: {ResourcePath} under {PackagedResources.Root}");
        return Parse(text);
    }

    /// <summary>Reads a settings file from disk (the content builder writes next to it).</summary>
    public static ContentSettings Load(string filePath) => Parse(File.ReadAllText(filePath));

    public static ContentSettings Parse(string json)
    {
        SettingsFile? file;
        try
        {
            file = JsonSerializer.Deserialize<SettingsFile>(json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException("content settings: not valid JSON: " + e.Message, e);
        }

        if (file?.ContentKey is null || file.ArchivePassword is null || file.ExchangeFirst is null || file.ExchangeSecond is null)
        {
            throw new InvalidDataException("content settings: contentKey, archivePassword, exchangeFirst and exchangeSecond are required");
        }

        return new ContentSettings(file.ContentKey, file.ArchivePassword, file.ExchangeFirst.Value, file.ExchangeSecond.Value);
    }

    private sealed class SettingsFile
    {
        [JsonPropertyName("contentKey")]
        public string? ContentKey { get; set; }

        [JsonPropertyName("archivePassword")]
        public string? ArchivePassword { get; set; }

        [JsonPropertyName("exchangeFirst")]
        public int? ExchangeFirst { get; set; }

        [JsonPropertyName("exchangeSecond")]
        public int? ExchangeSecond { get; set; }
    }
}
