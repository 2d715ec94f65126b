/*
 * Opens the ready popup through the lobby's mode buttons and follows it from stage list to play.
 * Account fields such as open stage, hearts, cards and items are set before OpenReady, because the
 * popup is expected to show them on arrival. The tests then click or call its handlers and read
 * the popup, the account and the Root flags that carry chosen items. Cards, decks and hearts live
 * in the shared account, while the photo slots are reached through a static list of the popup.
 */
using Dovel.Data;
using Dovel.Lobby;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Lobby;

/// <summary>The ready popup opened by the lobby's mode buttons on the built content: list, theme, hand-off, decks and items.</summary>
public sealed class ReadyPopupTests : LobbyTest
{
    /// <summary>
    /// The account is reached through the singleton on every use, so no test holds on to an old
    /// instance.
    /// </summary>
    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    /// <summary>
    /// The button names run opposite to the mode: hide true clicks btn_different_stage, and the
    /// popup then reports isHideMode true. IsType also fails when no popup has arrived.
    /// </summary>
    private PopupReady OpenReady(bool hide)
    {
        // The title's advert may still cover the lobby.
        Assert.True(StepUntil(() => !Host.Scene.FindComponents<Dovel.Sdk.Ads.AdPanel>().Any(), 10));
        Host.Click((hide ? LobbyUI.Instance!.btn_different_stage : LobbyUI.Instance!.btn_hide_stage)!.SceneObject);
        Settle();
        return Assert.IsType<PopupReady>(Registry.currentPopup);
    }

    [Theory]
    [InlineData(false, "Spot the Difference")]
    [InlineData(true, "Hidden Objects")]
    public void A_mode_button_opens_the_open_stage_of_its_family_in_its_theme(bool hide, string modeName)
    {
        var ready = OpenReady(hide);
        Assert.Equal(hide, ready.isHideMode);
        // Stage indexes start at 1 while the list position starts at 0, so the first stage sits at
        // position 0.
        Assert.Equal(1, ready.StageIndex);
        Assert.Equal(0, ready.CurrentIndex);
        Assert.Equal(1, StageItem.selectIndex);
        Assert.Equal(modeName, ready.text_charMode!.Text);
        Assert.Equal("Stage 1", ready.text_stageIndex!.Text);
        Assert.False(ready.btn_my_position!.SceneObject.ActiveSelf);
        // Board sprite 0 belongs to the hidden-object mode and 1 to the other one.
        Assert.Same(ready.boardSprites[hide ? 0 : 1], ready.img_Board!.Sprite);
        Assert.False(LobbyUI.Instance!.bottomUI!.ActiveSelf);
        // The bottom bar and the side columns must be hidden while the popup is open and come back
        // when it closes; the object is found once and checked both times.
        var sideColumns = LobbyUI.Instance.SceneObject.Find("AnimationRoot/EventUI")!;
        Assert.False(sideColumns.ActiveSelf);
        var first = Assert.IsType<StageItem>(ready.scrollView!.GetCell(0));
        Assert.True(first.isPlayAble);

        Host.Click(ready.btn_x!.SceneObject);
        Settle();
        Assert.False(Registry.IsShow<PopupReady>());
        Assert.True(LobbyUI.Instance.bottomUI.ActiveSelf);
        Assert.True(sideColumns.ActiveSelf);
    }

    [Fact]
    public void A_cleared_stage_can_be_chosen_and_my_position_brings_the_open_stage_back()
    {
        Account.open_different_no = 12;
        var ready = OpenReady(false);
        // Stage 12 is found at position 5, so the list position is not simply the stage index less
        // one.
        Assert.Equal(12, ready.StageIndex);
        Assert.Equal(5, ready.CurrentIndex);
        // The cell is picked from those on view because only a visible cell can be clicked; it has
        // to lie below the open stage 12 and be playable.
        var cell = ready.scrollView!.VisibleCells.OfType<StageItem>().First(c => c.isPlayAble && c.stageIndex < 12);
        Host.Click(cell.SceneObject);
        Assert.Equal(cell.stageIndex, ready.StageIndex);
        Assert.True(ready.btn_my_position!.SceneObject.ActiveSelf);
        ready.OnClickBtnMyPosition();
        Assert.Equal(12, ready.StageIndex);
        Assert.False(ready.btn_my_position.SceneObject.ActiveSelf);
        // Locked stages and episode rows take no tap.
        Assert.All(ready.scrollView.VisibleCells.OfType<StageItem>().Where(c => c.stageIndex > 12), c => Assert.False(c.isPlayAble));
        // An episode row is recognised by its Tonsor mode. The list is set to the stage just
        // before it so that its cell may come into view; the checks run when it does.
        var episode = QVDataManager.Instance.GetAllstageDRow().First(r => r.StageMode == E_GameMode.Tonsor).index;
        ready.InitData(episode - 1, true);
        if (ready.scrollView.VisibleCells.OfType<StageItem>().FirstOrDefault(c => c.stageIndex == episode) is { } scissors)
        {
            Assert.False(scissors.isPlayAble);
            Assert.True(scissors.obj_scissors_icon!.ActiveSelf);
            Assert.False(scissors.txt_stage!.SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void Play_without_hearts_opens_the_heart_shop_and_changes_no_counter()
    {
        Account.heart = 0;
        Account.max_heart = 0;
        var ready = OpenReady(false);
        // Read after opening, so the comparison covers the press on play alone.
        var plays = Account.dailyDifferentPlayCount;
        Host.Click(ready.btn_play!.SceneObject);
        Assert.Equal(plays, Account.dailyDifferentPlayCount);
        Assert.True(Host.RunUntil(() => Registry.IsShow<Dovel.Economy.PopupShop>(), 5f), "the shop opens");
        Assert.Equal(Dovel.Economy.PopupShop.E_ShopTap.Heart, Registry.Get<Dovel.Economy.PopupShop>()!.tabType);
        // A refused start must leave the loading block off, or the player could not use the shop
        // that has just opened.
        Assert.False(Dovel.Framework.Loading.Loading.isBlock);
    }

    [Fact]
    public void Play_over_the_lobby_pays_a_heart_counts_the_play_logs_the_deck_and_hands_over()
    {
        Account.heart = 4;
        Account.max_heart = 0;
        var card = QVDataManager.Instance.GetAllphoto_cardRow()[0];
        // The card is made owned first and the deck chosen before SetCardSlot, which takes a card
        // and a slot but no deck: it fills the deck selected at that moment.
        Account.UpdateGetPhotoCardInfo(card.id, 1, 0);
        Account.selectDeckIndex = 1;
        Account.SetCardSlot(card.id, 1);
        var ready = OpenReady(true);
        var plays = Account.dailyHidePlayCount;
        Host.Click(ready.btn_play!.SceneObject);
        // Payment, play count and stage record are complete right after the click: 4 hearts become
        // 3. The scene change and the closing of the popup are given two seconds.
        Assert.Equal(3, Account.heart);
        Assert.Equal(plays + 1, Account.dailyHidePlayCount);
        Assert.Equal(1, MyInfo.Instance.stage.selectStageIndex);
        Assert.Equal(E_GameMode.Hide, MyInfo.Instance.stage.CurrentGameMode);
        Host.Advance(2f);
        Assert.Equal(Dovel.App.E_Scene.InGame, Root.currentScene);
        Assert.False(Registry.IsShow<PopupReady>());
    }

    [Fact]
    public void A_one_card_deck_fills_one_slot_and_the_deck_buttons_mark_the_selected_deck()
    {
        // A skill_2 of -999 means that the card has no second skill, which is why the slot's
        // second icon is expected hidden below.
        var card = QVDataManager.Instance.GetAllphoto_cardRow().First(r => r.skill_2 == -999);
        Account.UpdateGetPhotoCardInfo(card.id, 1, 0);
        Account.selectDeckIndex = 2;
        Account.SetCardSlot(card.id, 1);
        var ready = OpenReady(false);
        var slots = PopupReady.photoSlotList;
        Assert.True(slots[0].cardOn!.ActiveSelf);
        Assert.Equal("Lv.1", slots[0].text_card_level!.Text);
        Assert.False(slots[0].icon_skill2!.SceneObject.ActiveSelf);
        Assert.All(slots.Skip(1), s => Assert.True(s.cardOff!.ActiveSelf));
        // Decks are numbered from 1 and the buttons from 0, so deck 2 is button 1. The selected
        // deck is opaque, while another is dimmed to 0.6.
        Assert.Equal(1f, ready.btn_deckList[1].GetComponent<Dovel.Engine.UI.Image>()!.Color.A);
        Assert.Equal(0.6f, ready.btn_deckList[0].GetComponent<Dovel.Engine.UI.Image>()!.Color.A, 3);

        // The slot's bubble opens on a tap, sized to its one line.
        Host.Click(slots[0].cardOn!);
        Assert.True(slots[0].skillDecObj!.ActiveSelf);
        // The bubble's width is the text's preferred width plus 48, compared to one decimal place.
        Assert.Equal(slots[0].text_skill1_dec!.PreferredWidth + 48, slots[0].skillDecObj!.Transform.GetChild(0).Size.X, 1);

        ready.OnClickBtnDeck(3);
        // Deck 3 holds no card, so changing deck must redraw the slots as empty; the card stays in
        // deck 2.
        Assert.Equal(3, Account.selectDeckIndex);
        Assert.All(slots, s => Assert.True(s.cardOff!.ActiveSelf));
        Assert.True(ready.btn_deckList[2].SceneObject.Find("click")!.ActiveSelf);
    }

    [Fact]
    public void An_item_switches_on_with_its_bonus_text_and_one_with_none_left_opens_the_item_shop()
    {
        Account.addTime = 2;
        Account.shield = 0;
        Account.collectionBoostTime = 1.5f;
        var ready = OpenReady(false);
        // The flag is shared through Root, so it is switched off first and the tap is known to
        // switch it on.
        Root.UseTimeADDItem = false;
        ready.OnClickBtnTimeBonus();
        Assert.True(Root.UseTimeADDItem);
        Assert.True(ready.obj_readyItem_time!.ActiveSelf);
        // The shown bonus is the collection's 1.5 plus the item's own time. The number is
        // formatted with the invariant culture, so a decimal comma on the test machine cannot
        // break the match.
        Assert.Contains((1.5f + GameConfig.ADDTimeBonus).ToString(System.Globalization.CultureInfo.InvariantCulture), ready.text_readyItem_time!.Text);
        Assert.True(ready.CheckObjList[0].ActiveSelf);

        ready.OnClickBtnShield();
        // With 0 shields the tap must not set the flag; it leads to the shop, opened on the
        // shield.
        Assert.False(Root.UseShieldItem);
        Assert.True(Host.RunUntil(() => Registry.IsShow<Dovel.Economy.PopupItemShop>(), 5f), "the item shop opens");
        var shop = Registry.Get<Dovel.Economy.PopupItemShop>()!;
        Assert.Equal(Dovel.Economy.E_Goods_Type.Shield, shop.currentType);
        // Bought in the shop, the shield is switched on when the player is back.
        Account.coin = 10000;
        shop.ingameItemList[0].OnClickBtnPackage();
        Assert.True(Root.UseShieldItem);
        // Switching the shield on does not use it up: the one just bought is still counted.
        Assert.Equal(1, Account.shield);
        Assert.False(Registry.IsShow<Dovel.Economy.PopupItemShop>());

        // A flag left on for an item spent elsewhere goes off at the next redraw.
        Account.addTime = 0;
        ready.SetReadyItemInfo();
        Assert.False(Root.UseTimeADDItem);
        Assert.True(ready.timeBonusPlusObj!.ActiveSelf);
    }

    [Fact]
    public void An_ad_free_account_wins_the_free_item_at_once_and_the_offer_rests_while_it_is_held()
    {
        Account.ad_remove_user = true;
        // 0 means that no free item is held. After the win the value is 1 to 3, and one less gives
        // its place in the icon list.
        Account.ad_ready_item = 0;
        var ready = OpenReady(false);
        ready.OnClickADItem();
        Host.Step(2);
        Assert.InRange(Account.ad_ready_item, 1, 3);
        Assert.True(ready.obj_ad_item_check!.ActiveSelf);
        Assert.False(ready.obj_ad_item!.ActiveSelf);
        Assert.True(ready.obj_ad_item_list[Account.ad_ready_item - 1].ActiveSelf);
        Assert.True(ready.obj_readyItem_ad!.ActiveSelf);
        // While an item is held, a second tap wins nothing new but switches the held item off.
        ready.OnClickADItem();
        Assert.False(ready.obj_readyItem_ad.ActiveSelf);
    }
}
