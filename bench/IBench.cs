namespace Bench;

/// <summary>A named headless measurement: <c>dotnet run -c Release --project bench -- NAME</c>.</summary>
public interface IBench
{
    string Name { get; }

    /// <summary>Runs the measurement and prints its result line.</summary>
    void Run(string[] args);
}
