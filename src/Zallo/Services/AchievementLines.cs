using Runtime.Rendering;
using Runtime.UI;
using Shell.Localization;
using Zallo.Art;

namespace Zallo.Services;

/// <summary>
/// The achievements view's rows: how many are earned, then every achievement the game defines,
/// each with its name. An earned one shows a star and the day it was earned; one still to earn is
/// greyed under a padlock and says what earns it.
/// </summary>
internal sealed class AchievementLines : GamesViewLines
{
    public const string EarnedCountKey = "GAMES_EARNED_COUNT";
    public const string EarnedOnKey = "GAMES_EARNED_ON";

    private const float SummaryHeight = 32f;
    private const float RowHeight = 48f;

    private readonly LocalGamesRecord record;
    private readonly Text summary;
    private readonly List<(KitchenAchievement Achievement, Text Name, Text Detail)> rows = [];

    public AchievementLines(RectTransform body, LocalGamesRecord record) : base(body)
    {
        this.record = record;
        summary = Label("Summary", new Vector2(0f, RowY(0f, SummaryHeight)), new Vector2(500f, SummaryHeight), 22, Heading, style: FontStyle.Bold);
        AddRow(false, summary);
        var index = 0;
        foreach (var achievement in KitchenAchievements.All)
        {
            var earned = record.achievements.Contains(achievement.Id);
            var y = RowY(SummaryHeight + 4f + index * RowHeight, RowHeight);
            Icon($"Icon{index}", earned ? KitchenSprites.Star : LandingSprites.Padlock, new Vector2(-250f, y), new Vector2(40f, 40f),
                earned ? Color.white : new Color(1f, 1f, 1f, 0.45f));
            var name = Label($"Name{index}", new Vector2(0f, y + 11f), new Vector2(450f, 28f), 24, earned ? KitchenPalette.Ink : Greyed,
                TextAnchor.MiddleLeft, FontStyle.Bold);
            var detail = Label($"Detail{index}", new Vector2(0f, y - 13f), new Vector2(450f, 24f), 19, earned ? KitchenPalette.TealDark : Greyed,
                TextAnchor.MiddleLeft);
            rows.Add((achievement, name, detail));
            AddRow(!earned, name, detail);
            index++;
        }
    }

    public override void Show()
    {
        var earned = rows.Count(r => record.achievements.Contains(r.Achievement.Id));
        summary.text = TextFormat.Fill(LocalGamesView.Words(EarnedCountKey), earned, rows.Count);
        foreach (var (achievement, name, detail) in rows)
        {
            name.text = achievement.Name;
            // An achievement from a file written before days were kept shows what earned it.
            detail.text = record.achievements.Contains(achievement.Id) && record.UnlockedAt(achievement.Id) is { } day
                ? TextFormat.Fill(LocalGamesView.Words(EarnedOnKey), LocalGamesView.DayOf(day))
                : achievement.Description;
        }
    }
}
