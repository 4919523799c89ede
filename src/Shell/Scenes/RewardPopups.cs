/*
 * Builds the reward popups in code and ties them to the classes that run them. Ensure makes one
 * RewardController and calls Layer for each orientation, and Layer calls Panel once per entry of
 * Offers. The controller, canvas and panel classes find their children by object name, so the
 * names given here must stay equal to their constants. The hierarchy and the fields set here have
 * to be ready before those components' Start methods read them.
 */
using Runtime.Rendering;
using Runtime.UI;
using Shell.Art;
using Shell.Rewards;
using Shell.UI;
using static Shell.Art.ShellPalette;

namespace Shell.Scenes;

/// <summary>
/// Scene data of the kept reward popups: the controller with its portrait and landscape layers,
/// each holding the backdrop and the two popups, "SingleReward" (state 1) and "DoubleReward"
/// (state 2). The window is landscape, so the landscape layer is the one in use.
/// </summary>
public static class RewardPopups
{
    public const string SingleReward = "SingleReward";
    public const string DoubleReward = "DoubleReward";
    /// <summary>
    /// Shell canvases use order 0 unless told otherwise, so at 800 the popups draw over them.
    /// </summary>
    public const int SortingOrder = 800;

    /// <summary>
    /// Name becomes the object name that ShowThisRewardPanel compares with, so a renamed offer is
    /// no longer found by callers using the old name. State becomes the panel's panelState and also
    /// picks its reward handler.
    /// </summary>
    private static readonly (string Name, int State, string Art, string Title, string Text, string Get, string Button)[] Offers =
    [
        (SingleReward, 1, ShellSprites.Gift, "REWARD_TITLE", "REWARD_TEXT", "REWARD_GET", ShellSprites.ButtonGreen),
        (DoubleReward, 2, ShellSprites.CoinStack, "DOUBLE_TITLE", "DOUBLE_TEXT", "DOUBLE_GET", ShellSprites.ButtonMustard),
    ];

    /// <summary>Makes the kept controller unless one is alive already.</summary>
    public static RewardController Ensure()
    {
        // The controller survives scene loads and clears Instance when destroyed, so building the
        // chooser again returns the same popups instead of stacking a second set.
        if (RewardController.Instance.IsAlive()) return RewardController.Instance!;
        var controller = new GameObject("RewardController").AddComponent<RewardController>();
        // Decided once, when the controller is made, and read by its Start to choose the layer. A
        // 1280 by 720 window gives false, and so does a square one, because the test is strict.
        controller.isPortrait = Screen.height > Screen.width;
        Layer(controller.transform, RewardController.PortraitCanvasName, portrait: true);
        Layer(controller.transform, RewardController.LandscapeCanvasName, portrait: false);
        return controller;
    }

    /// <summary>
    /// Parenting the layer to the controller lets the controller's transform.Find reach it and
    /// keeps it alive across scenes. The backdrop is added before the panels so that it lies behind
    /// them.
    /// </summary>
    private static void Layer(Transform controller, string name, bool portrait)
    {
        var layer = SceneUi.Canvas(name, SortingOrder);
        layer.transform.SetParent(controller, worldPositionStays: false);
        var canvas = layer.AddComponent<RewardCanvas>();
        SceneUi.Backdrop(RewardCanvas.BackdropName, layer.transform, SpriteLibrary.Load(ShellSprites.Backdrop));
        canvas.rewardPanels = [.. Offers.Select(offer => Panel(layer.transform, canvas, offer, portrait))];
    }

    private static GameObject Panel(Transform layer, RewardCanvas canvas,
        (string Name, int State, string Art, string Title, string Text, string Get, string Button) offer, bool portrait)
    {
        var size = portrait ? new Vector2(460f, 640f) : new Vector2(640f, 420f);
        var panel = SceneUi.Element(offer.Name, layer, SceneUi.Centre, Vector2.Zero, size);
        SceneUi.Image(panel, SpriteLibrary.Load(portrait ? ShellSprites.TallPanel : ShellSprites.Panel), catchesPointer: true);
        var reward = panel.AddComponent<RewardPanel>();
        reward.panelState = offer.State;
        var p = panel.transform;
        ShellScreen.Words("Title", offer.Title, p, SceneUi.TopCentre, new Vector2(0f, -60f), new Vector2(size.X - 80f, 56f), 36, Ink, style: FontStyle.Bold);
        var artAt = portrait ? new Vector2(0f, 70f) : new Vector2(-160f, 0f);
        SceneUi.Picture("Art", p, SpriteLibrary.Load(offer.Art), SceneUi.Centre, artAt, new Vector2(180f, 180f));
        // In landscape the art spans x -250 to -70 and the text -65 to 265, so they sit side by
        // side. In portrait the art ends at y -20, just where the text begins.
        var textAt = portrait ? new Vector2(0f, -70f) : new Vector2(100f, 20f);
        ShellScreen.Words("Text", offer.Text, p, SceneUi.Centre, textAt, new Vector2(portrait ? 380f : 330f, 100f), 24, InkSoft);
        // Either handler closes the popup first, then asks the host for a video.
        Action get = offer.State == 2 ? () => canvas.OnDoubleRewardBtnClick(reward) : () => canvas.OnGetRewardBtnClick(reward);
        ShellScreen.KeyedButton("Get", offer.Get, p, offer.Button, SceneUi.BottomCentre, new Vector2(portrait ? 0f : 100f, 70f), new Vector2(250f, 76f), Cream, get);
        // RewardPanel looks this button up by name to hide it and bring it back after its delay.
        SceneUi.RealtimeButton(RewardPanel.CloseButtonName, p, SpriteLibrary.Load(ShellSprites.CloseButton), SceneUi.TopRight, new Vector2(-24f, -24f), new Vector2(64f, 64f),
            () => canvas.OnCloseBtnClick(reward));
        return panel;
    }
}
