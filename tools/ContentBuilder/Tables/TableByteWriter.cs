/*
 * Collects encoded values in a growing byte list and hands them back as one array. An integer
 * takes one to five bytes with its length marked in the top bits of the first, a string is its
 * byte count followed by UTF-8, and floats and doubles are fixed-width little-endian. No type or
 * name is stored, so a reader must ask for the same types in the same order.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quorvane.ContentBuilder;

/// <summary>Writes the values that <see cref="ConfigByteReader"/> reads, each in its shortest form.</summary>
public sealed class TableByteWriter
{
    private readonly List<byte> _bytes = [];

    public void WriteInt(int number)
    {
        var value = unchecked((uint)number);
        // 300 is 0x012C, so it takes two bytes and the marker turns them into 0x81 0x2C. A
        // negative number becomes a large unsigned one and takes five.
        var (length, marker) = value switch
        {
            < 0x80 => (1, 0x00),
            < 0x4000 => (2, 0x80),
            < 0x200000 => (3, 0xC0),
            < 0x10000000 => (4, 0xE0),
            _ => (5, 0xF0),
        };
        Span<byte> bigEndian = stackalloc byte[sizeof(ulong)];
        BinaryPrimitives.WriteUInt64BigEndian(bigEndian, value);
        var encoded = bigEndian[^length..];
        encoded[0] |= (byte)marker;
        _bytes.AddRange(encoded);
    }

    public void WriteBool(bool value) => _bytes.Add(value ? (byte)1 : (byte)0);

    public void WriteFloat(float value)
    {
        Span<byte> encoded = stackalloc byte[sizeof(float)];
        BinaryPrimitives.WriteSingleLittleEndian(encoded, value);
        _bytes.AddRange(encoded);
    }

    public void WriteDouble(double value)
    {
        Span<byte> encoded = stackalloc byte[sizeof(double)];
        BinaryPrimitives.WriteDoubleLittleEndian(encoded, value);
        _bytes.AddRange(encoded);
    }

    public void WriteString(string text)
    {
        var encoded = Encoding.UTF8.GetBytes(text);
        WriteInt(encoded.Length);
        _bytes.AddRange(encoded);
    }

    public byte[] ToArray() => [.. _bytes];
}
