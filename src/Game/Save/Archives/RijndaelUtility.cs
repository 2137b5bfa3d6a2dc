using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace GameLogic;

/// <summary>The cipher of the archive files: AES-256 in ECB mode with PKCS7 padding, written as Base64.</summary>
public static class RijndaelUtility
{
    private const int BlockSize = 16;

    // Three blocks are a whole number of Base64 characters, so each group of them decodes alone.
    private const int BlocksPerGroup = 3;
    private const int GroupTextLength = BlocksPerGroup * BlockSize / 3 * 4;

    private static readonly SearchValues<byte> JsonText = SearchValues.Create(
        "\t\n\r"u8.ToArray().Concat(Enumerable.Range(' ', '~' - ' ' + 1).Select(code => (byte)code)).ToArray());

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

    /// <summary>Whether the key wrote this ciphertext, damaged or not; null where the text holds no whole block to try.</summary>
    /// <remarks>
    /// ECB decrypts each block alone, and a wrong key makes noise of every one, while damage spoils only the blocks that
    /// it meets: two blocks that come out as plain text show the key, even where the whole no longer decrypts.
    /// </remarks>
    public static bool? IsKeyOf(string pString, string pKey)
    {
        const int enough = 2;
        using var aes = CreateCipher(pKey);
        var bytes = new byte[BlocksPerGroup * BlockSize];
        var (blocks, plainBlocks) = (0, 0);
        for (var start = 0; start < pString.Length && plainBlocks < enough; start += GroupTextLength)
        {
            var group = pString.AsSpan(start, Math.Min(GroupTextLength, pString.Length - start));
            if (!Convert.TryFromBase64Chars(group, bytes, out var length))
                continue;
            for (var block = 0; block + BlockSize <= length; block += BlockSize)
            {
                ReadOnlySpan<byte> text = aes.DecryptEcb(bytes.AsSpan(block, BlockSize), PaddingMode.None);
                if (start + GroupTextLength >= pString.Length && block + 2 * BlockSize > length)
                    text = WithoutPadding(text);
                blocks++;
                plainBlocks += IsPlainText(text) ? 1 : 0;
            }
        }

        // An archive of one block, such as one that holds nothing, has only that one to show.
        return blocks == 0 ? null : plainBlocks >= Math.Min(enough, blocks);
    }

    /// <summary>The last block without its padding; as it is where the padding is not whole.</summary>
    private static ReadOnlySpan<byte> WithoutPadding(ReadOnlySpan<byte> block)
    {
        var padding = block[^1];
        return padding is > 0 and <= BlockSize && !block[^padding..].ContainsAnyExcept(padding) ? block[..^padding] : block;
    }

    /// <summary>ASCII that prints or spaces, as the names and numbers of an archive's JSON are; noise is that in about one
    /// block of five million.</summary>
    private static bool IsPlainText(ReadOnlySpan<byte> text) => !text.ContainsAnyExcept(JsonText);

    private static Aes CreateCipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
