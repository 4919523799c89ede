namespace Zallo.Progress;

/// <summary>The player's state of one recipe. It is played in a session exactly when it is not locked and owned.</summary>
public sealed class RecipeContainer
{
    public RecipeData data;

    /// <summary>Not yet available for purchase.</summary>
    public bool isLocked;

    /// <summary>Bought or granted.</summary>
    public bool isOwned;

    public RecipeContainer(RecipeData newData)
    {
        data = newData;
        isLocked = newData.isLocked;
        isOwned = newData.isOwned;
    }

    /// <summary>The save list: [isLocked, isOwned].</summary>
    public List<bool> SerializeRecipeData() => [isLocked, isOwned];

    /// <summary>Applies a save list [isLocked, isOwned]; a list with fewer entries changes only what it holds.</summary>
    public RecipeContainer DeserializeRecipeData(List<bool> tempList)
    {
        if (tempList.Count > 0) isLocked = tempList[0];
        if (tempList.Count > 1) isOwned = tempList[1];
        return this;
    }

    public override string ToString() => $"{data} locked={isLocked} owned={isOwned}";
}
