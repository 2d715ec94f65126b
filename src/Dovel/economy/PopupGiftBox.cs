using System.Globalization;
using Dovel.Data;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;

namespace Dovel.Economy;

/// <summary>
/// A closed gift box the player taps open to reveal one item or a permanent boost (the stage-clear gift). Display
/// only; the opener has granted. Its animator shows the touch prompt while the box can be opened.
/// </summary>
public sealed class PopupGiftBox : GiftBoxBase
{
    public const float BOOST_BACK_KEY_DELAY = 1f;
    public const float OPEN_BACK_KEY_DELAY = 1.5f;
    public const int BOOST_TIME_STRING_ID = 15044;
    public const int BOOST_COMBO_STRING_ID = 15045;

    /// <summary>The seven item displays, set in the template: coin, heart, add time, shield, add combo time, hint, stop.</summary>
    public List<SceneObject> rewardTypeObjList = new();
    public Image? img_buff_icon;
    public QVText? text_buff_value;
    public QVText? text_buff_dec;

    public override void QuorAwake()
    {
        base.QuorAwake();
        var animated = popupAni?.SceneObject;
        img_buff_icon = animated?.Find("buff_reward/item")?.GetComponent<Image>();
        text_buff_value = animated?.Find("buff_reward/buff_box/text_score")?.GetComponent<QVText>();
        text_buff_dec = animated?.Find("buff_reward/text")?.GetComponent<QVText>();
    }

    /// <summary>Prepares the closed box: an item display for goods up to 900, the boost display above.</summary>
    public void SetGiftData(int type, float value)
    {
        var shown = value.ToString(CultureInfo.InvariantCulture);
        if (type > 900)
        {
            var data = QVDataManager.Instance;
            if (type is (int)E_Goods_Type.BoostTime or (int)E_Goods_Type.BoostCombo)
            {
                if (img_buff_icon) img_buff_icon!.Sprite = GoodsIcons.Second((E_Goods_Type)type);
                var id = type == (int)E_Goods_Type.BoostCombo ? BOOST_COMBO_STRING_ID : BOOST_TIME_STRING_ID;
                var format = data.GetstringtableRow(id)?.GetLocalString() ?? "{0}";
                if (text_buff_dec) text_buff_dec!.ChangeText = string.Format(format, shown);
            }
            if (text_buff_value) text_buff_value!.ChangeText = string.Format("+ {0}s", shown);
            popupAni?.SetTrigger("boost");
            StartBackKeyDelay(BOOST_BACK_KEY_DELAY);
            return;
        }
        if (ItemDisplays.Show(rewardTypeObjList, (E_Goods_Type)type, string.Format("x{0}", shown))?.GetComponent<Image>() is { } image)
            image.Sprite = GoodsIcons.Second((E_Goods_Type)type);
        popupAni?.SetTrigger("item");
    }

    /// <summary>Keeps the background's colour and gives it <paramref name="alpha"/> (a see-through box for the episode popup).</summary>
    public void SetBgAlpha(float alpha)
    {
        if (btn_background?.GetComponent<Image>() is not { } image) return;
        var c = image.Color;
        image.Color = c with { A = alpha };
    }

    // Opening allows the back key a moment later.
    protected override bool OnClickBackground()
    {
        if (!base.OnClickBackground()) return false;
        StartBackKeyDelay(OPEN_BACK_KEY_DELAY);
        return true;
    }
}
