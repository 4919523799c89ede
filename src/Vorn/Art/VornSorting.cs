namespace Vorn.Art;

/// <summary>Drawing order of the world's layers, back to front.</summary>
public static class VornSorting
{
    public const int Backdrop = -100;
    public const int Decor = -50;
    public const int Ground = 0;
    public const int Characters = 10;
    /// <summary>The best game's ghost, behind the hero and its sword.</summary>
    public const int Ghost = 18;
    public const int Hero = 20;
    public const int Sword = 21;
    public const int Effects = 30;
    public const int Speech = 40;
}
