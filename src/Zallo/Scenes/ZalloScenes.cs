namespace Zallo.Scenes;

/// <summary>Registers every scene of the kitchen game with the scene registry; the app calls this once at start.</summary>
public static class ZalloScenes
{
    public static void Register()
    {
        CartScene.Register();
        ArtSheetScene.Register();
    }
}
