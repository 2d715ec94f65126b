using System.Security.Cryptography;

namespace Dovel.Foundation;

/// <summary>
/// Block-cipher text in CBC mode with PKCS#7 padding. Every encipherment draws a fresh random
/// initialisation vector and stores it in front of the cipher text, so equal plain texts never give equal
/// cipher texts and the key is never reused as the vector.
/// </summary>
internal static class CipherText
{
    public static byte[] Encrypt(SymmetricAlgorithm algorithm, byte[] key, byte[] plain)
    {
        algorithm.Key = key;
        var iv = RandomNumberGenerator.GetBytes(algorithm.BlockSize / 8);
        var cipher = algorithm.EncryptCbc(plain, iv, PaddingMode.PKCS7);
        return [.. iv, .. cipher];
    }

    /// <exception cref="CryptographicException">The data is too short, or was not enciphered with this key.</exception>
    public static byte[] Decrypt(SymmetricAlgorithm algorithm, byte[] key, byte[] data)
    {
        algorithm.Key = key;
        var ivLength = algorithm.BlockSize / 8;
        if (data.Length < ivLength * 2) throw new CryptographicException("The cipher text is too short.");
        return algorithm.DecryptCbc(data.AsSpan(ivLength), data.AsSpan(0, ivLength), PaddingMode.PKCS7);
    }
}
