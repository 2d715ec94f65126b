/*
 * Checks the counter bar that a popup carries and the static TopUI facade, which passes refreshes
 * on to the registered bar. The constructor lays a sample popup with one bar over the lobby, so
 * each test starts with that bar shown and registered. The tests then change the account, refresh
 * through the facade or on the bar itself, step the host and read labels, animation states or
 * opened popups. Registration follows visibility: a bar takes it when shown, and loses it to a bar
 * still in sight when hidden or destroyed.
 */
using Dovel.Engine.Assets;
using Dovel.Engine.UI;
using Dovel.Data;
using System.Numerics;
using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Framework.CurrencyBar;
using Dovel.Framework.Sound;
using Dovel.Framework.Content;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.App;

/// <summary>A popup's currency bar "TopUI" over the built lobby, and the facade that refreshes the registered bar.</summary>
public sealed class CurrencyBarTests : LobbyTest
{
    /// <summary>
    /// Parent of the bar under test and of the clone made later; deactivating it puts both out of
    /// sight at once.
    /// </summary>
    private readonly SceneObject popup;
    private readonly TopUIManager Bar;

    public CurrencyBarTests()
    {
        // The check screen's sample popup, from its own archive (no part of the game's): it carries a bar and nothing else.
        var check = Dovel.Content.Templates.CheckScreenTemplates.Write(Path.Combine(ContentPath, Dovel.Content.Templates.CheckScreenTemplates.Folder));
        // The shelf is closed as soon as the popup has been instantiated, and the tests go on
        // using the instance after that.
        using (var shelf = ArchiveShelf.OpenFolders(Path.GetDirectoryName(check)!, Path.Combine(GameContentFolder.Folder, "AssetBundles", "Android")))
            popup = shelf.LoadTemplate("TestPopup")!.Instantiate(Registry.SceneObject);
        Bar = popup.Find("AnimationRoot/TopUI")!.GetComponent<TopUIManager>()!;
        // Showing the bar is what registers it as TopUI.manager, so this has to come before any
        // use of the facade.
        Bar.SceneObject.SetActive(true);
        // The sample popup springs in; its bar takes presses once it is fully shown.
        Host.Advance(0.5f);
    }

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    private int Heard(string effect) => Host.Audio.PlayingVoices.Count(v => v.Clip.Name == effect);

    [Fact]
    public void The_lobby_bar_shows_the_record_and_is_the_registered_bar()
    {
        Assert.Same(Bar, TopUI.manager);
        Assert.Equal(Account.coin.ToString(), Bar.coinSet.label_txt!.Text);
        Assert.Equal(Account.Star.ToString(), Bar.ticketSet.label_txt!.Text);
        // The heart counter uses its texts differently from the other two: icon_txt carries the
        // count, and label_txt the countdown.
        Assert.Equal(Account.heart.ToString(), Bar.heartSet.icon_txt!.Text);
        Assert.Equal(Root.GetHeartRemainTime, Bar.heartSet.label_txt!.Text);
        Assert.Same(Bar.coinSet.move_btns[1]!.Transform, TopUI.coinIconTrans);
        Assert.Same(Bar.heartSet.move_btns[1]!.Transform, TopUI.heartIconTrans);
    }

    [Fact]
    public void A_coin_change_pulses_the_counter_and_rewrites_it()
    {
        Account.coin += 250;
        TopUI.UpdateCoinAni();
        Host.Step();
        Assert.Equal(Account.coin.ToString(), Bar.coinSet.label_txt!.Text);
        Assert.True(Bar.coinSet.base_ani!.GetCurrentStateInfo().IsName(TopUIManager.SCALE_TRIGGER));
        // Half a second outlasts the pulse, so the animator must have left the scale state by
        // itself.
        Host.Advance(0.5f);
        Assert.False(Bar.coinSet.base_ani.GetCurrentStateInfo().IsName(TopUIManager.SCALE_TRIGGER));
    }

    [Fact]
    public void Below_the_maximum_the_heart_label_follows_the_countdown()
    {
        var now = Clock.Now;
        // The lambda captures the local variable, so assigning to now further down moves the
        // game's clock. The source is static, which is why the finally block must restore the
        // system clock even when an assertion fails.
        Clock.Source = () => now;
        try
        {
            Account.heart = 2;
            Account.lastHeartTime = now.AddSeconds(120);
            FixedSteps(1);
            var first = Bar.heartSet.label_txt!.Text;
            Assert.Equal("2", Bar.heartSet.icon_txt!.Text);
            // Only the device clock jumps here. The label has to follow during the fixed steps,
            // without any call from the test to refresh it.
            now = now.AddSeconds(3);
            FixedSteps(10);
            Assert.NotEqual(first, Bar.heartSet.label_txt.Text);
            Assert.Equal(Root.GetHeartRemainTime, Bar.heartSet.label_txt.Text);
        }
        finally { Clock.UseSystemClock(); }
    }

    [Fact]
    public void With_unlimited_hearts_the_heart_counter_shows_infinity_and_its_buttons_do_nothing()
    {
        Account.unlimited_heart = true;
        Bar.UpdateHeartText();
        Assert.Equal(Root.GetHeartRemainTime, Bar.heartSet.label_txt!.Text);
        // The count is emptied because the infinity symbol stands in for it, while label_txt still
        // shows what GetHeartRemainTime returns.
        Assert.Equal("", Bar.heartSet.icon_txt!.Text);
        Assert.False(Bar.heartSet.move_btns[0]!.SceneObject.Find("btn_plus")!.ActiveSelf);
        Assert.True(Bar.heartSet.move_btns[1]!.SceneObject.Find("infinity")!.ActiveSelf);
        Host.Click(Bar.heartSet.move_btns[0]!.SceneObject);
        Assert.DoesNotContain(Warnings, w => w.Contains("PopupShop"));

        // The same refresh has to undo the unlimited look as well, bringing the plus back and
        // hiding the symbol.
        Account.unlimited_heart = false;
        Bar.UpdateHeartText();
        Assert.True(Bar.heartSet.move_btns[0]!.SceneObject.Find("btn_plus")!.ActiveSelf);
        Assert.False(Bar.heartSet.move_btns[1]!.SceneObject.Find("infinity")!.ActiveSelf);
    }

    [Theory]
    [InlineData("heartSet", Dovel.Economy.PopupShop.E_ShopTap.Heart)]
    [InlineData("coinSet", Dovel.Economy.PopupShop.E_ShopTap.Coin)]
    public void The_heart_and_coin_buttons_open_the_shop_on_their_tab_however_often_the_bar_was_set_up(string set, Dovel.Economy.PopupShop.E_ShopTap tab)
    {
        // Sets the bar up twice more, once through the facade and once directly, before anything
        // is pressed. The buttons must still open the shop on their own tab after repeated set-up.
        TopUI.Init(null);
        Bar.Init(null);
        var counter = Bar.SceneObject.Find(set)!;
        foreach (var button in new[] { "frame", "icon" })
        {
            Host.Click(counter.Find(button)!);
            Assert.True(Host.RunUntil(() => Registry.IsShow<Dovel.Economy.PopupShop>(), 5f));
            var shop = Registry.Get<Dovel.Economy.PopupShop>()!;
            Assert.Equal(tab, shop.tabType);
            // The shop is closed and settled before the next round, so that IsShow starts out
            // false and the second button is not covered.
            shop.Hide();
            Settle();
        }
    }

    [Fact]
    public void The_ticket_buttons_open_the_star_information()
    {
        Host.Click(Bar.SceneObject.Find("ticketSet/frame")!);
        Host.Advance(1f);
        Assert.True(Registry.IsShow<Dovel.Economy.PopupStarInfo>());
        Host.Click(Registry.currentPopup!.SceneObject.Find("AnimationRoot/background")!);
        Host.Advance(1f);
        Assert.False(Registry.IsShow<Dovel.Economy.PopupStarInfo>());
    }

    [Fact]
    public void A_bar_going_out_of_sight_hands_the_registration_back_to_the_bar_still_shown()
    {
        // The clone is shown as soon as it is instantiated under the active popup, so it takes the
        // registration from the first bar without an Init call.
        var second = SceneObject.Instantiate(Bar.SceneObject, popup).GetComponent<TopUIManager>()!;
        Assert.Same(second, TopUI.manager);
        // Hiding hands the registration back at once, with no step in between.
        second.SceneObject.SetActive(false);
        Assert.Same(Bar, TopUI.manager);

        // Shown again (a kept shop opened a second time), it takes the registration back by itself.
        second.SceneObject.SetActive(true);
        Assert.Same(second, TopUI.manager);
        second.Init(null);
        Assert.Same(second, TopUI.manager);
        // Unlike hiding, destruction is given a host step before the registration is checked.
        SceneObject.Destroy(second.SceneObject);
        Host.Step();
        Assert.Same(Bar, TopUI.manager);

        // With the popup out of sight no bar is shown: the facade does nothing and has no icon to offer.
        popup.SetActive(false);
        Assert.Null(TopUI.manager);
        Assert.Null(TopUI.coinIconTrans);
        // With no manager registered, both refreshes must return without throwing.
        TopUI.UpdateCoinText();
        TopUI.UpdateHeartAni();
        popup.SetActive(true);
        Assert.Same(Bar, TopUI.manager);
    }

    [Fact]
    public void The_largest_counts_fit_at_a_readable_size_clear_of_the_plus_and_every_button_takes_a_thumb()
    {
        Account.coin = GameConfig.max_coin;
        // Three stars a stage in each of the two modes gives the upper bound; a last_stage of 50
        // would make 300.
        Account.Star = 3 * 2 * GameConfig.last_stage;
        TopUI.UpdateCoinText();
        TopUI.UpdateTicketText();
        Host.Step();
        Assert.Equal(GameConfig.max_coin.ToString(), Bar.coinSet.label_txt!.Text);
        foreach (var set in new[] { Bar.coinSet, Bar.ticketSet })
        {
            var label = set.label_txt!;
            var layout = label.Layout()!;
            Assert.True(layout.FontSize >= 20, $"{label.Text} shrinks to {layout.FontSize}");
            // The text ends where the greatest glyph X plus Advance lies, counted from the left
            // edge of the label's rectangle. Transforming that point allows a comparison with the
            // left edge of the plus, which has a transform of its own.
            var right = label.Transform.TransformPoint(new Vector2(label.Transform.Rect.X + layout.Glyphs.Max(g => g.X + g.Advance), 0)).X;
            var plus = label.SceneObject.Parent!.Find("btn_plus")!.Transform;
            Assert.True(plus.TransformPoint(plus.Rect.Min).X - right >= 6, $"{label.Text} comes within 6 units of its plus");
        }

        foreach (var button in Bar.SceneObject.GetComponentsInChildren<Button>())
        {
            // What a press can land on: the button's own raycast targets and those of its children.
            var targets = button.SceneObject.GetComponentsInChildren<Image>().Where(i => i.RaycastTarget).Select(i => i.Transform).ToList();
            // The bounds start inverted, so the first corner replaces them. A button without a
            // raycast target keeps them inverted, which gives a negative size and fails the check
            // below.
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var t in targets)
            {
                min = Vector2.Min(min, t.TransformPoint(t.Rect.Min));
                max = Vector2.Max(max, t.TransformPoint(t.Rect.Max));
            }
            // Width and height must each reach 88 units; a wide but flat button fails.
            Assert.True(max.X - min.X >= 88 && max.Y - min.Y >= 88, $"{button} takes presses over {max - min} units only");
        }
    }
}
