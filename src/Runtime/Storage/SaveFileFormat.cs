namespace Runtime.Storage;

/// <summary>Constants of the save file format (see <see cref="SaveRecordEncoder"/>).</summary>
internal static class SaveFileFormat
{
    /// <summary>"ZVSV" as a little-endian u32.</summary>
    public const uint Magic = 0x5653565A;
    public const uint Version = 1;
    public const int HeaderSize = 8;
    public const int FrameHeaderSize = 8;

    /// <summary>Larger payloads are never written, so a length beyond this is damage.</summary>
    public const int MaxPayloadSize = 16 * 1024 * 1024;

    public const byte OpSet = 1;
    public const byte OpDelete = 2;
}
