using System.Buffers.Binary;
using System.Text;

namespace Runtime.Storage;

/// <summary>
/// Writes the save file format into a reusable buffer.
/// <para>File: the 8-byte header (<see cref="SaveFileFormat.Magic"/>, format version), then records.</para>
/// <para>Record: payload length (u32), CRC-32 of the payload (u32), payload.</para>
/// <para>Payload: op (u8), key (7-bit length + UTF-8), and for a set the type tag (u8) and the value.
/// All numbers are little-endian; lists are a count (i32) followed by the items.</para>
/// </summary>
internal sealed class SaveRecordEncoder
{
    private readonly MemoryStream buffer = new();
    private readonly BinaryWriter writer;

    public SaveRecordEncoder() => writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true);

    public ReadOnlySpan<byte> Bytes => buffer.GetBuffer().AsSpan(0, (int)buffer.Length);

    public void Clear() => buffer.SetLength(0);

    public void AppendHeader()
    {
        writer.Write(SaveFileFormat.Magic);
        writer.Write(SaveFileFormat.Version);
    }

    /// <summary>Appends a set record and returns its size in bytes.</summary>
    public int AppendSet(string key, StoredValue value)
    {
        var start = BeginRecord(SaveFileFormat.OpSet, key);
        writer.Write((byte)value.Kind);
        WriteValue(value);
        return EndRecord(start);
    }

    public int AppendDelete(string key) => EndRecord(BeginRecord(SaveFileFormat.OpDelete, key));

    /// <summary>A whole compact file: the header and one set record per value.</summary>
    public void AppendSnapshot(IEnumerable<KeyValuePair<string, StoredValue>> values)
    {
        AppendHeader();
        foreach (var (key, value) in values) AppendSet(key, value);
    }

    private long BeginRecord(byte op, string key)
    {
        writer.Flush();
        var start = buffer.Length;
        writer.Write(0u); // length, filled in by EndRecord
        writer.Write(0u); // checksum, filled in by EndRecord
        writer.Write(op);
        writer.Write(key);
        return start;
    }

    private int EndRecord(long start)
    {
        writer.Flush();
        var frame = buffer.GetBuffer().AsSpan((int)start, (int)(buffer.Length - start));
        var payload = frame[SaveFileFormat.FrameHeaderSize..];
        BinaryPrimitives.WriteUInt32LittleEndian(frame, (uint)payload.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(frame[4..], Crc32.Compute(payload));
        return frame.Length;
    }

    private void WriteValue(StoredValue value)
    {
        switch (value.Kind)
        {
            case ValueKind.Int: writer.Write(value.Int); break;
            case ValueKind.Float: writer.Write(value.Float); break;
            case ValueKind.Bool: writer.Write(value.Bool); break;
            case ValueKind.Vector2:
                writer.Write(value.Vector2.X);
                writer.Write(value.Vector2.Y);
                break;
            case ValueKind.IntList:
                writer.Write(value.Ints.Length);
                foreach (var i in value.Ints) writer.Write(i);
                break;
            case ValueKind.BoolList:
                writer.Write(value.Bools.Length);
                foreach (var b in value.Bools) writer.Write(b);
                break;
            default:
                throw new InvalidOperationException($"Unknown value kind {value.Kind}.");
        }
    }
}
