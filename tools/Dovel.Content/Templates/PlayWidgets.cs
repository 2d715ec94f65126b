namespace Dovel.Content.Templates;

/// <summary>
/// The shared templates of play: the tappable piece "PieceItem", its marker "check_ox", the found mark's flight
/// "Eff_Move", the combo banner "combo", the scratch stamp "ScratchItem", the icon look-up "GameModeIconInspecter",
/// the gauge's charge effect "gauge_full", and the hidden-picture target cell.
/// </summary>
public static class PlayWidgets
{
    public static IEnumerable<Ui> All()
    {
        yield return PieceItem();
        yield return CheckOx();
        yield return EffMove();
        yield return Combo();
        yield return ScratchItem();
        yield return GameModeIcons();
        yield return GaugeFull();
    }

    /// <summary>
    /// A piece: its own image shows the piece sprite from its top-left corner (picture y grows downwards), its box
    /// collider hangs down and right from there, and the clear "btn" centred on it is the tap area. It is anchored at
    /// its picture's top-left corner too: the picture takes its own size only after its pieces are laid, and a piece
    /// anchored anywhere else would slide off the spot it was cut from.
    /// </summary>
    public static Ui PieceItem() =>
        Ui.Object("PieceItem").Anchor(0, 1).Pivot(0, 1).Size(60, 60)
            .With("Image", ("color", "#FFFFFFFF"), ("raycastTarget", true))
            .With("BoxCollider2D", ("size", new System.Numerics.Vector2(0, 0)))
            .With("PieceItem", ("min_size", 60))
            .Add(
                Ui.Object("btn").Anchor(0.5f, 0.5f).Size(60, 60).With("Image", ("color", "#00000000"), ("raycastTarget", true)).With("Button"),
                Kit.Image("click", "mark_hint", raycast: false).Anchor(0.5f, 0.5f).Size(80, 80).Inactive().Add(
                    Kit.Image("light", "sparkle_white", raycast: false).Size(40, 40)),
                Kit.Image("rotationIMG", null, "#00000000", raycast: false).Anchor(0.5f, 0.5f).Size(10, 10).Inactive());

    /// <summary>The marker: the found ring, the miss cross and the shield on "AnimationRoot", the hint rings on "ingame_hint".</summary>
    public static Ui CheckOx() =>
        Ui.Object("check_ox").Size(120, 120).With("CheckItem").Add(
            Ui.Object("AnimationRoot").Size(120, 120).With("Animator", ("controller", PlayAnimations.Marker)).Add(
                Kit.Image("mark_o", "mark_o", raycast: false).Size(96, 96).Inactive(),
                Kit.Image("mark_x", "mark_x", raycast: false).Size(84, 84).Inactive(),
                Kit.Image("mark_shield", "mark_shield", raycast: false).Size(104, 104).Inactive()),
            Ui.Object("ingame_hint").Size(140, 140).With("Animator", ("controller", PlayAnimations.MarkerHint)).Inactive().Add(
                Kit.Image("hint_ring", "mark_hint", raycast: false).Size(130, 130).Inactive(),
                Kit.Image("gameover_ring", "mark_gameover", raycast: false).Size(130, 130).Inactive()));

    /// <summary>The sparkle that flies from a found piece to the counter.</summary>
    public static Ui EffMove() =>
        Kit.Image("Eff_Move", "sparkle", raycast: false).Size(56, 56)
            .With("Animator", ("controller", PlayAnimations.FoundFlight))
            .Add(Ui.Object("trail").Size(8, 8).With("ParticleEmitter",
                ("sprite", "sparkle_white"), ("emissionRate", 40f), ("lifetime", 0.35f), ("speed", 30f), ("startSize", 22f), ("endSize", 4f),
                ("loop", true), ("duration", 0.6f), ("startColor", "#FFF6C0FF"), ("endColor", "#FFF6C000")));

    /// <summary>The combo banner: the count over the word, springing up beside the pictures.</summary>
    public static Ui Combo() =>
        Ui.Object("combo").Anchor(0.5f, 0.5f).At(200, 120).Size(260, 150).With("CanvasGroup").With("Animator", ("controller", PlayAnimations.Combo)).Add(
            Kit.Image("word", "word_combo", raycast: false).Size(190, 58).At(0, -36),
            Kit.Text("combo_number", 0, "2", 76, "#FFFFFFFF", outline: "#D2561AFF").Size(200, 90).At(0, 30));

    /// <summary>A scratch stamp: a round hole in the cover that also tells the finger it is on revealed picture.</summary>
    public static Ui ScratchItem() =>
        Ui.Object("ScratchItem").Size(64, 64).Tag("scratch")
            .With("SpriteMask", ("sprite", "scratch_stamp"))
            .With("BoxCollider2D", ("size", new System.Numerics.Vector2(64, 64)));

    /// <summary>The mode icons ([0] focus, [1] plain, [2] scratch, [3] speed) and the card stars (the card widgets keep their style by the first star's name).</summary>
    public static Ui GameModeIcons() =>
        Ui.Object("GameModeIconInspecter").With("GameModeIconInspecter",
            ("GameModeIconList", new[] { "mode_focus", "mode_normal", "mode_scratch", "mode_speed" }),
            ("StarIconList", Art.Cards.CardKitArt.StarIcons));

    /// <summary>The glint that runs along the gauge as it charges.</summary>
    public static Ui GaugeFull() =>
        Kit.Image("gauge_full", "sparkle_white", raycast: false).Size(70, 70).Add(
            Kit.Image("glow", "aura", "#FFF6C0C0", raycast: false).Size(90, 90),
            Ui.Object("spray").Size(8, 8).With("ParticleEmitter",
                ("sprite", "sparkle"), ("emissionRate", 50f), ("lifetime", 0.4f), ("speed", 60f), ("startSize", 20f), ("endSize", 2f),
                ("loop", true), ("duration", 0.5f), ("direction", 180f), ("spread", 60f)));

    /// <summary>A cell of the hidden-picture target bar: the object's icon, and once found a green backdrop with a tick.</summary>
    public static Ui TargetCell() =>
        Kit.Image("cell", "target_cell", raycast: false).Size(92, 92).With("Animator", ("controller", PlayAnimations.TargetCell)).With("HideIconItem").Add(
            Kit.Image("icon", null, raycast: false).Size(70, 70),
            Kit.Image("find_image_base", "target_found", raycast: false).Stretch().Inactive(),
            Kit.Image("check", "mark_o", "#FFFFFFE0", raycast: false).Size(60, 60).At(22, -22).Inactive());
}
