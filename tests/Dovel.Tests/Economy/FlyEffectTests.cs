/*
 * Tests the flying heart and coin effect on its own, without the lobby. Open starts it through
 * PopupShop.FlyToCounter and returns the popup with a reader for its callback count. Each
 * Host.Advance adds to the time since opening, so the checks bracket an event between two moments
 * and their order matters.
 */
using System.Numerics;
using Dovel.Economy;
using Dovel.Engine.Scene;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Economy;

/// <summary>The fly-to-counter effect on its built template: its close time, its single callback and its flight.</summary>
public sealed class FlyEffectTests : PopupTest
{
    /// <summary>
    /// The count is returned as a function, since a plain number would be frozen at its value on
    /// return. Without a target the effect still runs and closes.
    /// </summary>
    private (PopupHeartEffect Effect, Func<int> Calls) Open(E_Goods_Type goods, int index, bool isAD, Transform? target = null)
    {
        var calls = 0;
        PopupShop.FlyToCounter(target, goods, index, isAD, () => calls++);
        return (Arrived<PopupHeartEffect>(), () => calls);
    }

    [Fact]
    public void The_effect_closes_a_tenth_of_a_second_after_its_show_clip_and_calls_back_once()
    {
        var (effect, calls) = Open(E_Goods_Type.Heart, 2, isAD: false);
        // The index counts from 0 and the picture names from 1, so index 2 shows pack_heart_3.
        Assert.Equal("pack_heart_3", effect.heart_case!.Sprite!.Name);
        Assert.Equal(PopupHeartEffect.HEART_SHOW_CLIP, effect.ani!.GetCurrentClips(0).Single().name);
        // No call by 1.25 s and one by 1.35 s pins the close between the two. The further second
        // shows that the callback is not repeated.
        Host.Advance(1.25f);
        Assert.Equal(0, calls());
        Host.Advance(0.1f);
        Assert.Equal(1, calls());
        Host.Advance(1f);
        Assert.Equal(1, calls());
        Assert.Null(Registry.Get<PopupHeartEffect>());
    }

    [Fact]
    public void A_free_heart_takes_the_ad_trigger_and_the_first_picture()
    {
        var (effect, _) = Open(E_Goods_Type.Heart, 0, isAD: true);
        // The trigger needs a step before the animator reports the new state.
        Host.Step();
        Assert.True(effect.ani!.GetCurrentStateInfo().IsName("ad"));
        Assert.Equal("pack_heart_1", effect.heart_case!.Sprite!.Name);
    }

    [Fact]
    public void Without_its_show_clip_the_effect_closes_after_nine_tenths_of_a_second()
    {
        var (effect, calls) = Open(E_Goods_Type.Coin, 0, isAD: false);
        effect.ani!.Play("effect_idle");
        effect.rewardType = E_Goods_Type.Heart; // the coin clip plays no heart clip
        // The closing routine started on opening is stopped first, so that only the one started
        // here can call back.
        effect.StopAllRoutines();
        effect.StartRoutine(effect.PopupClose());
        // Silent at 0.85 s and called by 0.95 s, which brackets the 0.9 s fallback.
        Host.Advance(0.85f);
        Assert.Equal(0, calls());
        Host.Advance(0.1f);
        Assert.Equal(1, calls());
    }

    [Fact]
    public void Three_coins_fly_a_tenth_of_a_second_apart_and_only_the_first_stays_at_the_counter()
    {
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(200, 500, 0);
        var (effect, _) = Open(E_Goods_Type.Coin, 4, isAD: false, target);
        Assert.Equal("pack_coin_5", effect.coin_case!.Sprite!.Name);
        Host.Advance(0.5f); // past the keyframe at 0.45 s
        Assert.True(effect.coinObj2!.ActiveSelf);
        // At 0.95 s the first coin has landed while the second still flies. The second is hidden
        // by 1.05 s and the third by 1.15 s.
        Host.Advance(0.45f);
        Assert.Equal(target.Position, effect.coinObj1!.Transform.Position);
        Assert.True(effect.coinObj2.ActiveSelf);
        Host.Advance(0.1f);
        Assert.False(effect.coinObj2.ActiveSelf);
        Assert.True(effect.coinObj3!.ActiveSelf);
        Host.Advance(0.1f);
        Assert.False(effect.coinObj3.ActiveSelf);
        Assert.True(effect.coinObj1.ActiveSelf);
    }

    [Fact]
    public void A_target_at_the_origin_gives_a_path_bowing_straight_up()
    {
        var path = PopupHeartEffect.FlightPath(Vector3.Zero);
        Assert.Equal([Vector3.Zero, new Vector3(0, 200, 0), new Vector3(0, 200, 0), Vector3.Zero], path);
        var far = PopupHeartEffect.FlightPath(new Vector3(100, 1000, 0));
        // The inner points lie 30% and 60% of the way to the target, each raised by 200. For (100,
        // 1000) that gives (30, 300 + 200) and (60, 600 + 200). The small tolerance absorbs float
        // rounding.
        Assert.True(Vector3.Distance(new Vector3(30, 500, 0), far[1]) < 1e-3f);
        Assert.True(Vector3.Distance(new Vector3(60, 800, 0), far[2]) < 1e-3f);
    }
}
