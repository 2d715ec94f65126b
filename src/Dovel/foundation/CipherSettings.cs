using Dovel.State;

namespace Dovel.Foundation;

/// <summary>
/// Where the ciphers find their passwords and keys: settings of the preference store, never values
/// built into the program. An unset setting is an error the cipher reports.
/// </summary>
public static class CipherSettings
{
    /// <summary>Setting of the text cipher's 8-character password.</summary>
    public const string DesPasswordKey = "des_password";

    /// <summary>Setting of the AES helper's 16-byte key (16 ASCII characters).</summary>
    public const string AesKeyKey = "aes_key";

    /// <summary>Setting of the archive cipher's 8-character password.</summary>
    public const string ArchivePasswordKey = "archive_cipher_password";

    /// <summary>The setting's value; throws a clear error when it is not set.</summary>
    /// <exception cref="InvalidOperationException">The setting holds no value.</exception>
    public static string Read(string key)
    {
        var value = PrefStore.GetString(key);
        if (string.IsNullOrEmpty(value)) throw new InvalidOperationException($"The cipher setting \"{key}\" is not set.");
        return value;
    }
}
