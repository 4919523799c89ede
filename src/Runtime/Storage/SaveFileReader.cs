using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Runtime.Storage;

/// <summary>What a read found wrong with a save file.</summary>
internal enum SaveDamage
{
    None,
    /// <summary>Not a save file of this format at all; nothing in it is read.</summary>
    NotASaveFile,
    /// <summary>The last record stops before its declared end: a write that was cut off.</summary>
    TornTail,
    /// <summary>A record fails its checksum or does not decode; nothing from there on is read.</summary>
    BadRecord,
}

/// <param name="Records">Records applied, including superseded ones and deletions.</param>
/// <param name="IntactLength">Bytes from the start that were read without fault.</param>
internal readonly record struct SaveReadResult(int Records, int IntactLength, SaveDamage Damage);

/// <summary>
/// Replays a save file's records into a dictionary, in order, so the last write of a key wins.
/// Reading stops at the first damage; everything before it is kept.
/// </summary>
internal static class SaveFileReader
{
    public static SaveReadResult Read(ReadOnlySpan<byte> file, Dictionary<string, StoredValue> values)
    {
        if (file.Length == 0) return new SaveReadResult(0, 0, SaveDamage.None);
        if (!HasHeader(file)) return new SaveReadResult(0, 0, SaveDamage.NotASaveFile);

        var offset = SaveFileFormat.HeaderSize;
        var records = 0;
        while (offset < file.Length)
        {
            var damage = ReadRecord(file[offset..], values, out var size);
            if (damage != SaveDamage.None) return new SaveReadResult(records, offset, damage);
            offset += size;
            records++;
        }
        return new SaveReadResult(records, offset, SaveDamage.None);
    }

    private static bool HasHeader(ReadOnlySpan<byte> file) =>
        file.Length >= SaveFileFormat.HeaderSize
        && BinaryPrimitives.ReadUInt32LittleEndian(file) == SaveFileFormat.Magic
        && BinaryPrimitives.ReadUInt32LittleEndian(file[4..]) == SaveFileFormat.Version;

    private static SaveDamage ReadRecord(ReadOnlySpan<byte> rest, Dictionary<string, StoredValue> values, out int size)
    {
        size = 0;
        if (rest.Length < SaveFileFormat.FrameHeaderSize) return SaveDamage.TornTail;
        var length = BinaryPrimitives.ReadUInt32LittleEndian(rest);
        var checksum = BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]);
        if (length == 0 || length > SaveFileFormat.MaxPayloadSize) return SaveDamage.BadRecord;
        if (length > rest.Length - SaveFileFormat.FrameHeaderSize) return SaveDamage.TornTail;

        var payload = rest.Slice(SaveFileFormat.FrameHeaderSize, (int)length);
        if (Crc32.Compute(payload) != checksum) return SaveDamage.BadRecord;
        if (!TryApply(payload, values)) return SaveDamage.BadRecord;
        size = SaveFileFormat.FrameHeaderSize + (int)length;
        return SaveDamage.None;
    }

    private static bool TryApply(ReadOnlySpan<byte> payload, Dictionary<string, StoredValue> values)
    {
        var reader = new SpanReader(payload);
        if (!reader.TryByte(out var op) || !reader.TryString(out var key)) return false;
        if (op == SaveFileFormat.OpDelete)
        {
            if (!reader.AtEnd) return false;
            values.Remove(key);
            return true;
        }
        if (op != SaveFileFormat.OpSet || !TryValue(ref reader, out var value) || !reader.AtEnd) return false;
        values[key] = value;
        return true;
    }

    private static bool TryValue(ref SpanReader reader, out StoredValue value)
    {
        value = default;
        if (!reader.TryByte(out var tag)) return false;
        switch ((ValueKind)tag)
        {
            case ValueKind.Int when reader.TryInt(out var i): value = StoredValue.FromInt(i); return true;
            case ValueKind.Float when reader.TryFloat(out var f): value = StoredValue.FromFloat(f); return true;
            case ValueKind.Bool when reader.TryBool(out var b): value = StoredValue.FromBool(b); return true;
            case ValueKind.Vector2 when reader.TryFloat(out var x) && reader.TryFloat(out var y):
                value = StoredValue.FromVector2(new Vector2(x, y));
                return true;
            case ValueKind.IntList when reader.TryInts(out var ints): value = StoredValue.FromInts(ints); return true;
            case ValueKind.BoolList when reader.TryBools(out var bools): value = StoredValue.FromBools(bools); return true;
            default: return false;
        }
    }

    /// <summary>Bounds-checked little-endian reads over one payload.</summary>
    private ref struct SpanReader(ReadOnlySpan<byte> data)
    {
        private readonly ReadOnlySpan<byte> data = data;
        private int position;

        public readonly bool AtEnd => position == data.Length;
        private readonly int Remaining => data.Length - position;

        public bool TryByte(out byte value)
        {
            value = 0;
            if (Remaining < 1) return false;
            value = data[position++];
            return true;
        }

        public bool TryBool(out bool value)
        {
            value = false;
            if (!TryByte(out var b) || b > 1) return false;
            value = b == 1;
            return true;
        }

        public bool TryInt(out int value)
        {
            value = 0;
            if (Remaining < 4) return false;
            value = BinaryPrimitives.ReadInt32LittleEndian(data[position..]);
            position += 4;
            return true;
        }

        public bool TryFloat(out float value)
        {
            value = 0;
            if (Remaining < 4) return false;
            value = BinaryPrimitives.ReadSingleLittleEndian(data[position..]);
            position += 4;
            return true;
        }

        /// <summary>A string as BinaryWriter writes it: 7-bit encoded byte count, then UTF-8.</summary>
        public bool TryString(out string value)
        {
            value = "";
            var count = 0;
            for (var shift = 0; ; shift += 7)
            {
                if (shift > 28 || !TryByte(out var b)) return false;
                count |= (b & 0x7F) << shift;
                if ((b & 0x80) == 0) break;
            }
            if (count < 0 || count > Remaining) return false;
            value = Encoding.UTF8.GetString(data.Slice(position, count));
            position += count;
            return true;
        }

        public bool TryInts(out int[] values)
        {
            values = [];
            if (!TryInt(out var count) || count < 0 || count > Remaining / 4) return false;
            values = new int[count];
            for (var i = 0; i < count; i++) TryInt(out values[i]);
            return true;
        }

        public bool TryBools(out bool[] values)
        {
            values = [];
            if (!TryInt(out var count) || count < 0 || count > Remaining) return false;
            values = new bool[count];
            for (var i = 0; i < count; i++)
                if (!TryBool(out values[i])) return false;
            return true;
        }
    }
}
