namespace Zallo.Presentation;

/// <summary>Shows or hides the frame-rate counter overlay.</summary>
public sealed class AppUtil : Behaviour
{
    public GameObject? FPSCounter;

    public void ToggleFPSCounter()
    {
        if (FPSCounter.IsAlive()) FPSCounter!.SetActive(!FPSCounter.activeSelf);
    }
}
