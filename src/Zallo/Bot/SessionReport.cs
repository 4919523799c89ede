using System.Globalization;
using Zallo.Presentation;
using Zallo.Progress;
using Zallo.Session;

namespace Zallo.Bot;

/// <summary>The result of one finished session, as the automatic player reports it at the game over.</summary>
public sealed record SessionReport(int Cart, int Delivered, int Earned, int Gold, bool Record)
{
    /// <summary>Reads the result off the finished session: its counters, the player's gold and the game-over screen's record mark.</summary>
    public static SessionReport Read(GameOverUI screen)
    {
        var session = LevelManager.Instance;
        var data = LoadedData.Instance;
        var record = screen.newRecorderIcon.IsAlive() && screen.newRecorderIcon!.activeSelf;
        return new SessionReport(
            (data?.SelectedCart ?? 0) + 1,
            session?.DeliverPlateNumber ?? 0,
            session?.EarnedGold ?? 0,
            data?.PlayerGold ?? 0,
            record);
    }

    /// <summary>The one line printed at the game over.</summary>
    public string Line => string.Create(CultureInfo.InvariantCulture,
        $"session over: cart={Cart} delivered={Delivered} earned={Earned} gold={Gold} record={(Record ? "true" : "false")}");

    public override string ToString() => Line;
}
