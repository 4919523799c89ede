using Runtime.UI;

namespace Vorn;

/// <summary>
/// The records as the menu and the result show them: the finished game's time and resets (on
/// the result), the level set's best time and fewest resets, and a "new best" mark when the
/// game just set one. Filled when shown and again when the language changes.
/// </summary>
public sealed class RecordBoard : Behaviour
{
    public Text? run;
    public Text? best;
    public Text? mark;

    private string? shownLanguage;

    protected override void OnEnable() => shownLanguage = null;

    protected override void Update()
    {
        var language = LocalizationManager.GetInstance.language;
        if (language == shownLanguage || !MainMgr.Instance.IsAlive()) return;
        shownLanguage = language;
        var game = DataMgr.Run;
        if (run is not null) run.text = TableText.Format("result_time", SwordRun.Format(game.Centiseconds), game.Resets);
        if (best is not null) best.text = MainMgr.Instance.RecordLine();
        if (mark is not null)
        {
            mark.text = game.Result.BestTime ? TableText.Format("result_newbest")
                : game.Result.FewestResets ? TableText.Format("result_fewest")
                : !game.FromFirstStage ? TableText.Format("result_unranked")
                : "";
        }
    }
}
