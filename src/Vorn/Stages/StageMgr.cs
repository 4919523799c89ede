namespace Vorn;

/// <summary>
/// Lays out the stages in play in a row of <see cref="StageWidth"/>-unit segments with the
/// dragon's room right behind the last, and owns the checkpoints in route order.
/// </summary>
public sealed class StageMgr : Behaviour
{
    public const float StageWidth = 30f;

    /// <summary>The point above the dragon where a skip ahead without a next checkpoint lands.</summary>
    public static readonly Vector2 AboveDragon = new(0f, 6f);

    public static StageMgr Instance { get; private set; } = null!;

    public Transform[] stages = [];
    public Transform DragonRoom = null!;
    public CheckPointItem[] checkPoints = [];
    public int activeStage;
    public bool stage_Completed;

    public bool isLastStage => activeStage == stages.Length;

    // A later stage manager replaces the first one.
    protected override void Awake() => Instance = this;

    /// <summary>
    /// When the scene opens, all that shows how far the game has come follows the one count that
    /// outlives it, <see cref="DataMgr.GameStage"/>: the stages laid out, the sword's length (and
    /// its label) and the dragon's spots already spent.
    /// </summary>
    protected override void Start()
    {
        var stagesInPlay = DataMgr.GameStage;
        if (PlayerController.Instance.IsAlive()) PlayerController.Instance.sword.MatchStages(stagesInPlay);
        if (Dragon.Instance.IsAlive()) Dragon.Instance.Arm(stagesInPlay);
        Set_Stage(stagesInPlay);
    }

    public void Set_Stage(int stageNum)
    {
        activeStage = stageNum;
        for (var i = 0; i < stages.Length; i++)
        {
            var inPlay = i < stageNum;
            stages[i].gameObject.SetActive(inPlay);
            if (inPlay) stages[i].position = new Vector2(i * StageWidth, 0f);
        }
        DragonRoom.position = new Vector2(stageNum * StageWidth, 0f);
        if (CameraController.Instance.IsAlive()) CameraBounds.Fit(CameraController.Instance, stageNum);
        if (MainUI.Instance.IsAlive()) MainUI.Instance.Update_Infos();
        if (Dragon.Instance.IsAlive()) Dragon.Instance.Set_EyeScale(1);
    }

    public void Reset(bool newGame)
    {
        Set_Stage(DataMgr.GameStage);
        foreach (var checkPoint in checkPoints) checkPoint.Reset();
    }

    public void Next_Stage()
    {
        DataMgr.GameStage += 1;
        Set_Stage(DataMgr.GameStage);
    }

    public int Get_CheckPointIndex(CheckPointItem? item) => item is null ? -1 : Array.IndexOf(checkPoints, item);

    /// <summary>Skips the hero one checkpoint ahead, or above the dragon when the next one is not laid out.</summary>
    public void Next_CheckPoint()
    {
        var k = Get_CheckPointIndex(PlayerController.Instance.checkPoint_Curr);
        if (k >= 0 && k + 1 < checkPoints.Length && checkPoints[k + 1].Alive())
            PlayerController.Instance.GoToCheckPoint(checkPoints[k + 1].Position());
        else
            PlayerController.Instance.GoToCheckPoint(DragonPoint());
    }

    /// <summary>Six units above the dragon: where the skip and the cheat land.</summary>
    public static Vector2 DragonPoint() =>
        (Dragon.Instance.IsAlive() ? (Vector2)Dragon.Instance.transform.position : Instance.DragonRoom.position) + AboveDragon;
}
