namespace Zallo.Bot;

/// <summary>
/// What the automatic player does next: a drag from one station to another (released over the
/// target station's screen point), or a press of a button on the screen.
/// </summary>
public sealed record BotAction(string Purpose, Vector2 From, Vector2 To, StationView? Source, StationView? Target)
{
    public bool IsClick => Source is null;

    public static BotAction Drag(string purpose, StationView from, StationView to) =>
        new(purpose, from.ScreenPoint, to.ScreenPoint, from, to);

    public static BotAction Press(string purpose, Vector2 point) => new(purpose, point, point, null, null);

    /// <summary>Whether both actions move between the same two stations (or press the same point).</summary>
    public bool SameMoveAs(BotAction? other) =>
        other is not null && Source?.Unit == other.Source?.Unit && Target?.Unit == other.Target?.Unit
        && (!IsClick || From == other.From);

    public override string ToString() => IsClick ? $"{Purpose} (press {From})" : $"{Purpose}: {Source} -> {Target}";
}
