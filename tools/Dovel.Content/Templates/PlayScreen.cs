using System.Numerics;

namespace Dovel.Content.Templates;

/// <summary>
/// The play screen "GameRoomUI": the picture's backdrop, the two layouts (spot-the-difference: the original above
/// the copy; hidden picture: one tall picture), the scratch cover, the speed clock, the caution edge, and the bottom
/// panel with the time gauge, the counts, the score with its star gauge and the hint, stop and pause buttons. Every
/// path the play controller binds is here; pictures hang from their top-left corner so pieces sit at their pixels.
/// </summary>
public static class PlayScreen
{
    /// <summary>Height of the bottom panel; the pictures use the canvas above it.</summary>
    public const float BottomHeight = 300;

    /// <summary>The frames of the two spot-the-difference pictures and of the hidden picture (width, height, centre y from the top).</summary>
    public static readonly (float W, float H, float Y) OriginalBox = (704, 478, 250), CompareBox = (704, 478, 732), HideBox = (704, 958, 490);

    public static Ui Create() =>
        Ui.Object("GameRoomUI").Stretch().Inactive()
            .With("IngameManager",
                ("remainTimeImageList", new[] { "gauge_fill_green", "gauge_fill_ice" }),
                ("diffCountSprites", Art.PlayArt.CountSpriteNames().ToArray()))
            .Add(
                Kit.Image("Background", null, raycast: false).Size(720, 1280),
                Kit.Image("backdrop_veil", "white", "#FFF1E2D0", sliced: true, raycast: false).Stretch(),
                DifferentPicture(),
                HidePicture(),
                ScratchMode(),
                SpeedMode(),
                Kit.Image("hurry_up_redline", "caution_edge", sliced: true, raycast: false).Stretch().Inactive(),
                Ui.Object("different_bottom").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, BottomHeight + 20).Add(
                    Kit.Image("shade", "white", "#5A3A2E22", sliced: true, raycast: false).Stretch()),
                BottomUI(),
                Ui.Object("pieceObjectPool").Anchor(0, 1).At(-2000, 0));

    private static Ui DifferentPicture() =>
        Ui.Object("different_picture").Stretch().Inactive().Add(
            PictureSide("orignal", OriginalBox, focusWindow: true),
            PictureSide("compare", CompareBox, focusWindow: false),
            Kit.Image("divider_top", "star_icon", raycast: false).Anchor(0.5f, 1).Size(34, 34).At(0, -(OriginalBox.Y + OriginalBox.H / 2 + 2)));

    private static Ui HidePicture() =>
        Ui.Object("hide_picture").Stretch().Inactive().Add(PictureSide("orignal", HideBox, focusWindow: true));

    // One framed picture: the frame, the clipping "Mask" with the change animation, and under "ScaleControl" the two
    // images (the front one and the one the next picture goes on) and, for the focus form, the window.
    private static Ui PictureSide(string name, (float W, float H, float Y) box, bool focusWindow)
    {
        var scale = Ui.Object("ScaleControl").Size(0, 0).Add(
            Picture("orignal_image", active: true),
            Picture("change_image", active: false));
        if (focusWindow)
            scale.Add(Kit.Image("mask_move", "focus_window", raycast: false).Size(1400, 1400)
                .With("Animator", ("controller", PlayAnimations.FocusWindow)).Inactive());
        return Ui.Object(name).Anchor(0.5f, 1).Size(box.W, box.H).At(0, -box.Y).Add(
            Kit.Image("frame", "picture_frame", sliced: true, raycast: false).Stretch(-10, -10, -10, -10),
            Ui.Object("Mask").Stretch(6, 6, 6, 6).With("RectMask")
                .With("Animator", ("controller", PlayAnimations.PictureChange)).With("AnimationEventScript")
                .Add(scale));
    }

    private static Ui Picture(string name, bool active)
    {
        var image = Ui.Object(name).Pivot(0, 1).Size(680, 460)
            .With("Image", ("color", "#FFFFFFFF"), ("raycastTarget", true)).With("Button", ("pressedTint", "#FFFFFFFF"));
        return active ? image : image.Inactive();
    }

    // The silver cover over the picture area; stamps laid under it rub holes into it.
    private static Ui ScratchMode() =>
        Ui.Object("scratch_mode").Anchors(0, 1, 1, 1).Pivot(0.5f, 1).Size(0, Art.PlayArt.CoverHeight).At(0, 0)
            .With("Animator", ("controller", PlayAnimations.ScratchCover)).Inactive().Add(
                Ui.Object("bg_scratch").Anchor(0.5f, 0.5f).Scale(2, 2).Tag("background")
                    .With("SpriteRenderer", ("sprite", "scratch_cover"), ("maskInteraction", "VisibleOutsideMask"))
                    .With("BoxCollider2D", ("size", new Vector2(Art.PlayArt.CoverWidth / 2f, Art.PlayArt.CoverHeight / 2f)), ("offset", new Vector2(0, 0))),
                Kit.Image("Image", "white", "#FFFFFFFF", sliced: true, raycast: false).Stretch().Inactive());

    // The picture clock of the speed forms, over the top right corner of the pictures.
    private static Ui SpeedMode() =>
        Ui.Object("speed_mode").Anchor(1, 1).At(-84, -84).Size(150, 150).Add(
            Ui.Object("AnimationRoot").Size(150, 150).With("Animator", ("controller", PlayAnimations.SpeedClock)).Inactive().Add(
                Kit.Image("clock", "clock_base", raycast: false).Size(150, 150),
                Digits("time_before"),
                Digits("time_after")));

    private static Ui Digits(string name) =>
        Ui.Object(name).Size(100, 60).At(0, -6).With("CanvasGroup").Add(
            Kit.Image("first", "clock_1", raycast: false).Size(40, 56).At(-20, 0),
            Kit.Image("second", "clock_5", raycast: false).Size(40, 56).At(20, 0));

    private static Ui BottomUI() =>
        Ui.Object("BottomUI").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, BottomHeight).Add(
            Kit.Image("panel", "play_bottom", sliced: true).Stretch(),
            Gauge(),
            Ui.Object("totalDifferentImg").Anchor(0, 1).Size(130, 70).At(80, -124).Add(
                Kit.Image("plate", "play_plate", sliced: true, raycast: false).Stretch(),
                Kit.Image("icon", "mode_normal", raycast: false).Size(50, 50).At(-34, 0),
                Kit.Text("Text_currect_number", 0, "x0", 32, Kit.TextDark, bestFit: true).Size(70, 50).At(20, 0)),
            Ui.Object("differentUI").Anchor(0.5f, 1).Size(220, 80).At(-10, -124).Inactive().Add(
                Kit.Image("plate", "play_plate", sliced: true, raycast: false).Stretch(),
                // The found count and "/total" read as one figure, centred on the plate.
                Kit.Image("front", "text_0", raycast: false).Size(70, 66).At(-26, 2),
                Kit.Image("back", "text_g_1", raycast: false).Size(90, 50).At(14, -4)),
            HideUI(),
            Score(),
            ItemBox());

    private static Ui Gauge() =>
        Ui.Object("gauge").Anchor(0.5f, 1).Size(560, 40).At(30, -48).With("Animator", ("controller", PlayAnimations.Gauge)).Add(
            Kit.Image("icon", "icon_add_time", raycast: false).Size(68, 68).At(-316, 0),
            Kit.Image("track", "gauge_track", sliced: true, raycast: false).Stretch(-6, -6, -6, -6),
            Fill("gauge_bar_yellow", "gauge_fill_orange", 0f),
            Fill("gauge_bar", "gauge_fill_green", 0f),
            Fill("timebonus_gauge", "gauge_fill_sky", 0f).Inactive(),
            Ui.Object("bonus_yellow_gauge").Stretch().Inactive().Add(
                Fill("yellow_gauge", "gauge_fill_orange", 0f),
                Fill("green_gauge", "gauge_fill_green", 0f)),
            Fill("gauge_bar_white", "white", 1f).Inactive(),
            Ui.Object("startPos").Anchor(0, 0.5f).At(8, 0),
            Ui.Object("endPos").Anchor(1, 0.5f).At(-8, 0));

    private static Ui Fill(string name, string sprite, float amount) =>
        Ui.Object(name).Stretch(3, 3, 3, 3).With("Image",
            ("sprite", sprite), ("type", "Filled"), ("fillMethod", "Horizontal"), ("fillAmount", amount), ("raycastTarget", false));

    // The strip of objects to find: five cells show at once and it scrolls when a found one lies outside.
    private static Ui HideUI() =>
        Ui.Object("hideUI").Anchor(0.5f, 1).Size(470, 104).At(40, -124).Inactive().Add(
            Kit.Image("plate", "play_plate", sliced: true, raycast: false).Stretch(-8, -6, -8, -6),
            Ui.Object("scrollview").Stretch(4, 4, 4, 4)
                .With("ScrollView", ("viewport", "Viewport"), ("content", "Viewport/Content"), ("vertical", false), ("horizontal", true))
                .With("RecyclingList", ("cellTemplate", "Viewport/Content/cell"), ("spacing", new Vector2(2, 0)), ("cellSize", new Vector2(92, 92)))
                .Add(Ui.Object("Viewport").Stretch().With("RectMask").Add(
                    Ui.Object("Content").Anchors(0, 0, 0, 1).Pivot(0, 0.5f).Size(0, 0).Add(PlayWidgets.TargetCell().Inactive()))));

    private static Ui Score() =>
        Ui.Object("score").Anchor(0.5f, 0).Size(230, 96).At(74, 62).With("Animator", ("controller", PlayAnimations.Score)).Add(
            Kit.Image("plate", "play_plate", sliced: true, raycast: false).Stretch(),
            Kit.Text("score_text", 0, "0", 40, Kit.TextDark, bestFit: true).Size(200, 50).At(0, 16),
            Ui.Object("star").Size(200, 22).At(0, -26).Add(
                Kit.Image("track", "gauge_track", sliced: true, raycast: false).Stretch(-4, -4, -4, -4),
                Fill("star_gauge", "gauge_fill_pink", 0f),
                Kit.Image("star1", "star_icon", raycast: false).Size(30, 30).At(-100 + 200 * 0.3f, 4),
                Kit.Image("star2", "star_icon", raycast: false).Size(30, 30).At(-100 + 200 * 0.6f, 4),
                Kit.Image("star3", "star_icon", raycast: false).Size(34, 34).At(-100 + 200 * 0.9f, 4)));

    private static Ui ItemBox() =>
        Ui.Object("item_box").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Size(0, 120).At(0, 12).Add(
            Ui.Object("hint_icon").Anchor(0, 0.5f).Size(110, 110).At(80, 0).Add(
                Kit.Image("base", "item_base", raycast: false).Stretch(),
                Kit.Image("hint_image", "icon_hint").Size(84, 84).With("Button").With("Animator", ("controller", PlayAnimations.HintButton)),
                Kit.Text("text", 0, "x0", 28, "#FFFFFFFF", outline: "#5A3A2EFF").Size(70, 36).At(30, -40)),
            Ui.Object("frozenItem").Anchor(0, 0.5f).Size(110, 110).At(200, 0).Add(
                Kit.Image("base", "item_base", raycast: false).Stretch(),
                Ui.Object("btn_frozen").Size(84, 84).With("Image",
                    ("sprite", "icon_stop"), ("type", "Filled"), ("fillMethod", "Radial360"), ("fillAmount", 1f), ("preserveAspect", true)).With("Button"),
                Kit.Image("frozenAni", "gauge_fill_ice", "#DDF6FFD0", raycast: false).Size(100, 100)
                    .With("Animator", ("controller", PlayAnimations.Freeze)).With("AnimationEventScript").Inactive(),
                Kit.Text("item_count", 0, "x0", 28, "#FFFFFFFF", outline: "#5A3A2EFF").Size(70, 36).At(30, -40)),
            Kit.Image("pause_icon", "btn_pause_play").Anchor(1, 0.5f).Size(96, 96).At(-70, 0).With("Button"));
}
