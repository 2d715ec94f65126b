using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Dovel.Foundation;

/// <summary>
/// AES encipherment of texts (UTF-8 bytes) and numbers, as Base64, with the 16-byte key of
/// <see cref="CipherSettings.AesKeyKey"/>.
/// </summary>
public static class AesEncryptor
{
    /// <summary>Enciphers a text.</summary>
    public static string Encrypt(string text)
    {
        using var aes = Aes.Create();
        return Convert.ToBase64String(CipherText.Encrypt(aes, Key(), Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>Deciphers a text made by <see cref="Encrypt(string)"/>.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text was not enciphered with this key.</exception>
    public static string Decrypt(string text)
    {
        using var aes = Aes.Create();
        return Encoding.UTF8.GetString(CipherText.Decrypt(aes, Key(), Convert.FromBase64String(text)));
    }

    /// <summary>Enciphers a number.</summary>
    public static string Encrypt(long number) => Encrypt(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Deciphers a number made by <see cref="Encrypt(long)"/>.</summary>
    public static long DecryptNumber(string text) => long.Parse(Decrypt(text), CultureInfo.InvariantCulture);

    private static byte[] Key()
    {
        var key = Encoding.ASCII.GetBytes(CipherSettings.Read(CipherSettings.AesKeyKey));
        if (key.Length != 16) throw new InvalidOperationException($"The cipher setting \"{CipherSettings.AesKeyKey}\" must be 16 characters.");
        return key;
    }
}
