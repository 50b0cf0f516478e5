using System.Security.Cryptography;
using System.Text;

namespace Kestrune.Tools;

/// <summary>
/// The cipher of the level lists and the configuration: AES-128-CBC with PKCS#7 padding, key and
/// initialisation vector both the UTF-16LE bytes of an 8-letter password, Base64 text outside, and two
/// bytes of the ciphertext exchanged after encrypting (and exchanged back before decrypting).
/// </summary>
internal static class SafetyUtils
{
    /// <summary>The content key of the packaged content.</summary>
    public static string SecretKey => ContentSettings.Current.ContentKey;

    /// <summary>Decrypts <paramref name="content"/> (Base64 text) with <paramref name="password"/>.</summary>
    /// <exception cref="FormatException">the text is not Base64</exception>
    /// <exception cref="CryptographicException">wrong key or damaged ciphertext</exception>
    public static string Decrypt(string content, string password)
    {
        var cipher = Convert.FromBase64String(content.Trim());
        Swap(cipher);
        using var aes = CreateCipher(password);
        var plain = aes.DecryptCbc(cipher, aes.IV, PaddingMode.PKCS7);
        return Encoding.UTF8.GetString(plain);
    }

    /// <summary>The inverse of <see cref="Decrypt"/>: UTF-8 text to Base64 ciphertext.</summary>
    public static string Encrypt(string text, string password)
    {
        using var aes = CreateCipher(password);
        var cipher = aes.EncryptCbc(Encoding.UTF8.GetBytes(text), aes.IV, PaddingMode.PKCS7);
        Swap(cipher);
        return Convert.ToBase64String(cipher);
    }

    /// <summary>Exchanges the two configured byte places of <paramref name="data"/>; its own inverse.</summary>
    public static void Swap(byte[] data)
    {
        var settings = ContentSettings.Current;
        int first = settings.ExchangeFirst, second = settings.ExchangeSecond;
        if (data.Length <= Math.Max(first, second))
        {
            throw new CryptographicException($"ciphertext of {data.Length} bytes is too short");
        }

        (data[first], data[second]) = (data[second], data[first]);
    }

    private static Aes CreateCipher(string password)
    {
        var key = Encoding.Unicode.GetBytes(password);
        if (key.Length != 16)
        {
            throw new CryptographicException("the content key must be 8 characters (16 bytes in UTF-16)");
        }

        var aes = Aes.Create();
        aes.Key = key;
        aes.IV = key;
        return aes;
    }
}
