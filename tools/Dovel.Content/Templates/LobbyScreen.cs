namespace Dovel.Content.Templates;

/// <summary>
/// The lobby screen "LobbyUI" that start-up clones and shows at the hand-over: its own top bar "AnimationRoot/TopUI"
/// (hearts with their timer, coins, star tickets, settings, the title), the two mode buttons with the next stage,
/// the event column (lucky box, coin bank, missions) and the bottom menu. Saved inactive: the entry checks run on
/// its first show.
/// </summary>
public static class LobbyScreen
{
    // String-table rows of the template's fixed captions.
    public const int DifferentTitle = 16002;
    public const int HideTitle = 16003;
    public const int MenuGacha = 14601, MenuItem = 14602, MenuShop = 14603, MenuMyCard = 14604, MenuRanking = 14605,
        MenuShare = 14606, MenuStyle = 14607, EventLuckyBox = 14608, EventCoinBank = 14609, EventMission = 14610;
    public const int SubtitleKr = 14611, SubtitleEn = 14612;
    public const int EventHeartShop = 83001;

    public const string CoinBankController = "lobby_coin_bank";

    public static Ui Create() =>
        Ui.Object("LobbyUI").Stretch().With("LobbyUI").Inactive().Add(
            Ui.Object("AnimationRoot").Stretch().With("Animator", ("controller", CurrencyBar.ControllerName)).Add(
                Kit.Image("bg", "title_bg").Stretch(),
                // A soft veil keeps the busy illustration behind the lobby's own buttons.
                Kit.Image("veil", "white", "#FFF6EA66", sliced: true, raycast: false).Stretch(),
                TopBar(),
                // Low enough that the side columns' lowest captions stay clear of the first panel's frame.
                Ui.Object("CenterUI").Stretch().Add(
                    Ui.Object("hideUI").Size(620, 236).At(0, 0).Add(
                        ModeButton("btn_hide", "mode_different", DifferentTitle, "Spot the Difference", "btn_sky")),
                    Ui.Object("differentUI").Size(620, 236).At(0, -270).Add(
                        ModeButton("btn_different", "mode_hide", HideTitle, "Hidden Objects", "btn_orange"))),
                Ui.Object("EventUI").Stretch().Add(
                    Ui.Object("event_list").Anchor(1, 1).Size(130, 420).Pivot(1, 1).At(-12, -130).Add(
                        EventButton("1_randombox", "event_luckybox", EventLuckyBox, "Lucky Box", 0).Add(
                            Ui.Object("lucky_box").Size(120, 120).Add(
                                Kit.Image("score_box_icon", "badge_dot", raycast: false).Size(44, 44).At(40, 40).Add(
                                    Kit.Text("text", 0, "1", 24, Kit.TextLight, bestFit: true).Stretch(4, 4, 4, 4)))),
                        EventButton("3_coinbank", null, EventCoinBank, "Coin Bank", -134).Add(
                            Ui.Object("coin_bank").Size(120, 120).With("Animator", ("controller", CoinBankController)).Add(
                                Kit.Image("jar", "event_coinbank", raycast: false).Size(96, 96).At(0, 14),
                                // Over the jar's foot, clear of the caption under the button.
                                Kit.Image("time_bg", "card_level_plate", sliced: true, raycast: false).Size(116, 28).At(0, -18),
                                Kit.Text("text_time", 0, "00:00:00", 20, Kit.TextLight, bestFit: true).Size(110, 26).At(0, -18))),
                        EventButton("4_mission", "event_mission", EventMission, "Missions", -268).Add(
                            Badge("new_icon", "0").At(40, 40).Inactive())),
                    // The left column: the heart shop, the support offer while one is rolled, and the advert ladder.
                    Ui.Object("event_list_left").Anchor(0, 1).Size(130, 420).Pivot(0, 1).At(12, -130).Add(
                        EventButton("5_heartshop", "pack_heart_3", EventHeartShop, "Heart Shop", 0),
                        Ui.Object("support").Anchor(0.5f, 1).Pivot(0.5f, 1).Size(120, 126).At(0, -134).With("SupportRewardButton").Add(
                            EventButton("button", "event_support", AdRewardPopups.GiftsCaption, "Gifts", 0).Stretch()),
                        EventButton("2_adorder", "event_adorder", AdRewardPopups.AdRewardsCaption, "Ad Rewards", -268)
                            .With("ButtonMethodCall", ("target", "/"), ("component", "LobbyUI"), ("method", "OnClickBtnADOrderRewardPopup")))),
                BottomBar()));

    private static Ui TopBar() =>
        Ui.Object("TopUI").Stretch().Add(
            Kit.Image("bar", "bar_currency", "#FFFFFFFF", sliced: true, raycast: false).Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(-24, 96).At(0, -14),
            Counter("Top_heart", "icon_heart", heart: true, tag: "SALE").Anchor(0.5f, 1).At(-248, -62),
            Counter("Top_coin", "icon_coin", heart: false, tag: "EVENT").Anchor(0.5f, 1).At(-38, -62),
            Counter("Top_Ticket_icon", "icon_ticket", heart: false, tag: null).Anchor(0.5f, 1).At(172, -62),
            Kit.IconButton("setting_icon", "icon_setting", 68).Anchor(0.5f, 1).At(312, -62),
            Title("text_title", SubtitleKr, "틀린 그림 찾기"),
            Title("text_title_En", SubtitleEn, "Spot the Difference"));

    // One counter: "base" is the frame button with the label and plus, "base/icon" the icon button; hearts carry
    // their count and the infinity mark on the icon, hearts and coins a sale tag.
    private static Ui Counter(string name, string icon, bool heart, string? tag)
    {
        var iconButton = Kit.Image("icon", icon).Size(66, 66).At(-78, 2).With("Button");
        if (heart)
            iconButton.Add(
                Kit.Text("text", 0, "5", 30, Kit.TextLight, bestFit: true, outline: "#A0283CFF").Size(54, 42).At(0, -2),
                Kit.Label("infinity", "∞", 44, Kit.TextLight, bestFit: true, outline: "#A0283CFF").Size(58, 50).Inactive());
        var frame = Kit.Image("base", "bar_currency", sliced: true).Size(176, 56).With("Button").Add(
            Kit.Text("text", 0, "0", 27, Kit.TextLight, bestFit: true, outline: "#00000066").Size(96, 44).At(4, 0),
            Kit.Image("btn_plus", "btn_plus", raycast: false).Size(42, 42).At(68, 0),
            iconButton);
        if (tag is not null)
            frame.Add(Kit.Image("tag", "btn_pink", sliced: true, raycast: false).Size(80, 30).At(-62, 36).Inactive().Add(
                Kit.Label("text", tag, 17, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(8, 4, 8, 4)));
        return Ui.Object(name).Size(200, 70).With("Animator", ("controller", CurrencyBar.ControllerName)).Add(frame);
    }

    private static Ui Title(string name, int subtitleId, string subtitle) =>
        Ui.Object(name).Anchor(0.5f, 1).Size(420, 250).At(-40, -250).Add(
            Kit.Image("logo", "logo_dovel").Size(380, 178).At(0, 30),
            Kit.Image("ribbon", "panel_header", sliced: true).Size(330, 62).At(0, -82).Add(
                Kit.Text("subtitle", subtitleId, subtitle, 30, Kit.TextLight, bestFit: true, outline: "#A0522D88").Stretch(24, 8, 24, 6)));

    // A mode button: a framed picture, the family's name, the next stage and a gift mark when that stage has one.
    private static Ui ModeButton(string name, string picture, int titleId, string title, string plate) =>
        Kit.Image(name, "panel_popup", sliced: true).Stretch().With("Button").Add(
            Kit.Image("picture_bg", "panel_inner", sliced: true, raycast: false).Anchor(0, 0.5f).Size(190, 190).At(118, 0).Add(
                Kit.Image("picture", picture, raycast: false).Size(176, 176)),
            Kit.Text("title", titleId, title, 40, Kit.TextDark, bestFit: true).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(370, 64).At(228, 40),
            Kit.Image("stage_plate", plate, sliced: true, raycast: false).Anchor(0, 0.5f).Pivot(0, 0.5f).Size(300, 84).At(236, -46),
            Kit.Text("stage_text", 0, "Stage 1", 36, Kit.TextLight, bestFit: true, outline: "#00000055").Anchor(0, 0.5f).Pivot(0, 0.5f).Size(260, 58).At(256, -42),
            // Beside the stage plate: a corner mark would sit under the missions button's caption.
            Kit.Image("reward_icon", "icon_gift", raycast: false).Anchor(1, 0.5f).Size(76, 76).At(-44, -46).Inactive());

    private static Ui EventButton(string name, string? icon, int captionId, string caption, float y)
    {
        var button = Ui.Object(name).Anchor(0.5f, 1).Pivot(0.5f, 1).Size(120, 126).At(0, y).With("Image", ("color", "#00000000")).With("Button");
        if (icon is not null) button.Add(Kit.Image("icon", icon, raycast: false).Size(96, 96).At(0, 8));
        return button.Add(
            Kit.Text("caption", captionId, caption, 22, Kit.TextLight, bestFit: true, outline: "#6B432ACC").Size(126, 30).At(0, -50));
    }

    private static Ui Badge(string name, string text) =>
        Kit.Image(name, "badge_dot", raycast: false).Size(44, 44).Add(
            Kit.Text("text_num", 0, text, 24, Kit.TextLight, bestFit: true).Stretch(4, 4, 4, 4));

    private static Ui BottomBar()
    {
        // Tall enough that the captions stand above the frame's lower lip rather than on it.
        var bar = Ui.Object("BottomUI").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Size(-16, 184).At(0, 14).Add(
            Kit.Image("bar", "panel_popup", sliced: true, raycast: false).Stretch(0, 0, 0, 18));
        (string Name, string Icon, int Caption, string Text)[] items =
        [
            ("btn_gacha", "menu_gacha", MenuGacha, "Draw"),
            ("btn_itemshop", "menu_itemshop", MenuItem, "Items"),
            ("btn_shop", "menu_shop", MenuShop, "Shop"),
            ("btn_mycard", "menu_mycard", MenuMyCard, "My Cards"),
            ("btn_ranking", "menu_ranking", MenuRanking, "Ranking"),
            ("btn_share", "menu_share", MenuShare, "Share"),
            ("btn_style", "menu_style", MenuStyle, "Album"),
        ];
        const float step = 98;
        for (var i = 0; i < items.Length; i++)
        {
            var (name, icon, caption, text) = items[i];
            var button = Ui.Object(name).Size(96, 132).At((i - 3) * step, 0).With("Image", ("color", "#00000000")).With("Button").Add(
                Kit.Image("icon", icon, raycast: false).Size(80, 80).At(0, 16),
                // Narrower than the step, so neighbouring captions never touch.
                Kit.Text("caption", caption, text, 21, Kit.TextDark, bestFit: true).Size(90, 30).At(0, -44));
            if (name is "btn_gacha" or "btn_itemshop" or "btn_shop")
                button.Add(Kit.Image("new_icon", "badge_new", raycast: false).Size(56, 30).At(28, 52).Inactive());
            if (name == "btn_gacha")
                button.Add(Kit.Image("tag", "btn_pink", sliced: true, raycast: false).Size(74, 28).At(-22, 52).Inactive().Add(
                    Kit.Label("text", "SALE", 16, Kit.TextLight, bestFit: true, outline: "#00000055").Stretch(6, 3, 6, 3)));
            bar.Add(button);
        }
        return bar;
    }
}

/// <summary>The coin bank's fill looks: resting when nearly empty, a slow sway when half full, a bounce when full.</summary>
public static class CoinBankLook
{
    public static Dovel.Engine.Animation.AnimatorController Controller()
    {
        const string jar = "jar";
        var x = Dovel.Engine.Animation.AnimatedProperty.LocalScaleX;
        var y = Dovel.Engine.Animation.AnimatedProperty.LocalScaleY;
        var rot = Dovel.Engine.Animation.AnimatedProperty.Rotation;
        var controller = Clips.Controller(LobbyScreen.CoinBankController,
            [
                Clips.Clip("idle", 1f, true, Clips.Track(jar, x, (0, 1f), (1f, 1f)), Clips.Track(jar, rot, (0, 0f), (1f, 0f))),
                Clips.Clip("half", 1.6f, true, Clips.Track(jar, rot, (0, -4f), (0.8f, 4f), (1.6f, -4f)), Clips.Track(jar, x, (0, 1f), (1.6f, 1f))),
                Clips.Clip("full", 0.8f, true,
                    Clips.Track(jar, x, (0, 1f), (0.2f, 1.12f), (0.4f, 0.96f), (0.8f, 1f)),
                    Clips.Track(jar, y, (0, 1f), (0.2f, 0.9f), (0.4f, 1.08f), (0.8f, 1f))),
            ],
            Clips.State("idle", "idle"), Clips.State("half", "half"), Clips.State("full", "full"));
        foreach (var trigger in new[] { "idle", "half", "full" })
        {
            controller.parameters.Add(new Dovel.Engine.Animation.AnimatorParameter { name = trigger, type = Dovel.Engine.Animation.AnimatorParameterType.Trigger });
            controller.layers[0].anyStateTransitions.Add(new Dovel.Engine.Animation.AnimatorTransition
            {
                to = trigger,
                conditions = [new Dovel.Engine.Animation.AnimatorCondition { parameter = trigger, mode = Dovel.Engine.Animation.ConditionMode.If }],
            });
        }
        return controller;
    }
}
