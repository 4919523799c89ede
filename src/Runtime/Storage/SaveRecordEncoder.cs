using System.Buffers.Binary;
using System.Text;

namespace Runtime.Storage;

/// <summary>
/// Writes the save file format into a reusable buffer.
/// <para>File: the 8-byte header (<see cref="SaveFileFormat.Magic"/>, format version), then records.</para>
/// <para>Record: marker (u32 <see cref="SaveFileFormat.RecordMarker"/>), payload length (u32), CRC-32 of
/// the payload (u32), payload. The marker lets a reader find the next record after a damaged one.</para>
/// <para>Payload: op (u8), key (7-bit length + UTF-8), and for a set the type tag (u8) and the value.
/// A batch payload is the op <see cref="SaveFileFormat.OpBatch"/> followed by items, each a u32
/// length and the payload of one set or deletion. All numbers are little-endian; lists are a
/// count (i32) followed by the items; a string value is written like the key.</para>
/// </summary>
internal sealed class SaveRecordEncoder
{
    private const int ItemLengthSize = 4;

    private readonly MemoryStream buffer = new();
    private readonly BinaryWriter writer;

    public SaveRecordEncoder() => writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true);

    public ReadOnlySpan<byte> Bytes => buffer.GetBuffer().AsSpan(0, (int)buffer.Length);

    public void Clear() => buffer.SetLength(0);

    /// <summary>The payload size of a set record, to refuse a value no reader would accept before it is written.</summary>
    public static long SetPayloadSize(string key, StoredValue value) => 1 + StringSize(key) + 1 + ValueSize(value);

    /// <summary>A string as <see cref="BinaryWriter"/> writes it: its 7-bit encoded byte count, then its UTF-8.</summary>
    private static long StringSize(string text)
    {
        long bytes = Encoding.UTF8.GetByteCount(text);
        var countLength = 1;
        for (var rest = bytes >> 7; rest > 0; rest >>= 7) countLength++;
        return countLength + bytes;
    }

    public void AppendHeader()
    {
        writer.Write(SaveFileFormat.Magic);
        writer.Write(SaveFileFormat.Version);
    }

    public void AppendSet(string key, StoredValue value)
    {
        var start = BeginFrame();
        WriteSet(key, value);
        EndFrame(start);
    }

    public void AppendDelete(string key)
    {
        var start = BeginFrame();
        WriteDelete(key);
        EndFrame(start);
    }

    /// <summary>
    /// The changes of <paramref name="keys"/> as one batch record: a key found in
    /// <paramref name="values"/> is set to its value, any other key is deleted. A batch too large
    /// for one record is split over several, back to back.
    /// </summary>
    public void AppendBatch(IReadOnlyList<string> keys, IReadOnlyDictionary<string, StoredValue> values)
    {
        if (keys.Count == 1)
        {
            AppendChange(keys[0], values);
            return;
        }
        var start = BeginFrame();
        writer.Write(SaveFileFormat.OpBatch);
        foreach (var key in keys)
        {
            writer.Flush();
            if (buffer.Length - start - SaveFileFormat.FrameHeaderSize + ItemLengthSize + ItemSize(key, values) > SaveFileFormat.MaxPayloadSize)
            {
                EndFrame(start);
                start = BeginFrame();
                writer.Write(SaveFileFormat.OpBatch);
            }
            var itemStart = buffer.Length;
            writer.Write(0u); // item length, filled in below
            if (values.TryGetValue(key, out var value)) WriteSet(key, value);
            else WriteDelete(key);
            writer.Flush();
            var item = buffer.GetBuffer().AsSpan((int)itemStart, (int)(buffer.Length - itemStart));
            BinaryPrimitives.WriteUInt32LittleEndian(item, (uint)(item.Length - ItemLengthSize));
        }
        EndFrame(start);
    }

    /// <summary>A whole compact file: the header and one set record per value.</summary>
    public void AppendSnapshot(IEnumerable<KeyValuePair<string, StoredValue>> values)
    {
        AppendHeader();
        foreach (var (key, value) in values) AppendSet(key, value);
    }

    private void AppendChange(string key, IReadOnlyDictionary<string, StoredValue> values)
    {
        if (values.TryGetValue(key, out var value)) AppendSet(key, value);
        else AppendDelete(key);
    }

    private static long ItemSize(string key, IReadOnlyDictionary<string, StoredValue> values) =>
        values.TryGetValue(key, out var value) ? SetPayloadSize(key, value) : 1 + 5 + Encoding.UTF8.GetByteCount(key);

    private long BeginFrame()
    {
        writer.Flush();
        var start = buffer.Length;
        writer.Write(SaveFileFormat.RecordMarker);
        writer.Write(0u); // length, filled in by EndFrame
        writer.Write(0u); // checksum, filled in by EndFrame
        return start;
    }

    private void EndFrame(long start)
    {
        writer.Flush();
        var frame = buffer.GetBuffer().AsSpan((int)start, (int)(buffer.Length - start));
        var payload = frame[SaveFileFormat.FrameHeaderSize..];
        BinaryPrimitives.WriteUInt32LittleEndian(frame[4..], (uint)payload.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(frame[8..], Crc32.Compute(payload));
    }

    private void WriteSet(string key, StoredValue value)
    {
        writer.Write(SaveFileFormat.OpSet);
        writer.Write(key);
        writer.Write((byte)value.Kind);
        WriteValue(value);
    }

    private void WriteDelete(string key)
    {
        writer.Write(SaveFileFormat.OpDelete);
        writer.Write(key);
    }

    private static long ValueSize(StoredValue value) => value.Kind switch
    {
        ValueKind.Int or ValueKind.Float => 4,
        ValueKind.Bool => 1,
        ValueKind.Vector2 => 8,
        ValueKind.IntList => 4 + 4L * value.Ints.Length,
        ValueKind.BoolList => 4 + (long)value.Bools.Length,
        ValueKind.String => StringSize(value.String),
        _ => throw new InvalidOperationException($"Unknown value kind {value.Kind}."),
    };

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
            case ValueKind.String: writer.Write(value.String); break;
            default:
                throw new InvalidOperationException($"Unknown value kind {value.Kind}.");
        }
    }
}
