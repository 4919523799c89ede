namespace Zallo.Landing;

/// <summary>The last gold total a <see cref="GoldCounter"/> was given in this run of the engine (the kitchen module keeps one per engine).</summary>
internal sealed class ShownGoldMemory : IEngineSystem
{
    public int? Total;

    /// <summary>The running engine's memory, or null when no engine runs.</summary>
    public static ShownGoldMemory? OfRun()
    {
        var engine = Engine.CurrentOrNull;
        return engine is null || engine.IsDisposed ? null : engine.System<ShownGoldMemory>();
    }
}
