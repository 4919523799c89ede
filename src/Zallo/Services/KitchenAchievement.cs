using Shell.Localization;
using Zallo.Presentation;

namespace Zallo.Services;

/// <summary>
/// One achievement of the kitchen game: the games service's identifier and the text-table key of
/// its name; its one-line description is under the same key with <see cref="DescriptionSuffix"/>,
/// and may hold the goal's number as "{0}".
/// </summary>
public sealed record KitchenAchievement(string Id, string NameKey, int Goal = 0)
{
    public const string DescriptionSuffix = "_DESC";

    public string DescriptionKey => NameKey + DescriptionSuffix;

    public string Name => Words(NameKey);

    public string Description => TextFormat.Fill(Words(DescriptionKey), Goal);

    private static string Words(string key) => LocalizationManager.Instance?.GetText(key) ?? "";
}
