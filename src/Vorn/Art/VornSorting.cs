namespace Vorn.Art;

/// <summary>
/// Drawing order of the world's layers, back to front. The blade goes behind every character
/// (the hero's own body included), so a long sword swung past the blacksmith or the dragon never
/// covers a face.
/// </summary>
public static class VornSorting
{
    public const int Backdrop = -100;
    public const int Decor = -50;
    public const int Ground = 0;
    public const int Sword = 5;
    public const int Characters = 10;
    /// <summary>The best game's ghost (body and blade, see-through), behind the hero.</summary>
    public const int Ghost = 18;
    public const int Hero = 20;
    public const int Effects = 30;
    public const int Speech = 40;
}
