namespace Runtime.Core;

public enum LoadSceneMode
{
    /// <summary>The new scene replaces every loaded scene; only kept objects survive.</summary>
    Single,
    /// <summary>The new scene is loaded beside the loaded ones.</summary>
    Additive,
}
