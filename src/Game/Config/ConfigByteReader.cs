using System.Buffers.Binary;
using System.Text;

namespace GameLogic;

/// <summary>A table's bytes end too early or hold an impossible list count.</summary>
public sealed class TableFormatError : Exception;

/// <summary>A read cursor over the bytes of one table file.</summary>
public sealed class ConfigByteReader(byte[] bytes)
{
    public int Position { get; private set; }

    public int Remaining => bytes.Length - Position;

    /// <summary>Reads one to five bytes, big-endian; the leading one bits of the first byte say how many more follow.</summary>
    public uint ReadUInt()
    {
        var (length, firstByteMask) = Peek(1)[0] switch
        {
            < 0x80 => (1, 0x7Fu),
            < 0xC0 => (2, 0x3Fu),
            < 0xE0 => (3, 0x1Fu),
            < 0xF0 => (4, 0x0Fu),
            _ => (5, 0u),
        };
        var encoded = Take(length);
        var value = encoded[0] & firstByteMask;
        foreach (var next in encoded[1..])
            value = (value << 8) | next;
        return value;
    }

    public int ReadInt() => unchecked((int)ReadUInt());

    public bool ReadBool() => Take(1)[0] != 0;

    public float ReadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float)));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleLittleEndian(Take(sizeof(double)));

    public string ReadString()
    {
        var length = ReadInt();
        return length < 1 ? "" : Encoding.UTF8.GetString(Take(length));
    }

    public IReadOnlyList<T> ReadList<T>(Func<ConfigByteReader, T> readElement)
    {
        // Every element takes at least a byte, so a larger count means a damaged file.
        var count = ReadUInt();
        if (count > Remaining)
            throw new TableFormatError();

        var elements = new T[count];
        for (var i = 0; i < elements.Length; i++)
            elements[i] = readElement(this);
        return elements;
    }

    public IReadOnlyList<int> ReadIntList() => ReadList(static reader => reader.ReadInt());

    public IReadOnlyList<float> ReadFloatList() => ReadList(static reader => reader.ReadFloat());

    private ReadOnlySpan<byte> Peek(int length) =>
        length <= Remaining ? bytes.AsSpan(Position, length) : throw new TableFormatError();

    private ReadOnlySpan<byte> Take(int length)
    {
        var taken = Peek(length);
        Position += length;
        return taken;
    }
}
