using System.Security.Cryptography;
using System.Text;

namespace GameLogic;

/// <summary>The cipher of the archive files: AES-256 in ECB mode with PKCS7 padding, written as Base64.</summary>
public static class RijndaelUtility
{
    /// <summary>How many characters of Base64 hold the first block of a ciphertext, with a little of the next.</summary>
    public const int FirstBlockTextLength = 24;

    private const int BlockSize = 16;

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

    /// <summary>The first block of a ciphertext, decrypted alone as ECB allows; null where the text does not begin with one.</summary>
    /// <param name="pHead">The first <see cref="FirstBlockTextLength"/> characters of an encrypted text.</param>
    public static byte[]? TryDecryptFirstBlock(string pHead, string pKey)
    {
        var bytes = new byte[FirstBlockTextLength];
        if (!Convert.TryFromBase64String(pHead, bytes, out var length) || length < BlockSize)
            return null;

        using var aes = CreateCipher(pKey);
        return aes.DecryptEcb(bytes.AsSpan(0, BlockSize), PaddingMode.None);
    }

    private static Aes CreateCipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
