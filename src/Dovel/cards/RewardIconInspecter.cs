using Dovel.Economy;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Foundation;

namespace Dovel.Cards;

/// <summary>One style of the eleven goods icons (templates "RewardIconInspecter", "RewardIconInspecter2",
/// "ShadowIconInspecter"), all in the same order; the coin icon comes first and stands for every other goods.</summary>
public sealed class RewardIconInspecter : Component
{
    public List<Sprite> IconList = new();

    /// <summary>The icon of a goods id; coins, photo cards, none and unknown ids get the coin icon.</summary>
    public Sprite? GetRewardIcon(E_Goods_Type type)
    {
        var index = IconIndex(type);
        if (index < IconList.Count) return IconList[index];
        QVDebug.LogError($"No goods icon {index} for {type}.");
        return null;
    }

    /// <summary>Where a goods id's icon sits in the list.</summary>
    public static int IconIndex(E_Goods_Type type) => type switch
    {
        E_Goods_Type.Heart => 1,
        E_Goods_Type.ADDPlayTime => 2,
        E_Goods_Type.Shield => 3,
        E_Goods_Type.ADDComboTime => 4,
        E_Goods_Type.Hint => 5,
        E_Goods_Type.Stop => 6,
        E_Goods_Type.BoostTime => 7,
        E_Goods_Type.BoostCombo => 8,
        E_Goods_Type.Ticket => 9,
        E_Goods_Type.PremiumTicket => 10,
        _ => 0,
    };
}
