/*
 * Checks the content cipher by round trip, by decrypting its output with the standard AES class,
 * and by its errors, then checks the settings that carry its key and exchanged places. The
 * constructor runs before each test case and puts the test settings in force. The collection
 * attribute keeps classes of the same collection from running in parallel, which matters because
 * those settings are set through a static call.
 */
using System.Security.Cryptography;
using Kestrune.Tools;

namespace Kestrune.Tests.Content;

[Collection(TestContentSettings.Collection)]
public sealed class CipherTests
{
    public CipherTests() => TestContentSettings.Use();

    [Theory]
    [InlineData("")]
    [InlineData("WORD;CAT---Pets\n")]
    [InlineData("ÇAY;ŞEKER---İçecek\nقطة;كلب---حيوانات\nแมว;หมา---สัตว์\n")]
    public void EncryptThenDecryptGivesTheTextBack(string text)
    {
        var cipher = SafetyUtils.Encrypt(text, SafetyUtils.SecretKey);
        Assert.Equal(text, SafetyUtils.Decrypt(cipher, SafetyUtils.SecretKey));
    }

    [Fact]
    public void CiphertextIsPlainAesCbcWithTheTwoPlacesExchanged()
    {
        // Decrypting by hand with the standard cipher shows the exchange is the only extra step.
        var cipher = Convert.FromBase64String(SafetyUtils.Encrypt("hello world, a longer text", "TestKeyA"));
        // Eight characters become 16 bytes in UTF-16, an AES-128 key; the same bytes also serve as
        // the initialisation vector.
        var key = System.Text.Encoding.Unicode.GetBytes("TestKeyA");
        using var aes = Aes.Create();
        aes.Key = key;
        // The length of the text matters. Its 26 bytes fill two blocks with padding at offsets 10
        // to 15 of the second; the exchange garbles the first block and only offsets 2 and 9 of
        // the second, so the padding stays valid and the call returns wrong text instead of
        // throwing.
        Assert.NotEqual("hello world, a longer text", System.Text.Encoding.UTF8.GetString(aes.DecryptCbc(cipher.ToArray(), key)));
        (cipher[2], cipher[9]) = (cipher[9], cipher[2]);
        Assert.Equal("hello world, a longer text", System.Text.Encoding.UTF8.GetString(aes.DecryptCbc(cipher, key)));
    }

    [Fact]
    public void WrongKeyOrDamagedTextFailsWithAnError()
    {
        var cipher = SafetyUtils.Encrypt("WORD;CAT---Pets", "TestKeyA");
        Assert.ThrowsAny<CryptographicException>(() => SafetyUtils.Decrypt(cipher, "OtherKey"));
        Assert.Throws<FormatException>(() => SafetyUtils.Decrypt("not base64 !!", "TestKeyA"));
        // Five bytes are valid Base64 but not a whole 16-byte block.
        Assert.ThrowsAny<CryptographicException>(() => SafetyUtils.Decrypt(Convert.ToBase64String(new byte[5]), "TestKeyA"));
    }

    /// <summary>
    /// Each row breaks one rule: a key of 5 characters, capitals in the password, a password of 11
    /// characters, two equal places, and a place past 15, the last byte of the first block.
    /// </summary>
    [Theory]
    [InlineData("short", "0123456789ab", 1, 2)]
    [InlineData("TestKeyA", "0123456789AB", 1, 2)]
    [InlineData("TestKeyA", "012345678ab", 1, 2)]
    [InlineData("TestKeyA", "0123456789ab", 3, 3)]
    [InlineData("TestKeyA", "0123456789ab", 1, 16)]
    public void SettingsOfTheWrongFormAreRefused(string key, string password, int first, int second) =>
        Assert.Throws<InvalidDataException>(() => new ContentSettings(key, password, first, second));

    [Fact]
    public void SettingsFileParsesAndReportsMissingMembers()
    {
        // Places 0 and 15 are the two ends of the accepted range. A missing member and broken JSON
        // below both surface as InvalidDataException.
        var parsed = ContentSettings.Parse("""{"contentKey":"AbcdEfgh","archivePassword":"1234567890xy","exchangeFirst":0,"exchangeSecond":15}""");
        Assert.Equal(("AbcdEfgh", "1234567890xy", 0, 15), (parsed.ContentKey, parsed.ArchivePassword, parsed.ExchangeFirst, parsed.ExchangeSecond));
        Assert.Throws<InvalidDataException>(() => ContentSettings.Parse("""{"contentKey":"AbcdEfgh"}"""));
        Assert.Throws<InvalidDataException>(() => ContentSettings.Parse("{"));
    }

    [Fact]
    public void PackagedSettingsFileIsValid()
    {
        // Reads the settings kept in the repository's resources, not the test ones, so an invalid
        // value there fails in Load.
        var file = Path.Combine(RepositoryRoot.Path, "resources", "Kestrune", "Settings", "content.json");
        var settings = ContentSettings.Load(file);
        Assert.NotEqual(settings.ExchangeFirst, settings.ExchangeSecond);
    }
}
