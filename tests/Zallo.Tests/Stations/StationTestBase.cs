namespace Zallo.Tests.Stations;

/// <summary>The base of the station tests: each test gets a fresh <see cref="StationRig"/>, disposed after it.</summary>
public abstract class StationTestBase : IDisposable
{
    protected readonly StationRig rig = new();

    public void Dispose() => rig.Dispose();
}
