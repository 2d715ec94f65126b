using Dovel.Data;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;

namespace Dovel.Economy;

/// <summary>
/// The small reward-received notice: one goods icon and its count. The opener grants first and fills it in the
/// registry's ready callback; OK and the cross both close it.
/// </summary>
public sealed class PopupReward : AnimatorPopup
{
    public const int PREMIUM_TITLE_STRING_ID = 60048;

    public QVText? text_title, text_title_line, text_title_shadow;
    public Image? img_reward_Item;
    public QVText? text_reward_count;
    public Button? btn_ok, btn_x;

    public override void QuorAwake()
    {
        SetSilent();
        base.QuorAwake();
    }

    public override void Show()
    {
        QVSound.Instance.effect.Play(SoundFileName.ad_reward_popup);
        base.Show();
    }

    public override void Hide()
    {
        if (IsHide()) return;
        QVSound.Instance.effect.Play(SoundFileName.menu_select);
        base.Hide();
    }

    /// <summary>Shows <paramref name="count"/> of goods <paramref name="type"/>; the premium ticket gets its own title.</summary>
    public void Set(int type, int count)
    {
        var root = SceneObject.Find("AnimationRoot");
        if (type == (int)E_Goods_Type.PremiumTicket)
        {
            text_title = root?.Find("text_title/title_text")?.GetComponent<QVText>();
            text_title_line = root?.Find("text_title/title_text_line")?.GetComponent<QVText>();
            text_title_shadow = root?.Find("text_title/title_text_shadow")?.GetComponent<QVText>();
            var title = QVDataManager.Instance.GetstringtableRow(PREMIUM_TITLE_STRING_ID)?.GetLocalString() ?? "";
            foreach (var label in new[] { text_title, text_title_line, text_title_shadow })
                if (label) label!.ChangeText = title;
        }
        img_reward_Item = root?.Find("sub_dec_frame/icon")?.GetComponent<Image>();
        if (img_reward_Item) img_reward_Item!.Sprite = GoodsIcons.Plain((E_Goods_Type)type);
        text_reward_count = root?.Find("sub_dec_frame/Text")?.GetComponent<QVText>();
        if (text_reward_count) text_reward_count!.ChangeText = string.Format("x{0}", count);
        btn_ok = root?.Find("Notice/btn_confirm")?.GetComponent<Button>();
        btn_x = root?.Find("x_btn")?.GetComponent<Button>();
        btn_ok?.OnClick.AddListener(Hide);
        btn_x?.OnClick.AddListener(Hide);
    }
}
