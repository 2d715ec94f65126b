using System.Security.Cryptography;
using System.Text;

namespace Dovel.Foundation;

/// <summary>
/// DES encipherment of texts (their UTF-16LE bytes) with an 8-character password, as Base64. The forms
/// without a password use the password of <see cref="CipherSettings.DesPasswordKey"/>.
/// </summary>
public static class DES_EncDec
{
    /// <summary>Enciphers a text with the stored password.</summary>
    public static string Encrypt(string text) => Encrypt(text, CipherSettings.Read(CipherSettings.DesPasswordKey));

    /// <summary>Deciphers a text with the stored password.</summary>
    public static string Decrypt(string text) => Decrypt(text, CipherSettings.Read(CipherSettings.DesPasswordKey));

    /// <summary>Enciphers a text with an 8-character password.</summary>
    /// <exception cref="ArgumentException">The password is not 8 bytes.</exception>
    public static string Encrypt(string text, string password)
    {
        using var des = DES.Create();
        return Convert.ToBase64String(CipherText.Encrypt(des, Key(password), Encoding.Unicode.GetBytes(text)));
    }

    /// <summary>Deciphers a text made by <see cref="Encrypt(string, string)"/>; an empty text reads as "0".</summary>
    /// <exception cref="ArgumentException">The password is not 8 bytes.</exception>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text was not enciphered with this password.</exception>
    public static string Decrypt(string text, string password)
    {
        if (string.IsNullOrEmpty(text)) return "0";
        using var des = DES.Create();
        return Encoding.Unicode.GetString(CipherText.Decrypt(des, Key(password), Convert.FromBase64String(text)));
    }

    /// <summary>Kept for older callers; the password lives in the settings.</summary>
    public static void SetPW(string password) { }

    private static byte[] Key(string password)
    {
        var key = Encoding.ASCII.GetBytes(password ?? "");
        if (key.Length != 8) throw new ArgumentException("Invalid key. Key length must be 8 byte.", nameof(password));
        return key;
    }
}
