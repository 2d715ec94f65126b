using Dovel.Engine.Animation;
using static Dovel.Content.Templates.Clips;

namespace Dovel.Content.Templates;

/// <summary>
/// The stage clear results "PopupGameClear": the currency bar with the lobby exit, the three stars that fly into the
/// star-ticket gauge, the score and the stage number, the row of granted goods (heart, coins, tickets, the advert's
/// coin bonus), the skill-bonus badge, the story card and the next and retry exits. Its opening clip fires the star
/// event once; each star's clip plays the star sound.
/// </summary>
public static class ClearPopup
{
    public const string OpenController = "game_clear_open";
    public const string StarController = "game_clear_star";
    public const string TicketController = "game_clear_ticket";
    public const int Title = 14631, RetryText = 14630, NextText = 21007, WatchAdText = 21039, StoryText = 14632, BonusText = 14633;

    public static Ui Create() =>
        Ui.Object("PopupGameClear").Stretch().With("CanvasGroup").Inactive()
            .With("Animator", ("controller", OpenController)).With("AnimationEventScript")
            .With("PopupGameClear", ("imageBlackBg", "imageBlackBg"))
            .Add(
                Kit.Image("imageBlackBg", "bg_dim", "#1E14289E", sliced: true).Stretch(-4, -4, -4, -4),
                Ui.Object("AnimationRoot").Stretch().With("CanvasGroup").Add(
                    Kit.Panel("frame", 640, 860, "Stage Clear!", Title).At(0, 0),
                    Kit.Text("stage_num", 0, "Stage 1", 34, Kit.TextDark, bestFit: true).Size(400, 50).At(0, 300),
                    Inner(),
                    Ui.Object("BonusNum").Size(220, 70).At(190, 60).Inactive().Add(
                        Kit.Image("bg", "btn_pink", sliced: true, raycast: false).Stretch(),
                        Kit.Text("label", BonusText, "Card Bonus", 18, Kit.TextLight, bestFit: true).Anchors(0, 0.5f, 1, 1).Stretch(10, 0, 10, 4),
                        Kit.Text("BonusScore_num", 0, "+5%", 28, Kit.TextLight, bestFit: true, outline: "#A22B58FF").Anchors(0, 0, 1, 0.55f).Stretch(10, 4, 10, 0)),
                    Ui.Object("button").Size(640, 120).At(0, -350).Add(
                        Kit.Button("button_home", "btn_sky", "Retry", 250, 100, captionId: RetryText).At(-140, 0),
                        CodeButton("button_next", "btn_green", "Next", 250, 100).At(140, 0)),
                    // After the frame, so its cross sits on the frame's corner like every popup's, though it belongs
                    // to the bar.
                    CurrencyBar.Create().Add(Kit.IconButton("button_X", "btn_close", 76).Anchor(1, 0).At(-40, -120)),
                    // A card of its own over the dimmed results: its button sits on the card, clear of Retry and Next
                    // below it, which the shade keeps from being pressed while the card shows.
                    Ui.Object("story_card").Stretch().Inactive().Add(
                        Kit.Image("shade", "bg_dim", "#1E142899", sliced: true).Stretch(),
                        Ui.Object("AnimationRoot").Stretch().Add(
                            Kit.Image("card", "panel_popup", sliced: true).Size(460, 620).At(0, StoryCardY).Add(
                                Kit.Image("guest", "card_story_hana", raycast: false).Size(240, 320).At(0, 120),
                                Kit.Text("text", StoryText, "A guest is waiting at the salon!", 30, Kit.TextDark, bestFit: true).Size(400, 70).At(0, -85)),
                            Kit.Button("btn", "btn_pink", "Go", 260, 96, captionId: 12001).At(0, StoryCardY - 220)))));

    // The story card's centre, high enough that the card's foot stays above the exits' row.
    private const float StoryCardY = 50;

    private static Ui Inner()
    {
        var stars = Ui.Object("star").Size(480, 180).At(0, 190);
        for (var i = 1; i <= 3; i++)
            stars.Add(Ui.Object($"star{i}").Size(140, 140).At((i - 2) * 150, i == 2 ? 20 : 0).Add(
                Kit.Image("AnimationRoot", "star_off", raycast: false).Size(130, 130).With("Animator", ("controller", StarController)).With("AnimationEventScript").Add(
                    Kit.Image("full_star_fly", "star_on", raycast: false).Size(110, 110).Inactive())));
        return Ui.Object("inner").Stretch().Add(
            stars,
            Kit.Image("score_bg", "panel_inner", sliced: true, raycast: false).Size(420, 86).At(0, 40),
            Kit.Text("score_num", 0, "0", 52, Kit.TextDark, bestFit: true).Size(380, 76).At(0, 40),
            // The row lays its shown goods out side by side, so a replay without the heart closes up.
            // Spaced so the advert button under the last panel may be wider than it.
            Ui.Object("item").Size(428, 131).At(0, -150).With("HorizontalLayoutGroup", ("spacing", 20f)).Add(
                Goods("heart", "icon_heart", "+1"),
                Goods("coin", "icon_coin", "+100"),
                Ticket(),
                AdBonus()));
    }

    private static Ui Goods(string name, string icon, string amount) =>
        Kit.Image(name, "panel_item", sliced: true, raycast: false).Size(96, 120).Add(
            Kit.Image("icon", icon, raycast: false).Size(70, 70).At(0, 14),
            Kit.Text("text", 0, amount, 24, Kit.TextDark, bestFit: true).Size(90, 34).At(0, -40));

    private static Ui Ticket() =>
        Kit.Image("ticket", "panel_item", sliced: true, raycast: false).Size(120, 120).With("Animator", ("controller", TicketController)).Add(
            Kit.Image("icon", "icon_ticket", "#FFFFFF99").Size(70, 70).At(0, 22).With("Button"),
            // Laid out at twice its size and drawn at half, so the frame's rounded ends keep their shape at this height
            // instead of squeezing to points.
            Kit.Image("gauge", "gauge_frame", sliced: true, raycast: false).Size(200, 44).Scale(0.5f, 0.5f).At(0, -22).Add(
                Ui.Object("gauge_full").Stretch(6, 6, 6, 6).With("Image", ("sprite", "gauge_fill_orange"), ("type", "Filled"), ("fillMethod", "Horizontal"), ("fillAmount", 0f), ("raycastTarget", false))),
            Kit.Text("text", 0, "0/10", 20, Kit.TextDark, bestFit: true).Size(100, 26).At(0, -46),
            Kit.Image("btn", "white", "#00000000", sliced: true).Size(120, 120).With("Button"));

    private static Ui AdBonus() =>
        Kit.Image("ad", "panel_item", sliced: true, raycast: false).Size(120, 120).Add(
            Kit.Image("icon", "icon_coin", raycast: false).Size(64, 64).At(0, 20).With("Button").With("Animator", ("controller", ReadyPopup.AdItemController)).Add(
                Kit.Image("ad_image", "white", "#00000000", raycast: false).Size(1, 1).Add(Ui.Object("gift")),
                Kit.Text("text", 0, "x50", 22, Kit.TextDark, bestFit: true).Size(90, 30).At(0, -38)),
            // Wider than its panel, into the row's spacing: its caption ("광고 보기", "受け取り済み") reads at about the
            // size of the amounts above.
            CodeButton("btn", "btn_orange", "Watch Ad", 150, 52, 24, margin: 12).At(0, -60));

    // A button whose caption the popup writes.
    private static Ui CodeButton(string name, string sprite, string caption, float width, float height, int size = 34, float margin = 14) =>
        Kit.Image(name, sprite, sliced: true).Size(width, height).With("Button").Add(
            Kit.Text("text", 0, caption, size, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(margin, 8, margin, 6));

    /// <summary>The results open: the panel springs in and, once it stands, the new stars start (the relayed star event).</summary>
    public static AnimatorController OpenAnimator() => Controller(OpenController,
        [
            Clip("clear_open", 0.6f, false,
                Track("AnimationRoot", AnimatedProperty.LocalScaleX, (0, 0.7f), (0.2f, 1.06f), (0.35f, 1f)),
                Track("AnimationRoot", AnimatedProperty.LocalScaleY, (0, 0.7f), (0.2f, 1.06f), (0.35f, 1f)),
                Track("AnimationRoot", AnimatedProperty.CanvasGroupAlpha, (0, 0f), (0.15f, 1f))).WithEvent(0.5f, "PopupGameClearStarCountAni"),
            Clip("clear_idle", 0.1f, false, Track("AnimationRoot", AnimatedProperty.LocalScaleX, (0, 1f))),
        ],
        State("open", "clear_open", next: "idle"), State("idle", "clear_idle"));

    /// <summary>A star: dim ("off"), lit ("on"), or popping in lit with its sound ("show").</summary>
    public static AnimatorController StarAnimator()
    {
        var controller = Controller(StarController,
            [
                Clip("star_rest", 0.1f, false, Track("", AnimatedProperty.ImageSprite, (0, 0)).WithSprites("star_off")),
                Clip("star_lit", 0.1f, false, Track("", AnimatedProperty.ImageSprite, (0, 0)).WithSprites("star_on")),
                Clip("star_pop", 0.4f, false,
                    Track("", AnimatedProperty.ImageSprite, (0, 0)).WithSprites("star_on"),
                    Track("", AnimatedProperty.LocalScaleX, (0, 0.3f), (0.2f, 1.25f), (0.4f, 1f)),
                    Track("", AnimatedProperty.LocalScaleY, (0, 0.3f), (0.2f, 1.25f), (0.4f, 1f))).WithEvent(0.05f, "PopupGameClearSoundStar"),
            ],
            State("rest", "star_rest"), State("off", "star_rest"), State("on", "star_lit"), State("show", "star_pop", next: "on"));
        RewardPopups.Triggers(controller, "off", "on", "show");
        return controller;
    }

    /// <summary>The ticket panel: dim until a draw is possible, a bounce per star that arrives, bright when opened.</summary>
    public static AnimatorController TicketAnimator()
    {
        var controller = Controller(TicketController,
            [
                Clip("Ticket_off", 0.1f, false, Track("icon", AnimatedProperty.GraphicAlpha, (0, 0.6f))),
                Clip("Ticket_get", 0.3f, false,
                    Track("icon", AnimatedProperty.LocalScaleX, (0, 1f), (0.12f, 1.25f), (0.3f, 1f)),
                    Track("icon", AnimatedProperty.LocalScaleY, (0, 1f), (0.12f, 1.25f), (0.3f, 1f))),
                Clip("Ticket_open", 0.4f, false,
                    Track("icon", AnimatedProperty.GraphicAlpha, (0, 0.6f), (0.2f, 1f)),
                    Track("icon", AnimatedProperty.LocalScaleX, (0, 1f), (0.2f, 1.15f), (0.4f, 1f)),
                    Track("icon", AnimatedProperty.LocalScaleY, (0, 1f), (0.2f, 1.15f), (0.4f, 1f))),
            ],
            State("Ticket_off", "Ticket_off"), State("Ticket_get", "Ticket_get"), State("Ticket_open", "Ticket_open"));
        RewardPopups.Triggers(controller, "off");
        controller.layers[0].anyStateTransitions[^1].to = "Ticket_off";
        return controller;
    }
}
