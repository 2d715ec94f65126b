using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The reward popups: the reward notice "PopupReward", the item-received panel "PopupItemReward", the tap-to-open
/// "PopupGiftBox", the star information "PopupStarInfo" and the three-slot "PopupStarBox".
/// </summary>
public static class RewardPopups
{
    public const int RewardTitle = 14613, TouchToOpen = 14614, AdRewardInfo = 14615, StarInfoTitle = 14616,
        StarInfoText = 14617, TryAgain = 14618, GiftTitle = 14623, GetText = 12001;

    public const string GiftBoxController = "gift_box_animator";
    /// <summary>The gift box's backdrop: with the dim beneath it, what lies behind the box barely shows.</summary>
    public const string GiftBackdrop = "#1E1428E6";
    /// <summary>The tint of the light behind the gift box.</summary>
    public const string GiftGlow = "#FFE49AFF";
    public const string StarBoxController = "star_box_animator";

    /// <summary>The reward notice: a stacked title, the goods icon with its count, OK and a cross.</summary>
    public static Ui Reward() =>
        PopupFrame.Popup("PopupReward", [],
            Kit.Panel("frame", 540, 500, "").At(0, 20),
            Ui.Object("text_title").Size(480, 80).At(0, 214).Add(
                Kit.Text("title_text_shadow", RewardTitle, "Reward!", 44, "#A0522D88", bestFit: true).Stretch(0, -4, 0, 4).At(0, -4),
                Kit.Text("title_text_line", RewardTitle, "Reward!", 44, "#A0522DFF", bestFit: true).Stretch().At(0, -2),
                Kit.Text("title_text", RewardTitle, "Reward!", 44, Kit.TextLight, bestFit: true).Stretch()),
            Kit.Image("sub_dec_frame", "panel_inner", sliced: true, raycast: false).Size(300, 240).At(0, 40).Add(
                Kit.Image("glow", "star_on", "#FFFFFF55", raycast: false).Size(220, 220).At(0, 14),
                Kit.Image("icon", "icon_coin", raycast: false).Size(150, 150).At(0, 20),
                Kit.Text("Text", 0, "x1", 40, Kit.TextDark, bestFit: true).Size(240, 56).At(0, -90)),
            Ui.Object("Notice").Size(0, 0).At(0, -160).Add(
                Kit.Button("btn_confirm", "btn_green", "OK", 260, 96, captionId: GetText)),
            Kit.IconButton("x_btn", "btn_close", 80).At(236, 236));

    /// <summary>The item-received panel: a gift ribbon, the item with its count or the try-again friend, and Get.</summary>
    public static Ui ItemReward() =>
        PopupFrame.PlainPopup("PopupItemReward", [],
            Kit.Panel("frame", 540, 560, "Reward!", RewardTitle).At(0, 20).Add(
                // Perched on the frame, above the title's ribbon rather than over its text.
                Kit.Image("ribbon", "icon_gift", raycast: false).Size(110, 110).Anchor(0.5f, 1).At(0, 58)),
            Ui.Object("buff_reward").Size(300, 260).At(0, 70).Add(
                Kit.Image("item", "icon_coin", raycast: false).Size(170, 170).At(0, 20).Add(
                    Kit.Text("text_num", 0, "x1", 40, Kit.TextDark, bestFit: true).Size(240, 56).At(0, -118))),
            Ui.Object("AdRewardGet").Stretch().Add(
                Ui.Object("character").Size(300, 300).At(0, 70).Inactive().Add(
                    Kit.Image("picture", "card_sleepy_mochi", raycast: false).Size(180, 240).At(0, 30),
                    Kit.Text("text", TryAgain, "So close! Try again next time.", 30, Kit.TextDark, bestFit: true).Size(440, 70).At(0, -130)),
                Kit.Button("button_get", "btn_green", "OK", 260, 96, captionId: GetText).At(0, -170).Add(
                    Kit.Text("ADReward_text", AdRewardInfo, "A reward for watching the ad", 22, "#6B432AFF", bestFit: true).Size(460, 34).At(0, 72).Inactive())));

    /// <summary>The gift box: a closed box that bounces until tapped, then the item (or a boost) and OK.</summary>
    public static Ui GiftBox()
    {
        string[] items = ["icon_coin", "icon_heart", "icon_add_time", "icon_shield", "icon_combo_time", "icon_hint", "icon_stop"];
        var displays = Ui.Object("items").Size(300, 240).At(0, 60);
        for (var i = 0; i < items.Length; i++)
            displays.Add(Kit.Image($"item_{i}", items[i], raycast: false).Size(170, 170).At(0, 20).Inactive().Add(
                Kit.Text("text_num", 0, "x1", 40, Kit.TextLight, bestFit: true, outline: "#6B432AFF").Size(240, 56).At(0, -118)));
        return Ui.Object("PopupGiftBox").Stretch().With("CanvasGroup").Inactive()
            .With("PopupGiftBox", ("imageBlackBg", "imageBlackBg"),
                ("rewardTypeObjList", Enumerable.Range(0, items.Length).Select(i => $"AnimationRoot/get_item/items/item_{i}").ToArray()))
            .Add(
                Kit.Image("imageBlackBg", "bg_dim", "#1E14289E", sliced: true).Stretch(-4, -4, -4, -4),
                // Its own backdrop over the shared dim, so the results of a clear no longer read through it; the
                // episode popup clears it to open the box over its card.
                Kit.Image("background", "white", GiftBackdrop, sliced: true).Stretch().With("Button"),
                Ui.Object("AnimationRoot").Stretch().With("Animator", ("controller", GiftBoxController)).Add(
                    Kit.Text("title", GiftTitle, "Gift Box", 48, Kit.TextLight, bestFit: true, outline: "#A0522DFF").Size(560, 80).At(0, 330),
                    // A warm light behind the box: bright on the dark backdrop, and still a glow over the episode's card
                    // where the backdrop goes clear.
                    Kit.Image("star_glow", "aura", GiftGlow, raycast: false).Size(560, 560).At(0, 60).Add(
                        Kit.Image("glow", "glow_round", GiftGlow, raycast: false).Size(400, 400)),
                    Kit.Image("box", "icon_gift", raycast: false).Size(300, 300).At(0, 60),
                    Ui.Object("get_item").Stretch().Add(
                        Kit.Text("touck_text", TouchToOpen, "Tap to open!", 36, Kit.TextLight, bestFit: true, outline: "#A0522DFF").Size(560, 64).At(0, -160).Inactive(),
                        displays.Inactive()),
                    Ui.Object("buff_reward").Size(560, 380).At(0, 40).Inactive().Add(
                        Kit.Image("item", "icon_boost_time", raycast: false).Size(170, 170).At(0, 70),
                        Kit.Image("buff_box", "panel_inner", sliced: true, raycast: false).Size(260, 70).At(0, -50).Add(
                            Kit.Text("text_score", 0, "+ 1s", 36, Kit.TextDark, bestFit: true).Stretch(12, 6, 12, 6)),
                        Kit.Text("text", 0, "", 28, Kit.TextLight, bestFit: true, outline: "#6B432AFF").Size(540, 90).At(0, -140)),
                    Ui.Object("AdRewardGet").Stretch().Add(
                        Kit.Button("button_get", "btn_green", "OK", 260, 96, captionId: GetText).At(0, -300).Inactive())));
    }

    /// <summary>
    /// The gift box's clips: "item" bounces the closed box and brings the prompt up once it can be opened; "open"
    /// pops the box, hides the prompt and shows the item and OK; "boost" shows the boost and OK at once.
    /// </summary>
    public static AnimatorController GiftBoxAnimator()
    {
        const string box = "box", prompt = "get_item/touck_text", items = "get_item/items", ok = "AdRewardGet/button_get", buff = "buff_reward";
        var controller = Controller(GiftBoxController,
            [
                Clip("gift_idle", 0.1f, false, Track(prompt, AnimatedProperty.Active, (0, 0))),
                // The closed box settles in, and only then offers itself to be opened.
                Clip("gift_item", 0.6f, false,
                    Track(box, AnimatedProperty.Active, (0, 1)),
                    Track(box, AnimatedProperty.LocalScaleX, (0, 0.6f), (0.3f, 1.1f), (0.6f, 1f)),
                    Track(box, AnimatedProperty.LocalScaleY, (0, 0.6f), (0.3f, 1.1f), (0.6f, 1f)),
                    Track(prompt, AnimatedProperty.Active, (0, 0))),
                Clip("gift_wait", 1.2f, true,
                    Track(box, AnimatedProperty.LocalScaleX, (0, 1f), (0.3f, 1.08f), (0.6f, 0.96f), (1.2f, 1f)),
                    Track(box, AnimatedProperty.LocalScaleY, (0, 1f), (0.3f, 0.92f), (0.6f, 1.06f), (1.2f, 1f)),
                    Track(prompt, AnimatedProperty.Active, (0, 1))),
                Clip("gift_open", 0.6f, false,
                    Track(prompt, AnimatedProperty.Active, (0, 0)),
                    Track(box, AnimatedProperty.LocalScaleX, (0, 1f), (0.25f, 1.4f)),
                    Track(box, AnimatedProperty.LocalScaleY, (0, 1f), (0.25f, 1.4f)),
                    Track(box, AnimatedProperty.GraphicAlpha, (0, 1f), (0.25f, 0f)),
                    Track(box, AnimatedProperty.Active, (0, 1), (0.3f, 0)),
                    Track(items, AnimatedProperty.Active, (0, 0), (0.25f, 1)),
                    Track(items, AnimatedProperty.LocalScaleX, (0.25f, 0.5f), (0.45f, 1.1f), (0.6f, 1f)),
                    Track(items, AnimatedProperty.LocalScaleY, (0.25f, 0.5f), (0.45f, 1.1f), (0.6f, 1f)),
                    Track(ok, AnimatedProperty.Active, (0, 0), (0.5f, 1))),
                Clip("gift_boost", 0.5f, false,
                    Track(box, AnimatedProperty.Active, (0, 0)),
                    Track(prompt, AnimatedProperty.Active, (0, 0)),
                    Track(buff, AnimatedProperty.Active, (0, 1)),
                    Track(buff, AnimatedProperty.LocalScaleX, (0, 0.6f), (0.25f, 1.08f), (0.5f, 1f)),
                    Track(buff, AnimatedProperty.LocalScaleY, (0, 0.6f), (0.25f, 1.08f), (0.5f, 1f)),
                    Track(ok, AnimatedProperty.Active, (0, 0), (0.4f, 1))),
            ],
            State("gift_idle", "gift_idle"), State("item", "gift_item", next: "wait"), State("wait", "gift_wait"),
            State("open", "gift_open"), State("boost", "gift_boost"));
        Triggers(controller, "item", "open", "boost");
        return controller;
    }

    /// <summary>Adds a trigger per name that moves to the state of that name from any state.</summary>
    public static void Triggers(AnimatorController controller, params string[] names)
    {
        foreach (var name in names)
        {
            controller.parameters.Add(new AnimatorParameter { name = name, type = AnimatorParameterType.Trigger });
            controller.layers[0].anyStateTransitions.Add(new AnimatorTransition
            {
                to = name,
                conditions = [new AnimatorCondition { parameter = name, mode = ConditionMode.If }],
            });
        }
    }

    /// <summary>The star information: what stars and star tickets are for; a tap anywhere closes it.</summary>
    public static Ui StarInfo() =>
        PopupFrame.Popup("PopupStarInfo", [],
            Kit.Panel("frame", 560, 520, "Stars", StarInfoTitle).At(0, 20).Add(
                Kit.Image("star", "star_on", raycast: false).Size(120, 120).At(-170, 40),
                Kit.Image("ticket", "icon_ticket", raycast: false).Size(110, 110).At(-170, -100),
                Kit.Text("text", StarInfoText, "", 28, Kit.TextDark, "MiddleLeft", bestFit: true).Size(330, 320).At(70, -30)),
            // Over everything: a tap anywhere closes the panel.
            Kit.Image("background", "white", "#00000001", sliced: true).Stretch().With("Button"));

    /// <summary>The three-slot gift box; only OK closes it.</summary>
    public static Ui StarBox()
    {
        var slots = Ui.Object("get_item").Stretch();
        slots.Add(Kit.Text("touck_text", TouchToOpen, "Tap to open!", 36, Kit.TextLight, bestFit: true, outline: "#A0522DFF").Size(560, 64).At(0, -160).Inactive());
        for (var i = 1; i <= 3; i++)
            slots.Add(Ui.Object($"item_{i}").Size(160, 200).At((i - 2) * 180, 60).Inactive().Add(
                Kit.Image("reward_item", "icon_coin", raycast: false).Size(130, 130).At(0, 20),
                Kit.Text("text", 0, "x1", 34, Kit.TextLight, bestFit: true, outline: "#6B432AFF").Size(160, 50).At(0, -70)));
        return Ui.Object("PopupStarBox").Stretch().With("CanvasGroup").Inactive()
            .With("PopupStarBox", ("imageBlackBg", "imageBlackBg"), ("rewardIconList", new[] { "icon_coin", "icon_heart", "icon_hint" }))
            .Add(
                Kit.Image("imageBlackBg", "bg_dim", "#1E14289E", sliced: true).Stretch(-4, -4, -4, -4),
                Kit.Image("background", "white", "#00000001", sliced: true).Stretch().With("Button"),
                Ui.Object("AnimationRoot").Stretch().With("Animator", ("controller", StarBoxController)).Add(
                    Kit.Image("box", "icon_gift", raycast: false).Size(300, 300).At(0, 60),
                    slots,
                    Ui.Object("AdRewardGet").Stretch().Add(
                        Kit.Button("button_get", "btn_green", "OK", 260, 96, captionId: GetText).At(0, -300).Inactive())));
    }

    /// <summary>The star box's clips: the closed box with its prompt, then "open" shows the filled slots and OK.</summary>
    public static AnimatorController StarBoxAnimator()
    {
        var open = Clip("star_box_open", 0.6f, false,
            Track("get_item/touck_text", AnimatedProperty.Active, (0, 0)),
            Track("box", AnimatedProperty.Active, (0, 1), (0.3f, 0)),
            Track("get_item/item_1", AnimatedProperty.Active, (0, 0), (0.3f, 1)),
            Track("get_item/item_2", AnimatedProperty.Active, (0, 0), (0.35f, 1)),
            Track("get_item/item_3", AnimatedProperty.Active, (0, 0), (0.4f, 1)),
            Track("AdRewardGet/button_get", AnimatedProperty.Active, (0, 0), (0.5f, 1)));
        var controller = Controller(StarBoxController,
            [Clip("star_box_closed", 1f, true, Track("get_item/touck_text", AnimatedProperty.Active, (0, 0), (0.5f, 1))), open],
            State("closed", "star_box_closed"), State("open", "star_box_open"));
        controller.parameters.Add(new AnimatorParameter { name = "reward_count", type = AnimatorParameterType.Int });
        Triggers(controller, "open");
        return controller;
    }
}
