/*
 * Paints the full-size illustration for each card picture from a table that maps a picture name to
 * a subject: a guest portrait, a place or an animal. Draw walks the table lazily, renders one
 * canvas per entry and hands it to Paint, which branches on the kind of subject. Portraits are put
 * together by GuestPainter from GuestLooks entries, while places and animals carry a drawing
 * delegate. Those delegates combine shared pieces such as sky, houses, water and flowers, painted
 * from back to front, so the order of calls decides what covers what. Scattered details come from
 * modulo arithmetic rather than random numbers, so a picture comes out the same on each run.
 */
using SkiaSharp;
using Dovel.Content.Art.Guest;

namespace Dovel.Content.Art.Cards;

/// <summary>
/// One finished illustration per card picture (`image_name` of the "photo_card" rows): styled salon portraits for
/// the hair-style and story cards, little town scenes for the place cards, and the salon's animal friends. Every
/// picture is 240 x 320 and fills the card's photo well.
/// </summary>
public static class CardPictures
{
    /// <summary>
    /// Most scenes below use literal coordinates laid out for this size, with 120 as the middle, so
    /// changing these two numbers alone would not rescale the pictures.
    /// </summary>
    public const int Width = 240, Height = 320;

    /// <summary>
    /// Paint switches over the three kinds below and has no default branch: a new kind without its
    /// own case would yield an empty picture, not an error.
    /// </summary>
    private abstract record Subject;
    /// <summary>
    /// Colours are packed as 0xAARRGGBB, so the leading FF is needed for an opaque one. A null Acc
    /// means the guest wears no accessory.
    /// </summary>
    private sealed record Portrait(BodyLook Body, HairLook Hair, DressLook Dress, AccLook? Acc, uint Top, uint Bottom) : Subject;
    private sealed record Place(Action<SKCanvas> Draw) : Subject;
    private sealed record Pet(Action<SKCanvas> Draw, uint Top, uint Bottom) : Subject;

    /// <summary>
    /// Stars does more than add stars: Town lights its windows by it and Water picks the dark sea
    /// colour, so it acts as the night switch.
    /// </summary>
    private sealed record Sky(uint Top, uint Bottom, uint Ground, bool Stars = false);
    private static readonly Sky Day = new(0xFF8CD4FF, 0xFFDFF5FF, 0xFF8FD46A);
    private static readonly Sky Autumn = new(0xFFFFD9A0, 0xFFFFF2DC, 0xFFD6B070);
    private static readonly Sky Night = new(0xFF22285A, 0xFF5A4A8A, 0xFF3A4A5A, Stars: true);
    private static readonly Sky Sunset = new(0xFFFF9A6A, 0xFFFFD8A0, 0xFF7A6A8A);

    private static BodyLook Body(int i) => GuestLooks.Bodies[i];
    /// <summary>
    /// First throws when no entry has this skin. The table calls these look-ups while the class's
    /// static fields are initialised, so one misspelt skin makes the whole class fail on first use,
    /// not just one card. Matching is exact, including case.
    /// </summary>
    private static DressLook Dress(string skin) => GuestLooks.Dresses.First(d => d.Skin == skin);
    private static HairLook Hair(string skin) => GuestLooks.Hairs.First(h => h.Skin == skin);
    private static AccLook Acc(string skin) => GuestLooks.Accessories.First(a => a.Skin == skin);

    /// <summary>
    /// The index syntax lets a repeated name silently replace the earlier entry instead of
    /// throwing. Guest looks are resolved when the table is built, but the drawing delegates run
    /// later, once per rendering of their picture.
    /// </summary>
    private static readonly Dictionary<string, Subject> Subjects = new()
    {
        ["card_morning_bob"] = new Portrait(Body(0), new("bob", 0xFF8A5A3A, HairLength.Chin), Dress("body_02"), null, 0xFFFFF1C8, 0xFFFFC9A0),
        ["card_pixie_cut"] = new Portrait(Body(2), new("pixie", 0xFF3A2A22, HairLength.Crop, SidePart: true), Dress("dress_sora_denim"), Acc("acc_sora_star_earrings"), 0xFFD8F0FF, 0xFF9CD0F0),
        ["card_curly_top"] = new Portrait(Body(1), new("curly", 0xFFB0703A, HairLength.Chin, Curly: true), Dress("dress_yuna_ribbon"), Acc("acc_head_01"), 0xFFFFE6F0, 0xFFFFB8D0),
        ["card_wavy_lob"] = new Portrait(Body(0), new("lob", 0xFF6A3A2A, HairLength.Shoulder, Curly: true, SidePart: true), Dress("dress_hana_cardigan"), null, 0xFFF0FFE6, 0xFFBFE6A8),
        ["card_twin_buns"] = new Portrait(Body(1), new("buns", 0xFF2E2226, HairLength.Crop, HairExtra.Pigtails), Dress("dress_yuna_tulle"), Acc("acc_yuna_pearl_clips"), 0xFFEDE4FF, 0xFFC8B4F4),
        ["card_ponytail_swing"] = new Portrait(Body(0), Hair("hair_hana_ponytail"), Dress("dress_hana_overalls"), Acc("acc_hana_bandana"), 0xFFFFF4D0, 0xFFFFD68A),
        ["card_fishtail_braid"] = new Portrait(Body(4), new("fishtail", 0xFF3A2418, HairLength.Long, HairExtra.HalfUpKnot), Dress("dress_mira_floral"), Acc("acc_yuna_flower_crown"), 0xFFFFEFE6, 0xFFF7C0B0),
        ["card_braided_crown"] = new Portrait(Body(0), Hair("hair_yuna_crown_braid"), Dress("dress_yuna_lavender"), null, 0xFFF2E8FF, 0xFFD2BCF8),
        ["card_festival_updo"] = new Portrait(Body(2), new("updo", 0xFF2A1A14, HairLength.Crop, HairExtra.TopBun), Dress("dress_mira_red"), Acc("acc_mira_star_pin"), 0xFFFFE8D0, 0xFFFFB070),
        ["card_starlight_chignon"] = new Portrait(Body(4), Hair("hair_mira_chignon"), Dress("dress_sora_sequin_vest"), Acc("acc_mira_pearls"), 0xFF3A3A78, 0xFF7A5AB0),
        ["card_silver_waves"] = new Portrait(Body(3), new("silver", 0xFFD8D8E0, HairLength.Shoulder, Curly: true), Dress("dress_mira_silk_blouse"), Acc("acc_mira_scarf"), 0xFFE6F4FF, 0xFFB4D4EE),
        ["card_classic_side_part"] = new Portrait(Body(3), Hair("hair_theo_side_part"), Dress("dress_theo_navy_suit"), Acc("acc_theo_bow_tie"), 0xFFFFF0DC, 0xFFE6C49A),
        ["card_crown_of_petals"] = new Portrait(Body(1), Hair("hair_yuna_curls"), Dress("dress_yuna_ribbon"), Acc("acc_yuna_flower_crown"), 0xFFFFF0F6, 0xFFFFC4DA),
        ["card_golden_hour_salon"] = new Portrait(Body(0), Hair("hair_hana_waves"), Dress("dress_hana_apron"), Acc("acc_hana_wheat_clip"), 0xFFFFE29A, 0xFFFF9C5A),
        ["card_story_hana"] = new Portrait(Body(0), Hair("hair_hana_bob"), Dress("dress_hana_apron"), Acc("acc_hana_beret"), 0xFFFFF6DA, 0xFFFFD88A),
        ["card_story_yuna"] = new Portrait(Body(1), Hair("hair_yuna_pigtails"), Dress("dress_yuna_tulle"), Acc("acc_yuna_ribbon"), 0xFFFFEEF6, 0xFFFFBCD6),
        ["card_story_sora"] = new Portrait(Body(2), Hair("hair_sora_half_up"), Dress("dress_sora_sweater"), Acc("acc_sora_bucket_hat"), 0xFFE4F6FF, 0xFF9AD2F2),
        ["card_story_theo"] = new Portrait(Body(3), Hair("hair_theo_slick"), Dress("dress_theo_tweed"), Acc("acc_theo_fedora"), 0xFFF4EEDC, 0xFFD6C096),
        ["card_story_mira"] = new Portrait(Body(4), Hair("hair_mira_curls"), Dress("dress_mira_red"), Acc("acc_mira_pearls"), 0xFFFFE6E6, 0xFFF0A0A8),
        ["card_clock_tower_square"] = new Place(c => Town(c, Day, ClockTower)),
        ["card_flower_stall"] = new Place(c => Town(c, Day, FlowerStall)),
        ["card_harbour_steps"] = new Place(c => Harbour(c, Day, boats: false)),
        ["card_hilltop_bench"] = new Place(HilltopBench),
        ["card_lantern_boats"] = new Place(c => Harbour(c, Night, boats: true)),
        ["card_lighthouse_path"] = new Place(Lighthouse),
        ["card_maple_bakery"] = new Place(c => Town(c, Autumn, Bakery)),
        ["card_night_market"] = new Place(c => Town(c, Night, Market)),
        ["card_rainy_arcade"] = new Place(RainyArcade),
        ["card_rooftop_garden"] = new Place(RooftopGarden),
        ["card_sunset_pier"] = new Place(c => Harbour(c, Sunset, boats: false, pier: true)),
        ["card_tram_stop"] = new Place(c => Town(c, Day, Tram)),
        ["card_scissors_in_bloom"] = new Place(ScissorsInBloom),
        ["card_bunny_cloud"] = new Pet(c => Animal(c, AnimalKind.Bunny, 0xFFFFFFFF), 0xFFE0F2FF, 0xFFB8E0FA),
        ["card_duckling_line"] = new Pet(c => Ducklings(c), 0xFFE6F8FF, 0xFF9ED8F0),
        ["card_goldfish_bubbles"] = new Pet(Goldfish, 0xFFCFF2FF, 0xFF62B8E8),
        ["card_hamster_hideout"] = new Pet(c => Animal(c, AnimalKind.Hamster, 0xFFF2C48A), 0xFFFFF4DC, 0xFFF0D29A),
        ["card_kitten_mittens"] = new Pet(c => Animal(c, AnimalKind.Cat, 0xFFB0B4BC, mittens: true), 0xFFFFEEF2, 0xFFF6C6D2),
        ["card_mochi_and_biscuit"] = new Pet(c => { Animal(c, AnimalKind.Dog, 0xFFE0A86A, x: 160, scale: 0.75f); Animal(c, AnimalKind.Cat, 0xFFFFFAF2, x: 80, scale: 0.75f); }, 0xFFFFF2DA, 0xFFFFD2A0),
        ["card_mochi_salon_star"] = new Pet(c => { Animal(c, AnimalKind.Cat, 0xFFFFFAF2, star: true); }, 0xFFFFE8C8, 0xFFFFB6A0),
        ["card_parrot_pip"] = new Pet(Parrot, 0xFFE8FFE0, 0xFFA8E6A0),
        ["card_pigeon_parade"] = new Pet(Pigeons, 0xFFEFF4FA, 0xFFC8D4E0),
        ["card_puppy_biscuit"] = new Pet(c => Animal(c, AnimalKind.Dog, 0xFFE0A86A), 0xFFEAF6FF, 0xFFB4DCF4),
        ["card_sleepy_mochi"] = new Pet(c => Animal(c, AnimalKind.Cat, 0xFFFFFAF2, sleepy: true), 0xFF2E3A6A, 0xFF5A5A9A),
        ["card_tower_owl"] = new Pet(Owl, 0xFF3A4A7A, 0xFF7A6AA8),
    };

    /// <summary>The picture names drawn, so a test can hold the card table to them.</summary>
    public static IEnumerable<string> Names => Subjects.Keys;

    /// <summary>Draws every picture.</summary>
    public static IEnumerable<SpriteImage> Draw() =>
        Subjects.Select(s => new SpriteImage(s.Key, Painter.Render(Width, Height, c => Paint(c, s.Value)), SliceBorder.None));

    /// <summary>
    /// Decides who paints the background: an animal gets its backdrop here, whereas a portrait lays
    /// its own and a place must cover the whole canvas itself.
    /// </summary>
    private static void Paint(SKCanvas c, Subject subject)
    {
        switch (subject)
        {
            case Portrait p: PaintPortrait(c, p); break;
            case Place p: p.Draw(c); break;
            case Pet p:
                Backdrop(c, p.Top, p.Bottom);
                p.Draw(c);
                break;
        }
    }

    /// <summary>
    /// Lays a vertical gradient over the full canvas and a few pale discs on it. It has to be
    /// called first, since it paints over whatever is already there.
    /// </summary>
    private static void Backdrop(SKCanvas c, uint top, uint bottom)
    {
        using var all = new SKPath();
        all.AddRect(new SKRect(0, 0, Width, Height));
        Painter.FillVertical(c, all, new SKColor(top), new SKColor(bottom));
        using var glow = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0x30) };
        // The modulo spreads the discs without randomness: the heights run 30, 83, 136, 69 and so
        // on, and the radii cycle through 10, 16 and 22.
        for (var i = 0; i < 7; i++) c.DrawCircle(20 + i * 36 % Width, 30 + (i * 53 % 120), 10 + i % 3 * 6, glow);
    }

    /// <summary>
    /// The centre serves as control point for the four curves, which pulls the sides inwards and
    /// leaves four thin points at distance r.
    /// </summary>
    private static void Sparkle(SKCanvas c, float x, float y, float r, byte alpha = 0xE0)
    {
        using var p = new SKPath();
        p.MoveTo(x, y - r); p.QuadTo(x, y, x + r, y); p.QuadTo(x, y, x, y + r); p.QuadTo(x, y, x - r, y); p.QuadTo(x, y, x, y - r); p.Close();
        Painter.Fill(c, p, SKColors.White.WithAlpha(alpha));
    }

    // The guest as the salon draws them, cropped at the chest, in front of a soft studio backdrop.
    private static void PaintPortrait(SKCanvas c, Portrait p)
    {
        Backdrop(c, p.Top, p.Bottom);
        using var halo = Painter.Circle(Width / 2f, 118, 104);
        Painter.Fill(c, halo, SKColors.White.WithAlpha(0x48));
        c.Save();
        // Guests are drawn in a larger space of their own. The shift puts guest x = 180 on the
        // card's middle, 120, and shows guest y from 26 to 346; what falls lower runs off the
        // canvas, which gives the chest crop.
        c.Translate(-60, -26);
        // The layers build outwards: the dress covers the body, the hair falls over the dress, and
        // the accessory sits on top of both.
        GuestPainter.Body(c, p.Body);
        GuestPainter.Dress(c, p.Dress);
        GuestPainter.Hair(c, p.Hair);
        if (p.Acc is { } acc) GuestPainter.Accessory(c, acc);
        // Undoing the shift here puts the sparkles in card coordinates; inside it they would move
        // 60 to the left and 26 up.
        c.Restore();
        Sparkle(c, 34, 44, 12);
        Sparkle(c, 206, 70, 8);
        Sparkle(c, 196, 26, 5, 0xB0);
    }

    /// <summary>
    /// Paints the base of an outdoor scene: sky, then stars or two clouds, then the ground from the
    /// horizon down. It fills the whole canvas, so it must come before the rest of the scene.
    /// </summary>
    private static void SkyAndGround(SKCanvas c, Sky sky, float horizon)
    {
        using var all = new SKPath();
        all.AddRect(new SKRect(0, 0, Width, Height));
        // The gradient is told to run from 0 to the horizon, so the sky's bottom colour is reached
        // exactly where the ground begins and not at the canvas edge.
        Painter.FillVertical(c, all, new SKColor(sky.Top), new SKColor(sky.Bottom), 0, horizon);
        // Star 4, for example, lands at x = 12 + 284 % 220 = 76 and y = 14 + 148 % 120 = 42 with
        // radius 3 + 1 = 4. No star centre goes below y = 133, which keeps them high in the sky.
        if (sky.Stars)
            for (var i = 0; i < 14; i++) Sparkle(c, 12 + i * 71 % 220, 14 + i * 37 % 120, 3 + i % 3, 0xC0);
        else
        {
            Cloud(c, 52, 48, 1f);
            Cloud(c, 186, 82, 0.7f);
        }
        using var ground = new SKPath();
        ground.AddRect(new SKRect(0, horizon, Width, Height));
        var g = new SKColor(sky.Ground);
        Painter.FillVertical(c, ground, g, BrandArt.Blend(g, Palette.DeepBrown, 0.25f));
    }

    private static void Cloud(SKCanvas c, float x, float y, float s)
    {
        // The puffs and the flat base go into one path, so the translucent white is laid down once
        // and the overlaps do not show as brighter patches.
        using var cloud = new SKPath();
        cloud.AddCircle(x, y, 16 * s); cloud.AddCircle(x + 18 * s, y - 6 * s, 18 * s); cloud.AddCircle(x + 36 * s, y, 14 * s);
        cloud.AddRoundRect(new SKRect(x - 10 * s, y, x + 46 * s, y + 12 * s), 6 * s, 6 * s);
        Painter.Fill(c, cloud, SKColors.White.WithAlpha(0xE8));
    }

    /// <summary>
    /// The basic building piece for walls, doors, signs, crates and flags. Its edge and highlight
    /// are mixed from the one colour given, so callers choose a single shade.
    /// </summary>
    private static void Block(SKCanvas c, SKRect r, uint color, float radius = 6, float outline = 2.5f)
    {
        using var p = Painter.RoundRect(r, radius);
        var col = new SKColor(color);
        // The stroke is centred on the edge and the fill then hides its inner half, so doubling
        // the width leaves the requested outline visible outside the rectangle.
        Painter.Stroke(c, p, outline * 2, BrandArt.Blend(col, Palette.DeepBrown, 0.6f));
        Painter.FillVertical(c, p, BrandArt.Blend(col, SKColors.White, 0.3f), col);
    }

    private static void Roof(SKCanvas c, float l, float r, float y, float h, uint color)
    {
        using var p = new SKPath();
        // The eaves reach 8 beyond the walls l and r on both sides, and the ridge stands h above
        // y, midway between them.
        p.MoveTo(l - 8, y); p.LineTo((l + r) / 2, y - h); p.LineTo(r + 8, y); p.Close();
        var col = new SKColor(color);
        Painter.Stroke(c, p, 5, BrandArt.Blend(col, Palette.DeepBrown, 0.6f));
        Painter.FillVertical(c, p, BrandArt.Blend(col, SKColors.White, 0.25f), col);
    }

    private static void Window(SKCanvas c, float x, float y, bool lit)
    {
        Block(c, new SKRect(x, y, x + 20, y + 24), lit ? 0xFFFFE08Au : 0xFFBFE6FFu, 3, 1.5f);
    }

    /// <summary>
    /// The walls go first, since the roof, windows and door are laid on them. The bottom is the
    /// ground line the door stands on.
    /// </summary>
    private static void House(SKCanvas c, float l, float r, float top, float bottom, uint wall, uint roof, bool lit)
    {
        Block(c, new SKRect(l, top, r, bottom), wall, 4);
        // Setting the eaves 2 below the wall's top makes the roof cover the wall's upper outline,
        // so no seam shows.
        Roof(c, l, r, top + 2, 34, roof);
        Window(c, l + 12, top + 20, lit);
        // A second window needs a wall wider than 70. The Town houses are exactly 70 wide and get
        // one; the Harbour house, 150 to 230, is 80 wide and gets its second at x = 198.
        if (r - l > 70) Window(c, r - 32, top + 20, lit);
        Block(c, new SKRect((l + r) / 2 - 11, bottom - 34, (l + r) / 2 + 11, bottom), 0xFF9A6A42, 4, 1.5f);
    }

    /// <summary>
    /// Builds the shared street for several cards. The two houses leave the middle between x = 60
    /// and 180 free for the centre delegate, and the footpath and flowers come last so that they
    /// lie in front of it.
    /// </summary>
    private static void Town(SKCanvas c, Sky sky, Action<SKCanvas, bool> centre)
    {
        SkyAndGround(c, sky, 232);
        var lit = sky.Stars;
        House(c, -10, 60, 150, 240, 0xFFFFE8D0, 0xFFE86A5A, lit);
        House(c, 180, 250, 160, 240, 0xFFE8F0FF, 0xFF5A8AD0, lit);
        centre(c, lit);
        using var path = new SKPath();
        path.MoveTo(90, Height); path.LineTo(110, 236); path.LineTo(130, 236); path.LineTo(150, Height); path.Close();
        Painter.Fill(c, path, new SKColor(0xFFE8D8B8).WithAlpha(0xB0));
        // The remainder nudges the flowers off a straight line: the four x values give heights
        // 293, 292, 296 and 291.
        foreach (var x in new[] { 20f, 70f, 176f, 222f }) Flower(c, x, 290 + x % 17, 0xFFFF8AB0);
    }

    private static void Flower(SKCanvas c, float x, float y, uint color)
    {
        using var petals = new SKPath();
        // Five discs of radius 5 sit on a circle of radius 6 around (x, y), so the flower reaches
        // about 11 from its centre. Callers pass the centre, not a corner.
        for (var i = 0; i < 5; i++)
        {
            var a = i * 2 * Math.PI / 5;
            petals.AddCircle(x + (float)(6 * Math.Cos(a)), y + (float)(6 * Math.Sin(a)), 5);
        }
        Painter.Fill(c, petals, new SKColor(color));
        using var centre = Painter.Circle(x, y, 3.5f);
        Painter.Fill(c, centre, Palette.Gold.Mid);
    }

    private static void ClockTower(SKCanvas c, bool lit)
    {
        Block(c, new SKRect(84, 80, 156, 240), 0xFFF4E2C4, 4);
        Roof(c, 84, 156, 82, 44, 0xFF6A9AD8);
        using var face = Painter.Circle(120, 118, 24);
        // The with expression makes a changed copy of the grey tone, so the shared palette entry
        // keeps its own colours for the pigeons and the scissors. The two zeros match the face's
        // flat look against the wall.
        Painter.GlossyShape(c, face, Palette.Gray with { Light = SKColors.White, Mid = Palette.CreamLight }, 2.5f, 0, 0);
        using var hands = new SKPath();
        hands.MoveTo(120, 102); hands.LineTo(120, 118); hands.LineTo(132, 124);
        Painter.Stroke(c, hands, 3.5f, Palette.DeepBrown);
        Window(c, 110, 160, lit);
        Block(c, new SKRect(106, 204, 134, 240), 0xFF9A6A42, 8, 1.5f);
    }

    private static void FlowerStall(SKCanvas c, bool lit)
    {
        Block(c, new SKRect(72, 150, 168, 236), 0xFFFFF6E8, 4);
        // Five stripes, each 22 wide, run from x = 64 to 174 and so overhang the stall's wall on
        // both sides. The even indexes are pink, which makes both outer stripes pink.
        for (var i = 0; i < 5; i++) Block(c, new SKRect(64 + i * 22, 128, 86 + i * 22, 156), i % 2 == 0 ? 0xFFFF7A9Au : 0xFFFFFFFFu, 6, 1.5f);
        for (var i = 0; i < 6; i++) Flower(c, 84 + i * 15, 186 + i % 2 * 10, i % 3 == 0 ? 0xFFFF6A8Au : i % 3 == 1 ? 0xFFFFD04Au : 0xFFB08AF0u);
        // The counter is drawn after the flowers, so it hides the lower petals of the row centred
        // at y = 196 and they seem to stand behind it.
        Block(c, new SKRect(76, 200, 164, 214), 0xFFB07A4A, 3, 1.5f);
    }

    private static void Bakery(SKCanvas c, bool lit)
    {
        Block(c, new SKRect(70, 140, 170, 238), 0xFFFFE6C8, 4);
        Roof(c, 70, 170, 142, 40, 0xFFC0602A);
        Block(c, new SKRect(84, 172, 156, 196), 0xFFFFF8E0, 4, 1.5f);
        using var bread = new SKPath();
        bread.AddOval(new SKRect(92, 176, 118, 192)); bread.AddOval(new SKRect(122, 176, 148, 192));
        Painter.Fill(c, bread, new SKColor(0xFFD08A3A));
        // Maple leaves drift down over the shop.
        for (var i = 0; i < 7; i++)
        {
            using var leaf = Painter.Star(24 + i * 33 % 200, 60 + i * 47 % 160, 8, 4, 0.1f);
            Painter.Fill(c, leaf, new SKColor(i % 2 == 0 ? 0xFFE8502Au : 0xFFF29A2Au));
        }
    }

    private static void Market(SKCanvas c, bool lit)
    {
        for (var i = 0; i < 2; i++)
        {
            // The counters start at x = 62 and 124. The second canopy begins at 118 and overlaps
            // the first, which ends at 124, by 6.
            var l = 62 + i * 62f;
            Block(c, new SKRect(l, 170, l + 56, 236), 0xFF8A5A3A, 3);
            Block(c, new SKRect(l - 6, 150, l + 62, 174), i == 0 ? 0xFFE84A5Au : 0xFF4AA0E8u, 6, 2);
        }
        using var wire = new SKPath();
        wire.MoveTo(0, 110); wire.QuadTo(120, 150, Width, 110);
        Painter.Stroke(c, wire, 2, SKColors.White.WithAlpha(0x90));
        for (var i = 0; i < 7; i++)
        {
            var x = 18 + i * 34f;
            // The sine follows the sag of the wire. The fourth lantern has x = 18 + 3 * 34 = 120,
            // where the sine is 1, so its top is at 134; the wire's lowest point there is 130.
            // Changing the wire's curve means changing this formula too.
            var y = 112 + 22 * (float)Math.Sin(Math.PI * x / Width);
            using var lantern = Painter.RoundRect(new SKRect(x - 8, y, x + 8, y + 20), 7);
            using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xC0, 0x40, 0x60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) };
            // The blurred disc goes down before the lantern, so it shows as a halo around it and
            // does not wash out its colour.
            c.DrawCircle(x, y + 10, 16, glow);
            Painter.GlossyShape(c, lantern, i % 2 == 0 ? Palette.Red : Palette.Orange, 1.5f, 0, 0);
        }
    }

    private static void Tram(SKCanvas c, bool lit)
    {
        Block(c, new SKRect(54, 150, 186, 226), 0xFF5AB07A, 14);
        for (var i = 0; i < 4; i++) Window(c, 66 + i * 30, 164, lit);
        Block(c, new SKRect(54, 200, 186, 210), 0xFFFFF2D0, 2, 1);
        foreach (var x in new[] { 80f, 160f })
        {
            using var wheel = Painter.Circle(x, 228, 9);
            Painter.Fill(c, wheel, Palette.DeepBrown);
        }
        using var pole = new SKPath();
        // One path holds the pole and the overhead wire. It rises from the tram's roof to (104,
        // 118), runs to the left edge, then jumps back to that point with MoveTo to reach the
        // right edge.
        pole.MoveTo(120, 150); pole.LineTo(104, 118); pole.LineTo(0, 112); pole.MoveTo(104, 118); pole.LineTo(Width, 112);
        Painter.Stroke(c, pole, 2.5f, Palette.DeepBrown.WithAlpha(0xB0));
        Block(c, new SKRect(204, 150, 210, 236), 0xFF6A6A78, 2, 1);
        Block(c, new SKRect(194, 132, 222, 154), 0xFFFFD04A, 6, 1.5f);
    }

    /// <summary>
    /// Covers everything from top to the canvas bottom, including ground already painted by
    /// SkyAndGround, so it belongs after that call and before boats, piers and cliffs.
    /// </summary>
    private static void Water(SKCanvas c, Sky sky, float top)
    {
        using var sea = new SKPath();
        sea.AddRect(new SKRect(0, top, Width, Height));
        var deep = sky.Stars ? new SKColor(0xFF1E2A5A) : new SKColor(0xFF3E9AD8);
        Painter.FillVertical(c, sea, BrandArt.Blend(deep, SKColors.White, 0.3f), deep);
        using var wave = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0x70), Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 8; i++)
        {
            var x = 14 + i * 53 % 210f;
            // Wave lines start 20 below the shore and stay above y = 310: with top = 170 the
            // offset is taken modulo 120, with top = 200 modulo 90. The divisor shrinks as top
            // grows and reaches zero at 290, so top has to stay below that.
            var y = top + 20 + i * 29 % (Height - top - 30);
            c.DrawLine(x, y, x + 18, y, wave);
        }
    }

    /// <summary>
    /// The point (x, y) is the middle of the hull's upper edge: the hull hangs 14 below it and the
    /// lantern stands above it.
    /// </summary>
    private static void Boat(SKCanvas c, float x, float y, uint color, bool lantern)
    {
        using var hull = new SKPath();
        hull.MoveTo(x - 26, y); hull.LineTo(x + 26, y); hull.LineTo(x + 18, y + 14); hull.LineTo(x - 18, y + 14); hull.Close();
        var col = new SKColor(color);
        Painter.Stroke(c, hull, 4, BrandArt.Blend(col, Palette.DeepBrown, 0.6f));
        Painter.Fill(c, hull, col);
        if (!lantern) return;
        using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD0, 0x50, 0x70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
        c.DrawCircle(x, y - 10, 18, glow);
        using var l = Painter.RoundRect(new SKRect(x - 7, y - 20, x + 7, y - 2), 6);
        Painter.GlossyShape(c, l, Palette.Orange, 1.5f, 0, 0);
    }

    /// <summary>
    /// Serves three cards with two switches. A pier brings planks and a gull, neither switch brings
    /// steps and a house, and boats brings three lantern boats in place of the single plain one.
    /// </summary>
    private static void Harbour(SKCanvas c, Sky sky, bool boats, bool pier = false)
    {
        SkyAndGround(c, sky, 170);
        // Sky is a record, so this compares the colours and the star flag, not the reference; an
        // equal copy of Sunset would get the sun as well.
        if (sky == Sunset)
        {
            // The disc spans y = 128 to 208 but the water drawn next starts at 170, so it appears
            // to be half sunk in the sea.
            using var sun = Painter.Circle(120, 168, 40);
            Painter.Fill(c, sun, new SKColor(0xFFFFE08A));
        }
        Water(c, sky, 170);
        if (pier)
        {
            Block(c, new SKRect(-10, 240, 150, 256), 0xFFB07A4A, 3);
            // The posts begin at 254, inside the deck that ends at 256, so no gap opens between
            // them.
            for (var i = 0; i < 5; i++) Block(c, new SKRect(10 + i * 30, 254, 18 + i * 30, 300), 0xFF8A5A3A, 2, 1.5f);
            using var gull = new SKPath();
            gull.MoveTo(160, 90); gull.QuadTo(170, 80, 180, 90); gull.QuadTo(190, 80, 200, 90);
            Painter.Stroke(c, gull, 3, Palette.DeepBrown);
        }
        else if (!boats)
        {
            // Each step lies 20 lower and is 18 narrower than the one before, with right edges at
            // 130, 112, 94, 76 and 58. The height of 22 overlaps the next step by 2.
            for (var i = 0; i < 5; i++) Block(c, new SKRect(0, 220 + i * 20, 130 - i * 18, 242 + i * 20), 0xFFE8D8C0, 3);
            House(c, 150, 230, 110, 168, 0xFFFFF0E0, 0xFF4A8AD0, false);
        }
        if (boats)
        {
            // The boats go from far to near, with y growing from 220 to 290, so that a nearer one
            // would cover a farther one where they meet.
            Boat(c, 60, 220, 0xFFE86A5A, true);
            Boat(c, 170, 250, 0xFF5AB07A, true);
            Boat(c, 110, 290, 0xFFFFD04A, true);
        }
        else Boat(c, 186, 230, 0xFFE86A5A, false);
    }

    private static void HilltopBench(SKCanvas c)
    {
        SkyAndGround(c, Day, 250);
        // The hill is the cap of a circle far larger than the card. Its top is at 420 - 240 = 180
        // in the middle and falls to about 212 at the edges, so it hides the plain ground that
        // starts at 250.
        using var hill = Painter.Circle(120, 420, 240);
        Painter.FillVertical(c, hill, Palette.Green.Light, Palette.Green.Mid);
        using var trunk = Painter.RoundRect(new SKRect(168, 120, 182, 200), 5);
        Painter.Fill(c, trunk, new SKColor(0xFF9A6A42));
        using var crown = new SKPath();
        crown.AddCircle(160, 110, 34); crown.AddCircle(192, 102, 30); crown.AddCircle(176, 80, 30);
        Painter.GlossyShape(c, crown, Palette.Green, 2.5f, 2, 2);
        // The tree is already down, so the seat and the backrest lie in front of it. The legs
        // start at 196, 2 inside the seat.
        Block(c, new SKRect(60, 186, 150, 198), 0xFFB07A4A, 3);
        Block(c, new SKRect(60, 164, 150, 176), 0xFFB07A4A, 3);
        Block(c, new SKRect(66, 196, 74, 220), 0xFF8A5A3A, 2, 1.5f);
        Block(c, new SKRect(136, 196, 144, 220), 0xFF8A5A3A, 2, 1.5f);
        foreach (var x in new[] { 30f, 96f, 200f }) Flower(c, x, 270, 0xFFFFFFFF);
    }

    private static void Lighthouse(SKCanvas c)
    {
        SkyAndGround(c, Sunset, 200);
        Water(c, Sunset, 200);
        // The top of this circle is at 330 - 130 = 200, level with the sea's edge, so the land
        // rises out of the water under the tower.
        using var cliff = Painter.Circle(190, 330, 130);
        Painter.FillVertical(c, cliff, Palette.Green.Light, Palette.Green.Lip);
        using var tower = new SKPath();
        tower.MoveTo(160, 220); tower.LineTo(176, 90); tower.LineTo(204, 90); tower.LineTo(220, 220); tower.Close();
        Painter.Stroke(c, tower, 5, Palette.DeepBrown);
        Painter.Fill(c, tower, SKColors.White);
        // The red bands are plain rectangles wider than the tower; the clip trims them to its
        // tapering sides. The restore after the loop is essential, because the lamp room, roof,
        // beam and path would otherwise be cut to the tower's shape too.
        c.Save(); c.ClipPath(tower, SKClipOperation.Intersect, true);
        for (var y = 110; y < 220; y += 40) Block(c, new SKRect(150, y, 230, y + 18), 0xFFE84A5A, 0, 0);
        c.Restore();
        Block(c, new SKRect(172, 66, 208, 92), 0xFFFFE08A, 4, 2);
        Roof(c, 172, 208, 68, 22, 0xFFE84A5A);
        using var beam = new SKPath();
        // The beam starts at the lamp room's left wall and spreads from a point to 70 high at the
        // card's edge. It is translucent and comes after the scenery it shines across.
        beam.MoveTo(172, 78); beam.LineTo(0, 40); beam.LineTo(0, 110); beam.Close();
        Painter.Fill(c, beam, new SKColor(0xFF, 0xF4, 0xC0, 0x60));
        using var path = new SKPath();
        path.MoveTo(190, 230); path.QuadTo(120, 270, 150, Height);
        Painter.Stroke(c, path, 10, new SKColor(0xFFE8D8B8));
    }

    private static void RainyArcade(SKCanvas c)
    {
        // This overcast sky is made on the spot because no other card uses it. Stars keeps its
        // default of false, so the clouds are drawn.
        SkyAndGround(c, new Sky(0xFF8A9AB8, 0xFFCAD4E4, 0xFF9AA4B4), 236);
        for (var i = 0; i < 3; i++)
        {
            // The three fronts start at x = -6, 78 and 162. Each is 70 wide, which leaves gaps of
            // 14 between them.
            var l = i * 84f - 6;
            Block(c, new SKRect(l, 90, l + 70, 236), 0xFFF2E6D8, 4);
            using var arch = new SKPath();
            arch.AddRoundRect(new SKRect(l + 12, 130, l + 58, 236), 22, 22);
            Painter.Fill(c, arch, new SKColor(0xFFFFE6A8));
        }
        using var umbrella = new SKPath();
        // Starting at 180 degrees and sweeping 180 traces the upper half of the oval. Close adds
        // the flat lower edge at y = 210, the oval's middle, which is also where the stick begins.
        umbrella.AddArc(new SKRect(74, 170, 166, 250), 180, 180);
        umbrella.Close();
        Painter.GlossyShape(c, umbrella, Palette.Pink, 2.5f, 2, 2);
        using var stick = new SKPath();
        stick.MoveTo(120, 210); stick.LineTo(120, 276); stick.QuadTo(120, 286, 110, 284);
        Painter.Stroke(c, stick, 4, Palette.DeepBrown);
        using var rain = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(0xA0), StrokeWidth = 2, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 30; i++)
        {
            // The factors 37 and 71 scatter the drops over the card: drop 7 starts at x = 259 %
            // 240 = 19 and y = 497 % 320 = 177. Being last but for the puddles, the rain falls in
            // front of the arcade and the umbrella.
            var x = i * 37 % Width;
            var y = i * 71 % Height;
            c.DrawLine(x, y, x - 4, y + 12, rain);
        }
        foreach (var x in new[] { 40f, 200f })
        {
            using var puddle = new SKPath();
            puddle.AddOval(new SKRect(x - 26, 290, x + 26, 302));
            Painter.Fill(c, puddle, SKColors.White.WithAlpha(0x60));
        }
    }

    private static void RooftopGarden(SKCanvas c)
    {
        SkyAndGround(c, Day, 210);
        for (var i = 0; i < 4; i++) Block(c, new SKRect(i * 64 - 10, 130 + i % 2 * 24, i * 64 + 44, 212), 0xFFC8D8E8, 3);
        // The parapet begins at 206 and so covers the feet of the distant buildings, which end at
        // 212.
        Block(c, new SKRect(-6, 206, 246, 226), 0xFFE8D8C0, 3);
        foreach (var (x, w) in new[] { (20f, 60f), (100f, 50f), (170f, 56f) })
        {
            Block(c, new SKRect(x, 250, x + w, 290), 0xFFC0703A, 6);
            using var leaves = new SKPath();
            // The side clumps are placed by fractions of the pot's width, so they fit the pots of
            // 60, 50 and 56 alike. The lowest leaves reach 256 and spill over the pot's rim at
            // 250.
            leaves.AddCircle(x + w * 0.3f, 240, 16); leaves.AddCircle(x + w * 0.7f, 236, 18); leaves.AddCircle(x + w / 2, 224, 16);
            Painter.GlossyShape(c, leaves, Palette.Green, 2, 1, 1);
            Flower(c, x + w / 2, 230, 0xFFFF7AA0);
        }
        using var line = new SKPath();
        line.MoveTo(0, 120); line.QuadTo(120, 140, Width, 116);
        Painter.Stroke(c, line, 1.5f, Palette.DeepBrown.WithAlpha(0x90));
        // The tops of the pennants alternate between 124 and 128 to stay near the sagging line,
        // whose middle is at about y = 129.
        for (var i = 0; i < 6; i++) Block(c, new SKRect(20 + i * 36, 124 + i % 2 * 4, 34 + i * 36, 142), i % 2 == 0 ? 0xFFFF9AB8u : 0xFFFFE07Au, 2, 1);
    }

    private static void ScissorsInBloom(SKCanvas c)
    {
        // A place gets no backdrop from Paint, so this one, having no sky or ground, asks for it
        // itself.
        Backdrop(c, 0xFFFFF0F6, 0xFFFFC8DC);
        for (var i = 0; i < 14; i++) Flower(c, 16 + i * 53 % 210, 30 + i * 83 % 270, i % 3 == 0 ? 0xFFFF7AA0u : i % 3 == 1 ? 0xFFFFFFFFu : 0xFFB89AF4u);
        c.Save();
        // Shifts the scissors' own space so that its mirror axis, x = 64, falls on the card's
        // middle: 56 + 64 = 120.
        c.Translate(56, 80);
        c.Scale(1.0f);
        using var blades = new SKPath();
        // The two blades are mirror images about x = 64, 20 against 108 and 84 against 44, so they
        // cross there. The finger rings at 30 and 98 and the pin at 64 keep to the same axis.
        blades.MoveTo(20, 0); blades.LineTo(84, 110); blades.LineTo(70, 118); blades.Close();
        blades.MoveTo(108, 0); blades.LineTo(44, 110); blades.LineTo(58, 118); blades.Close();
        Painter.GlossyShape(c, blades, Palette.Gray with { Light = SKColors.White, Mid = new SKColor(0xD8, 0xDE, 0xE6) }, 3);
        foreach (var x in new[] { 30f, 98f })
        {
            using var ring = Painter.Circle(x, 144, 26);
            // The wider stroke leaves (20 - 13) / 2 = 3.5 pixels of dark pink on both the inner
            // and the outer side of the ring.
            Painter.Stroke(c, ring, 20, Palette.Pink.Outline);
            Painter.Stroke(c, ring, 13, Palette.Pink.Mid);
        }
        using var pin = Painter.Circle(64, 96, 7);
        Painter.Fill(c, pin, Palette.Gold.Mid);
        c.Restore();
        Sparkle(c, 40, 60, 12);
        Sparkle(c, 200, 250, 10);
    }

    private enum AnimalKind { Cat, Dog, Bunny, Hamster }

    /// <summary>
    /// Draws one seated animal facing the viewer. The kind changes the ears, the hamster's cheeks
    /// and the dog's ear shade, and the flags add props or close the eyes. A card with two animals
    /// calls it twice, and the second call lies in front where they overlap.
    /// </summary>
    private static void Animal(SKCanvas c, AnimalKind kind, uint fur, float x = 120, float scale = 1f, bool mittens = false, bool sleepy = false, bool star = false)
    {
        c.Save();
        c.Translate(x, 200);
        // With the translation first, scaling works around (x, 200), so a smaller animal keeps its
        // place on the card. The coordinates below are relative to that point, with negative y
        // above it.
        c.Scale(scale);
        var f = new SKColor(fur);
        var outline = BrandArt.Blend(f, Palette.DeepBrown, 0.7f);
        // A single fur colour yields the whole tone: 40 % towards white for the light, the fur
        // itself, then 20 % and 70 % towards brown for the lip and the outline. Even white fur
        // therefore gets a visible edge.
        var tone = new Tone(BrandArt.Blend(f, SKColors.White, 0.4f), f, BrandArt.Blend(f, Palette.DeepBrown, 0.2f), outline);
        using var cushion = new SKPath();
        cushion.AddOval(new SKRect(-100, 70, 100, 118));
        Painter.GlossyShape(c, cushion, sleepy ? Palette.Violet : Palette.Pink, 2.5f, 2, 2);
        using var body = new SKPath();
        body.AddOval(new SKRect(-62, -10, 62, 96));
        Painter.GlossyShape(c, body, tone, 2.5f, 2, 2);
        // The ears are painted after the body but before the head, which then covers their roots.
        using var ears = new SKPath();
        switch (kind)
        {
            case AnimalKind.Cat:
                ears.MoveTo(-54, -64); ears.LineTo(-46, -124); ears.LineTo(-12, -88); ears.Close();
                ears.MoveTo(54, -64); ears.LineTo(46, -124); ears.LineTo(12, -88); ears.Close();
                break;
            case AnimalKind.Dog:
                ears.AddOval(new SKRect(-76, -96, -40, -20));
                ears.AddOval(new SKRect(40, -96, 76, -20));
                break;
            case AnimalKind.Bunny:
                // The longest ears reach 190 above the origin, so at scale 1 their tips are at y =
                // 10. A scale much above 1 would push them off the card.
                ears.AddRoundRect(new SKRect(-40, -190, -12, -70), 14, 14);
                ears.AddRoundRect(new SKRect(12, -190, 40, -70), 14, 14);
                break;
            default:
                ears.AddCircle(-44, -98, 16); ears.AddCircle(44, -98, 16);
                break;
        }
        // A dog's ears hang beside the head, so they take the darker shades to stand out from it;
        // the other kinds use the plain fur tone.
        Painter.GlossyShape(c, ears, kind == AnimalKind.Dog ? new Tone(tone.Lip, tone.Lip, tone.Outline, outline) : tone, 2.5f, 0, 0);
        using var head = new SKPath();
        head.AddOval(new SKRect(-68, -120, 68, 6));
        Painter.GlossyShape(c, head, tone, 2.5f, 2, 2);
        if (kind == AnimalKind.Hamster)
        {
            using var cheeks = new SKPath();
            cheeks.AddOval(new SKRect(-62, -50, -14, -6)); cheeks.AddOval(new SKRect(14, -50, 62, -6));
            Painter.Fill(c, cheeks, SKColors.White.WithAlpha(0xD0));
        }
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.DeepBrown, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeCap = SKStrokeCap.Round };
        using var dot = new SKPaint { IsAntialias = true, Color = Palette.DeepBrown };
        foreach (var ex in new[] { -26f, 26f })
        {
            if (sleepy)
            {
                using var lid = new SKPath();
                // The control point below the line's ends makes the lid sag, which reads as a
                // closed eye. An open eye is a dark oval with a light dot set to the right on both
                // sides.
                lid.MoveTo(ex - 10, -58); lid.QuadTo(ex, -50, ex + 10, -58);
                c.DrawPath(lid, ink);
            }
            else
            {
                c.DrawOval(new SKRect(ex - 8, -72, ex + 8, -50), dot);
                c.DrawCircle(ex + 3, -66, 3.5f, new SKPaint { IsAntialias = true, Color = SKColors.White });
            }
        }
        using var nose = new SKPath();
        nose.MoveTo(-7, -42); nose.LineTo(7, -42); nose.LineTo(0, -34); nose.Close();
        Painter.Fill(c, nose, new SKColor(0xFFE86A7A));
        using var mouth = new SKPath();
        mouth.MoveTo(-12, -28); mouth.QuadTo(-6, -22, 0, -30); mouth.QuadTo(6, -22, 12, -28);
        c.DrawPath(mouth, ink);
        using var blush = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x7A, 0x8A, 0x70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        c.DrawOval(new SKRect(-56, -44, -36, -32), blush);
        c.DrawOval(new SKRect(36, -44, 56, -32), blush);
        using var paws = new SKPath();
        paws.AddOval(new SKRect(-44, 62, -12, 88)); paws.AddOval(new SKRect(12, 62, 44, 88));
        // The paws come late so that they rest on top of the belly and the cushion; the mittens
        // are just these same ovals in red.
        Painter.GlossyShape(c, paws, mittens ? Palette.Red : tone, 2, 0, 0);
        if (star)
        {
            using var badge = Painter.Star(44, -110, 22, 11);
            Painter.GlossyShape(c, badge, Palette.Gold, 2.5f, 1, 1);
            using var comb = Painter.RoundRect(new SKRect(-74, 20, -34, 32), 4);
            Painter.GlossyShape(c, comb, Palette.Sky, 1.5f, 0, 0);
        }
        // The letters and the moon that follow are placed in card coordinates, so a sleepy
        // animal's x and scale do not move them.
        c.Restore();
        if (sleepy)
        {
            using var z = Painter.Text("z z", 30, 186, 80);
            Painter.Fill(c, z, SKColors.White.WithAlpha(0xD0));
            using var moon = Painter.Circle(50, 56, 22);
            Painter.Fill(c, moon, new SKColor(0xFFFFE8A0));
        }
    }

    private static void Ducklings(SKCanvas c)
    {
        using var pond = new SKPath();
        pond.AddOval(new SKRect(-40, 200, 280, 360));
        Painter.FillVertical(c, pond, Palette.Sky.Light, Palette.Sky.Mid);
        for (var i = 0; i < 4; i++)
        {
            // The row climbs to the right: the first bird is at (44, 236) at size 1.3, and each
            // later one is 52 further right, 26 higher and 0.9 in size. Head and beak are offset
            // by positive x, so they all face right.
            var x = 44 + i * 52f;
            var y = 236 - i * 26f;
            var s = i == 0 ? 1.3f : 0.9f;
            using var body = new SKPath();
            body.AddOval(new SKRect(x - 24 * s, y - 10 * s, x + 24 * s, y + 18 * s));
            Painter.GlossyShape(c, body, Palette.Gold, 2, 1, 1);
            using var head = Painter.Circle(x + 10 * s, y - 20 * s, 14 * s);
            Painter.GlossyShape(c, head, Palette.Gold, 2, 0, 0);
            using var beak = new SKPath();
            beak.MoveTo(x + 22 * s, y - 22 * s); beak.LineTo(x + 36 * s, y - 18 * s); beak.LineTo(x + 22 * s, y - 14 * s); beak.Close();
            Painter.Fill(c, beak, Palette.Orange.Mid);
            c.DrawCircle(x + 14 * s, y - 24 * s, 2.5f * s, new SKPaint { IsAntialias = true, Color = Palette.DeepBrown });
        }
    }

    private static void Goldfish(SKCanvas c)
    {
        using var bowl = Painter.Circle(120, 190, 96);
        Painter.Stroke(c, bowl, 5, SKColors.White.WithAlpha(0xC0));
        // The glass is only a faint white wash laid before the fish, so it tints the backdrop
        // without dulling them.
        Painter.Fill(c, bowl, SKColors.White.WithAlpha(0x30));
        foreach (var (x, y, s) in new[] { (100f, 180f, 1f), (156f, 230f, 0.7f) })
        {
            // The tail's tip lies at 30 * s behind the centre and the body's oval reaches 36 * s,
            // so the body drawn next covers the joint.
            using var tail = new SKPath();
            tail.MoveTo(x - 30 * s, y); tail.LineTo(x - 62 * s, y - 24 * s); tail.LineTo(x - 56 * s, y + 26 * s); tail.Close();
            Painter.GlossyShape(c, tail, Palette.Orange, 2, 0, 0);
            using var fish = new SKPath();
            fish.AddOval(new SKRect(x - 36 * s, y - 24 * s, x + 36 * s, y + 24 * s));
            Painter.GlossyShape(c, fish, Palette.Orange, 2.5f, 1, 1);
            c.DrawCircle(x + 18 * s, y - 6 * s, 5 * s, new SKPaint { IsAntialias = true, Color = Palette.DeepBrown });
        }
        for (var i = 0; i < 6; i++)
        {
            // The bubbles rise by 18 at a time from y = 130 to 40 and so leave the bowl, whose top
            // is at 94, while x swings between 150 and 178.
            using var bubble = Painter.Circle(150 + i * 7 % 30, 130 - i * 18, 5 + i % 3 * 2);
            Painter.Stroke(c, bubble, 2, SKColors.White);
        }
        using var weed = new SKPath();
        weed.MoveTo(60, 280); weed.QuadTo(40, 240, 62, 210); weed.MoveTo(74, 282); weed.QuadTo(90, 250, 76, 222);
        Painter.Stroke(c, weed, 6, Palette.Green.Mid);
    }

    /// <summary>
    /// The bird is stacked from back to front: branch, tail, body, wing, face, beak. Each later
    /// shape hides the edge where it joins the one beneath.
    /// </summary>
    private static void Parrot(SKCanvas c)
    {
        using var branch = new SKPath();
        branch.MoveTo(0, 250); branch.QuadTo(120, 236, Width, 256);
        Painter.Stroke(c, branch, 14, new SKColor(0xFF8A5A3A));
        using var tail = new SKPath();
        tail.MoveTo(110, 230); tail.LineTo(96, 310); tail.LineTo(130, 310); tail.Close();
        Painter.GlossyShape(c, tail, Palette.Sky, 2.5f, 0, 0);
        using var body = new SKPath();
        body.AddOval(new SKRect(70, 120, 170, 250));
        Painter.GlossyShape(c, body, Palette.Green, 2.5f, 2, 2);
        using var wing = new SKPath();
        wing.AddOval(new SKRect(120, 150, 170, 240));
        Painter.GlossyShape(c, wing, Palette.Sky, 2, 0, 0);
        using var face = Painter.Circle(110, 140, 36);
        Painter.GlossyShape(c, face, Palette.Red, 2.5f, 0, 0);
        using var beak = new SKPath();
        beak.MoveTo(80, 136); beak.QuadTo(60, 150, 74, 166); beak.LineTo(88, 150); beak.Close();
        Painter.GlossyShape(c, beak, Palette.Gold, 2, 0, 0);
        c.DrawCircle(108, 130, 7, new SKPaint { IsAntialias = true, Color = SKColors.White });
        // The pupil sits 2 to the left of the white, so the parrot looks the way its beak points.
        c.DrawCircle(106, 130, 4, new SKPaint { IsAntialias = true, Color = Palette.DeepBrown });
        Sparkle(c, 190, 80, 12);
    }

    private static void Pigeons(SKCanvas c)
    {
        using var square = new SKPath();
        square.AddRect(new SKRect(0, 220, Width, Height));
        Painter.FillVertical(c, square, new SKColor(0xFFE8DCC8), new SKColor(0xFFC8B8A0));
        for (var i = 0; i < 3; i++)
        {
            var x = 56 + i * 64f;
            // The middle bird stands 20 higher than its neighbours, at 220 against 240, which
            // breaks up the row.
            var y = 240 - i % 2 * 20f;
            using var body = new SKPath();
            body.AddOval(new SKRect(x - 30, y - 20, x + 30, y + 22));
            Painter.GlossyShape(c, body, Palette.Gray, 2.5f, 2, 2);
            using var head = Painter.Circle(x - 20, y - 30, 15);
            Painter.GlossyShape(c, head, Palette.Gray, 2, 0, 0);
            using var neck = new SKPath();
            // The coloured band is drawn over both body and head, and hides the seam where the two
            // meet.
            neck.AddOval(new SKRect(x - 30, y - 20, x - 8, y));
            Painter.Fill(c, neck, new SKColor(0xFF8AC0A0));
            using var beak = new SKPath();
            beak.MoveTo(x - 34, y - 32); beak.LineTo(x - 44, y - 28); beak.LineTo(x - 34, y - 24); beak.Close();
            Painter.Fill(c, beak, Palette.Orange.Mid);
            c.DrawCircle(x - 24, y - 33, 3, new SKPaint { IsAntialias = true, Color = Palette.DeepBrown });
            // The hat ends at y - 42, 3 below the top of the head at y - 45, so it sits on the
            // head without a gap.
            using var hat = Painter.RoundRect(new SKRect(x - 30, y - 52, x - 10, y - 42), 3);
            Painter.Fill(c, hat, i % 2 == 0 ? Palette.Red.Mid : Palette.Sky.Mid);
        }
        for (var i = 0; i < 5; i++) Flower(c, 30 + i * 46, 120 + i % 2 * 40, 0xFFFFD04A);
    }

    private static void Owl(SKCanvas c)
    {
        for (var i = 0; i < 12; i++) Sparkle(c, 12 + i * 67 % 220, 12 + i * 41 % 110, 3 + i % 3, 0xC0);
        using var moon = Painter.Circle(186, 64, 30);
        Painter.Fill(c, moon, new SKColor(0xFFFFE8A0));
        // The wall runs to 330, past the card's height of 320, so its bottom outline falls outside
        // and the tower seems to continue downwards. The roof's peak is at 222 - 40 = 182, and the
        // owl, painted after it, sits in front.
        Block(c, new SKRect(40, 220, 200, 330), 0xFF8A7A9A, 4);
        Roof(c, 40, 200, 222, 40, 0xFF5A4A7A);
        using var body = new SKPath();
        body.AddOval(new SKRect(72, 110, 168, 230));
        Painter.GlossyShape(c, body, Palette.Tan, 2.5f, 2, 2);
        using var tufts = new SKPath();
        tufts.MoveTo(80, 124); tufts.LineTo(84, 92); tufts.LineTo(104, 116); tufts.Close();
        tufts.MoveTo(160, 124); tufts.LineTo(156, 92); tufts.LineTo(136, 116); tufts.Close();
        Painter.GlossyShape(c, tufts, Palette.Tan, 2, 0, 0);
        // The eyes are repeated at x = 100 and 140, even about the middle of 120. The light dot is
        // to the right in both, as if from one lamp, so it is not mirrored.
        foreach (var ex in new[] { 100f, 140f })
        {
            using var eye = Painter.Circle(ex, 150, 18);
            Painter.Fill(c, eye, SKColors.White);
            Painter.Stroke(c, eye, 3, Palette.Tan.Outline);
            c.DrawCircle(ex, 152, 8, new SKPaint { IsAntialias = true, Color = Palette.DeepBrown });
            c.DrawCircle(ex + 3, 148, 3, new SKPaint { IsAntialias = true, Color = SKColors.White });
        }
        using var beak = new SKPath();
        beak.MoveTo(112, 168); beak.LineTo(128, 168); beak.LineTo(120, 182); beak.Close();
        Painter.Fill(c, beak, Palette.Orange.Mid);
        using var belly = new SKPath();
        belly.AddOval(new SKRect(96, 180, 144, 224));
        Painter.Fill(c, belly, Palette.Cream.WithAlpha(0xD0));
    }
}
