/*
 * Compares a session played with pad hands to the same session played with the mouse, and checks
 * that a pad press lands on a tab that is still moving. The session runs go through one helper
 * that builds a fresh cart and bot per device; the tab test drives a single gesture without a bot.
 */
using Runtime.AutoPlay;
using Runtime.Core;
using Runtime.Input;
using Runtime.Platform;
using Zallo.Bot;
using Zallo.Scenes;
using Zallo.Tests.Landing;
using Zallo.Tests.Scenes;

namespace Zallo.Tests.Bot;

/// <summary>The kitchen played with a pad: the bot's planner with pad hands, through the pointing hand and the UI's focus.</summary>
public sealed class PadBotTests
{
    /// <summary>A fresh save's first session (with its tutorials), and the kind of device the game saw last.</summary>
    private static (SessionReport Report, InputDevice Device) Play(BotInput device)
    {
        // The same seed before each run gives both devices the same random start, so their
        // delivery counts can be compared.
        GameRandom.Seed(1);
        using var run = new CartRun("Cart1");
        var bot = new KitchenBot(TextWriter.Null, keepPlaying: false, device: device);
        Assert.True(BotRun.PlayUntil(run.H, bot, () => bot.IsFinished, 400));
        Assert.Empty(run.Errors);
        return (Assert.Single(bot.Reports), run.H.Engine.Input.LastDevice);
    }

    [Fact]
    public void A_whole_session_with_pad_hands_delivers_at_least_as_many_orders_as_with_the_mouse()
    {
        var (mouse, _) = Play(BotInput.Mouse);
        var (pad, device) = Play(BotInput.Pad);

        Assert.True(pad.Delivered >= mouse.Delivered, $"pad {pad.Line} / mouse {mouse.Line}");
        // A fixed floor as well, since matching a poor mouse run would prove little.
        Assert.True(pad.Delivered >= 15, pad.Line);
        Assert.Equal(InputDevice.Gamepad, device);
    }

    [Fact]
    public void A_press_on_a_tab_of_the_shop_window_still_sliding_in_follows_the_tab_and_opens_its_view()
    {
        using var run = new LandingRun(LandingRun.Veteran(0));
        run.Press(LandingScene.ShopButtonName);
        var tab = GameObject.Find(LandingScene.BoostersTabName)!;
        // The screen point is read once, right after the shop button's press, so it goes stale as
        // the window slides on.
        var gesture = new PadGesture(BotAction.Press("boosters", ScreenPoints.OfElement(tab.transform)!.Value), new FocusHands());

        for (var frame = 0; frame < 600 && !gesture.IsDone; frame++)
        {
            gesture.Advance(run.H.Input, (float)run.H.Host.FrameTime);
            run.H.Step();
        }
        run.H.StepSeconds(0.5);

        var boosters = run.Ui.boosterStore!.transform;
        // The last sibling is drawn over the others, so the open view must have index childCount -
        // 1.
        Assert.Equal(boosters.parent!.childCount - 1, boosters.GetSiblingIndex());
        Assert.Equal("", string.Join("\n", run.Errors));
    }
}
