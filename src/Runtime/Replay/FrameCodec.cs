using System.Numerics;
using Runtime.Input;

namespace Runtime.Replay;

/// <summary>
/// Frames of input events in few bytes. A run of frames without input is one number; a frame
/// with input is its event count, then each event: its kind, then its key or button with the
/// edge's direction in one varint, or its position as the difference to the last position
/// written (whole design pixels as a small varint, anything else as the float's exact bits).
/// Each chunk starts afresh, so a chunk reads on its own.
/// </summary>
internal static class FrameCodec
{
    /// <summary>The most events one frame may hold in a file (far above what a frame's reports make).</summary>
    public const int MaxEventsPerFrame = 4096;

    public static void Write(ByteWriter writer, IReadOnlyList<InputEvent[]> frames)
    {
        var last = Vector2.Zero;
        var quiet = 0;
        foreach (var frame in frames)
        {
            if (frame.Length == 0)
            {
                quiet++;
                continue;
            }
            if (quiet > 0) writer.Varint((ulong)quiet << 1);
            quiet = 0;
            writer.Varint(((ulong)(frame.Length - 1) << 1) | 1);
            foreach (var input in frame) WriteEvent(writer, input, ref last);
        }
        if (quiet > 0) writer.Varint((ulong)quiet << 1);
    }

    /// <summary>Reads the frames of one chunk (<paramref name="frameLimit"/> at most) and adds them to <paramref name="frames"/>.</summary>
    public static void Read(ReadOnlySpan<byte> chunk, int frameLimit, List<InputEvent[]> frames)
    {
        var reader = new ByteReader(chunk);
        var last = Vector2.Zero;
        var read = 0;
        while (!reader.AtEnd)
        {
            var token = reader.Varint();
            if ((token & 1) == 0)
            {
                var quiet = token >> 1;
                if (quiet == 0 || quiet > (ulong)(frameLimit - read)) throw new RecordingDamagedException("a run of frames is out of bounds");
                for (var i = 0UL; i < quiet; i++) frames.Add([]);
                read += (int)quiet;
                continue;
            }
            var count = (token >> 1) + 1;
            if (count > MaxEventsPerFrame || read >= frameLimit) throw new RecordingDamagedException("a frame is out of bounds");
            var frame = new InputEvent[count];
            for (var i = 0; i < frame.Length; i++) frame[i] = ReadEvent(ref reader, ref last);
            frames.Add(frame);
            read++;
        }
    }

    private static void WriteEvent(ByteWriter writer, InputEvent input, ref Vector2 last)
    {
        writer.Byte((byte)input.Kind);
        switch (input.Kind)
        {
            case InputEventKind.ButtonEdge or InputEventKind.KeyEdge or InputEventKind.TouchEnd or InputEventKind.PadEdge or InputEventKind.PadConnect:
                writer.Varint(((ulong)(uint)input.Index << 1) | (input.On ? 1UL : 0UL));
                break;
            case InputEventKind.Focus:
                writer.Byte(input.On ? (byte)1 : (byte)0);
                break;
            default:
                if (input.Kind is InputEventKind.TouchBegin or InputEventKind.TouchMove or InputEventKind.PadAxis) writer.Varint((uint)input.Index);
                WriteCoordinate(writer, input.Position.X, last.X);
                WriteCoordinate(writer, input.Position.Y, last.Y);
                last = input.Position;
                break;
        }
    }

    private static InputEvent ReadEvent(ref ByteReader reader, ref Vector2 last)
    {
        var kind = (InputEventKind)reader.Byte();
        switch (kind)
        {
            case InputEventKind.ButtonEdge or InputEventKind.KeyEdge or InputEventKind.TouchEnd or InputEventKind.PadEdge or InputEventKind.PadConnect:
            {
                var value = reader.Varint();
                if (value >> 1 > int.MaxValue) throw new RecordingDamagedException("an input index is out of range");
                return new InputEvent(kind, (int)(value >> 1), On: (value & 1) == 1);
            }
            case InputEventKind.Focus:
                return new InputEvent(kind, On: reader.Byte() switch
                {
                    0 => false,
                    1 => true,
                    _ => throw new RecordingDamagedException("a focus change is neither on nor off"),
                });
            case InputEventKind.PointerMove or InputEventKind.Scroll or InputEventKind.TouchBegin or InputEventKind.TouchMove or InputEventKind.PadAxis:
            {
                var index = kind is InputEventKind.TouchBegin or InputEventKind.TouchMove or InputEventKind.PadAxis ? reader.Count(int.MaxValue) : 0;
                var position = new Vector2(ReadCoordinate(ref reader, last.X), ReadCoordinate(ref reader, last.Y));
                last = position;
                return new InputEvent(kind, index, position);
            }
            default:
                throw new RecordingDamagedException($"an input of unknown kind {(int)kind}");
        }
    }

    /// <summary>A whole step from the last value as an even varint when that gives the value's exact bits back, else 1 and the raw float.</summary>
    private static void WriteCoordinate(ByteWriter writer, float value, float last)
    {
        var step = Math.Round((double)value - last);
        if (Math.Abs(step) < 1 << 24 && BitConverter.SingleToInt32Bits(last + (float)step) == BitConverter.SingleToInt32Bits(value))
        {
            var zigzag = ((long)step << 1) ^ ((long)step >> 63);
            writer.Varint((ulong)zigzag << 1);
            return;
        }
        writer.Varint(1);
        writer.Float(value);
    }

    private static float ReadCoordinate(ref ByteReader reader, float last)
    {
        var token = reader.Varint();
        if (token == 1) return reader.Float();
        if ((token & 1) == 1) throw new RecordingDamagedException("a position is neither a step nor a float");
        var zigzag = token >> 1;
        var step = (long)(zigzag >> 1) ^ -(long)(zigzag & 1);
        if (Math.Abs(step) >= 1 << 24) throw new RecordingDamagedException("a position step is out of range");
        return last + (float)step;
    }
}
