/*
 * Builds the coin bank popup's object tree and, separately, the animator controller that moves it.
 * The two meet only through strings: Create attaches the controller by name, and clip tracks reach
 * objects by their paths in the tree, so renaming an object means changing its tracks too.
 * Animator gathers the fixed clips, adds the variants generated by Fill, gives each clip a state
 * of the same name and then links triggers to those states. Fill states are picked by a trigger
 * together with two integers, while the other triggers lead straight to the state they are named
 * after.
 */
using Dovel.Content.Art;
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The coin bank: the jar (part filled, full, or opened with its coins), the counter over it, the take-out button
/// under it, and the clips that drop one coin per star into the jar, fill it, open it and close the popup.
/// </summary>
public static class CoinBankPopup
{
    /// <summary>
    /// Create attaches the controller under this name and Animator gives it the same one, so both
    /// must keep using this constant.
    /// </summary>
    public const string Controller = "coin_bank_popup";
    /// <summary>
    /// Takes its id from LobbyScreen, so a change there changes this popup's heading too.
    /// </summary>
    private const int Title = LobbyScreen.EventCoinBank;
    /// <summary>
    /// TakeOutWord captions both the gray and the green button, so the word stays put when the
    /// green one fades in over the gray.
    /// </summary>
    private const int InfoText = 83006, TakeOutWord = 55017;
    /// <summary>The most stars one clear can add, so the most coins one fill clip drops.</summary>
    private const int MostStars = 3;

    /// <summary>
    /// Order matters among siblings: btn_on comes after btn_off and covers it, so fading btn_on's
    /// canvas group to 0 uncovers the gray button. The full jar, the opened jar and the falling
    /// coin start inactive, and the fill and reward clips switch them on through Active tracks.
    /// </summary>
    public static Ui Create() =>
        PopupFrame.PlainPopup("PopupCoinBank", Controller, [],
                Ui.Object("frame").Size(620, 900).Add(
                    Kit.Panel("panel", 620, 900, "Coin Bank", Title),
                    Kit.Text("info", InfoText, "Every star you earn adds coins", 26, "#A94D12FF", bestFit: true).Size(540, 40).At(0, 300)),
                Kit.Image("text_num", "bar_currency", sliced: true, raycast: false).Size(330, 64).At(0, 230).Add(
                    Kit.Image("coin", "icon_coin", raycast: false).Size(64, 64).At(-150, 2),
                    Kit.Text("text_num", 0, "0/3,000", 32, Kit.TextLight, bestFit: true, outline: "#00000066").Size(250, 50).At(14, 0)),
                Jar("coin_bank", ShopArt.CoinBankJar).Add(
                    Ui.Object("text_off").Size(520, 44).At(0, -186).Add(
                        Kit.Text("text_2", 0, "Opens at 1,000 coins", 26, "#8A6A5AFF", bestFit: true).Stretch())),
                Jar("coin_bank_full", ShopArt.CoinBankFull).Inactive(),
                Ui.Object("coin_open").Size(340, 340).At(0, 10).Inactive().Add(
                    Kit.Image("glow", "glow_round", raycast: false).Size(460, 460),
                    Kit.Image("jar", ShopArt.CoinBankOpen, raycast: false).Size(340, 340),
                    Kit.Text("text_num", 0, "0", 54, "#FFFFFFFF", bestFit: true, outline: "#A94D12FF").Size(320, 70).At(0, -186)),
                Kit.Image("drop_coin", "icon_coin", raycast: false).Size(70, 70).At(0, 360).Inactive(),
                Ui.Object("button").Size(300, 100).At(0, -330).With("CanvasGroup").Add(
                    Kit.Button("btn_off", "btn_gray", "Open", 280, 96, captionId: TakeOutWord),
                    Ui.Object("btn_on").Stretch().With("CanvasGroup").Add(
                        Kit.Button("btn_image", "btn_green", "Open", 280, 96, captionId: TakeOutWord))),
                Kit.IconButton("btn_close", "btn_close", 84).At(282, 422).With("CanvasGroup"));

    // A jar with the clear button "cover" over it, which also takes the coins out.
    private static Ui Jar(string name, string sprite) =>
        Ui.Object(name).Size(340, 340).At(0, 10).Add(
            Kit.Image("jar", sprite, raycast: false).Size(340, 340),
            Kit.Image("cover", null, "#00000000").Size(300, 320).With("Button"));

    // A canvas group's alpha held at <paramref name="from"/>, turning to <paramref name="to"/> over 0.2 s from <paramref name="at"/>.
    private static AnimationTrack Alpha(string path, float length, float from, float to, float at = 0f) =>
        from == to ? Hold(path, AnimatedProperty.CanvasGroupAlpha, length, from)
        : at <= 0f ? Track(path, AnimatedProperty.CanvasGroupAlpha, (0, from), (0.2f, to), (length, to))
        : Track(path, AnimatedProperty.CanvasGroupAlpha, (0, from), (at, from), (at + 0.2f, to), (length, to));

    /// <summary>
    /// Equal keys at both ends keep the property fixed for the whole clip.
    /// </summary>
    private static AnimationTrack Hold(string path, AnimatedProperty property, float length, float value) => Track(path, property, (0, value), (length, value));

    // The resting views: the take-out is fully shown only where the bank can be opened.
    private static AnimationClip Rest(string name, bool takeOut, string jar, float sway, float bounce) =>
        Clip(name, 1.6f, true,
            Alpha("button", 1.6f, 1, 1),
            Alpha("button/btn_on", 1.6f, takeOut ? 1 : 0, takeOut ? 1 : 0),
            Alpha("btn_close", 1.6f, 1, 1),
            Track(jar, AnimatedProperty.Rotation, (0, -sway), (0.8f, sway), (1.6f, -sway)),
            Track(jar, AnimatedProperty.LocalScaleX, (0, 1f), (0.4f, 1f + bounce), (0.8f, 1f), (1.6f, 1f)),
            Track(jar, AnimatedProperty.LocalScaleY, (0, 1f), (0.4f, 1f - bounce), (0.8f, 1f), (1.6f, 1f)));

    // One coin per star falls into the jar (its add event as it lands); a fill that reaches the cap swaps to the full jar.
    private static AnimationClip Fill(int stars, bool toFull)
    {
        // Coins must not overlap, as they share one object and one key list. A coin's last
        // position key is at fall + 0.01 = 0.36 s and the next coin's first at step - 0.01 = 0.49
        // s, so the times keep rising. The jar's swell ends at fall + 0.2 = 0.55 s, before the
        // next landing at 0.85 s.
        const float start = 0.3f, step = 0.5f, fall = 0.35f;
        // Three stars last 0.3 + 1.5 + 0.3 = 2.1 s, or 2.7 s when the jar fills up. The longer
        // tail has to hold the swap and the full jar's bounce, which end 0.65 s after the last
        // step.
        var end = start + stars * step + (toFull ? 0.9f : 0.3f);
        var active = new List<(float, float)> { (0, 0) };
        var y = new List<(float, float)> { (0, 360) };
        var jarX = new List<(float, float)> { (0, 1) };
        // The suffix, 2 for a fill that reaches the cap and 0 otherwise, must match the state
        // names and the coin_change_full thresholds in Animator. Both button groups stay at alpha
        // 0 for the whole fill.
        var clip = Clip($"coin_get_{stars}_{(toFull ? 2 : 0)}", end, false,
            Alpha("button", end, 0, 0), Alpha("btn_close", end, 0, 0));
        // With zero stars nothing is added here, so no coin shows and no add event fires; the clip
        // still runs 0.6 s, or 1.2 s with the swap.
        for (var k = 0; k < stars; k++)
        {
            // The third coin (k = 2) starts at 0.3 + 2 * 0.5 = 1.3 s and lands at 1.65 s.
            var t = start + k * step;
            // Tracks are linear, so key pairs 0.01 s apart stand in for a sudden switch on and
            // off.
            active.AddRange([(t - 0.01f, 0), (t, 1), (t + fall, 1), (t + fall + 0.01f, 0)]);
            // Falls from 360 to 60, then jumps back up as the coin is being hidden, ready for the
            // next drop.
            y.AddRange([(t - 0.01f, 360), (t, 360), (t + fall, 60), (t + fall + 0.01f, 360)]);
            jarX.AddRange([(t + fall, 1), (t + fall + 0.08f, 1.06f), (t + fall + 0.2f, 1)]);
            clip.WithEvent(t + fall, "PopupCoinBankAddCoin");
        }
        // Closing keys carry the resting values to the clip's end, after the last coin's keys.
        active.Add((end, 0));
        y.Add((end, 360));
        jarX.Add((end, 1));
        clip.tracks.Add(Track("drop_coin", AnimatedProperty.Active, [.. active]));
        clip.tracks.Add(Track("drop_coin", AnimatedProperty.AnchoredPositionY, [.. y]));
        // One key list drives both axes, so the jar swells evenly by 6% at each landing.
        clip.tracks.Add(Track("coin_bank", AnimatedProperty.LocalScaleX, [.. jarX]));
        clip.tracks.Add(Track("coin_bank", AnimatedProperty.LocalScaleY, [.. jarX]));
        if (toFull)
        {
            // For three stars this is 2.0 s, after the last landing at 1.65 s and the end of its
            // swell at 1.85 s.
            var swap = start + stars * step + 0.2f;
            // The two Active tracks cross within the same 0.01 s, so one jar replaces the other
            // without a gap.
            clip.tracks.Add(Track("coin_bank", AnimatedProperty.Active, (0, 1), (swap, 1), (swap + 0.01f, 0), (end, 0)));
            clip.tracks.Add(Track("coin_bank_full", AnimatedProperty.Active, (0, 0), (swap, 0), (swap + 0.01f, 1), (end, 1)));
            // The full jar shrinks to 0.8 while still hidden, so it appears small, overshoots to
            // 1.12 and settles at 1.
            clip.tracks.Add(Track("coin_bank_full", AnimatedProperty.LocalScaleX, (0, 1), (swap, 0.8f), (swap + 0.25f, 1.12f), (swap + 0.45f, 1), (end, 1)));
            clip.tracks.Add(Track("coin_bank_full", AnimatedProperty.LocalScaleY, (0, 1), (swap, 0.8f), (swap + 0.25f, 1.12f), (swap + 0.45f, 1), (end, 1)));
            clip.WithEvent(swap, "PopupCoinBankFullSound");
        }
        else clip.tracks.Add(Hold("coin_bank", AnimatedProperty.Active, end, 1));
        return clip;
    }

    public static AnimatorController Animator()
    {
        // coin_start must stay first: its state becomes the controller's default, and no trigger
        // leads back to it. The coin_reward clip hides both jars because the bank may be opened
        // from either the part-filled or the full one.
        var clips = new List<AnimationClip>
        {
            Clip("coin_start", 0.1f, false, Alpha("button", 0.1f, 0, 0), Alpha("btn_close", 0.1f, 1, 1)),
            Rest("coin_idle", takeOut: false, "coin_bank", 2, 0),
            Rest("coin_make_idle", takeOut: true, "coin_bank", 4, 0),
            Rest("coin_full_idle", takeOut: true, "coin_bank_full", 0, 0.05f),
            // Already full: the jar shakes off the stars that no longer fit.
            Clip("coin_full", 1.2f, false,
                    Alpha("button", 1.2f, 0, 0), Alpha("btn_close", 1.2f, 0, 0),
                    Track("coin_bank_full", AnimatedProperty.Rotation, (0, 0), (0.2f, -8), (0.4f, 8), (0.6f, -6), (0.8f, 4), (1.0f, 0), (1.2f, 0)))
                .WithEvent(0.2f, "PopupCoinBankOverSound"),
            // Opened: the lid pops, the coins spring up, then the close button comes back.
            Clip("coin_reward", 1.4f, false,
                    Alpha("button", 1.4f, 0, 0), Alpha("btn_close", 1.4f, 0, 1, at: 1.1f),
                    Track("coin_bank", AnimatedProperty.Active, (0, 1), (0.25f, 1), (0.26f, 0), (1.4f, 0)),
                    Track("coin_bank_full", AnimatedProperty.Active, (0, 1), (0.25f, 1), (0.26f, 0), (1.4f, 0)),
                    Track("coin_open", AnimatedProperty.Active, (0, 0), (0.25f, 0), (0.26f, 1), (1.4f, 1)),
                    Track("coin_open", AnimatedProperty.LocalScaleX, (0, 0.6f), (0.26f, 0.6f), (0.5f, 1.12f), (0.7f, 1), (1.4f, 1)),
                    Track("coin_open", AnimatedProperty.LocalScaleY, (0, 0.6f), (0.26f, 0.6f), (0.5f, 1.12f), (0.7f, 1), (1.4f, 1)),
                    Track("text_num", AnimatedProperty.LocalScaleX, (0, 1), (0.3f, 1), (0.45f, 0), (1.4f, 0)))
                .WithEvent(0.1f, "PopupCoinBankOpenSound").WithEvent(0.5f, "PopupCoinBankCoinOpenSound"),
            Clip("popup_close", 0.4f, false,
                Alpha("button", 0.4f, 1, 0), Alpha("btn_close", 0.4f, 1, 0),
                Track("frame", AnimatedProperty.LocalScaleX, (0, 1), (0.3f, 0.8f), (0.4f, 0.8f)),
                Track("frame", AnimatedProperty.LocalScaleY, (0, 1), (0.3f, 0.8f), (0.4f, 0.8f)),
                Track("text_num", AnimatedProperty.LocalScaleX, (0, 1), (0.25f, 0), (0.4f, 0)),
                Track("coin_bank", AnimatedProperty.LocalScaleX, (0, 1), (0.25f, 0), (0.4f, 0)),
                Track("coin_bank_full", AnimatedProperty.LocalScaleX, (0, 1), (0.25f, 0), (0.4f, 0)),
                Track("coin_open", AnimatedProperty.LocalScaleX, (0, 1), (0.25f, 0), (0.4f, 0))),
        };
        var states = new List<AnimatorState> { State("coin_start", "coin_start") };
        // Skips coin_start, whose state is already in the list. This has to run before the fill
        // clips are added below, or their states would be listed twice.
        foreach (var clip in clips.Skip(1)) states.Add(State(clip.name, clip.name));
        // Builds a clip and a state for zero to three stars, each with and without reaching the
        // cap: eight in all.
        for (var n = 0; n <= MostStars; n++)
            foreach (var toFull in new[] { false, true })
            {
                var clip = Fill(n, toFull);
                clips.Add(clip);
                states.Add(State(clip.name, clip.name));
            }
        // Qualified with the class name because Controller alone is this class's string constant.
        var controller = Clips.Controller(Controller, [.. clips], [.. states]);
        // Parameters are added by hand rather than through WithTriggers, which would tie each
        // trigger to a single state; coin_get has to choose among eight.
        string[] triggers = ["coin_full_idle", "coin_idle", "coin_make_idle", "coin_full", "coin_get", "coin_reward", "popup_close"];
        foreach (var trigger in triggers)
            controller.parameters.Add(new AnimatorParameter { name = trigger, type = AnimatorParameterType.Trigger });
        foreach (var integer in new[] { "coin_change_full", "coin_over_count", "coin_get_count" })
            controller.parameters.Add(new AnimatorParameter { name = integer, type = AnimatorParameterType.Int });
        var any = controller.layers[0].anyStateTransitions;
        // All three conditions must hold at once, so both integers need their values by the time
        // coin_get is evaluated. A count of 2 matches Equals 2, while 3 or 5 matches Greater than
        // 2 and plays the three-coin clip. A negative count, or a coin_change_full other than 0 or
        // 2, matches no fill.
        for (var n = 0; n <= MostStars; n++)
            foreach (var full in new[] { 0, 2 })
                any.Add(new AnimatorTransition
                {
                    to = $"coin_get_{n}_{full}",
                    conditions =
                    [
                        new AnimatorCondition { parameter = "coin_get", mode = ConditionMode.If },
                        // More stars than a clear can give still drop the most coins a clip holds.
                        new AnimatorCondition { parameter = "coin_get_count", mode = n < MostStars ? ConditionMode.Equals : ConditionMode.Greater, threshold = n < MostStars ? n : MostStars - 1 },
                        new AnimatorCondition { parameter = "coin_change_full", mode = ConditionMode.Equals, threshold = full },
                    ],
                });
        // Each remaining trigger doubles as the name of its target state, so a new trigger here
        // needs a clip of the same name above.
        foreach (var trigger in triggers.Where(t => t != "coin_get"))
            any.Add(new AnimatorTransition { to = trigger, conditions = [new AnimatorCondition { parameter = trigger, mode = ConditionMode.If }] });
        return controller;
    }
}
