/*
 * Builds recording data in one reusable array: each append reserves room, then advances Length,
 * and callers copy Written out before Clear starts the next block.
 */
using System.Buffers.Binary;
using System.Text;

namespace Runtime.Replay;

/// <summary>Appends the recording's small values to a growing buffer: unsigned and zigzag varints, raw floats, length-prefixed strings and bytes.</summary>
internal sealed class ByteWriter
{
    private byte[] buffer = new byte[256];

    public int Length { get; private set; }

    /// <summary>
    /// A view of the live array, not a copy, so use it before the next append or Clear.
    /// </summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public void Byte(byte value)
    {
        Reserve(1);
        buffer[Length++] = value;
    }

    public void Varint(ulong value)
    {
        while (value >= 0x80)
        {
            // The cast keeps the low eight bits and the set top bit says more follow: 300 becomes
            // AC 02.
            Byte((byte)(value | 0x80));
            value >>= 7;
        }
        Byte((byte)value);
    }

    public void Float(float value)
    {
        Reserve(4);
        BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(Length), value);
        Length += 4;
    }

    public void UInt32(uint value)
    {
        Reserve(4);
        BinaryPrimitives.WriteUInt32LittleEndian(buffer.AsSpan(Length), value);
        Length += 4;
    }

    public void Bytes(ReadOnlySpan<byte> bytes)
    {
        Varint((ulong)bytes.Length);
        Raw(bytes);
    }

    public void Raw(ReadOnlySpan<byte> bytes)
    {
        Reserve(bytes.Length);
        bytes.CopyTo(buffer.AsSpan(Length));
        Length += bytes.Length;
    }

    /// <summary>
    /// The length prefix counts UTF-8 bytes, not characters.
    /// </summary>
    public void String(string text) => Bytes(Encoding.UTF8.GetBytes(text));

    private void Reserve(int more)
    {
        if (Length + more <= buffer.Length) return;
        // Doubling keeps copies rare; the other operand covers one large append, as 1000 bytes
        // onto a full 256 gives 1256.
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, Length + more));
    }
}
