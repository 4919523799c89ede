namespace Zallo.Session;

/// <summary>
/// The weighted pick of the next order. Every recipe starts with an equal share of
/// <see cref="basePercent"/>; the picked one gives half of its weight away, shared equally among
/// the others, so a recipe just ordered is less likely to come again. The draw comes from the
/// shared <see cref="GameRandom"/> source.
/// </summary>
public sealed class ProbabilityCalculator : Behaviour
{
    /// <summary>The total weight shared among the recipes.</summary>
    public const float basePercent = 1f;

    /// <summary>One weight per playable recipe, in the order of the order manager's list.</summary>
    public List<float> currentProbabilities = [];

    /// <summary>Appends <paramref name="eventsNum"/> equal weights (called once per scene; nothing for 0 or less).</summary>
    public void SetProbabilities(int eventsNum)
    {
        for (var i = 0; i < eventsNum; i++) currentProbabilities.Add(basePercent / eventsNum);
    }

    /// <summary>
    /// Draws a target in [0, basePercent] and returns the first index whose running sum of
    /// weights reaches it (a target on a boundary picks the lower index), then halves that weight
    /// and shares the half out. Returns 0 and changes nothing when no index is reached.
    /// </summary>
    public int GetProbability()
    {
        var target = GameRandom.Range(0f, basePercent) * basePercent;
        var sum = 0f;
        for (var i = 0; i < currentProbabilities.Count; i++)
        {
            sum += currentProbabilities[i];
            if (sum < target) continue;
            var halved = currentProbabilities[i] / 2f;
            currentProbabilities[i] = halved;
            RedistributeProbabilities(i, halved);
            return i;
        }
        return 0;
    }

    /// <summary>Adds an equal share of <paramref name="value"/> to every weight but the one at <paramref name="index"/>.</summary>
    public void RedistributeProbabilities(int index, float value)
    {
        if (currentProbabilities.Count < 2) return;
        var share = value / (currentProbabilities.Count - 1);
        for (var i = 0; i < currentProbabilities.Count; i++)
            if (i != index) currentProbabilities[i] += share;
    }
}
