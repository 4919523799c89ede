using Runtime.Rendering;
using Runtime.UI;

namespace Shell.UI;

/// <summary>
/// The one modal message dialog of the shop screens: a question with Yes and No
/// (<see cref="ConfirmMessage"/>) or a notice with OK (<see cref="AcceptMessage"/>), over a
/// full-screen layer that keeps the pointer away from what lies behind. OK and No close it; Yes
/// leaves it up for its listener to answer through the same dialog. The callers add and remove
/// the listeners of the three actions; the dialog itself never does.
/// </summary>
public sealed class FeedbackUIComponent : Behaviour
{
    public GameObject? blockingLayer;

    public Action? OnOKButton;
    public Action? OnYesButton;
    public Action? OnNoButton;

    public AnimatedButtonComponent? okButton;
    public AnimatedButtonComponent? yesButton;
    public AnimatedButtonComponent? noButton;

    public Text? feedbackText;

    /// <summary>The picture at the top of the dialog, and what it shows unless a message brings its own.</summary>
    public Image? icon;
    public Sprite? defaultIcon;

    /// <summary>Asks a question: Yes and No.</summary>
    public void ConfirmMessage(string text) => Show(text, notice: false, null);

    /// <summary>Shows a notice: OK, with <paramref name="picture"/> at the top instead of the usual one when given.</summary>
    public void AcceptMessage(string text, Sprite? picture = null) => Show(text, notice: true, picture);

    /// <summary>OK shown exactly when <paramref name="value"/>; Yes and No exactly when not.</summary>
    public void ToggleButtonsView(bool value)
    {
        SetShown(okButton, value);
        SetShown(yesButton, !value);
        SetShown(noButton, !value);
    }

    public void CloseOKButton()
    {
        OnOKButton?.Invoke();
        Hide();
    }

    public void CloseNoButton()
    {
        OnNoButton?.Invoke();
        Hide();
    }

    /// <summary>Runs the Yes listeners; the dialog stays up until they show a notice or close it.</summary>
    public void CloseYesButton() => OnYesButton?.Invoke();

    /// <summary>Takes the dialog down without an answer: a Yes listener that leads elsewhere closes it this way.</summary>
    public void Dismiss() => Hide();

    private void Show(string text, bool notice, Sprite? picture)
    {
        if (feedbackText.IsAlive()) feedbackText!.text = text ?? "";
        if (icon.IsAlive()) icon!.sprite = picture ?? defaultIcon;
        ToggleButtonsView(notice);
        gameObject.SetActive(true);
        if (blockingLayer.IsAlive()) blockingLayer!.SetActive(true);
    }

    private void Hide()
    {
        gameObject.SetActive(false);
        if (blockingLayer.IsAlive()) blockingLayer!.SetActive(false);
    }

    private static void SetShown(AnimatedButtonComponent? button, bool shown)
    {
        if (button.IsAlive()) button!.gameObject.SetActive(shown);
    }
}
