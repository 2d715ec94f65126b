using Dovel.Data;
using Dovel.Engine.Scene;
using Dovel.Foundation.Widgets;

namespace Dovel.Economy;

/// <summary>
/// The one sale tag of a shop row: a percent and the word for what it is (a discount or a bonus). A row may write
/// it more than once while it is filled; the last write stands.
/// </summary>
public sealed class SaleTag
{
    public const int DISCOUNT_STRING_ID = 55004;
    public const int BONUS_STRING_ID = 55005;
    /// <summary>What a sale event adds to a row's own percent (and shows alone when the row has none).</summary>
    public const int EVENT_PERCENT = 20;
    /// <summary>The tables' mark for an empty number.</summary>
    public const int UNSET = -999;

    public readonly SceneObject? tag;
    public readonly QVText? text_saleValue;
    public readonly QVText? text_saleType;

    /// <summary>The tag under <paramref name="row"/> at "sale_tag", with its children "text" and "sale_text".</summary>
    public SaleTag(SceneObject row)
    {
        tag = row.Find("sale_tag");
        text_saleValue = tag?.Find("text")?.GetComponent<QVText>();
        text_saleType = tag?.Find("sale_text")?.GetComponent<QVText>();
    }

    public static bool IsSet(int value) => value != UNSET;

    /// <summary>The percent shown during a sale event: the row's own plus 20, or 20 when it has none.</summary>
    public static int EventPercent(int own) => IsSet(own) ? own + EVENT_PERCENT : EVENT_PERCENT;

    public void Hide() => tag?.SetActive(false);

    /// <summary>Shows the tag reading <paramref name="percent"/>% with the string-table word <paramref name="typeStringId"/>.</summary>
    public void Show(int percent, int typeStringId)
    {
        tag?.SetActive(true);
        if (text_saleValue) text_saleValue!.ChangeText = string.Format("{0}%", percent);
        if (text_saleType) text_saleType!.ChangeText = ShopTexts.Get(typeStringId);
    }

    public void ShowDiscount(int percent) => Show(percent, DISCOUNT_STRING_ID);

    public void ShowBonus(int percent) => Show(percent, BONUS_STRING_ID);

    /// <summary>The text of the tag's percent, for tests and checks.</summary>
    public string Percent => text_saleValue?.Text ?? "";

    /// <summary>Whether the tag shows.</summary>
    public bool Shown => tag is not null && tag.ActiveSelf;
}

/// <summary>Texts the shops look up in the string table, in the player's language.</summary>
public static class ShopTexts
{
    public const int NOT_ENOUGH_COINS = 90038;
    public const int PURCHASE_DONE = 90003;

    /// <summary>The row's text; a missing row reads empty (the look-up logs it).</summary>
    public static string Get(int id) => QVDataManager.Instance.GetstringtableRow(id)?.GetLocalString() ?? "";

    /// <summary>"x {0:N0}", the count of a shop row.</summary>
    public static string Count(int count) => string.Format("x {0:N0}", count);

    /// <summary>"{0:N0}", the price of a shop row.</summary>
    public static string Price(int price) => string.Format("{0:N0}", price);
}
