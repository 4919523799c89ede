using System.Collections;

namespace Shell.Rewards;

/// <summary>
/// One reward popup. Each time it is shown its close button is hidden, and appears only after
/// <see cref="delayTime"/> seconds of real time, growing in.
/// </summary>
public sealed class RewardPanel : Behaviour
{
    public const string CloseButtonName = "CloseBtn";
    public const float GrowStep = 0.005f;
    public const float GrowBy = 0.1f;

    /// <summary>The screen state sent to the host when the panel closes, and the reward kind.</summary>
    public int panelState = 1;

    public bool isChangeState = true;
    public GameObject? closeBtn;
    public float delayTime = 3.0f;

    protected override void OnEnable()
    {
        closeBtn ??= transform.Find(CloseButtonName)?.gameObject;
        if (closeBtn is null)
        {
            Log.Error("未找到指定对象，请添加后再试");
            return;
        }
        closeBtn.SetActive(false);
        StartCoroutine(ShowCloseButton(closeBtn));
    }

    private IEnumerator ShowCloseButton(GameObject button)
    {
        var controller = RewardController.Instance;
        if (controller?.isDelayShows != false) yield return new WaitForSecondsRealtime(delayTime);
        if (controller?.isShowAni == false)
        {
            button.SetActive(true);
            yield break;
        }
        button.transform.localScale = new Vector2(0.1f, 0.1f);
        button.SetActive(true);
        while (button.transform.localScale.X < 1f)
        {
            yield return new WaitForSecondsRealtime(GrowStep);
            var scale = button.transform.localScale;
            button.transform.localScale = new Vector2(scale.X + GrowBy, scale.Y + GrowBy);
        }
    }
}
