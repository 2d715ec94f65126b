/*
 * Builds the object trees of four advert reward popups, and separately the animator controller
 * that drives the lucky box. All hands out the four trees; Offer serves two of them, while the
 * ladder is put together from six Step cells and three Title labels. LuckyBoxAnimator is not part
 * of All and has to be asked for on its own. Its clips find their targets by path, so the object
 * names set in LuckyBox and the paths used in the clips must change together. Sizes and positions
 * are plain units with y pointing up, each measured from the parent object.
 */
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The advert rewards: the support offer "PopupADReward" and its second form "PopupADReward_support", the six-step
/// ladder "PopupOrderReward" and the lucky boxes "PopupLuckyBox" with their opening animation.
/// </summary>
public static class AdRewardPopups
{
    /// <summary>
    /// Text ids, passed to Kit next to the literal English wording; texts with no id of their own
    /// pass 0. The ladder's title uses none of these, as it is made of one fixed label per
    /// language.
    /// </summary>
    public const int OfferTitle = 84001, WatchAndGet = 84002, GetWord = 84003, NoThanks = 84004, WatchAd = 84005,
        LadderInfo = 84006, TapTheBox = 84007, GiftsCaption = 84008, AdRewardsCaption = 84009, LuckyBoxTitle = 14608;

    /// <summary>
    /// Ties the two halves of the lucky box together: LuckyBox puts this name in its Animator's
    /// controller property and LuckyBoxAnimator builds the controller under it.
    /// </summary>
    public const string LuckyBoxController = "lucky_box_animator";

    /// <summary>
    /// An iterator, so nothing is built until it is enumerated, and each enumeration builds fresh
    /// trees.
    /// </summary>
    public static IEnumerable<Ui> All()
    {
        // Both offers share one layout and differ only in the root name and in whether the picture
        // has a shadow.
        yield return Offer("PopupADReward", shadow: true);
        yield return Offer("PopupADReward_support", shadow: false);
        yield return OrderReward();
        yield return LuckyBox();
    }

    // The offer: the title on the panel's ribbon, the headline with its line, the goods on a well, yes and no.
    private static Ui Offer(string name, bool shadow)
    {
        var box = Kit.Image("box", "panel_inner", sliced: true, raycast: false).Size(260, 210).At(0, 10);
        box.Add(Kit.Image("glow", "glow_round", raycast: false).Size(240, 240).At(0, 12));
        // Added before the item so that it lies behind it. It repeats the item's picture at the
        // same size, 6 units to the right and 14 lower (y 2 against 16), which leaves just an edge
        // showing.
        if (shadow) box.Add(Kit.Image("shadow", "icon_coin", raycast: false).Size(150, 150).At(6, 2));
        box.Add(
            Kit.Image("item", "icon_coin", raycast: false).Size(150, 150).At(0, 16),
            Kit.Text("text_num", 0, "x1", 40, Kit.TextDark, bestFit: true, outline: "#FFFFFFFF").Size(220, 54).At(0, -78));
        // One button with two faces that fill the same area, so a press reaches the same Button
        // whichever shows. Ads starts active and NoAds inactive; switching has to turn one off as
        // the other goes on, or their captions overlap.
        var yes = Kit.Image("btn_yes", "btn_green", sliced: true).Size(360, 104).At(0, -176).With("Button").Add(
            Ui.Object("Ads").Stretch().Add(
                Kit.Image("icon", "icon_play", raycast: false).Size(56, 56).At(-122, 4),
                Kit.Text("text", WatchAndGet, "Watch & Get", 34, Kit.TextLight, bestFit: true, outline: "#00000055").Size(220, 60).At(28, 4)),
            Ui.Object("NoAds").Stretch().Inactive().Add(
                Kit.Text("text", GetWord, "Get", 36, Kit.TextLight, bestFit: true, outline: "#00000055").Size(280, 60).At(0, 4)));
        // The frame gets an empty caption because text_title supplies the title. The object "base"
        // repeats the frame's size and offset, so its children are placed from the panel's centre,
        // while the title and buttons are placed from the popup's. For example, the headline at
        // 200 inside base ends up at 220. The two buttons nearly touch: btn_yes reaches down to
        // -228 and btn_no starts at -230.
        return PopupFrame.Popup(name, [],
            Kit.Panel("frame", 560, 700, "").At(0, 20),
            Kit.Text("text_title", OfferTitle, "A Gift for You", 38, Kit.TextLight, bestFit: true, outline: "#A0522D88").Size(440, 54).At(0, 313),
            Ui.Object("base").Size(560, 700).At(0, 20).Add(
                Kit.Text("text_item", 0, "Free Coins!", 42, "#D43E76FF", bestFit: true, outline: "#FFFFFFFF").Size(480, 60).At(0, 200).Add(
                    Kit.Text("text", 0, "", 26, "#8A6A5AFF", bestFit: true).Size(480, 40).At(0, -52)),
                box),
            yes,
            Kit.Button("btn_no", "btn_gray", "No, thanks", 240, 76, captionId: NoThanks).At(0, -268));
    }

    // The ladder: the title in the player's language, a line on the rules, six steps in two rows and the advert
    // button with its ready and waiting faces.
    private static Ui OrderReward()
    {
        var steps = Ui.Object("reward").Stretch();
        // Fills two rows of three: i % 3 - 1 gives column -1, 0 or 1, and the first three steps
        // take the upper row. With i = 4 the cell is reward_box5 at x 0, y -160. Cells 184 wide at
        // a pitch of 200 leave 16 between them, and the 50 left between the rows makes room for
        // the arrow that sticks out above each lower cell.
        for (var i = 0; i < 6; i++)
            steps.Add(Step($"reward_box{i + 1}", i + 1).At((i % 3 - 1) * 200, i < 3 ? 100 : -160));
        // The fully clear Image gives the button a surface of its own to press, since the pictures
        // in both faces are set not to take raycasts. As with the offer, the two faces cover each
        // other and only play_on starts active.
        var ad = Ui.Object("Ad").Size(400, 116).At(0, -372).With("Image", ("color", "#00000000")).With("Button").Add(
            Ui.Object("play_on").Stretch().Add(
                Kit.Image("base", "btn_pink", sliced: true, raycast: false).Stretch(),
                Kit.Image("icon", "icon_play", raycast: false).Size(64, 64).At(-112, 4),
                Kit.Text("text", WatchAd, "Watch Ad", 38, Kit.TextLight, bestFit: true, outline: "#A22B58FF").Size(240, 62).At(32, 4)),
            Ui.Object("play_off").Stretch().Inactive().Add(
                Kit.Image("base", "btn_gray", sliced: true, raycast: false).Stretch(),
                Kit.Image("icon", "icon_add_time", raycast: false).Size(62, 62).At(-112, 4),
                Kit.Text("text_time", 0, "00:10:00", 40, Kit.TextLight, bestFit: true, outline: "#6F6860FF").Size(240, 62).At(32, 4)));
        return PopupFrame.PlainPopup("PopupOrderReward", [],
            Kit.Panel("frame", 660, 960, "").At(0, -10),
            Ui.Object("title_box").Size(480, 56).At(0, 413).Add(
                Title("kr_title_logo", "광고 보상"), Title("en_title_logo", "Ad Rewards"), Title("JP_title_logo", "広告ボーナス")),
            Kit.IconButton("btn_close", "btn_close", 84).At(292, 436),
            Kit.Text("text_info", LadderInfo, "", 28, "#8A6A5AFF", bestFit: true).Size(580, 80).At(0, 318),
            Ui.Object("BottomUI").Stretch().Add(steps),
            ad);
    }

    /// <summary>
    /// All three language titles are stretched over the same title_box and none starts inactive, so
    /// only one may be left showing at a time. The wording is fixed here and carries no text id.
    /// </summary>
    private static Ui Title(string name, string text) =>
        Kit.Label(name, text, 40, Kit.TextLight, bestFit: true, outline: "#A0522D88").Stretch();

    // One step: its number, the goods and amount on a cell, the arrow of a step not yet taken and, on a taken one, a
    // veil that dims the whole cell with a check on its corner (a check over the goods left the edges of a goods
    // picture showing beside it, as if a stray mark).
    private static Ui Step(string name, int number) =>
        Ui.Object(name).Size(184, 210).Add(
            Kit.Image("bg", "panel_item", sliced: true, raycast: false).Stretch(),
            Ui.Object("box_default").Stretch().Add(
                Kit.Image("arrow", "step_arrow", raycast: false).Size(44, 44).At(0, 118)),
            Kit.Image("number", "btn_orange", sliced: true, raycast: false).Size(56, 44).At(-62, 78).Add(
                Kit.Label("text", number.ToString(System.Globalization.CultureInfo.InvariantCulture), 24, Kit.TextLight, bestFit: true, outline: "#A94D12FF").Stretch(6, 4, 6, 4)),
            Kit.Image("item", "icon_coin", raycast: false).Size(110, 110).At(0, 16),
            Kit.Text("text_num", 0, "x1", 32, "#D43E76FF", bestFit: true, outline: "#FFFFFFFF").Size(160, 46).At(0, -64),
            Ui.Object("box_get").Stretch().Inactive().Add(
                Kit.Image("cover", "panel_inner", "#FFFFFFB0", sliced: true, raycast: false).Stretch(),
                Kit.Image("stamp", "step_check", raycast: false).Size(64, 64).At(TakenCheckX, TakenCheckY)));

    /// <summary>Where a taken step's check sits on its cell: the top right corner, opposite the step's number.</summary>
    public const float TakenCheckX = 62, TakenCheckY = 78;

    /// <summary>
    /// The position in this array is the index used everywhere else: entry 3 becomes the object
    /// item_3 and the fourth path in rewardTypeObjList. Adding an icon extends both, but reordering
    /// changes which picture an index shows.
    /// </summary>
    private static readonly string[] ItemIcons = ["icon_coin", "icon_heart", "icon_add_time", "icon_shield", "icon_combo_time", "icon_hint", "icon_stop"];

    /// <summary>The lucky boxes: the box with the number held, the content of the last one opened above it, and OK.</summary>
    public static Ui LuckyBox()
    {
        // Content is hidden at two levels. The clips switch this parent on and off, but no clip
        // touches the item_N children, so the right one must be activated separately before the
        // open clip reveals anything.
        var displays = Ui.Object("items").Size(300, 240).At(0, 230).Inactive();
        // The items are stacked on the same spot, so no more than one should be active at once.
        for (var i = 0; i < ItemIcons.Length; i++)
            displays.Add(Kit.Image($"item_{i}", ItemIcons[i], raycast: false).Size(150, 150).At(0, 20).Inactive().Add(
                Kit.Text("text_num", 0, "x1", 38, "#D43E76FF", bestFit: true, outline: "#FFFFFFFF").Size(220, 52).At(0, -96)));
        // The paths in rewardTypeObjList start at the popup's root, while the clip paths start at
        // AnimationRoot, which holds the Animator. Tracks with an empty path therefore scale and
        // fade AnimationRoot alone and leave the dimmed background still. The close button keeps
        // its clear press surface apart from x-icon, because the clips fade only the icon.
        return Ui.Object("PopupLuckyBox").Stretch().With("CanvasGroup").Inactive()
            .With("PopupLuckyBox", ("imageBlackBg", "imageBlackBg"),
                ("rewardTypeObjList", Enumerable.Range(0, ItemIcons.Length).Select(i => $"AnimationRoot/get_item/items/item_{i}").ToArray()))
            .Add(
                Kit.Image("imageBlackBg", "bg_dim", "#1E14289E", sliced: true).Stretch(-4, -4, -4, -4),
                Ui.Object("AnimationRoot").Stretch().With("CanvasGroup").With("Animator", ("controller", LuckyBoxController)).With("AnimationEventScript").Add(
                    Kit.Panel("frame", 600, 880, "Lucky Box", LuckyBoxTitle).At(0, 0),
                    Kit.Image("glow", "glow_round", raycast: false).Size(460, 460).At(0, 20),
                    Ui.Object("get_item").Stretch().Add(
                        Kit.Image("reward_gift_1", "lucky_box_big").Size(240, 240).At(0, -10).With("Button").Add(
                            Kit.Image("count_bg", "btn_pink", sliced: true, raycast: false).Size(100, 52).At(96, -96),
                            Kit.Text("text_num", 0, "x1", 30, Kit.TextLight, bestFit: true, outline: "#A22B58FF").Size(86, 42).At(96, -94)),
                        displays),
                    Kit.Text("hint", TapTheBox, "Tap the box to open it!", 28, "#8A6A5AFF", bestFit: true).Size(520, 44).At(0, -188),
                    Ui.Object("AdRewardGet").Stretch().Add(
                        Kit.Image("button_get", "btn_green", sliced: true).Size(300, 100).At(0, -300).With("Button").Add(
                            Kit.Text("text", 0, "Open", 34, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(18, 14, 18, 10))),
                    Ui.Object("btn_close").Size(84, 84).At(272, 414).With("Image", ("color", "#00000000")).With("Button").Add(
                        Kit.Image("x-icon", "btn_close", raycast: false).Stretch())));
    }

    /// <summary>
    /// The lucky box's clips: the popup springs in, the box bobs while it waits; "open" shakes the box, bursts it,
    /// lifts the content out (the open sound at the burst), then brings the next box back. The close icon stays
    /// faded until a clip has finished, which is what lets presses through.
    /// </summary>
    public static AnimatorController LuckyBoxAnimator()
    {
        // Paths from AnimationRoot to the animated children; renaming or moving one of those
        // objects in LuckyBox means changing it here too.
        const string box = "get_item/reward_gift_1", items = "get_item/items", close = "btn_close/x-icon", glow = "glow";
        // Appear runs on into idle, and open into opened; idle and opened loop. In the open clip
        // the shake ends at 0.3, and the box swells and fades out by 0.42. At 0.36, in mid-burst,
        // the content is switched on and the sound event fires. The content overshoots to 250 and
        // settles at 230, the height LuckyBox gives it. The box shrinks while invisible and is
        // back by 1.2. Every clip sets the content's active state at time 0, so opening again from
        // opened first hides the previous reward.
        var controller = Controller(LuckyBoxController,
            [
                Clip("lucky_appear", 0.36f, false,
                    Track("", AnimatedProperty.LocalScaleX, (0, 0.7f), (0.2f, 1.06f), (0.36f, 1f)),
                    Track("", AnimatedProperty.LocalScaleY, (0, 0.7f), (0.2f, 1.06f), (0.36f, 1f)),
                    Track("", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.14f, 1f)),
                    Track(items, AnimatedProperty.Active, (0, 0)),
                    Track(close, AnimatedProperty.GraphicAlpha, (0, 0f), (0.34f, 0f), (0.36f, 1f))),
                Clip("lucky_idle", 1.6f, true, Bob(box, 1.6f), BobY(box, 1.6f),
                    Track(items, AnimatedProperty.Active, (0, 0)),
                    Track(close, AnimatedProperty.GraphicAlpha, (0, 1f), (1.6f, 1f))),
                Clip("lucky_open", 1.3f, false,
                    Track(close, AnimatedProperty.GraphicAlpha, (0, 0f), (1.26f, 0f), (1.3f, 1f)),
                    Track(box, AnimatedProperty.Rotation, (0, 0f), (0.06f, -9f), (0.12f, 9f), (0.18f, -9f), (0.24f, 9f), (0.3f, 0f)),
                    Track(box, AnimatedProperty.LocalScaleX, (0, 1f), (0.3f, 1f), (0.42f, 1.35f), (0.85f, 0.5f), (1.05f, 1.06f), (1.2f, 1f)),
                    Track(box, AnimatedProperty.LocalScaleY, (0, 1f), (0.3f, 1f), (0.42f, 1.35f), (0.85f, 0.5f), (1.05f, 1.06f), (1.2f, 1f)),
                    Track(box, AnimatedProperty.GraphicAlpha, (0, 1f), (0.3f, 1f), (0.42f, 0f), (0.85f, 0f), (1.05f, 1f)),
                    Track(glow, AnimatedProperty.GraphicAlpha, (0, 1f), (0.3f, 1f), (0.42f, 0.2f), (0.7f, 1f)),
                    Track(glow, AnimatedProperty.LocalScaleX, (0, 1f), (0.3f, 1f), (0.45f, 1.4f), (0.8f, 1f)),
                    Track(glow, AnimatedProperty.LocalScaleY, (0, 1f), (0.3f, 1f), (0.45f, 1.4f), (0.8f, 1f)),
                    Track(items, AnimatedProperty.Active, (0, 0), (0.36f, 1)),
                    Track(items, AnimatedProperty.AnchoredPositionY, (0, -10f), (0.36f, -10f), (0.75f, 250f), (0.9f, 230f)),
                    Track(items, AnimatedProperty.LocalScaleX, (0, 0.3f), (0.36f, 0.3f), (0.75f, 1.12f), (0.9f, 1f)),
                    Track(items, AnimatedProperty.LocalScaleY, (0, 0.3f), (0.36f, 0.3f), (0.75f, 1.12f), (0.9f, 1f)))
                    .WithEvent(0.36f, "PopupLuckyBoxOpenSound"),
                Clip("lucky_opened", 1.6f, true, Bob(box, 1.6f), BobY(box, 1.6f),
                    Track(items, AnimatedProperty.Active, (0, 1)),
                    Track(close, AnimatedProperty.GraphicAlpha, (0, 1f), (1.6f, 1f))),
            ],
            State("appear", "lucky_appear", next: "idle"), State("idle", "lucky_idle"),
            State("open", "lucky_open", next: "opened"), State("opened", "lucky_opened"));
        // Idle and opened name no next state, so leaving them for another opening depends on this
        // trigger.
        RewardPopups.Triggers(controller, "open");
        return controller;
    }

    /// <summary>
    /// Keys are fractions of the length, so it must match the clip's own: at 1.6 they fall at 0,
    /// 0.4, 0.8 and 1.6. Starting and ending at 1 lets the loop repeat without a jump.
    /// </summary>
    private static AnimationTrack Bob(string path, float length) =>
        Track(path, AnimatedProperty.LocalScaleX, (0, 1f), (length * 0.25f, 1.05f), (length * 0.5f, 0.97f), (length, 1f));

    /// <summary>
    /// The counterpart of Bob, with the same key times and opposite swings: the box is 0.95 high
    /// when it is 1.05 wide, then 1.04 high at 0.97 wide. Use both with the same length, or the
    /// squash and stretch drift apart.
    /// </summary>
    private static AnimationTrack BobY(string path, float length) =>
        Track(path, AnimatedProperty.LocalScaleY, (0, 1f), (length * 0.25f, 0.95f), (length * 0.5f, 1.04f), (length, 1f));
}
