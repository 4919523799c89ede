namespace Runtime.Replay;

/// <summary>A file of the data folder as it was when the recording started.</summary>
public sealed record DataFile(string Name, byte[] Bytes);

/// <summary>
/// What a recording needs besides its input to play again as it ran: the versions it was made
/// with (a replay of other versions would not follow the same path), the command line of the run
/// (scene, seed, bot and the rest of the options that shape the simulation), and the data folder
/// it started from (progress and settings).
/// </summary>
public sealed record RecordingHeader(ContentVersion Version, IReadOnlyList<string> Arguments, IReadOnlyList<DataFile> DataFiles);
