namespace Runtime.Storage;

/// <summary>Constants of the save file format (see <see cref="SaveRecordEncoder"/>).</summary>
internal static class SaveFileFormat
{
    /// <summary>"ZVSV" as a little-endian u32.</summary>
    public const uint Magic = 0x5653565A;

    /// <summary>Version 2 marks every record so a reader can find the next one after damage.</summary>
    public const uint Version = 2;

    /// <summary>Files of version 1 (records without a marker) are still read.</summary>
    public const uint UnmarkedVersion = 1;

    public const int HeaderSize = 8;

    /// <summary>The marker that starts every record of version 2: "ZVRc" as a little-endian u32.</summary>
    public const uint RecordMarker = 0x6352565A;

    /// <summary>Marker, payload length, CRC-32 of the payload.</summary>
    public const int FrameHeaderSize = 12;

    /// <summary>Length and CRC-32 of a version 1 record.</summary>
    public const int UnmarkedFrameHeaderSize = 8;

    /// <summary>Larger payloads are never written, so a length beyond this is damage.</summary>
    public const int MaxPayloadSize = 16 * 1024 * 1024;

    public const byte OpSet = 1;
    public const byte OpDelete = 2;

    /// <summary>Several sets and deletions that stand or fall together: each is a u32 length and an item payload.</summary>
    public const byte OpBatch = 3;
}
