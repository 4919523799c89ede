/*
 * Checks the table from KeyCode to raylib keys for completeness and uniqueness, then for a sample
 * of expected pairs.
 */
using App.Desktop;
using Raylib_cs;
using Runtime.Input;

namespace App.Tests.Desktop;

public class KeyMapTests
{
    [Fact]
    public void Every_key_code_has_its_own_raylib_key()
    {
        var codes = Enum.GetValues<KeyCode>().Where(code => code != KeyCode.None).ToList();

        // Both sides are sorted, so the table may be in any order, but a missing code, a doubled
        // one or an entry for None makes the sequences differ.
        Assert.Equal(codes.OrderBy(c => c), KeyMap.All.Select(pair => pair.Code).OrderBy(c => c));
        // Fewer distinct keys than entries would mean that two codes share a raylib key.
        Assert.Equal(KeyMap.All.Length, KeyMap.All.Select(pair => pair.Key).Distinct().Count());
    }

    [Theory]
    [InlineData(KeyCode.A, KeyboardKey.A)]
    [InlineData(KeyCode.D, KeyboardKey.D)]
    [InlineData(KeyCode.M, KeyboardKey.M)]
    [InlineData(KeyCode.Z, KeyboardKey.Z)]
    [InlineData(KeyCode.Alpha0, KeyboardKey.Zero)]
    [InlineData(KeyCode.Alpha9, KeyboardKey.Nine)]
    [InlineData(KeyCode.F3, KeyboardKey.F3)]
    [InlineData(KeyCode.F11, KeyboardKey.F11)]
    [InlineData(KeyCode.F12, KeyboardKey.F12)]
    [InlineData(KeyCode.Delete, KeyboardKey.Delete)]
    [InlineData(KeyCode.Escape, KeyboardKey.Escape)]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.Space, KeyboardKey.Space)]
    [InlineData(KeyCode.LeftArrow, KeyboardKey.Left)]
    [InlineData(KeyCode.UpArrow, KeyboardKey.Up)]
    public void Keys_map_to_the_raylib_key_of_the_same_name(KeyCode code, KeyboardKey key) =>
        Assert.Contains((code, key), KeyMap.All);
}
