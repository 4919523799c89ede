/*
 * Builds the leaderboard's labels once in the constructor, from the record the view opened with,
 * and leaves their texts blank until Show fills them. LocalGamesView calls Show after construction
 * and again on each language change, so Show only rewrites texts and never adds rows. A board
 * without scores takes a separate path in both methods: one message label in place of the heading
 * and score rows.
 */
using System.Globalization;
using Runtime.Rendering;
using Runtime.UI;
using Shell.Localization;
using Zallo.Art;

namespace Zallo.Services;

/// <summary>
/// The leaderboard view's rows: a heading row (rank, plates served, date) over the kept scores of
/// the best-result board, best first, each with its unit and the day it was set.
/// </summary>
internal sealed class LeaderboardLines : GamesViewLines
{
    public const string RankKey = "GAMES_RANK";
    public const string PlatesServedKey = "GAMES_PLATES_SERVED";
    public const string DateKey = "GAMES_DATE";
    public const string PlatesKey = "GAMES_PLATES";
    public const string OnePlateKey = "GAMES_ONE_PLATE";

    private const float HeadingHeight = 40f;
    /// <summary>
    /// Ten kept scores just fit the view's 392-high body: 40 + 6 + 10 * 34 = 386. Raising this or
    /// LocalGamesService.ScoresKept would run rows past its bottom edge.
    /// </summary>
    private const float RowHeight = 34f;

    // The three columns' middles and widths.
    private static readonly float[] ColumnX = [-205f, -20f, 185f];
    private static readonly float[] ColumnWidth = [130f, 220f, 210f];

    private readonly List<LocalScoreEntry> scores;
    /// <summary>
    /// Stays empty when there are no scores, so Show must test the message label before indexing
    /// it.
    /// </summary>
    private readonly Text[] heading = [];
    private readonly List<Text[]> scoreRows = [];
    private readonly Text? empty;

    public LeaderboardLines(RectTransform body, LocalGamesRecord record) : base(body)
    {
        // The sort is stable, so equal scores keep the record's order, in which the earlier
        // submission comes first.
        scores = [.. record.scores.Where(s => s.leaderboardId == GameServices.LEADERBOARD_ID).OrderByDescending(s => s.score)];
        if (scores.Count == 0)
        {
            empty = Label("Empty", new Vector2(0f, RowY(120f, 40f)), new Vector2(500f, 40f), 28, KitchenPalette.Ink);
            AddRow(false, empty);
            return;
        }
        var y = RowY(0f, HeadingHeight);
        heading = [.. Enumerable.Range(0, 3).Select(c => Cell($"Heading{c}", c, y, 22, Heading, FontStyle.Bold))];
        AddRow(false, heading);
        for (var rank = 0; rank < scores.Count; rank++)
        {
            // For rank 1 in a 392-high body the top is 40 + 6 + 34 = 80, giving y = 196 - 80 - 17
            // = 99.
            var rowY = RowY(HeadingHeight + 6f + rank * RowHeight, RowHeight);
            var style = rank == 0 ? FontStyle.Bold : FontStyle.Normal;
            var row = Enumerable.Range(0, 3).Select(c => Cell($"Score{rank + 1}.{c}", c, rowY, 24, KitchenPalette.Ink, style)).ToArray();
            scoreRows.Add(row);
            AddRow(false, row);
        }
    }

    public override void Show()
    {
        if (empty is not null)
        {
            empty.text = LocalGamesView.Words(LocalGamesView.NoScoresKey);
            return;
        }
        heading[0].text = LocalGamesView.Words(RankKey);
        heading[1].text = LocalGamesView.Words(PlatesServedKey);
        heading[2].text = LocalGamesView.Words(DateKey);
        for (var rank = 0; rank < scores.Count; rank++)
        {
            // scoreRows and scores share the same index, since the constructor adds one row per
            // score.
            var row = scoreRows[rank];
            row[0].text = (rank + 1).ToString(CultureInfo.InvariantCulture);
            row[1].text = Plates(scores[rank].score);
            // A score whose submission time yields no day keeps its row with a blank date.
            row[2].text = LocalScoreEntry.Day(scores[rank].submittedAt) is { } day ? LocalGamesView.DayOf(day) : "";
        }
    }

    /// <summary>A number of plates with its unit: "22 份", "22 plates", "1 plate".</summary>
    public static string Plates(long count) =>
        TextFormat.Fill(LocalGamesView.Words(count == 1 ? OnePlateKey : PlatesKey), count.ToString(CultureInfo.InvariantCulture));

    private Text Cell(string name, int column, float y, int fontSize, Color color, FontStyle style) =>
        Label(name, new Vector2(ColumnX[column], y), new Vector2(ColumnWidth[column], RowHeight), fontSize, color, style: style);
}
