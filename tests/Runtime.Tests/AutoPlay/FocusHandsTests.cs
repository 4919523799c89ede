using System.Numerics;
using Runtime.AutoPlay;
using Runtime.Core;
using Runtime.UI;
using Runtime.Tests.UI;

namespace Runtime.Tests.AutoPlay;

/// <summary>Pressing on-screen buttons with pad taps only, as the automatic players do.</summary>
public sealed class FocusHandsTests
{
    [Fact]
    public void Two_steps_that_undo_each_other_on_the_way_do_not_keep_the_focus_from_a_corner_button()
    {
        // A shop's view with its top row mostly bought (its buttons hidden) under a close button in
        // the corner: up from Start goes to UpperLeft, and right from there comes back to Start.
        using var game = new GameHarness();
        var journal = new List<string>();
        Button start = null!, close = null!;
        game.Build(_ =>
        {
            var canvas = UiFixture.Canvas("Canvas");
            close = UiFixture.ButtonAt("Close", canvas, new Vector2(1058, 66), new Vector2(76, 76), journal);
            UiFixture.ButtonAt("UpperLeft", canvas, new Vector2(690, 350), new Vector2(140, 50), journal);
            start = UiFixture.ButtonAt("Start", canvas, new Vector2(834, 592), new Vector2(140, 50), journal);
            UiFixture.ButtonAt("LowerRight", canvas, new Vector2(978, 592), new Vector2(140, 50), journal);
        });
        game.Step();
        var hands = new FocusHands();

        Assert.True(PressWithin(game, hands, start.gameObject, 300));
        game.Step(2);
        Assert.True(PressWithin(game, hands, close.gameObject, 300), $"the focus stayed on {EventSystem.CurrentOrNull?.Focused?.name}");
        game.Step(2);

        Assert.Equal(["Start:click", "Close:click"], journal.Where(entry => entry.EndsWith(":click", StringComparison.Ordinal)));
    }

    private static bool PressWithin(GameHarness game, FocusHands hands, GameObject button, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            var pressed = hands.Press(game.Input, button);
            game.Step();
            if (pressed) return true;
        }
        return false;
    }
}
