namespace Zallo.Stations;

/// <summary>The state of a station.</summary>
public enum BaseUnitStatus
{
    /// <summary>Idle and ready to accept.</summary>
    Free = 0,

    /// <summary>Working on an item while its clock runs.</summary>
    InProgress = 1,

    /// <summary>Holds a finished item that may be taken (the dirty rack: its return clock runs).</summary>
    Done = 2,
}
