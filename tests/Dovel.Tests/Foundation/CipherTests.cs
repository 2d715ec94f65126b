/*
 * Checks the DES and AES text ciphers by writing a text and reading it back, first with a password
 * given in the call and then with keys taken from PrefStore. Equal input encrypts differently each
 * time, so the tests compare decrypted text and hold no fixed cipher text.
 */
using System.Security.Cryptography;
using Dovel.Foundation;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Foundation;

public class CipherTests : GameTest
{
    [Fact]
    public void The_text_cipher_reads_back_what_it_wrote_with_a_fresh_vector_each_time()
    {
        var once = DES_EncDec.Encrypt("하트 5", "pass1234");
        var twice = DES_EncDec.Encrypt("하트 5", "pass1234");
        Assert.NotEqual(once, twice);
        Assert.Equal("하트 5", DES_EncDec.Decrypt(once, "pass1234"));
        Assert.Equal("0", DES_EncDec.Decrypt("", "pass1234"));
        // The key "short" has five bytes against the eight of "pass1234". Only the start of the
        // message is compared, because ArgumentException appends the parameter name when it is
        // given one.
        var e = Assert.Throws<ArgumentException>(() => DES_EncDec.Encrypt("x", "short"));
        Assert.StartsWith("Invalid key. Key length must be 8 byte.", e.Message);
        // A wrong key fails the padding check nearly always; on the rare valid padding it still cannot give the text back.
        string? withWrongKey;
        try { withWrongKey = DES_EncDec.Decrypt(once, "other123"); }
        catch (CryptographicException) { withWrongKey = null; }
        Assert.NotEqual("하트 5", withWrongKey);
    }

    [Fact]
    public void Password_forms_take_their_keys_from_the_settings_and_fail_clearly_without_them()
    {
        // This must run before the SetString calls below, since the failure depends on no key
        // being stored. The message has to name the missing setting.
        var unset = Assert.Throws<InvalidOperationException>(() => DES_EncDec.Encrypt("x"));
        Assert.Contains(CipherSettings.DesPasswordKey, unset.Message);
        Assert.Throws<InvalidOperationException>(() => AesEncryptor.Encrypt("x"));

        PrefStore.SetString(CipherSettings.DesPasswordKey, "pass1234");
        PrefStore.SetString(CipherSettings.AesKeyKey, "0123456789abcdef");
        Assert.Equal("ReqPacket", DES_EncDec.Decrypt(DES_EncDec.Encrypt("ReqPacket")));
        Assert.Equal("ReqPacket", AesEncryptor.Decrypt(AesEncryptor.Encrypt("ReqPacket")));
        // A negative number keeps its sign through the text form.
        Assert.Equal(-42L, AesEncryptor.DecryptNumber(AesEncryptor.Encrypt(-42L)));
    }
}
