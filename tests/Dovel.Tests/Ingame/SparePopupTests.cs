/*
 * Opens two popups directly through Registry on a running stage and checks that they do their work
 * and then close by themselves. The item and skill popup reads the use flags on Root and the deck
 * in the account, so both are set before it is shown. The curtain takes a callback, which it runs
 * once part way through its animation. Both tests end by waiting until Registry no longer shows
 * the popup.
 */
using Dovel.Cards;
using Dovel.Data;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Ingame;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Ingame;

/// <summary>The play popups no screen opens today, shown on the built play screen: the item-and-skill start popup and the slate curtain.</summary>
public sealed class SparePopupTests : PlayTest
{
    public SparePopupTests() => SkipTutorials();

    [Fact]
    public void The_item_skill_popup_lists_the_items_in_use_and_the_deck_flies_the_bonus_time_and_hides_itself()
    {
        StartStage(false, 1);
        var account = MyInfo.Instance.account;
        // A card with a second skill is picked so that both icons of the slot can be checked.
        var card = Dovel.Data.QVDataManager.Instance.GetAllphoto_cardRow().First(r => r.skill_2 != CardLook.NO_SKILL);
        account.selectDeckIndex = 1;
        // With a single card in the deck, only the first of the three card slots may be active.
        account.deck1 = [card.id];
        // The skill list is rebuilt after the deck changes and before the popup opens.
        account.SetCardSkillList();
        account.ad_ready_item = 0;
        (Root.UseTimeADDItem, Root.UseComboTimeADDItem, Root.UseShieldItem) = (true, false, true);
        // The gauge is switched off first, so finding it active later shows that the landed flight
        // turned it on.
        Play.timebonus_gauge!.SceneObject.SetActive(false);

        Registry.Show<PopupIngameItemSkill>("", null, false);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupIngameItemSkill>() is not null, 3f), "the popup opens");
        var popup = Registry.Get<PopupIngameItemSkill>()!;
        // The first three places follow the time, combo and shield flags set above; the fourth is
        // off while ad_ready_item is 0.
        Assert.Equal([true, false, true, false], popup.items.Select(i => i.ActiveSelf));
        Assert.Equal([true, false, false], popup.cards.Select(c => c.ActiveSelf));
        var slot = popup.cards[0];
        Assert.Same(CardLook.SkillIcon(card.skill_1_ref), slot.Find("icon")!.GetComponent<Image>()!.Sprite);
        Assert.Same(CardLook.SkillIcon(card.skill_2_ref), slot.Find("icon2")!.GetComponent<Image>()!.Sprite);
        Assert.Equal($"Lv.{CardLook.Level(card)}", slot.Find("level")!.GetComponent<QVText>()!.Text);

        Assert.True(Host.RunUntil(() => Play.timebonus_gauge.SceneObject.ActiveSelf, 3f), "the landed flight starts the bonus gauge");
        Assert.True(popup.isTimeBonusAnimation);
        Assert.True(Host.RunUntil(() => !Registry.IsShow<PopupIngameItemSkill>(), 3f), "the popup's animation hides it");
        Assert.True(Host.RunUntil(() => Running, 3f), "play goes on");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_slate_curtain_runs_its_action_while_shut_and_then_hides_itself(bool rotation)
    {
        StartStage(false, 1);
        Registry.Show<PopupSlateReady>("", null, false);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupSlateReady>() is { } p && !p.IsHide() && !Dovel.Framework.Loading.Loading.isBlock, 3f));
        var slate = Registry.Get<PopupSlateReady>()!;
        var runs = 0;
        if (rotation) slate.RotationAnimation(() => runs++);
        else slate.PairAnimation(() => runs++);
        Assert.True(Host.RunUntil(() => runs == 1, 3f), "the change point runs the action");
        Assert.True(Host.RunUntil(() => !Registry.IsShow<PopupSlateReady>(), 3f), "the curtain hides itself");
        // The count is read again after the curtain has gone, which catches an action that runs a
        // second time while it opens.
        Assert.Equal(1, runs);
    }
}
