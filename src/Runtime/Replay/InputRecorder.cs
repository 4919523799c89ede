using Runtime.Core;
using Runtime.Input;
using Runtime.Platform;

namespace Runtime.Replay;

/// <summary>
/// Writes a run's input to a recording file as it is played: the header at once, then every
/// frame's input events (<see cref="InputState.FrameEvents"/>, read when the frame has ended),
/// handed to the system in chunks of <see cref="FramesPerChunk"/> frames, so a run that is
/// killed loses at most its last half second. <see cref="Finish"/> writes the end block. A
/// file that cannot be written is logged once and the run goes on unrecorded.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    public const int FramesPerChunk = 30;

    private readonly string path;
    private readonly List<InputEvent[]> pending = [];
    private readonly ByteWriter payload = new();
    private readonly ByteWriter block = new();
    private FileStream? stream;
    private Engine? engine;

    private InputRecorder(string path, FileStream stream)
    {
        this.path = path;
        this.stream = stream;
    }

    /// <summary>The frames recorded so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Writing the file failed on the way; it holds what was written before.</summary>
    public bool Failed { get; private set; }

    /// <summary>Starts the file at <paramref name="path"/> with <paramref name="header"/>; null (with a log line) when it cannot be written.</summary>
    public static InputRecorder? Create(string path, RecordingHeader header)
    {
        try
        {
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            var recorder = new InputRecorder(path, stream);
            recorder.payload.Clear();
            RecordingFormat.WriteHeader(recorder.payload, header);
            recorder.block.Raw(RecordingFormat.Magic);
            recorder.block.Byte(RecordingFormat.Version);
            RecordingFormat.WriteBlock(recorder.block, RecordingFormat.HeaderTag, recorder.payload.Written);
            recorder.WriteOut();
            return recorder.stream is null ? null : recorder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Log.Error($"Recording: {path} cannot be written ({e.Message}); the run is not recorded.");
            return null;
        }
    }

    /// <summary>Records every frame <paramref name="running"/> runs from now on.</summary>
    public void Attach(Engine running)
    {
        Detach();
        engine = running;
        engine.FrameEnded += RecordFrame;
    }

    private void Detach()
    {
        if (engine is not null) engine.FrameEnded -= RecordFrame;
        engine = null;
    }

    private void RecordFrame()
    {
        if (engine is null) return;
        Add(engine.Input.FrameEvents);
    }

    /// <summary>Adds one frame's input events.</summary>
    public void Add(IReadOnlyList<InputEvent> events)
    {
        if (stream is null) return;
        pending.Add([.. events]);
        Frames++;
        if (pending.Count >= FramesPerChunk) WriteChunk();
    }

    /// <summary>Writes what is left and the end block with the run's <paramref name="endState"/>, and closes the file.</summary>
    public void Finish(string endState)
    {
        Detach();
        if (stream is null) return;
        WriteChunk();
        payload.Clear();
        payload.Varint((ulong)Frames);
        payload.String(endState);
        RecordingFormat.WriteBlock(block, RecordingFormat.EndTag, payload.Written);
        WriteOut(toDisk: true);
        Close();
    }

    private void WriteChunk()
    {
        if (pending.Count == 0) return;
        payload.Clear();
        payload.Varint((ulong)pending.Count);
        FrameCodec.Write(payload, pending);
        pending.Clear();
        RecordingFormat.WriteBlock(block, RecordingFormat.ChunkTag, payload.Written);
        WriteOut();
    }

    /// <summary>Hands the block buffer to the system (a killed process keeps it); at the end, to the disk.</summary>
    private void WriteOut(bool toDisk = false)
    {
        if (stream is null) return;
        try
        {
            stream.Write(block.Written);
            stream.Flush(flushToDisk: toDisk);
        }
        catch (IOException e)
        {
            Log.Error($"Recording: writing {path} failed ({e.Message}); the recording stops here.");
            Failed = true;
            Close();
        }
        finally
        {
            block.Clear();
        }
    }

    private void Close()
    {
        stream?.Dispose();
        stream = null;
    }

    public void Dispose()
    {
        Detach();
        if (stream is null) return;
        WriteChunk();
        Close();
    }
}
