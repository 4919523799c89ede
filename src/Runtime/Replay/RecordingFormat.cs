using Runtime.Storage;

namespace Runtime.Replay;

/// <summary>
/// The recording file: the magic "ZVREPLAY" and a format byte, then blocks, each a tag byte, its
/// length as a varint, its payload and the CRC-32 of tag and payload. The header block comes
/// first; frame chunks follow as they fill (each a frame count and its frames, see
/// <see cref="FrameCodec"/>); an end block with the frame total and the end state closes a
/// recording that was finished. A recording cut short keeps every whole chunk before the cut.
/// </summary>
internal static class RecordingFormat
{
    public const byte Version = 1;
    public const byte HeaderTag = (byte)'H';
    public const byte ChunkTag = (byte)'F';
    public const byte EndTag = (byte)'E';

    public const int MaxFileBytes = 64 << 20;
    public const int MaxBlockBytes = 32 << 20;
    public const int MaxText = 4096;
    public const int MaxArguments = 256;
    public const int MaxDataFiles = 64;
    public const int MaxDataFileBytes = 8 << 20;
    public const int MaxFrames = int.MaxValue / 2;

    public static ReadOnlySpan<byte> Magic => "ZVREPLAY"u8;

    public static uint Checksum(byte tag, ReadOnlySpan<byte> payload)
    {
        Span<byte> joined = payload.Length < 4096 ? stackalloc byte[payload.Length + 1] : new byte[payload.Length + 1];
        joined[0] = tag;
        payload.CopyTo(joined[1..]);
        return Crc32.Compute(joined);
    }

    /// <summary>Appends a whole block (tag, length, payload, checksum) to <paramref name="file"/>.</summary>
    public static void WriteBlock(ByteWriter file, byte tag, ReadOnlySpan<byte> payload)
    {
        file.Byte(tag);
        file.Bytes(payload);
        file.UInt32(Checksum(tag, payload));
    }

    public static void WriteHeader(ByteWriter payload, RecordingHeader header)
    {
        payload.String(header.Version.App);
        payload.String(header.Version.Build);
        payload.String(header.Version.Content);
        payload.Varint((ulong)header.Arguments.Count);
        foreach (var argument in header.Arguments) payload.String(argument);
        payload.Varint((ulong)header.DataFiles.Count);
        foreach (var file in header.DataFiles)
        {
            payload.String(file.Name);
            payload.Bytes(file.Bytes);
        }
    }

    public static RecordingHeader ReadHeader(ReadOnlySpan<byte> bytes)
    {
        var reader = new ByteReader(bytes);
        var version = new ContentVersion(reader.String(MaxText), reader.String(MaxText), reader.String(MaxText));
        var arguments = new string[reader.Count(MaxArguments)];
        for (var i = 0; i < arguments.Length; i++) arguments[i] = reader.String(MaxText);
        var files = new DataFile[reader.Count(MaxDataFiles)];
        for (var i = 0; i < files.Length; i++)
        {
            var name = reader.String(MaxText);
            if (!DataSnapshot.IsPlainName(name)) throw new RecordingDamagedException($"a data file is named \"{name}\"");
            files[i] = new DataFile(name, reader.Bytes(MaxDataFileBytes).ToArray());
        }
        if (!reader.AtEnd) throw new RecordingDamagedException("its header holds more than it should");
        return new RecordingHeader(version, arguments, files);
    }
}
