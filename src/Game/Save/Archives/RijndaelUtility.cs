using System.Buffers;
using System.Security.Cryptography;
using System.Text;

namespace GameLogic;

/// <summary>The cipher of the archive files: AES-256 in ECB mode with PKCS7 padding, written as Base64.</summary>
public static class RijndaelUtility
{
    private const int BlockSize = 16;

    /// <summary>Base64 writes three bytes as four characters of six bits each.</summary>
    private const int CharactersPerGroup = 4;
    private const int BitsPerCharacter = 6;
    private const int BitsPerByte = 8;
    private const byte NoCharacter = byte.MaxValue;

    /// <summary>Of the bytes that are not zeros, which a hole or a wiped sector leaves, the share that must be Base64 for a run
    /// to be ciphertext at all: a stranger's bytes are Base64 in about one of four.</summary>
    private const double LeastBase64Share = 0.75;

    /// <summary>Two blocks in a row of plain text show the key; noise is that in about one pair of 10^13.</summary>
    private const int Enough = 2;

    private static readonly SearchValues<byte> JsonText = SearchValues.Create(
        "\t\n\r"u8.ToArray().Concat(Enumerable.Range(' ', '~' - ' ' + 1).Select(code => (byte)code)).ToArray());

    private static readonly byte[] CharacterValues = CreateCharacterValues();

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

    /// <summary>Whether the key wrote this run of an archive's text, damaged or not; null where it holds too little
    /// ciphertext to tell.</summary>
    /// <remarks>
    /// ECB decrypts each block alone, and a wrong key makes noise of every one, while damage spoils only the blocks that
    /// it meets. A character lost or added moves every later block off its place among the groups of four characters and
    /// the sixteen bytes, so the text is read at each of those places, past whatever is not Base64: the key turns the blocks
    /// of at least one of them into plain text.
    /// </remarks>
    public static bool? IsKeyOf(ReadOnlySpan<byte> text, string key)
    {
        var values = new byte[text.Length];
        var (count, zeros) = (0, 0);
        foreach (var character in text)
        {
            if (CharacterValues[character] != NoCharacter)
                values[count++] = CharacterValues[character];
            zeros += character == 0 ? 1 : 0;
        }

        if (count < (text.Length - zeros) * LeastBase64Share)
            return null;

        using var aes = CreateCipher(key);
        var bytes = new byte[count * BitsPerCharacter / BitsPerByte];
        var plain = new byte[bytes.Length];
        var isJudged = false;
        for (var shift = 0; shift < Math.Min(CharactersPerGroup, count); shift++)
        {
            var length = Pack(values.AsSpan(shift, count - shift), bytes);
            for (var start = 0; start < BlockSize && start + BlockSize <= length; start++)
            {
                var blocks = (length - start) / BlockSize;
                aes.DecryptEcb(bytes.AsSpan(start, blocks * BlockSize), plain, PaddingMode.None);
                if (HasPlainRun(plain.AsSpan(0, blocks * BlockSize)))
                    return true;
                isJudged |= blocks >= Enough;
            }
        }

        return isJudged ? false : null;
    }

    /// <summary>Whether enough blocks in a row read as text; all of them where there are fewer, as in an archive that
    /// holds nothing.</summary>
    private static bool HasPlainRun(ReadOnlySpan<byte> blocks)
    {
        var (count, run) = (blocks.Length / BlockSize, 0);
        for (var block = 0; block < count; block++)
        {
            var text = blocks.Slice(block * BlockSize, BlockSize);
            run = IsPlainText(block == count - 1 ? WithoutPadding(text) : text) ? run + 1 : 0;
            if (run >= Math.Min(Enough, count))
                return true;
        }

        return false;
    }

    /// <summary>Packs six-bit values into bytes, as Base64 decodes; a last group of two or three values gives its whole bytes.</summary>
    /// <returns>The number of bytes.</returns>
    private static int Pack(ReadOnlySpan<byte> values, Span<byte> bytes)
    {
        var (length, bits, pending) = (0, 0, 0);
        foreach (var value in values)
        {
            pending = (pending << BitsPerCharacter) | value;
            bits += BitsPerCharacter;
            if (bits >= BitsPerByte)
            {
                bits -= BitsPerByte;
                bytes[length++] = (byte)(pending >> bits);
                pending &= (1 << bits) - 1;
            }
        }

        return length;
    }

    private static byte[] CreateCharacterValues()
    {
        var values = Enumerable.Repeat(NoCharacter, byte.MaxValue + 1).ToArray();
        var alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/"u8;
        for (var value = 0; value < alphabet.Length; value++)
            values[alphabet[value]] = (byte)value;
        return values;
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
