using Dovel.App;
using Dovel.Cards;
using Dovel.Engine.Graphics;
using Dovel.Foundation;

namespace Dovel.Economy;

/// <summary>The goods icons of the root object's three icon sets; a set start-up could not load shows nothing (logged once).</summary>
public static class GoodsIcons
{
    /// <summary>The icon of the first set (reward notices, push rewards, the card flip).</summary>
    public static Sprite? Plain(E_Goods_Type goods) => Icon(GlobalManager.Instance.rewardIconList, "RewardIconInspecter", goods);

    /// <summary>The icon of the second set (the item-received panel and the gift box).</summary>
    public static Sprite? Second(E_Goods_Type goods) => Icon(GlobalManager.Instance.rewardIconList2, "RewardIconInspecter2", goods);

    /// <summary>The icon of the shadow set.</summary>
    public static Sprite? Shadow(E_Goods_Type goods) => Icon(GlobalManager.Instance.shodowIconList, "ShadowIconInspecter", goods);

    private static Sprite? Icon(RewardIconInspecter? set, string name, E_Goods_Type goods)
    {
        if (set) return set!.GetRewardIcon(goods);
        OnceLog.Error($"The goods icons \"{name}\" are not loaded; icons show nothing");
        return null;
    }
}
