using Runtime.Headless;

namespace Vorn;

/// <summary>The route player of "Main" (filled in below).</summary>
public sealed class SwordBot : IAutoPlayer
{
    public bool IsFinished => false;

    public void BeforeFrame(ScriptedInput input)
    {
    }
}
