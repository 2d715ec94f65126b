/*
 * Opens each reward popup straight through the registry, with no play leading up to it, and checks
 * what it shows for given goods. Open fills the popup inside the registry's callback and settles
 * the lobby, after which a test clicks, presses the back key or advances game time. The waits
 * matter, because the popups refuse the back key, and the gift box its click, until certain
 * moments have passed.
 */
using Dovel.Economy;
using Dovel.Engine.Input;
using Dovel.Framework.Loading;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Economy;

/// <summary>The reward popups on the built lobby: what each shows per goods, and when the back key may close them.</summary>
public sealed class RewardPopupTests : LobbyTest
{
    /// <summary>
    /// The callback both fills the popup and hands out the instance, so it must have run by the end
    /// of Settle; otherwise the result would be null despite its type.
    /// </summary>
    private T Open<T>(Action<T> fill) where T : Dovel.Framework.Popup.AbstractPopup
    {
        T? shown = null;
        Registry.Show<T>("", popup =>
        {
            shown = (T)popup;
            fill(shown);
        }, false);
        Settle();
        return shown!;
    }

    private void PressBack()
    {
        // The key press needs a step of the host to be handled, so the state may be checked as
        // soon as this returns.
        Host.PressKey(Key.Escape);
        Host.Step();
    }

    /// <summary>
    /// Goods 999 fill three title labels of their own. For coins text_title is null, so the heading
    /// is read by its path in the scene instead.
    /// </summary>
    [Fact]
    public void The_premium_ticket_notice_takes_its_own_title_and_others_keep_the_template_title()
    {
        var premium = Open<PopupReward>(p => p.Set(999, 1));
        Assert.Equal("x1", premium.text_reward_count!.Text);
        Assert.Same(Root.rewardIconList!.GetRewardIcon(E_Goods_Type.PremiumTicket), premium.img_reward_Item!.Sprite);
        Assert.All(new[] { premium.text_title, premium.text_title_line, premium.text_title_shadow }, t => Assert.Equal("Premium Ticket!", t!.Text));
        Host.Click(premium.btn_ok!.SceneObject);
        Settle();

        var coins = Open<PopupReward>(p => p.Set(101, 300));
        Assert.Null(coins.text_title);
        Assert.Equal("Reward!", coins.SceneObject.Find("AnimationRoot/text_title/title_text")!.GetComponent<Dovel.Foundation.Widgets.QVText>()!.Text);
        Assert.Equal("x300", coins.text_reward_count!.Text);
    }

    /// <summary>
    /// Three presses, two refused: the first comes too soon after filling, the second is past the
    /// second but under a touch block, and the third meets neither.
    /// </summary>
    [Fact]
    public void The_item_panel_ignores_the_back_key_for_a_second_after_it_was_filled()
    {
        var panel = Open<PopupItemReward>(p => p.SetRewardType(301, 2));
        Assert.Equal("x2", panel.rewardTypeObjList!.Find("item/text_num")!.GetComponent<Dovel.Foundation.Widgets.QVText>()!.Text);
        Assert.False(panel.againCharacter!.ActiveSelf);
        PressBack();
        Assert.True(panel.SceneObject.ActiveSelf);
        Host.Advance(1.1f);
        Loading.SetTouchBlock(true);
        PressBack();
        Assert.True(panel.SceneObject.ActiveSelf);
        Loading.SetTouchBlock(false);
        PressBack();
        Settle();
        Assert.False(Registry.IsShow<PopupItemReward>());
    }

    /// <summary>
    /// Walks through the box's stages: a click before the prompt does nothing, the prompt comes
    /// within a second, a click then opens the box, and only the opened box lets the back key close
    /// it.
    /// </summary>
    [Fact]
    public void The_gift_box_opens_only_while_its_prompt_shows_and_only_then_allows_the_back_key()
    {
        var box = Open<PopupGiftBox>(p => p.SetGiftData(202, 3));
        Host.Click(box.btn_background!.SceneObject);
        Assert.False(box.isBackBtnAble);
        Host.Advance(1f);
        Assert.True(box.touchTextObj!.ActiveInHierarchy);
        PressBack();
        Assert.True(box.SceneObject.ActiveSelf);
        Host.Click(box.btn_background.SceneObject);
        // Leaves time for the opening to play before the goods and the back key are checked.
        Host.Advance(1.6f);
        Assert.False(box.touchTextObj.ActiveInHierarchy);
        Assert.True(box.rewardTypeObjList[3].ActiveInHierarchy);
        Assert.Equal("x3", box.rewardTypeObjList[3].Find("text_num")!.GetComponent<Dovel.Foundation.Widgets.QVText>()!.Text);
        Assert.True(box.isBackBtnAble);
        PressBack();
        Settle();
        Assert.False(Registry.IsShow<PopupGiftBox>());
    }

    [Fact]
    public void A_stage_s_gift_box_hides_what_lies_behind_and_cleared_for_the_episode_it_is_as_see_through_as_its_dim()
    {
        var box = Open<PopupGiftBox>(p => p.SetGiftData(202, 3));
        Host.Advance(1f);
        var backdrop = box.btn_background!.GetComponent<Dovel.Engine.UI.Image>()!;
        // Two see-through layers let through the product of what each lets through: alphas of 0.8
        // and 0.75 leave 0.2 times 0.25, a cover of 0.95. It reads both alphas anew at each call,
        // so it can be used again after SetBgAlpha.
        float Cover() => 1 - (1 - box.imageBlackBg!.Alpha) * (1 - backdrop.Alpha);
        Assert.True(Cover() >= 0.95f, $"the results show through a cover of {Cover():F2}");
        box.SetBgAlpha(0.001f);
        // With the backdrop almost clear, the joint cover may differ from the dim's own alpha by
        // no more than 0.005.
        Assert.Equal(box.imageBlackBg!.Alpha, Cover(), 0.005f);
    }

    /// <summary>
    /// A whole number shows no decimals and a fraction keeps its own: 2 gives "+ 2s" and 0.5 gives
    /// "+ 0.5s". The last value tells whether the description repeats the number as well.
    /// </summary>
    [Theory]
    [InlineData(901, 0.5f, "+ 0.5s", true)]
    [InlineData(999, 2f, "+ 2s", false)]
    public void A_boost_shows_its_value_in_the_shortest_form(int goods, float value, string shown, bool described)
    {
        var box = Open<PopupGiftBox>(p => p.SetGiftData(goods, value));
        Assert.Equal(shown, box.text_buff_value!.Text);
        Assert.Equal(described, box.text_buff_dec!.Text.Contains(value.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Plays the same click and waits that reveal an item in a normal box, so an empty result isn't
    /// just a box still closed.
    /// </summary>
    [Fact]
    public void Goods_without_an_item_display_leave_the_box_empty()
    {
        var box = Open<PopupGiftBox>(p => p.SetGiftData(501, 1));
        Host.Advance(1f);
        Host.Click(box.btn_background!.SceneObject);
        Host.Advance(1.6f);
        Assert.All(box.rewardTypeObjList, display => Assert.False(display.ActiveSelf));
    }
}
