/*
 * Checks the figures and state changes of a running play by starting a real stage, acting on it
 * through taps, clicks and keys, and advancing the host's clock by known amounts. Expected values
 * come from the stage's table row or from GameConfig, so a test often zeroes bonus time, shields
 * or discounts first to leave only the rule it measures. Stock, hearts and options are read from
 * the MyInfo singleton, popups from Registry. Popups open over several frames, so tests wait with
 * RunUntil until one is visible and loading no longer blocks input before using it.
 */
using Dovel.Data;
using Dovel.Framework.Popup;
using Dovel.Framework.Sound;
using Dovel.Ingame;
using Dovel.Sdk.Cloud;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Ingame;

/// <summary>The rules of a running play with their figures, on the built game: combo and score, star gauge, misses, shields, items, the speed clock, pause.</summary>
public sealed class PlayRuleTests : PlayTest
{
    public PlayRuleTests() => SkipTutorials();

    [Fact]
    public void Hits_inside_the_combo_window_add_the_weight_per_step_and_a_late_hit_starts_again_from_the_base()
    {
        // Hidden-picture stage 1: four objects on its first picture, base 100 and combo weight 20.
        StartStage(true, 1);
        var scores = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            TapPiece();
            Host.Advance(1f);
            scores.Add((int)Play.CurrentScore);
        }
        // The first hit gives 100, the second 100 + 20 = 120 and the third 100 + 40 = 140, so the
        // running totals are 100, 220 and 360.
        Assert.Equal(new[] { 100, 220, 360 }, scores);
        // One second past the combo window breaks the chain, so the fourth hit is worth the base
        // 100 again and the total becomes 460, not 520.
        Host.Advance(GameConfig.combo_time + 1f);
        TapPiece();
        Host.Advance(0.6f);
        Assert.Equal(460, (int)Play.CurrentScore);
        Assert.Equal("460", Play.text_score!.Text);
        // The star gauge's first band: 0.3 x 460 / 800.
        Assert.Equal(0.3f * 460 / 800, Play.star_gauge!.FillAmount, 3);
    }

    [Fact]
    public void The_star_gauge_climbs_through_three_bands_to_full_at_the_third_cut_line()
    {
        StartStage(true, 1);
        var row = Play.SelectStageData!;
        var (c1, c2, c3) = (row.star1_cutline, row.star2_cutline, row.star3_cutline);
        // Below the first line the fill rises in proportion to the score, reaching 0.3 at the line
        // itself; the second line gives 0.6.
        Assert.Equal(0.3f * (c1 - 1) / c1, Play.StarGaugeFill(c1 - 1), 4);
        Assert.Equal(0.3f, Play.StarGaugeFill(c1), 4);
        Assert.Equal(0.6f, Play.StarGaugeFill(c2), 4);
        // The third band climbs only towards 0.9, and reaching the line jumps the gauge to 1. The
        // upper bound is strict so that a gauge that fills early is caught.
        Assert.True(Play.StarGaugeFill(c3 - 1) is > 0.89f and < 0.9f, "one point below the third line is just under 0.9");
        Assert.Equal(1f, Play.StarGaugeFill(c3));
    }

    [Fact]
    public void A_miss_costs_the_stage_penalty_a_discount_skill_lowers_it_and_a_shield_absorbs_one()
    {
        StartStage(false, 1);
        // The starting deck's skills are set aside, so the figures are the stage's own.
        Play.remainBonusTimeValue = 0;
        Play._skillMissTouchDiscountRate = 0;
        Play.shieldCount = 0;
        TapPiece();
        Host.Advance(0.2f);
        // The time is read after the tap on a piece and the short wait, so only the miss lies
        // between the two readings.
        var before = Play.RemainTimeValue;
        TapMiss();
        Assert.Equal(before - Play.SelectStageData!.minus_time, Play.RemainTimeValue, 2);
        Assert.Equal(0, Play.comboCount);
        Assert.NotNull(Root.checkObjectPool!.SceneObject.Children.FirstOrDefault(c => c.Name == "miss"));

        Play._skillMissTouchDiscountRate = 0.3f;
        before = Play.RemainTimeValue;
        TapMiss();
        // A rate of 0.3 leaves 1 - 0.3 = 0.7 of the penalty, so a stage that takes 10 s for a miss
        // would take 7 s.
        Assert.Equal(before - Play.SelectStageData!.minus_time * 0.7f, Play.RemainTimeValue, 2);

        Play.shieldCount = 1;
        before = Play.RemainTimeValue;
        TapMiss();
        // The comparison is looser than the ones above because the shield takes the whole penalty
        // and only the time that passes during the tap may show.
        Assert.Equal(before, Play.RemainTimeValue, 1);
        Assert.Equal(0, Play.shieldCount);
        Assert.NotNull(Root.checkObjectPool!.SceneObject.Children.FirstOrDefault(c => c.Name == "shield"));
        // Marks go back to their pool a second later.
        Host.Advance(1.2f);
        Assert.Null(Root.checkObjectPool!.SceneObject.Children.FirstOrDefault(c => c.Name is "shield" or "miss"));
    }

    [Fact]
    public void A_miss_on_the_last_seconds_ends_the_play_at_once()
    {
        StartStage(false, 1);
        Play.remainBonusTimeValue = 0;
        // Two seconds is less than the miss costs, so the clock must stop at zero instead of going
        // negative, and the play must be over as soon as the tap returns.
        Play.RemainTimeValue = 2;
        TapMiss();
        Assert.Equal(0, Play.RemainTimeValue);
        Assert.True(Play.isGameDone);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupTimeOver>() is not null, 2f), "the time-over banner shows");
    }

    [Fact]
    public void The_pre_stage_items_are_taken_from_the_stock_counted_and_logged_and_give_time_shield_and_combo_window()
    {
        var account = MyInfo.Instance.account;
        // Two of each item are stocked, so the expected 1 shows that exactly one was taken and not
        // the whole stock.
        account.addTime = account.shield = account.addComboTime = 2;
        Root.UseTimeADDItem = Root.UseShieldItem = Root.UseComboTimeADDItem = true;
        // The use flags live on Root and not on the stage, so they are cleared even when an
        // assertion fails.
        try
        {
            StartStage(false, 1);
            Assert.Equal((1, 1, 1), (account.addTime, account.shield, account.addComboTime));
            Assert.Equal(3, account.specialUseItem);
            // These are lower bounds because the starting deck's skills may add shields or combo
            // time on top of the items.
            Assert.True(Play.shieldCount >= 1);
            Assert.True(Play._skillAddComboTime >= GameConfig.ADDComboTimeBonus);
            // The event values are the item names the game logs, so they have to match to the
            // letter.
            foreach (var name in new[] { "시간추가", "미스터치", "이지콤보" })
                Assert.Contains(Analytics.Events, e => e.Name == "d_use_item" && e.ParameterValue == name);
        }
        finally { Root.UseTimeADDItem = Root.UseShieldItem = Root.UseComboTimeADDItem = false; }
    }

    /// <summary>
    /// Two counters are followed here. The stock goes from 2 to 1 on the first press and stays at 1
    /// on the second, while specialUseItem rises on both, which gives the + 2.
    /// </summary>
    [Fact]
    public void A_hint_marks_a_piece_and_a_second_press_while_it_shows_is_counted_but_takes_nothing()
    {
        MyInfo.Instance.account.hint = 2;
        StartStage(false, 1);
        var counted = MyInfo.Instance.account.specialUseItem;
        Host.Click(Play.hint_ani!.SceneObject);
        Assert.Equal(1, MyInfo.Instance.account.hint);
        Assert.True(Play.isHintAni);
        Assert.True(Play.OrignalPieceItems[0]._checkItem!.isPlay);
        Host.Click(Play.hint_ani.SceneObject);
        Assert.Equal(1, MyInfo.Instance.account.hint);
        Assert.Equal(counted + 2, MyInfo.Instance.account.specialUseItem);
        // The extra 0.2 s carries the clock past the end of the mark, so the check does not fall
        // on the last frame.
        Host.Advance(GameConfig.HINT_ANI_TIME + 0.2f);
        Assert.False(Play.isHintAni, "the hint mark ends by itself");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_item_button_with_an_empty_stock_opens_the_item_shop_on_its_goods_and_the_clock_waits_for_it(bool hint)
    {
        // Both stocks are emptied before the stage starts, so the same set-up serves either button
        // and only the expected goods tab differs.
        MyInfo.Instance.account.hint = MyInfo.Instance.account.stop = 0;
        StartStage(false, 1);
        Host.Click(hint ? Play.hint_ani!.SceneObject : Play.frozenCoolTimeImg!.SceneObject);
        Assert.True(Host.RunUntil(() => Registry.Get<Dovel.Economy.PopupItemShop>() is { } p && !p.IsHide() && !Dovel.Framework.Loading.Loading.isBlock, 3f), "the item shop opens");
        var shop = Registry.Get<Dovel.Economy.PopupItemShop>()!;
        Assert.Equal(hint ? Dovel.Economy.E_Goods_Type.Hint : Dovel.Economy.E_Goods_Type.Stop, shop.currentType);
        Assert.False(Play.isTimerOn, "the clock stands while the shop is open");
        shop.OnClickBtnClose();
        Assert.True(Host.RunUntil(() => Play.isTimerOn, 3f), "closing the shop restarts the clock");
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The freeze is spent in two halves with a 3 s pause between them. If the pause used up frozen
    /// time, the freeze would be over before the check that follows the popup.
    /// </summary>
    [Fact]
    public void The_stop_item_freezes_the_clock_for_its_time_and_a_pause_halfway_keeps_the_rest()
    {
        MyInfo.Instance.account.stop = 1;
        StartStage(false, 1);
        // Bonus time is removed so that the later fall in RemainTimeValue can be measured on the
        // main clock alone.
        Play.remainBonusTimeValue = 0;
        Host.Click(Play.frozenCoolTimeImg!.SceneObject);
        Assert.True(Play.isFrozenAni);
        Assert.Equal(0, MyInfo.Instance.account.stop);
        var frozenAt = Play.RemainTimeValue;
        Host.Advance(GameConfig.ItemFrozenTime / 2f);
        Assert.Equal(frozenAt, Play.RemainTimeValue);
        Play.OnClickPauseBtn();
        Assert.True(Host.RunUntil(() => Registry.Get<PopupPause>() is { } p && !p.IsHide() && !Dovel.Framework.Loading.Loading.isBlock, 3f));
        Host.Advance(3f);
        Registry.Get<PopupPause>()!.OnClickBtnClose();
        Assert.True(Host.RunUntil(() => !Play.isPause, 2f));
        // Stopping 0.4 s short of the second half leaves room for the frames spent opening and
        // closing the popup, so the freeze must still be on.
        Host.Advance(GameConfig.ItemFrozenTime / 2f - 0.4f);
        Assert.True(Play.isFrozenAni, "half the freeze is left after the pause");
        Assert.True(Host.RunUntil(() => !Play.isFrozenAni && Play.isTimerOn, 2f), "the thaw restarts the clock");
        Host.Advance(2.05f);
        Assert.True(Play.RemainTimeValue < frozenAt, "the clock runs again");
    }

    [Fact]
    public void The_speed_clock_ticks_each_second_and_running_out_costs_the_penalty_and_changes_the_picture()
    {
        // Spot-the-difference speed stage: 21 s per picture, 3 s penalty.
        var row = QVDataManager.Instance.GetAllstageDRow().First(r => r.StageMode == E_GameMode.Speed);
        StartStage(false, row.index);
        Assert.Equal(row.img_time, Play.GetSpeedModeTime, 0);
        var digits = Root.clockSpriteList;
        Host.Advance(1.05f);
        // With 21 s on the picture, (21 - 1) % 10 is 0, so the digit for the coming second is 0.
        Assert.Same(digits[(row.img_time - 1) % 10], Play.clockImgAfter1!.Sprite);
        Play.remainBonusTimeValue = 0;
        var first = Play.GetCurrentmapFile;
        var before = Play.RemainTimeValue;
        // The picture's clock is set just above zero, so the 0.15 s step carries it past the end
        // without waiting out the full 21 s.
        Play.speedModeTime = 0.05f;
        Host.Advance(0.15f);
        // The penalty is taken from the stage's main clock, not from the picture's. Rounding to
        // whole seconds absorbs the fraction that runs off during the step.
        Assert.Equal(before - row.minus_time, Play.RemainTimeValue, 0);
        Assert.Equal(0, Play.comboCount);
        Assert.True(Play.isTouchBlock);
        // The penalty and the touch block come first and the picture change popup only later, so
        // at this moment it must not exist yet.
        Assert.Null(Registry.Get<PopupImageConvert>());
        Assert.True(Host.RunUntil(() => Play.GetCurrentmapFile != first, 3f), "the picture changes after the speed hint");
        Assert.True(Host.RunUntil(() => Running, 3f));
        // The new picture starts with a full clock of its own; nothing of the expired one is
        // carried over.
        Assert.Equal(row.img_time, Play.GetSpeedModeTime, 0);
    }

    [Fact]
    public void The_back_key_pauses_running_play_and_resumes_it_from_the_popup()
    {
        StartStage(false, 1);
        Host.PressKey(Dovel.Engine.Input.Key.Escape);
        Host.Step();
        Assert.True(Play.isPause);
        Assert.False(Play.isTimerOn);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupPause>() is { } p && !p.IsHide() && !Dovel.Framework.Loading.Loading.isBlock, 3f));
        // The popup shows the stage index as plain text, here for stage 1.
        Assert.Equal("1", Registry.Get<PopupPause>()!.text_currentStage!.Text);
        Host.PressKey(Dovel.Engine.Input.Key.Escape);
        Assert.True(Host.RunUntil(() => !Play.isPause && Play.isTimerOn, 3f), "the back key on the popup resumes");
    }

    /// <summary>
    /// One button works as a toggle, so the two presses cover both directions. The mute applies to
    /// the live player, and the option in MyInfo changes with it.
    /// </summary>
    [Fact]
    public void Music_off_in_the_pause_popup_mutes_at_once_is_saved_and_on_again_restarts_the_play_music()
    {
        StartStage(false, 1);
        Play.OnClickPauseBtn();
        Assert.True(Host.RunUntil(() => Registry.Get<PopupPause>() is { } p && !Dovel.Framework.Loading.Loading.isBlock, 3f));
        var pause = Registry.Get<PopupPause>()!;
        pause.OnClickBtnSound();
        Assert.True(QVSound.Instance.bgm.mute);
        Assert.False(MyInfo.Instance.option.isBGM);
        // offSound is hidden while the music is muted, the reverse of what its name suggests.
        Assert.False(pause.offSound!.ActiveSelf);
        pause.OnClickBtnSound();
        Assert.False(QVSound.Instance.bgm.mute);
        Assert.Equal(BGMFileName._bgm_Ingame_01, ((QVBGMPlayer)QVSound.Instance.bgm).nowBGMName);
    }

    [Fact]
    public void Home_from_the_pause_popup_returns_to_the_lobby_and_the_heart_stays_spent()
    {
        StartStage(false, 1);
        // The count is read after the start, when the heart is already spent, so equality at the
        // end means that going home gives nothing back.
        var hearts = MyInfo.Instance.account.heart;
        Play.OnClickPauseBtn();
        Assert.True(Host.RunUntil(() => Registry.Get<PopupPause>() is { } p && !Dovel.Framework.Loading.Loading.isBlock, 3f));
        Registry.Get<PopupPause>()!.OnClickBtnHome();
        Assert.True(StepUntil(() => Root.currentScene == Dovel.App.E_Scene.Lobby && Root.LobbyUI!.ActiveSelf, 10));
        Assert.Equal(hearts, MyInfo.Instance.account.heart);
    }

    [Fact]
    public void The_play_controller_asked_for_from_the_lobby_is_the_play_screen_s_own_and_play_then_runs()
    {
        // Asking for the instance in the lobby, before any stage has started, must find the
        // inactive screen's component and not create another. A second controller would split the
        // play state, hence the count taken before and after the start.
        var early = IngameManager.Instance;
        Assert.Same(Play, early);
        Assert.Single(Host.Scene.FindComponents<IngameManager>(true));
        StartStage(false, 1);
        Assert.Same(Play, IngameManager.Instance);
        Assert.Single(Host.Scene.FindComponents<IngameManager>(true));
    }

    [Fact]
    public void Again_from_the_pause_popup_opens_the_ready_popup_on_the_stage_being_played()
    {
        // Opening stages up to 4 while playing 2 keeps the two numbers apart, so an index of 2 in
        // the ready popup can only come from the stage being played.
        MyInfo.Instance.account.open_different_no = 4;
        StartStage(false, 2);
        Play.OnClickPauseBtn();
        Assert.True(Host.RunUntil(() => Registry.Get<PopupPause>() is { } p && !Dovel.Framework.Loading.Loading.isBlock, 3f));
        Registry.Get<PopupPause>()!.OnClickBtnAgain();
        Assert.True(StepUntil(() => Registry.Get<Dovel.Lobby.PopupReady>() is { } r && !r.IsHide(), 10), "the ready popup opens");
        Assert.Equal(2, Registry.Get<Dovel.Lobby.PopupReady>()!.StageIndex);
        Assert.True(Host.RunUntil(() => !Registry.IsShow<PopupPause>(), 3f), "the pause popup closes behind it");
    }

    [Fact]
    public void A_replay_inside_play_spends_a_heart_sets_the_stage_up_again_and_plays_the_play_music()
    {
        StartStage(false, 1);
        // The lobby music is put on first; without it the play music would still be running from
        // the start and the check below would prove nothing.
        QVSound.Instance.bgm.Play(BGMFileName._bgm_Worldmap_01);
        var hearts = MyInfo.Instance.account.heart;
        Play.TargetStagePlay(2);
        // The heart and the music are checked before any frame is stepped, so TargetStagePlay must
        // settle both before it returns.
        Assert.Equal(hearts - 1, MyInfo.Instance.account.heart);
        Assert.Equal(BGMFileName._bgm_Ingame_01, ((QVBGMPlayer)QVSound.Instance.bgm).nowBGMName);
        Assert.True(Host.RunUntil(() => Running, 10f), "the replay starts without the loading popup");
        Assert.Equal(2, Play.SelectStageData!.index);
        Assert.Equal(0, (int)Play.CurrentScore);
    }

    [Fact]
    public void The_focus_window_follows_the_pointer_over_the_picture()
    {
        var row = QVDataManager.Instance.GetAllstageDRow().First(r => r.StageMode == E_GameMode.Focus);
        StartStage(false, row.index);
        var window = Play.focusMoveDiffAni!;
        Assert.True(window.SceneObject.ActiveInHierarchy);
        var picture = Play.orignal_image!.Transform;
        // The target lies 60 units in from the rectangle's X and Y edges, turned into world space.
        // Pointer input is in screen space, so it is converted once more before the move.
        var target = picture.TransformPoint(new System.Numerics.Vector2(picture.Rect.X + 60, picture.Rect.Y + 60));
        Host.PointerMove(Dovel.Engine.UI.CanvasSpace.WorldToScreen(target));
        // The window gets twenty steps to reach the pointer, and the check then allows a gap of
        // under 2 units.
        Host.Step(20);
        var at = window.Transform.Position;
        Assert.True(System.Numerics.Vector2.Distance(new(at.X, at.Y), target) < 2f, $"the window stands at {at}, the pointer at {target}");
    }
}
