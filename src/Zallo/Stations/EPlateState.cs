namespace Zallo.Stations;

/// <summary>The state of a plate.</summary>
public enum EPlateState
{
    /// <summary>Declared for completeness; no station sets or checks it.</summary>
    Empty = 0,

    /// <summary>A cooked meal is on it.</summary>
    Full = 1,

    /// <summary>Clean and empty.</summary>
    Clean = 2,

    /// <summary>Used; it must be washed before it serves again.</summary>
    Dirty = 3,
}
