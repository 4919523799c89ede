using Runtime.Rendering;
using Runtime.UI;
using Shell.UI;
using Zallo.Presentation;

namespace Zallo.Tutorial;

/// <summary>
/// Shows a tutorial popup (a picture and an instruction looked up in the text table) and waits
/// for the player to press its button. Leaving the step does not hide the popup; a later step
/// does (another popup with <see cref="enableObjects"/> false, or <see cref="ToggleObjectsActive"/>).
/// The button's listener is taken away again when the step exits, so a later press of the same
/// button belongs only to whichever step listens then.
/// </summary>
public sealed class PopupAction : Step
{
    public Sprite? tutorialSprite;

    /// <summary>The text key of the instruction.</summary>
    public string tutorialInstructions = "";

    /// <summary>The text key of the popup's title; the title is left as it is when empty.</summary>
    public string tutorialTitle = "";

    /// <summary>Receives the looked-up title; optional.</summary>
    public Text? popupTitle;

    public GameObject? PopupUI;
    public GameObject? InstructionsParent;
    public Text? popupText;
    public Image? popupImage;
    public AnimatedButtonComponent? popupButton;

    /// <summary>The active state given to <see cref="PopupUI"/> on entering.</summary>
    public bool enableObjects;

    /// <summary>Whether <see cref="InstructionsParent"/> is shown on entering and hidden on exit.</summary>
    public bool enableInstructions;

    private bool listening;

    /// <summary>The text key of the title that goes with an instruction: the instruction's key with "_TITLE".</summary>
    public static string TitleKeyFor(string instructionKey) => instructionKey + "_TITLE";

    public override void StepEnter()
    {
        if (popupImage.IsAlive()) popupImage!.sprite = tutorialSprite;
        LocalizedText.Show(popupText, tutorialInstructions);
        if (tutorialTitle.Length > 0) LocalizedText.Show(popupTitle, tutorialTitle);
        if (enableInstructions && InstructionsParent.IsAlive()) InstructionsParent!.SetActive(true);
        Listen();
        if (PopupUI.IsAlive()) PopupUI!.SetActive(enableObjects);
    }

    public override void StepExit()
    {
        StopListening();
        if (enableInstructions && InstructionsParent.IsAlive()) InstructionsParent!.SetActive(false);
        RaiseStepExit();
    }

    private void Listen()
    {
        if (listening) return;
        if (!popupButton.IsAlive())
        {
            Log.Error($"PopupAction on {gameObject.name} has no button; the step cannot end.");
            return;
        }
        popupButton!.onClick.AddListener(StepExit);
        listening = true;
    }

    private void StopListening()
    {
        if (!listening) return;
        listening = false;
        if (popupButton.IsAlive()) popupButton!.onClick.RemoveListener(StepExit);
    }
}
