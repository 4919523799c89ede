using Zallo.Progress;

namespace Zallo.Scenes;

/// <summary>Selects the level's cart in a progress state that was created in the same load, once that state has loaded the save.</summary>
public sealed class CartSelection : Behaviour
{
    public int cartIndex;

    protected override void Awake()
    {
        if (LoadedData.Instance is { } data) KitchenLaunch.SelectCart(data, cartIndex);
        else Log.Error("CartSelection: 未找到指定对象，无法初始化 (no progress state).");
    }
}
