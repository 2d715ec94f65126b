/*
 * Builds the collection popup as a tree of named Ui nodes, together with the animator controller
 * for its reward box. Create is the entry point: it passes the box, the draw button, the card grid
 * and the overlays to the shared screen helper, while the private methods each return one subtree.
 * BoxAnimator is a separate call that meets the tree only through names, namely the controller
 * name and the node paths in its tracks. The class holds nothing but constants, so the two calls
 * need no order. Counts and gauges are built at zero, and the claimable looks start inactive.
 */
using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates.Cards;

/// <summary>
/// The collection: the reward box with the current step's gauge, the draw button and the owned filter, the grid of
/// every card, the card panel, and the reward list of the collection steps.
/// </summary>
public static class CollectionPopup
{
    /// <summary>
    /// Each id is passed next to an English text at the place where it is used. Nodes whose text is
    /// a count, such as "0/0", pass id 0 instead. Of the three step words, ClaimWord is the caption
    /// of btn_1, InProgressWord belongs to btn_2 and ClaimedWord to btn_3.
    /// </summary>
    public const int ClaimWord = 74007, InProgressWord = 74008, ClaimedWord = 74009, RewardsTitle = 74010, DrawWord = 74015, CollectedWord = 74016;
    /// <summary>
    /// Used by the badge inside reward_get, so it shows and hides with the open box; the Claim
    /// button of a step row has its own ClaimWord.
    /// </summary>
    public const int ClaimRewardWord = 15042;
    /// <summary>
    /// RewardBox puts this name on the "reward" node and BoxAnimator gives it to the controller, so
    /// both must use the same value. Track paths start below that node: renaming reward_default,
    /// rewardbox, reward_get or glow means changing the tracks too. Each clip keys both active
    /// flags, so either look can follow the other. The "open" look hides just
    /// reward_default/rewardbox, which leaves the caption and the gauge visible beside the bouncing
    /// box.
    /// </summary>
    public const string BoxController = "collection_reward_box";
    /// <summary>
    /// The grid row and the cells inside it both take this size, so a change here moves them
    /// together.
    /// </summary>
    private const float CellWidth = 170, CellHeight = 226;

    /// <summary>
    /// Later children draw over earlier ones, so the filter, the card panel and the reward list
    /// come after the grid they cover. The vertical offsets keep the bands apart: the box spans 282
    /// to 422, the draw button and filter row 206 to 270, and the grid's well ends at 165. The
    /// owned list's y of 120 is 118 below its opener's row at 238; move the two together.
    /// </summary>
    public static Ui Create() =>
        CardScreenParts.Screen("PopupCollection", CardScreenParts.Tab.Collection, [],
            Ui.Object("TopUI").Stretch().Add(
                RewardBox(),
                Kit.Image("btn_gacha", "btn_sky", sliced: true).Size(220, 64).At(-230, 238).With("Button").Add(
                    Kit.Image("icon", "menu_gacha", raycast: false).Size(52, 52).At(-74, 2),
                    Kit.Text("text", DrawWord, "Draw", 26, Kit.TextLight, bestFit: true, outline: "#00000055").Size(130, 46).At(24, 0)),
                Ui.Object("category").Size(680, 64).At(0, 238).Add(CardScreenParts.OwnedOpener(236, 0))),
            Ui.Object("RightUI").Stretch().Add(
                Kit.Image("well", "panel_inner", sliced: true, raycast: false).Size(690, 782).At(0, -226),
                Kit.ScrollList("scrollView", 680, 770, CardScreenParts.GridRow("CardItem", "Card01", "Card02", CellWidth, CellHeight,
                    name => CardScreenParts.CardCell(name, CellWidth, CellHeight)), 6).At(0, -226)),
            CardScreenParts.FilterLayer(CardScreenParts.OwnedList(236, 120, getWord: CardScreenParts.OwnedWord)),
            CardScreenParts.MiniPopup(withInfo: true),
            RewardList());

    // The box at the top: the gauge of the current step, and the box that bounces open while a reward waits.
    private static Ui RewardBox() =>
        Ui.Object("reward").Size(680, 140).At(0, 352).With("Animator", ("controller", BoxController)).Add(
            Kit.Image("base", "panel_item", sliced: true).Stretch().With("Button"),
            Ui.Object("reward_default").Stretch().Add(
                Ui.Object("rewardbox").Anchor(0, 0.5f).Size(130, 120).At(86, 2).Add(
                    Kit.Image("rewardbox_default", "collection_box", raycast: true).Stretch().With("Button")),
                Kit.Text("caption", CollectedWord, "Collected cards", 26, Kit.TextDark, "MiddleLeft", bestFit: true).Size(440, 40).At(70, 30),
                Ui.Object("gauge").Size(440, 42).At(70, -22).Add(
                    Kit.Image("frame", "gauge_frame", sliced: true, raycast: false).Stretch(),
                    Ui.Object("gauge_full").Stretch(4, 4, 4, 4).With("Image", ("sprite", "gauge_fill_pink"), ("type", "Filled"), ("fillMethod", "Horizontal"), ("fillAmount", 0f), ("raycastTarget", false)),
                    Kit.Text("num", 0, "0/0", 26, Kit.TextLight, bestFit: true, outline: "#00000088").Stretch(8, 2, 8, 2))),
            Ui.Object("reward_get").Stretch().Inactive().Add(
                Ui.Object("rewardbox").Anchor(0, 0.5f).Size(150, 140).At(86, 8).Add(
                    Kit.Image("glow", "glow_round", "#FFE27AFF", raycast: false).Size(220, 220),
                    Kit.Image("rewardbox_default", "collection_box_open", raycast: true).Stretch().With("Button")),
                Kit.Image("badge", "btn_pink", sliced: true, raycast: false).Anchor(1, 1).Size(200, 44).At(-110, -4).Add(
                    Kit.Text("text", ClaimRewardWord, "Claim Reward!", 22, Kit.TextLight, bestFit: true, outline: "#A22B58FF").Stretch(10, 4, 10, 4))));

    /// <summary>
    /// Starts inactive over the whole screen, with the dim outside AnimationRoot and the panel
    /// inside it. Each Row stacks its three plates on one spot at the right, and only btn_2, in
    /// progress, starts active, so showing another plate means hiding this one. The row's widths
    /// are tight: in 620 units the gauge runs from 152 to 452 and the plates begin at 453, so
    /// widening either makes them overlap.
    /// </summary>
    private static Ui RewardList() =>
        Ui.Object("popup_reward").Stretch().Inactive().Add(
            Kit.Image("bg", "bg_dim", "#1E1428B0", sliced: true).Stretch(-4, -4, -4, -4),
            Ui.Object("AnimationRoot").Stretch().Add(
                Kit.Panel("base", 680, 1080, "Collection Rewards", RewardsTitle).At(0, -20).Add(
                    Kit.IconButton("x_btn", "btn_close", 80).At(292, 494),
                    Kit.ScrollList("scrollView", 630, 900, Row(), 12).At(0, -56))));

    // One step: its reward on the left, the step text over the gauge, and the claim, in-progress or lock plate.
    private static Ui Row() =>
        Kit.Image("row", "panel_item", sliced: true).Size(620, 150).With("CollectionItem").Add(
            Reward("box_1", "icon_coin"),
            Reward("box_hint", "icon_hint").Inactive(),
            Ui.Object("gauge").Size(300, 120).At(-8, 0).Add(
                Kit.Text("text", 0, "", 22, Kit.TextDark, "MiddleLeft", bestFit: true).Size(300, 64).At(0, 26),
                Ui.Object("bar").Size(300, 38).At(0, -34).Add(
                    Kit.Image("frame", "gauge_frame", sliced: true, raycast: false).Stretch()),
                Ui.Object("gauge_full").Size(292, 30).At(0, -34).With("Image", ("sprite", "gauge_fill_green"), ("type", "Filled"), ("fillMethod", "Horizontal"), ("fillAmount", 0f), ("raycastTarget", false)),
                Kit.Image("gauge_done", "gauge_fill_orange", sliced: true, raycast: false).Size(292, 30).At(0, -34).Inactive(),
                Kit.Text("num", 0, "0/0", 22, Kit.TextLight, bestFit: true, outline: "#00000088").Size(280, 32).At(0, -34)),
            Kit.Button("btn_1", "btn_green", "Claim", 150, 84, captionId: ClaimWord).Anchor(1, 0.5f).At(-92, 0).Inactive(),
            Kit.Image("btn_2", "btn_gray", sliced: true, raycast: false).Anchor(1, 0.5f).Size(150, 84).At(-92, 0).Add(
                Kit.Text("text", InProgressWord, "In progress", 24, Kit.TextLight, bestFit: true, outline: "#00000044").Stretch(14, 12, 14, 10)),
            Kit.Image("btn_3", "panel_inner", sliced: true, raycast: false).Anchor(1, 0.5f).Size(150, 84).At(-92, 0).Inactive().Add(
                Kit.Text("text", ClaimedWord, "Claimed", 24, CardScreenParts.Soft, bestFit: true).Stretch(14, 12, 14, 10),
                Kit.Image("lock", "icon_lock", raycast: false).Size(44, 50)));

    /// <summary>
    /// Row calls this twice, and both results land on the same spot at the row's left edge, so
    /// box_1 and box_hint are alternatives: the hint starts inactive and must not be shown together
    /// with the coin. The slot is 120 wide and centred 76 from the edge, so it covers 16 to 136 and
    /// stays clear of the gauge, which starts at 152.
    /// </summary>
    private static Ui Reward(string name, string icon) =>
        Ui.Object(name).Anchor(0, 0.5f).Size(120, 130).At(76, 0).Add(
            Kit.Image("well", "panel_inner", sliced: true, raycast: false).Size(112, 112).At(0, 8),
            Kit.Image("item", icon, raycast: false).Size(84, 84).At(0, 12),
            Kit.Text("text", 0, "", 24, CardScreenParts.Pink, bestFit: true, outline: "#FFFFFFFF").Size(116, 34).At(0, -44));

    /// <summary>The box's two looks: "default" at rest with the gauge, "open" bouncing with its glow.</summary>
    public static AnimatorController BoxAnimator() =>
        Clips.Controller(BoxController,
            [
                Clip("popup_collect_reward_default", 0.1f, false,
                    Track("reward_default/rewardbox", AnimatedProperty.Active, (0, 1), (0.1f, 1)),
                    Track("reward_get", AnimatedProperty.Active, (0, 0), (0.1f, 0))),
                Clip("popup_collect_reward_idle", 1.0f, true,
                    Track("reward_default/rewardbox", AnimatedProperty.Active, (0, 0), (1f, 0)),
                    Track("reward_get", AnimatedProperty.Active, (0, 1), (1f, 1)),
                    Track("reward_get/rewardbox", AnimatedProperty.LocalScaleX, (0, 1), (0.5f, 1.08f), (1f, 1)),
                    Track("reward_get/rewardbox", AnimatedProperty.LocalScaleY, (0, 1), (0.5f, 0.94f), (1f, 1)),
                    Track("reward_get/rewardbox/glow", AnimatedProperty.Rotation, (0, 0), (1f, 60))),
            ],
            State("popup_collect_reward_default", "popup_collect_reward_default"),
            State("popup_collect_reward_idle", "popup_collect_reward_idle"))
        .WithTriggers(("open", "popup_collect_reward_idle"), ("default", "popup_collect_reward_default"));
}
