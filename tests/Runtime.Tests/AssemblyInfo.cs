using System.Runtime.CompilerServices;

// The runtime has one current engine per process, and game singletons are static: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

internal static class TestProcess
{
    /// <summary>No test of this assembly reads or writes the player's data folder, or another test process's.</summary>
#pragma warning disable CA2255 // a test assembly sets its process up once, before any test runs
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void UseAFolderOfItsOwn() => Runtime.Headless.ProcessDataFolder.Isolate();
}
