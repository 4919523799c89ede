namespace Zallo.Bot;

/// <summary>The station kinds the automatic player tells apart, by the station's class.</summary>
public enum StationKind
{
    Bin,
    Board,
    Cooker,
    Table,
    CleanRack,
    DirtyRack,
    Sink,
    Delivery,
    Trash,
}
