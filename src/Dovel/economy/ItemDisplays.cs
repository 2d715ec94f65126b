using Dovel.Engine.Scene;
using Dovel.Foundation.Widgets;

namespace Dovel.Economy;

/// <summary>The seven goods displays of the gift box and the lucky box, in their template order.</summary>
public static class ItemDisplays
{
    /// <summary>The goods of each display: coin, heart, add time, shield, add combo time, hint, stop.</summary>
    public static readonly E_Goods_Type[] Order =
    [
        E_Goods_Type.Coin, E_Goods_Type.Heart, E_Goods_Type.ADDPlayTime, E_Goods_Type.Shield,
        E_Goods_Type.ADDComboTime, E_Goods_Type.Hint, E_Goods_Type.Stop,
    ];

    /// <summary>Hides every display, then shows the one of <paramref name="goods"/> with its "text_num" label; null when the goods has none.</summary>
    public static SceneObject? Show(IReadOnlyList<SceneObject> displays, E_Goods_Type goods, string count)
    {
        foreach (var display in displays) display?.SetActive(false);
        var index = Array.IndexOf(Order, goods);
        if (index < 0 || index >= displays.Count || displays[index] is not { } shown) return null;
        shown.SetActive(true);
        if (shown.Find("text_num")?.GetComponent<QVText>() is { } label) label.ChangeText = count;
        return shown;
    }
}
