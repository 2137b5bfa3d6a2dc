using System.Security.Cryptography;
using System.Text;

namespace GameLogic;

/// <summary>The cipher of the archive files: AES-256 in ECB mode with PKCS7 padding, written as Base64.</summary>
public static class RijndaelUtility
{
    // A damaged block decrypts to noise. Refusing it here keeps it from passing as replacement characters inside a text.
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encrypt(string pString, string pKey)
    {
        using var aes = CreateCipher(pKey);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(pString), PaddingMode.PKCS7));
    }

    public static string Decrypt(string pString, string pKey)
    {
        using var aes = CreateCipher(pKey);
        return StrictUtf8.GetString(aes.DecryptEcb(Convert.FromBase64String(pString), PaddingMode.PKCS7));
    }

    private static Aes CreateCipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
