using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Runtime.Storage;

/// <summary>What a read found wrong with a save file.</summary>
internal enum SaveDamage
{
    None,
    /// <summary>Not a save file of this format at all: no record could be found in it.</summary>
    NotASaveFile,
    /// <summary>The last record stops before its declared end: a write that was cut off.</summary>
    TornTail,
    /// <summary>Bytes that are not an intact record (a bad checksum, a record that does not decode); they were skipped.</summary>
    BadRecord,
}

/// <param name="Records">Records applied, including superseded ones and deletions.</param>
/// <param name="FirstDamage">Where the first damaged byte is (the file's length when there is none).</param>
/// <param name="LostBytes">How many bytes were skipped as damage.</param>
/// <param name="OlderFormat">True for a file of an earlier format version, which is rewritten before any append.</param>
internal readonly record struct SaveReadResult(int Records, int FirstDamage, int LostBytes, SaveDamage Damage, bool OlderFormat = false);

/// <summary>
/// Replays a save file's records into a dictionary, in order, so the last write of a key wins.
/// A damaged record is skipped: the reader looks for the next record marker whose record is
/// intact and goes on from there, so damage costs only the damaged records. (Files of the
/// unmarked version 1 cannot be resynchronised; their reading stops at the first damage.)
/// </summary>
internal static class SaveFileReader
{
    private static readonly byte[] MarkerBytes = BitConverter.GetBytes(SaveFileFormat.RecordMarker);

    private enum Frame { Intact, Torn, Bad }

    /// <summary>
    /// Replays <paramref name="file"/> into <paramref name="values"/>. With <paramref name="deleted"/>,
    /// also collects the keys whose last intact record is a deletion.
    /// </summary>
    public static SaveReadResult Read(ReadOnlySpan<byte> file, Dictionary<string, StoredValue> values, ISet<string>? deleted = null)
    {
        var target = new Target(values, deleted);
        if (file.Length == 0) return new SaveReadResult(0, 0, 0, SaveDamage.None);
        if (HasHeader(file, SaveFileFormat.UnmarkedVersion)) return ReadUnmarked(file, target);
        if (HasHeader(file, SaveFileFormat.Version)) return ReadMarked(file, SaveFileFormat.HeaderSize, target);

        // A damaged header: the records after it may still be intact.
        var found = ReadMarked(file, 0, target);
        return found.Records == 0
            ? new SaveReadResult(0, 0, file.Length, SaveDamage.NotASaveFile)
            : found with { FirstDamage = 0, Damage = SaveDamage.BadRecord };
    }

    private static bool HasHeader(ReadOnlySpan<byte> file, uint version) =>
        file.Length >= SaveFileFormat.HeaderSize
        && BinaryPrimitives.ReadUInt32LittleEndian(file) == SaveFileFormat.Magic
        && BinaryPrimitives.ReadUInt32LittleEndian(file[4..]) == version;

    private static SaveReadResult ReadMarked(ReadOnlySpan<byte> file, int start, Target values)
    {
        var offset = start;
        int records = 0, lost = 0, firstDamage = file.Length;
        var damage = SaveDamage.None;
        while (offset < file.Length)
        {
            var frame = ReadMarkedFrame(file[offset..], values, out var size);
            if (frame == Frame.Intact)
            {
                offset += size;
                records++;
                continue;
            }
            var next = NextIntactRecord(file, offset + 1);
            firstDamage = Math.Min(firstDamage, offset);
            lost += next - offset;
            damage = next == file.Length && frame == Frame.Torn && damage == SaveDamage.None ? SaveDamage.TornTail : SaveDamage.BadRecord;
            offset = next;
        }
        return new SaveReadResult(records, firstDamage, lost, damage);
    }

    /// <summary>The offset of the next marker from <paramref name="from"/> on that starts an intact record, or the file's end.</summary>
    private static int NextIntactRecord(ReadOnlySpan<byte> file, int from)
    {
        while (from < file.Length)
        {
            var found = file[from..].IndexOf(MarkerBytes);
            if (found < 0) break;
            var candidate = from + found;
            if (ReadMarkedFrame(file[candidate..], Target.CheckOnly, out _) == Frame.Intact) return candidate;
            from = candidate + 1;
        }
        return file.Length;
    }

    /// <summary>Checks the record at the start of <paramref name="rest"/> and applies it to <paramref name="values"/> when given.</summary>
    private static Frame ReadMarkedFrame(ReadOnlySpan<byte> rest, Target values, out int size)
    {
        size = 0;
        if (rest.Length < SaveFileFormat.FrameHeaderSize)
            return rest.Length >= 4 && BinaryPrimitives.ReadUInt32LittleEndian(rest) != SaveFileFormat.RecordMarker ? Frame.Bad : Frame.Torn;
        if (BinaryPrimitives.ReadUInt32LittleEndian(rest) != SaveFileFormat.RecordMarker) return Frame.Bad;
        var length = BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]);
        var checksum = BinaryPrimitives.ReadUInt32LittleEndian(rest[8..]);
        if (length == 0 || length > SaveFileFormat.MaxPayloadSize) return Frame.Bad;
        if (length > rest.Length - SaveFileFormat.FrameHeaderSize) return Frame.Torn;

        var payload = rest.Slice(SaveFileFormat.FrameHeaderSize, (int)length);
        if (Crc32.Compute(payload) != checksum || !TryApplyPayload(payload, values)) return Frame.Bad;
        size = SaveFileFormat.FrameHeaderSize + (int)length;
        return Frame.Intact;
    }

    /// <summary>Applies one payload (a single change or a whole batch) only if all of it decodes; with no target it only checks.</summary>
    private static bool TryApplyPayload(ReadOnlySpan<byte> payload, Target values)
    {
        if (payload.Length == 0 || payload[0] != SaveFileFormat.OpBatch)
            return TryApply(payload, Target.CheckOnly) && (values.IsCheckOnly || TryApply(payload, values));
        if (!TryApplyBatch(payload[1..], Target.CheckOnly)) return false;
        return values.IsCheckOnly || TryApplyBatch(payload[1..], values);
    }

    private static bool TryApplyBatch(ReadOnlySpan<byte> items, Target values)
    {
        while (items.Length > 0)
        {
            if (items.Length < 4) return false;
            var length = BinaryPrimitives.ReadUInt32LittleEndian(items);
            if (length > items.Length - 4 || !TryApply(items.Slice(4, (int)length), values)) return false;
            items = items[(4 + (int)length)..];
        }
        return true;
    }

    private static SaveReadResult ReadUnmarked(ReadOnlySpan<byte> file, Target values)
    {
        var offset = SaveFileFormat.HeaderSize;
        var records = 0;
        while (offset < file.Length)
        {
            var damage = ReadUnmarkedFrame(file[offset..], values, out var size);
            if (damage != SaveDamage.None) return new SaveReadResult(records, offset, file.Length - offset, damage, OlderFormat: true);
            offset += size;
            records++;
        }
        return new SaveReadResult(records, offset, 0, SaveDamage.None, OlderFormat: true);
    }

    private static SaveDamage ReadUnmarkedFrame(ReadOnlySpan<byte> rest, Target values, out int size)
    {
        size = 0;
        if (rest.Length < SaveFileFormat.UnmarkedFrameHeaderSize) return SaveDamage.TornTail;
        var length = BinaryPrimitives.ReadUInt32LittleEndian(rest);
        var checksum = BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]);
        if (length == 0 || length > SaveFileFormat.MaxPayloadSize) return SaveDamage.BadRecord;
        if (length > rest.Length - SaveFileFormat.UnmarkedFrameHeaderSize) return SaveDamage.TornTail;

        var payload = rest.Slice(SaveFileFormat.UnmarkedFrameHeaderSize, (int)length);
        if (Crc32.Compute(payload) != checksum || !TryApply(payload, Target.CheckOnly) || !TryApply(payload, values)) return SaveDamage.BadRecord;
        size = SaveFileFormat.UnmarkedFrameHeaderSize + (int)length;
        return SaveDamage.None;
    }

    /// <summary>Decodes one set or deletion and applies it to <paramref name="values"/> when given.</summary>
    private static bool TryApply(ReadOnlySpan<byte> payload, Target values)
    {
        var reader = new SpanReader(payload);
        if (!reader.TryByte(out var op) || !reader.TryString(out var key)) return false;
        if (op == SaveFileFormat.OpDelete)
        {
            if (!reader.AtEnd) return false;
            values.Delete(key);
            return true;
        }
        if (op != SaveFileFormat.OpSet || !TryValue(ref reader, out var value) || !reader.AtEnd) return false;
        values.Set(key, value);
        return true;
    }

    /// <summary>Where decoded records go: the values (and the deletions, when asked for), or nowhere for a check.</summary>
    private readonly struct Target(Dictionary<string, StoredValue>? values, ISet<string>? deleted)
    {
        public static Target CheckOnly => default;

        public bool IsCheckOnly => values is null;

        public void Set(string key, StoredValue value)
        {
            if (values is null) return;
            values[key] = value;
            deleted?.Remove(key);
        }

        public void Delete(string key)
        {
            if (values is null) return;
            values.Remove(key);
            deleted?.Add(key);
        }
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
            case ValueKind.String when reader.TryString(out var text): value = StoredValue.FromString(text); return true;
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
