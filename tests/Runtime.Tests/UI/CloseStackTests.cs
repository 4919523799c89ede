/*
 * Drives the shared close stack with real key presses and direct calls, using a dialog and a
 * screen that only count what was asked of them. A dialog enters the stack by reporting that it
 * opened, while a back action is registered together with the component that owns it. Whether an
 * entry still counts is decided from its state at the time of the press.
 */
using Runtime.Core;
using Runtime.Input;
using Runtime.UI;

namespace Runtime.Tests.UI;

/// <summary>Esc closes the topmost open popup; with none open, the screen's back action runs.</summary>
public sealed class CloseStackTests
{
    private sealed class Dialog : Behaviour, IClosable
    {
        public int Closes;
        /// <summary>
        /// Read from the object's active state, so a dialog hidden by other means also counts as
        /// closed.
        /// </summary>
        public bool IsOpen => gameObject.activeInHierarchy;

        public void Open()
        {
            gameObject.SetActive(true);
            // Reported after activation, so the dialog is already open when the stack receives it.
            CloseStack.Current.Opened(this);
        }

        public void Close()
        {
            Closes++;
            gameObject.SetActive(false);
        }
    }

    private sealed class Screen : Behaviour
    {
        public int Backs;
    }

    private static Dialog NewDialog(string name) => new GameObject(name).AddComponent<Dialog>();

    [Fact]
    public void Esc_closes_the_topmost_open_dialog_one_per_press_then_runs_the_back_action()
    {
        using var game = new GameHarness();
        Dialog first = null!, second = null!, hidden = null!;
        Screen screen = null!;
        game.Build(_ =>
        {
            screen = new GameObject("Screen").AddComponent<Screen>();
            first = NewDialog("First");
            second = NewDialog("Second");
            hidden = NewDialog("Hidden");
        });
        CloseStack.Current.SetBackAction(screen, () => screen.Backs++);
        first.Open();
        hidden.Open();
        second.Open();
        // It lies between the other two, so the second press has to skip it to reach the first
        // dialog.
        hidden.gameObject.SetActive(false); // hidden without telling the stack

        game.PressKey(KeyCode.Escape);
        Assert.Equal((0, 1, 0), (first.Closes, second.Closes, screen.Backs));

        game.PressKey(KeyCode.Escape);
        Assert.Equal((1, 1, 0), (first.Closes, second.Closes, screen.Backs));

        game.PressKey(KeyCode.Escape);
        Assert.Equal((1, 1, 1), (first.Closes, second.Closes, screen.Backs));
        Assert.Equal(0, hidden.Closes);
    }

    [Fact]
    public void The_back_action_of_a_screen_that_is_gone_or_inactive_does_not_run()
    {
        using var game = new GameHarness();
        Screen screen = null!;
        game.Build(_ => screen = new GameObject("Screen").AddComponent<Screen>());
        CloseStack.Current.SetBackAction(screen, () => screen.Backs++);

        screen.gameObject.SetActive(false);
        Assert.False(CloseStack.Current.Back());
        // Building another scene takes the screen away; its counter can still be read through the
        // reference held here.
        game.Build(_ => { }, "Next");
        Assert.False(CloseStack.Current.Back());
        Assert.Equal(0, screen.Backs);
    }
}
