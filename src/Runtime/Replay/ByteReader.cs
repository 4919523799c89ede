using System.Buffers.Binary;
using System.Text;

namespace Runtime.Replay;

/// <summary>A recording's bytes could not be read as what they should hold.</summary>
internal sealed class RecordingDamagedException(string message) : Exception(message);

/// <summary>Reads what <see cref="ByteWriter"/> wrote; anything that runs past the end or out of its limits is damage.</summary>
internal ref struct ByteReader(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> bytes = bytes;
    private int position;

    public readonly bool AtEnd => position >= bytes.Length;

    /// <summary>How many bytes have been read.</summary>
    public readonly int Position => position;

    public byte Byte()
    {
        if (position >= bytes.Length) throw new RecordingDamagedException("it ends inside a value");
        return bytes[position++];
    }

    public ulong Varint()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var next = Byte();
            value |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80) return value;
        }
        throw new RecordingDamagedException("a number is too long");
    }

    /// <summary>A varint no larger than <paramref name="limit"/>.</summary>
    public int Count(int limit)
    {
        var value = Varint();
        if (value > (ulong)limit) throw new RecordingDamagedException($"a count of {value} is over its limit of {limit}");
        return (int)value;
    }

    public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Raw(4));

    public ReadOnlySpan<byte> Bytes(int limit) => Raw(Count(limit));

    public string String(int limit)
    {
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(Bytes(limit));
        }
        catch (DecoderFallbackException)
        {
            throw new RecordingDamagedException("a text is not UTF-8");
        }
    }

    public ReadOnlySpan<byte> Raw(int length)
    {
        if (length < 0 || length > bytes.Length - position) throw new RecordingDamagedException("it ends inside a value");
        var slice = bytes.Slice(position, length);
        position += length;
        return slice;
    }
}
