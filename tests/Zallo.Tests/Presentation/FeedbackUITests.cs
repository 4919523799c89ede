/*
 * Checks which buttons the feedback dialog offers for a question and for a notice, and which of
 * them close it. ConfirmMessage and AcceptMessage open the dialog together with its blocking
 * layer, and the Close methods stand in for button presses that raise the matching events. Build
 * leaves the dialog and the layer hidden, so each test sees them being opened.
 */
using Runtime.Core;
using Runtime.Headless;
using Shell.UI;
using Zallo.Presentation;

namespace Zallo.Tests.Presentation;

public sealed class FeedbackUITests
{
    [Fact]
    public void A_question_shows_Yes_and_No_and_a_notice_after_it_shows_only_OK()
    {
        using var h = new GameHarness();
        var dialog = Build(h);

        dialog.ConfirmMessage("确定要购买吗？");
        Assert.Equal((false, true, true), Buttons(dialog));
        Assert.True(dialog.gameObject.activeSelf);
        Assert.True(dialog.blockingLayer!.activeSelf);
        Assert.Equal("确定要购买吗？", dialog.feedbackText!.text);

        // The dialog is still open from the question, so the notice has to hide Yes and No as well
        // as show OK.
        dialog.AcceptMessage("购买成功！");
        Assert.Equal((true, false, false), Buttons(dialog));
        dialog.ConfirmMessage("again");
        Assert.Equal((false, true, true), Buttons(dialog));
    }

    [Fact]
    public void Yes_runs_its_listeners_and_leaves_the_dialog_up_while_OK_and_No_close_it()
    {
        using var h = new GameHarness();
        var dialog = Build(h);
        var calls = new List<string>();
        dialog.OnNoButton += () => calls.Add("no");
        dialog.OnOKButton += () => calls.Add("ok");

        dialog.ConfirmMessage("?");
        // Yes has no listener yet, which shows that the press alone does not close the dialog.
        dialog.CloseYesButton();
        Assert.True(dialog.gameObject.activeSelf);
        Assert.True(dialog.blockingLayer!.activeSelf);

        // The usual purchase flow: the Yes listener turns the question into a notice in the same
        // dialog. If the press hid the dialog after running its listeners, that notice would
        // vanish with it.
        dialog.OnYesButton += () => dialog.AcceptMessage("done");
        dialog.CloseYesButton();
        Assert.Equal((true, false, false), Buttons(dialog));
        dialog.CloseOKButton();
        Assert.False(dialog.gameObject.activeSelf);
        Assert.False(dialog.blockingLayer.activeSelf);

        dialog.ConfirmMessage("?");
        dialog.CloseNoButton();
        Assert.False(dialog.gameObject.activeSelf);
        // The two Yes presses add nothing here; only the OK and No presses reach their own
        // listeners, once each.
        Assert.Equal(["ok", "no"], calls);
    }

    /// <summary>
    /// The tuple reads OK, Yes, No, so a question is (false, true, true) and a notice (true, false,
    /// false).
    /// </summary>
    private static (bool Ok, bool Yes, bool No) Buttons(FeedbackUIComponent dialog) =>
        (dialog.okButton!.gameObject.activeSelf, dialog.yesButton!.gameObject.activeSelf, dialog.noButton!.gameObject.activeSelf);

    private static FeedbackUIComponent Build(GameHarness h)
    {
        FeedbackUIComponent dialog = null!;
        h.Build(_ =>
        {
            var canvas = UiRig.Canvas();
            // The layer hangs on the canvas beside the dialog, not under it, so hiding the dialog
            // does not hide the layer and the tests check both.
            var blocker = UiRig.Image("Blocker", canvas).gameObject;
            blocker.SetActive(false);
            var root = UiRig.Element("Dialog", canvas);
            dialog = root.AddComponent<FeedbackUIComponent>();
            dialog.blockingLayer = blocker;
            dialog.feedbackText = UiRig.Text("Message", root.transform);
            dialog.okButton = UiRig.Element("OK", root.transform).AddComponent<AnimatedButtonComponent>();
            dialog.yesButton = UiRig.Element("Yes", root.transform).AddComponent<AnimatedButtonComponent>();
            dialog.noButton = UiRig.Element("No", root.transform).AddComponent<AnimatedButtonComponent>();
            root.SetActive(false);
        });
        h.Step();
        return dialog;
    }
}
