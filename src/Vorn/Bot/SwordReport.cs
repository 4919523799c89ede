using System.Globalization;

namespace Vorn;

/// <summary>The result of a bot run of the sword game, printed once at the result popup.</summary>
public sealed record SwordReport(int Encounters, int Length, int GameSeconds, int Resets)
{
    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"sword over: encounters={Encounters} length={Length} game_seconds={GameSeconds} resets={Resets}");

    public override string ToString() => Line;
}
