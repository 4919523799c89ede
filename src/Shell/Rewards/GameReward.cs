using Runtime.UI;

namespace Shell.Rewards;

/// <summary>
/// A reward offer that takes a break: pressing any of <see cref="btns"/> hides
/// <see cref="RewardProps"/> for <see cref="PauseSeconds"/> of game time from the first press.
/// </summary>
public sealed class GameReward : Behaviour
{
    public const float PauseSeconds = 30f;

    public List<Button> btns = [];
    public float time;
    public bool isShow;
    public GameObject? RewardProps;

    protected override void Start()
    {
        foreach (var button in btns)
            button.onClick.AddListener(() =>
            {
                isShow = true;
                RewardProps?.SetActive(false);
            });
    }

    protected override void Update()
    {
        if (!isShow) return;
        time += Time.deltaTime;
        if (time < PauseSeconds) return;
        isShow = false;
        BtnTimeCloss();
        time = 0f;
    }

    public void BtnTimeCloss() => RewardProps?.SetActive(true);
}
