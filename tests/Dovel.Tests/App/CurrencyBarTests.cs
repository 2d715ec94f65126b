using Dovel.Engine.Scene;
using Dovel.Engine.Timing;
using Dovel.Framework.CurrencyBar;
using Dovel.Framework.Sound;
using Dovel.Lobby;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.App;

/// <summary>The currency bar "TopUI" on the built lobby, and the facade that refreshes the registered bar.</summary>
public sealed class CurrencyBarTests : LobbyTest
{
    private TopUIManager Bar => LobbyUI.Instance!.topUI!;

    private static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    private int Heard(string effect) => Host.Audio.PlayingVoices.Count(v => v.Clip.Name == effect);

    [Fact]
    public void The_lobby_bar_shows_the_record_and_is_the_registered_bar()
    {
        Assert.Same(Bar, TopUI.manager);
        Assert.Equal(Account.coin.ToString(), Bar.coinSet.label_txt!.Text);
        Assert.Equal(Account.Star.ToString(), Bar.ticketSet.label_txt!.Text);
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
        Host.Advance(0.5f);
        Assert.False(Bar.coinSet.base_ani.GetCurrentStateInfo().IsName(TopUIManager.SCALE_TRIGGER));
    }

    [Fact]
    public void Below_the_maximum_the_heart_label_follows_the_countdown()
    {
        var now = Clock.Now;
        Clock.Source = () => now;
        try
        {
            Account.heart = 2;
            Account.lastHeartTime = now.AddSeconds(120);
            FixedSteps(1);
            var first = Bar.heartSet.label_txt!.Text;
            Assert.Equal("2", Bar.heartSet.icon_txt!.Text);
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
        Assert.Equal("", Bar.heartSet.icon_txt!.Text);
        Assert.False(Bar.heartSet.move_btns[0]!.SceneObject.Find("btn_plus")!.ActiveSelf);
        Assert.True(Bar.heartSet.move_btns[1]!.SceneObject.Find("infinity")!.ActiveSelf);
        Host.Click(Bar.heartSet.move_btns[0]!.SceneObject);
        Assert.DoesNotContain(Warnings, w => w.Contains("PopupShop"));

        Account.unlimited_heart = false;
        Bar.UpdateHeartText();
        Assert.True(Bar.heartSet.move_btns[0]!.SceneObject.Find("btn_plus")!.ActiveSelf);
        Assert.False(Bar.heartSet.move_btns[1]!.SceneObject.Find("infinity")!.ActiveSelf);
    }

    [Theory]
    [InlineData("heartSet", "PopupShop (heart tab)")]
    [InlineData("coinSet", "PopupShop (coin tab)")]
    [InlineData("ticketSet", "PopupStarInfo (star tickets)")]
    public void Each_button_opens_its_target_once_however_often_the_bar_was_set_up(string set, string target)
    {
        TopUI.Init(null);
        Bar.Init(null);
        var counter = Bar.SceneObject.Find(set)!;
        Host.Click(counter.Find("frame")!);
        Host.Click(counter.Find("icon")!);
        Assert.Equal(2, Warnings.Count(w => w.Contains(target)));
        if (set == "ticketSet") Assert.Equal(2, Heard(SoundFileName.menu_select));
    }

    [Fact]
    public void A_bar_going_out_of_sight_hands_the_registration_back_to_the_bar_still_shown()
    {
        var second = SceneObject.Instantiate(Bar.SceneObject, Root.LobbyUI).GetComponent<TopUIManager>()!;
        Assert.Same(second, TopUI.manager);
        second.SceneObject.SetActive(false);
        Assert.Same(Bar, TopUI.manager);

        // Shown again (a kept shop opened a second time), it takes the registration back by itself.
        second.SceneObject.SetActive(true);
        Assert.Same(second, TopUI.manager);
        second.Init(null);
        Assert.Same(second, TopUI.manager);
        SceneObject.Destroy(second.SceneObject);
        Host.Step();
        Assert.Same(Bar, TopUI.manager);

        // With the lobby out of sight no bar is shown: the facade does nothing and has no icon to offer.
        Root.LobbyUI!.SetActive(false);
        Assert.Null(TopUI.manager);
        Assert.Null(TopUI.coinIconTrans);
        TopUI.UpdateCoinText();
        TopUI.UpdateHeartAni();
        Root.LobbyUI.SetActive(true);
        Assert.Same(Bar, TopUI.manager);
    }
}
