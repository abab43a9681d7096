using System.Security.Cryptography;
using System.Text;

namespace Brawlvane.Core;

/// <summary>
/// Two-key TripleDES in ECB mode under the MD5 digest of the pass phrase. It only discourages casual editing;
/// existing saves rely on it staying as it is.
/// </summary>
public sealed class MD5Cryptography(string passPhrase) : Cryptography(passPhrase)
{
    // A garbled block deciphers to noise, which inside a JSON string only strict decoding notices.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The cipher of the encrypted records.</summary>
    public MD5Cryptography() : this(Content.Config<string>("recordPassPhrase"))
    {
    }

    public override string Decrypting(string value)
    {
        using var cipher = CreateCipher();
        return StrictUtf8.GetString(cipher.DecryptEcb(Convert.FromBase64String(value), PaddingMode.PKCS7));
    }

    public override string Encrypting(string value)
    {
        using var cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptEcb(Encoding.UTF8.GetBytes(value), PaddingMode.PKCS7));
    }

    private TripleDES CreateCipher()
    {
        var digest = MD5.HashData(Encoding.UTF8.GetBytes(keyHash));
        var cipher = TripleDES.Create();
        cipher.Key = [.. digest, .. digest[..8]];
        return cipher;
    }
}
