using System.Buffers.Binary;
using Runtime.Input;

namespace Runtime.Replay;

/// <summary>
/// A recording read back: its header, the input events of every frame, and, when it was
/// finished, the end state its run reached. A recording whose writing was cut short (the game
/// was killed) keeps the whole chunks before the cut and has no end state.
/// </summary>
public sealed class Recording
{
    private Recording(RecordingHeader header, IReadOnlyList<InputEvent[]> frames, string? endState)
    {
        Header = header;
        Frames = frames;
        EndState = endState;
    }

    public RecordingHeader Header { get; }
    public IReadOnlyList<InputEvent[]> Frames { get; }

    /// <summary>The end state the recorded run reached, or null when the recording was cut short.</summary>
    public string? EndState { get; }

    public bool IsComplete => EndState is not null;

    /// <summary>Reads the file at <paramref name="path"/>; null with the reason in one line when it cannot be read, is no recording, or is damaged.</summary>
    public static Recording? Read(string path, out string problem)
    {
        byte[] bytes;
        try
        {
            var length = new FileInfo(path).Length;
            if (length > RecordingFormat.MaxFileBytes)
            {
                problem = $"it is {length} bytes, larger than a recording can be";
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = $"it cannot be read ({e.Message})";
            return null;
        }
        return Parse(bytes, out problem);
    }

    /// <summary>Reads a recording from its bytes (see <see cref="Read"/>).</summary>
    public static Recording? Parse(ReadOnlySpan<byte> bytes, out string problem)
    {
        problem = "";
        var magic = RecordingFormat.Magic;
        if (bytes.Length < magic.Length + 1 || !bytes[..magic.Length].SequenceEqual(magic))
        {
            problem = "it is not a recording of this game";
            return null;
        }
        if (bytes[magic.Length] != RecordingFormat.Version)
        {
            problem = $"it is in recording format {bytes[magic.Length]}, this game reads format {RecordingFormat.Version}";
            return null;
        }
        var rest = bytes[(magic.Length + 1)..];
        var blockNumber = 0;
        try
        {
            RecordingHeader? header = null;
            var frames = new List<InputEvent[]>();
            string? endState = null;
            while (!rest.IsEmpty && endState is null)
            {
                blockNumber++;
                if (!TryTakeBlock(ref rest, out var tag, out var payload)) break;
                switch (tag)
                {
                    case RecordingFormat.HeaderTag when header is null:
                        header = RecordingFormat.ReadHeader(payload);
                        break;
                    case RecordingFormat.ChunkTag when header is not null:
                        ReadChunk(payload, frames);
                        break;
                    case RecordingFormat.EndTag when header is not null:
                        endState = ReadEnd(payload, frames.Count);
                        break;
                    default:
                        throw new RecordingDamagedException($"block {blockNumber} is out of place");
                }
            }
            if (header is null)
            {
                problem = "it was cut short before its header was written";
                return null;
            }
            if (endState is not null && !rest.IsEmpty) throw new RecordingDamagedException("there are bytes after its end");
            return new Recording(header, frames, endState);
        }
        catch (RecordingDamagedException e)
        {
            problem = $"it is damaged at block {blockNumber}: {e.Message}";
            return null;
        }
    }

    /// <summary>Takes the next whole block; false when the bytes end inside it (the writing was cut short there).</summary>
    private static bool TryTakeBlock(ref ReadOnlySpan<byte> rest, out byte tag, out ReadOnlySpan<byte> payload)
    {
        tag = 0;
        payload = default;
        var reader = new ByteReader(rest);
        ulong length;
        try
        {
            tag = reader.Byte();
            length = reader.Varint();
        }
        catch (RecordingDamagedException)
        {
            return false;
        }
        if (length > RecordingFormat.MaxBlockBytes) throw new RecordingDamagedException("a block is larger than any a recording writes");
        var headerLength = reader.Position;
        if ((ulong)(rest.Length - headerLength) < length + 4) return false;
        payload = rest.Slice(headerLength, (int)length);
        var checksum = BinaryPrimitives.ReadUInt32LittleEndian(rest.Slice(headerLength + (int)length, 4));
        if (checksum != RecordingFormat.Checksum(tag, payload)) throw new RecordingDamagedException("its checksum does not match");
        rest = rest[(headerLength + (int)length + 4)..];
        return true;
    }

    private static void ReadChunk(ReadOnlySpan<byte> payload, List<InputEvent[]> frames)
    {
        var reader = new ByteReader(payload);
        var count = reader.Count(RecordingFormat.MaxFrames - frames.Count);
        var before = frames.Count;
        FrameCodec.Read(payload[reader.Position..], count, frames);
        if (frames.Count - before != count) throw new RecordingDamagedException("a chunk holds another number of frames than it says");
    }

    private static string ReadEnd(ReadOnlySpan<byte> payload, int framesRead)
    {
        var reader = new ByteReader(payload);
        var total = reader.Count(RecordingFormat.MaxFrames);
        if (total != framesRead) throw new RecordingDamagedException($"it ends after {total} frames but holds {framesRead}");
        var state = reader.String(RecordingFormat.MaxText);
        if (!reader.AtEnd) throw new RecordingDamagedException("its end holds more than it should");
        return state;
    }
}
