using Runtime.Modules;
using Runtime.Platform;
using Runtime.Rendering;

namespace App.Headless;

/// <summary>
/// <c>--check-bake</c>: fingerprints every registered drawing in this program, as it would at a
/// scene load, and names those the baked sprite atlas does not hold as drawn now. The bake is made
/// by the jitted tools/SpriteBake; this tells whether another build of the program (the natively
/// compiled Linux one, a processor without fused multiply-add) works a drawing's numbers out to
/// the same bits, or would draw it again at every start.
/// </summary>
internal static class BakeCheck
{
    public static int Run(TextWriter output, TextWriter error)
    {
        var path = Assets.PathOf(BakedSpriteIndex.AssetPath);
        if ((path is null ? null : BakedSpriteIndex.Load(path)) is not { } index)
        {
            error.WriteLine($"error: no readable baked sprite index at {path ?? Path.Combine(Assets.Root, BakedSpriteIndex.AssetPath)}.");
            return ExitCodes.Failure;
        }
        GameModules.LoadAssets();
        var drawings = SpriteLibrary.Registered.Where(sprite => sprite.Recipe is not null).ToList();
        var stale = index.NotBakedAsDrawn(drawings);
        if (stale.Count == 0)
        {
            output.WriteLine($"bake check: all {drawings.Count} drawings are in the baked atlas as drawn now");
            return ExitCodes.Success;
        }
        output.WriteLine($"bake check: {stale.Count} of {drawings.Count} drawings not in the baked atlas as drawn now: {string.Join(", ", stale)}");
        return ExitCodes.Failure;
    }
}
