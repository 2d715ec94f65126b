/*
 * Paints the salon's pictures and packs them into one atlas. AddTo is the build's entry: it calls
 * Draw, which collects the rooms, people, icons and small marks into one list, and passes that
 * list to the archive's resource. Nearly every sprite comes from a helper that gives
 * Painter.Render a size and a callback, and inside the callback the paint order decides what
 * covers what. Item and story icons reuse the guests' painter and looks, so they follow changes
 * made there. IconNames both names the item icons and selects which items ItemIcons draws.
 */
using SkiaSharp;
using Dovel.Content.Art.Guest;
using Dovel.Content.Build;

namespace Dovel.Content.Art.Salon;

/// <summary>
/// The salon's sprites for the resource archive "salon_art": the two rooms, the dialogue pictures, the item icons
/// "{item}_icon" of every style item, the style room's boxes and step marks, the album's photo frames, page dots
/// and arrows, the story icons and the small effects.
/// </summary>
public static class SalonArt
{
    /// <summary>
    /// Serves in AddTo both as the resource's name and as the atlas name within it, so a change
    /// here moves both together.
    /// </summary>
    public const string Archive = "salon_art";

    /// <summary>Every salon sprite.</summary>
    public static IReadOnlyList<SpriteImage> Draw() =>
    [
        Room("salon_bg", new SKColor(0xFF, 0xE9, 0xD6), new SKColor(0xFF, 0xD4, 0xC2), window: true),
        Room("styleroom_bg", new SKColor(0xF1, 0xE2, 0xFF), new SKColor(0xFF, 0xD8, 0xEA), window: false),
        .. SalonPeople.Draw(),
        .. ItemIcons(),
        Box("style_box", Palette.Tan, picked: false),
        Box("style_box_pick", Palette.Pink, picked: true),
        StepMark("style_step_hair", Glyph.Scissors),
        StepMark("style_step_dress", Glyph.Dress),
        StepMark("style_step_acc", Glyph.Ribbon),
        Ring("style_step_check"),
        Nametag(),
        NextArrow(),
        PhotoFrame(),
        PhotoEmpty(),
        Dot(),
        Arrow("album_arrow_left", left: true),
        Arrow("album_arrow_right", left: false),
        Rays(),
        Sparkle(),
        Camera(),
        .. StoryIcons(),
    ];

    /// <summary>
    /// Returns the very list it packed, so a caller that needs the sprites afterwards does not have
    /// to render them a second time through Draw.
    /// </summary>
    public static IReadOnlyList<SpriteImage> AddTo(ContentBuild build)
    {
        var sprites = Draw();
        ArtKit.AddAtlas(build.Resource(Archive), Archive, sprites);
        return sprites;
    }

    /// <summary>The names of the dialogue pictures (the salon popup's picture list).</summary>
    public static readonly string[] DialoguePictures =
        ["dovel_smile", "dovel_laugh", "dovel_surprised", "dovel_thinking", "dovel_worried", "dovel_wink", "rosa", "ellie", "mochi_cat"];

    /// <summary>The item icon names of one kind (1 hair, 2 dress, 3 accessory): "{item}_icon" for every style item of the guests.</summary>
    public static IEnumerable<string> IconNames(int kind) => kind switch
    {
        1 => GuestLooks.Hairs.Where(h => h.Skin.StartsWith("hair_", StringComparison.Ordinal) && h.Skin != "hair_01").Select(h => h.Skin + "_icon"),
        2 => GuestLooks.Dresses.Where(d => d.Skin.StartsWith("dress_", StringComparison.Ordinal)).Select(d => d.Skin + "_icon"),
        _ => GuestLooks.Accessories.Where(a => a.Skin != "acc_head_01").Select(a => a.Skin + "_icon"),
    };

    /// <summary>
    /// Each list is filtered through IconNames, so the published names and the drawn icons cannot
    /// drift apart. The match is made on the finished name, skin plus "_icon", and the list's own
    /// order is kept.
    /// </summary>
    private static IEnumerable<SpriteImage> ItemIcons()
    {
        // The plain "hair" skin gets no icon because it lacks the "hair_" prefix, and "hair_01" is
        // shut out by name.
        foreach (var h in GuestLooks.Hairs.Where(h => IconNames(1).Contains(h.Skin + "_icon")))
            yield return Icon(h.Skin + "_icon", 294, 238, c => GuestPainter.Hair(c, h));
        // Dresses qualify by prefix alone: "dress_hana_apron" becomes "dress_hana_apron_icon",
        // while "body_01" is passed over.
        foreach (var d in GuestLooks.Dresses.Where(d => IconNames(2).Contains(d.Skin + "_icon")))
            yield return Icon(d.Skin + "_icon", 242, 156, c => GuestPainter.Dress(c, d));
        // Accessories are chosen by exclusion: a new one gets an icon whatever its skin is called,
        // unless it is "acc_head_01".
        foreach (var a in GuestLooks.Accessories.Where(a => IconNames(3).Contains(a.Skin + "_icon")))
            yield return Icon(a.Skin + "_icon", 296, 220, c => GuestPainter.Accessory(c, a));
    }

    // Draws a layer on the guest frame, crops it to what it painted and fits it, with a soft shadow, into the icon.
    private static SpriteImage Icon(string name, int width, int height, Action<SKCanvas> draw)
    {
        // The item is first drawn at full guest size, because its place and extent are known only
        // once it is painted. This bitmap is a working copy, released when the method ends; the
        // sprite keeps the second one.
        using var full = Painter.Render(GuestPainter.Width, GuestPainter.Height, draw);
        var bounds = PaintedBounds(full);
        var bmp = Painter.Render(width, height, c =>
        {
            // The smaller ratio wins, so the item keeps its proportions and leaves at least 12
            // pixels free on each side. For a 294 by 238 icon and bounds of 200 by 300, the ratios
            // are 1.35 and 0.713; 0.713 is taken, giving about 143 by 214 pixels, centred at left
            // 76 and top 12. A small item is enlarged in the same way.
            var scale = Math.Min((width - 24f) / bounds.Width, (height - 24f) / bounds.Height);
            var w = bounds.Width * scale;
            var h = bounds.Height * scale;
            var dest = SKRect.Create((width - w) / 2, (height - h) / 2, w, h);
            // The shadow is a filter on the paint that draws the image, so it follows the item's
            // own transparency and not the rectangle of the crop.
            using var shadow = new SKPaint { ImageFilter = SKImageFilter.CreateDropShadow(0, 4, 3, 3, Palette.Shadow) };
            using var image = SKImage.FromBitmap(full);
            c.DrawImage(image, bounds, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), shadow);
        });
        return new SpriteImage(name, bmp, SliceBorder.None);
    }

    /// <summary>
    /// Finds the smallest rectangle around the visibly painted pixels. Alpha of 8 or less counts as
    /// empty, so a faint fringe does not widen the crop and shrink the item in its icon.
    /// </summary>
    private static SKRect PaintedBounds(SKBitmap bitmap)
    {
        // The edges start inside out, left at the full width and right at 0, so the first painted
        // pixel sets all four and a blank picture can be told by right being less than left.
        int left = bitmap.Width, top = bitmap.Height, right = 0, bottom = 0;
        // Read once before the loops, since the property builds an array of the whole picture;
        // pixels lie row by row, hence y * Width + x below.
        var pixels = bitmap.Pixels;
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
                if (pixels[y * bitmap.Width + x].Alpha > 8)
                {
                    left = Math.Min(left, x); right = Math.Max(right, x);
                    top = Math.Min(top, y); bottom = Math.Max(bottom, y);
                }
        // Right and bottom get one more because a rectangle's far edges are exclusive: a lone
        // pixel at (5, 7) gives 5, 7, 6, 8, one pixel each way. A blank picture yields the whole
        // frame, so Icon never divides by a zero size.
        return right < left ? SKRect.Create(0, 0, bitmap.Width, bitmap.Height) : new SKRect(left, top, right + 1, bottom + 1);
    }

    /// <summary>Where the style room's plant starts, in pixels of its 720-pixel-wide picture (its leaves reach 14 further left).</summary>
    public const float StyleRoomPlantLeft = 632;

    /// <summary>A salon room: striped wallpaper, a bulb mirror, shelves of bottles, a plant and a wooden floor.</summary>
    private static SpriteImage Room(string name, SKColor wall, SKColor stripe, bool window) =>
        new(name, Painter.Render(720, 1280, c =>
        {
            // The wall runs to 900 and the floor, painted later, begins at 880, so the overlap
            // leaves no gap between them.
            using (var wallPaint = new SKPaint { Color = wall }) c.DrawRect(0, 0, 720, 900, wallPaint);
            // Stripes 30 wide repeat every 72 pixels, which puts ten across the 720-pixel wall,
            // the last from 648 to 678.
            using (var stripes = new SKPaint { Color = stripe })
                for (var x = 0; x < 720; x += 72) c.DrawRect(x, 0, 30, 900, stripes);
            // The rail runs 10 pixels past both sides, so its rounded ends fall outside the
            // picture and it seems to go on.
            using (var rail = Painter.RoundRect(new SKRect(-10, 560, 730, 590), 6)) Painter.FillVertical(c, rail, new SKColor(0xF8, 0xD2, 0xA8), new SKColor(0xD8, 0x9A, 0x66));
            using (var floor = new SKPath()) { floor.AddRect(new SKRect(0, 880, 720, 1280)); Painter.FillVertical(c, floor, new SKColor(0xE0, 0xA8, 0x78), new SKColor(0xB8, 0x7A, 0x4E)); }
            // Five half-transparent joints, at 930, 1000, 1070, 1140 and 1210, let the floor's
            // gradient show through; the next would fall on 1280, the bottom edge, and the loop
            // stops before it.
            using (var plank = new SKPaint { Color = new SKColor(0xA0, 0x66, 0x40, 0x60), StrokeWidth = 3 })
                for (var y = 930; y < 1280; y += 70) c.DrawLine(0, y, 720, y, plank);
            // Only the salon has the window. The flag also moves the mirror, shelf and plant
            // below, so a change to the window's place must be checked against those positions.
            if (window)
            {
                using var frame = Painter.RoundRect(new SKRect(470, 110, 670, 420), 90, 10);
                Painter.Fill(c, frame, new SKColor(0xFF, 0xFF, 0xFF));
                using var sky = Painter.RoundRect(new SKRect(484, 124, 656, 406), 80, 6);
                Painter.FillVertical(c, sky, new SKColor(0x9C, 0xDC, 0xFF), new SKColor(0xE2, 0xF6, 0xFF));
                using var sea = new SKPath();
                sea.AddRect(new SKRect(484, 330, 656, 406));
                // The sea is a plain rectangle, so it is clipped to the pane's outline to follow
                // its corners. The sun is painted under the same clip, and Restore must come
                // before the mirror or the rest of the room would be cut to the pane.
                c.Save(); c.ClipPath(sky); Painter.FillVertical(c, sea, new SKColor(0x3E, 0xA8, 0xD8), new SKColor(0x2A, 0x82, 0xC0));
                using var sun = Painter.Circle(600, 220, 34); Painter.Fill(c, sun, new SKColor(0xFF, 0xE6, 0x8A)); c.Restore();
            }
            // The mirror with its bulbs.
            var mx = window ? 90f : 190f;
            // At 90 the mirror ends at 390, clear of the window's left edge at 470; without a
            // window it moves right to 190.
            using (var mirrorFrame = Painter.RoundRect(new SKRect(mx, 120, mx + 300, 520), 140, 24)) Painter.GlossyShape(c, mirrorFrame, Palette.Gold, 4);
            using (var glass = Painter.RoundRect(new SKRect(mx + 22, 142, mx + 278, 498), 120, 14)) Painter.FillVertical(c, glass, new SKColor(0xE8, 0xF8, 0xFF), new SKColor(0xB8, 0xDC, 0xEE));
            using (var glint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x90), StrokeWidth = 14, StrokeCap = SKStrokeCap.Round })
                c.DrawLine(mx + 70, 250, mx + 130, 190, glint);
            // Seven bulbs follow an ellipse over the upper part of the mirror.
            for (var i = 0; i < 7; i++)
            {
                // Dividing by 6 puts the first and last bulbs exactly on the ends of the arc, 1.08
                // and 1.92 times pi. Since y grows downwards, these angles lie above the centre:
                // bulb 3 gets 1.5 pi and sits at the top, at (mx + 150, 110).
                var a = MathF.PI * (1.08f + 0.84f * i / 6f);
                using var bulb = Painter.Circle(mx + 150 + 158 * MathF.Cos(a), 300 + 190 * MathF.Sin(a), 12);
                Painter.GlossyShape(c, bulb, new Tone(new SKColor(0xFF, 0xFF, 0xF0), new SKColor(0xFF, 0xF4, 0xB8), new SKColor(0xF0, 0xD0, 0x70), Palette.Brown), 2.5f);
            }
            // A shelf of bottles and a plant.
            var sx = window ? 470f : 40f;
            using (var shelf = Painter.RoundRect(new SKRect(sx, 600, sx + 210, 622), 6)) Painter.GlossyShape(c, shelf, Palette.Tan, 3);
            Tone[] bottles = [Palette.Pink, Palette.Sky, Palette.Green, Palette.Violet];
            // Bottles are 36 wide at steps of 50, so the fourth ends at sx + 200, within the
            // 210-pixel shelf. Their tops alternate between 530 and 544, but they all stand on the
            // shelf's upper edge at 600. The count must match the tones listed above.
            for (var i = 0; i < 4; i++)
            {
                using var bottle = Painter.RoundRect(new SKRect(sx + 14 + i * 50, 530 + (i % 2) * 14, sx + 50 + i * 50, 600), 10);
                Painter.GlossyShape(c, bottle, bottles[i], 3);
            }
            // In the style room the plant stands at the right edge, clear of the caption the room shows over its floor.
            var px = window ? 60f : StyleRoomPlantLeft;
            // The pot is 100 wide, so in the style room it runs to 732 and the picture's edge
            // trims its last 12 pixels.
            using (var pot = Painter.RoundRect(new SKRect(px, 790, px + 100, 890), 18, 30)) Painter.GlossyShape(c, pot, Palette.Orange, 3.5f);
            // Leaves are placed relative to the pot and painted after it. The fourth one, 10 minus
            // its radius of 24, gives the 14 pixels of overhang stated at StyleRoomPlantLeft; keep
            // the two in step.
            foreach (var (dx, dy, r) in new[] { (20f, 760f, 30f), (80f, 750f, 32f), (50f, 720f, 36f), (10f, 710f, 24f), (92f, 706f, 24f) })
                using (var leaf = Painter.Circle(px + dx, dy, r)) Painter.GlossyShape(c, leaf, Palette.Green, 3);
        }), SliceBorder.None);

    /// <summary>
    /// The box is three nested rounded shapes, each covering the middle of the one before, so that
    /// only a dark edge and a coloured rim remain around the cream body.
    /// </summary>
    private static SpriteImage Box(string name, Tone rim, bool picked) =>
        new(name, Painter.Render(200, 200, c =>
        {
            using var outer = Painter.RoundRect(new SKRect(8, 8, 192, 190), 34);
            // The shadow has to come before the fills, which then hide the part of it that lies
            // under the box.
            Painter.Shadow(c, outer, 5, 4);
            Painter.Fill(c, outer, rim.Outline);
            using var ring = Painter.RoundRect(new SKRect(12, 12, 188, 186), 31);
            Painter.FillVertical(c, ring, rim.Light, rim.Mid);
            using var body = Painter.RoundRect(new SKRect(22, 22, 178, 176), 24);
            Painter.FillVertical(c, body, Palette.CreamLight, picked ? new SKColor(0xFF, 0xE2, 0xEE) : Palette.Cream);
            // Leaves only the drawing callback; the sprite is still made, just without the badge.
            if (!picked) return;
            using var badge = Painter.Circle(166, 34, 22);
            Painter.GlossyShape(c, badge, Palette.Pink, 3);
            // This square is centred on (166, 34), the badge's own centre, so badge and check must
            // move together.
            Glyphs.Check(c, new SKRect(152, 20, 180, 48), SKColors.White);
        }), SliceBorder.None);

    /// <summary>
    /// Ribbon has no case of its own in StepMark and is drawn by the default branch, as any value
    /// added without a case would be.
    /// </summary>
    private enum Glyph { Scissors, Dress, Ribbon }

    private static SpriteImage StepMark(string name, Glyph glyph) =>
        new(name, Painter.Render(96, 96, c =>
        {
            using var disc = Painter.Circle(48, 46, 40);
            Painter.GlossyShape(c, disc, Palette.Tan, 3.5f);
            using var ink = new SKPaint { IsAntialias = true, Color = Palette.Brown, Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
            using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
            switch (glyph)
            {
                // Drawn with strokes alone: the two blades cross at x = 48, the middle of the
                // disc, and each ends above the finger ring on the opposite side from its tip.
                case Glyph.Scissors:
                    c.DrawCircle(36, 60, 9, ink);
                    c.DrawCircle(60, 60, 9, ink);
                    c.DrawLine(40, 52, 62, 24, ink);
                    c.DrawLine(56, 52, 34, 24, ink);
                    break;
                case Glyph.Dress:
                    using (var dress = new SKPath())
                    {
                        dress.MoveTo(40, 24); dress.LineTo(56, 24); dress.LineTo(60, 40); dress.LineTo(70, 68);
                        dress.LineTo(26, 68); dress.LineTo(36, 40); dress.Close();
                        // White goes down first; in the other order it would cover the inner half
                        // of the 5-pixel outline.
                        c.DrawPath(dress, fill);
                        c.DrawPath(dress, ink);
                    }
                    break;
                default:
                    using (var bow = new SKPath())
                    {
                        // Both loops of the bow start from the same point, (48, 44), where the
                        // knot is then circled.
                        bow.MoveTo(48, 44); bow.LineTo(24, 30); bow.LineTo(24, 58); bow.Close();
                        bow.MoveTo(48, 44); bow.LineTo(72, 30); bow.LineTo(72, 58); bow.Close();
                        c.DrawPath(bow, fill);
                        c.DrawPath(bow, ink);
                        c.DrawCircle(48, 44, 6, ink);
                    }
                    break;
            }
        }), SliceBorder.None);

    private static SpriteImage Ring(string name) =>
        new(name, Painter.Render(112, 112, c =>
        {
            // No style is set, so this is a filled disc: the blurred pink tints the inside of the
            // ring as well as its rim.
            using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x63, 0x9A, 0x70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
            c.DrawCircle(56, 54, 48, glow);
            using var ring = new SKPaint { IsAntialias = true, Color = Palette.Pink.Mid, Style = SKPaintStyle.Stroke, StrokeWidth = 7 };
            c.DrawCircle(56, 54, 44, ring);
        }), SliceBorder.None);

    /// <summary>
    /// The one sprite here with a slice border, which lets it stretch while its ends keep their
    /// shape. The pill starts at 4 and its corner radius is 26, so the curve is over at 30, where
    /// the border ends; a new radius needs a new border.
    /// </summary>
    private static SpriteImage Nametag() =>
        new("nametag", Painter.Render(120, 64, c =>
        {
            using var pill = Painter.RoundRect(new SKRect(4, 4, 116, 56), 26);
            Painter.GlossyShape(c, pill, Palette.Pink, 3.5f);
        }), new SliceBorder(30, 26, 30, 26));

    private static SpriteImage NextArrow() =>
        new("talk_next", Painter.Render(48, 40, c =>
        {
            using var tri = Painter.RoundedPolygon([new SKPoint(6, 6), new SKPoint(42, 6), new SKPoint(24, 34)], 5);
            Painter.GlossyShape(c, tri, Palette.Pink, 3);
        }), SliceBorder.None);

    /// <summary>
    /// The card leaves 7 pixels beside the picture area but 49 below it, as on an instant photo.
    /// </summary>
    private static SpriteImage PhotoFrame() =>
        new("photo_frame", Painter.Render(120, 224, c =>
        {
            using var card = Painter.RoundRect(new SKRect(4, 4, 116, 218), 8);
            Painter.Shadow(c, card, 4, 4);
            Painter.FillVertical(c, card, SKColors.White, new SKColor(0xF6, 0xF0, 0xE6));
            Painter.Stroke(c, card, 2, new SKColor(0xD8, 0xC4, 0xA8));
            // The picture area is painted with a solid gradient and not cut out, so a photo has to
            // be laid over the frame, not behind it.
            using var hole = Painter.RoundRect(new SKRect(11, 11, 109, 169), 4);
            Painter.FillVertical(c, hole, new SKColor(0xFF, 0xE8, 0xF0), new SKColor(0xD8, 0xEC, 0xFF));
        }), SliceBorder.None);

    /// <summary>
    /// Has the same 120 by 224 size as the filled frame, so either can stand in the same album
    /// place without a shift in layout.
    /// </summary>
    private static SpriteImage PhotoEmpty() =>
        new("photo_empty", Painter.Render(120, 224, c =>
        {
            using var card = Painter.RoundRect(new SKRect(6, 6, 114, 216), 10);
            Painter.Fill(c, card, new SKColor(0xFF, 0xF4, 0xE4, 0xC0));
            // Dashes of 10 with gaps of 8, before the round-cornered card outline is stroked with
            // them.
            using var dash = new SKPaint { IsAntialias = true, Color = new SKColor(0xD0, 0xB0, 0x90), Style = SKPaintStyle.Stroke, StrokeWidth = 3, PathEffect = SKPathEffect.CreateDash([10, 8], 0) };
            c.DrawPath(card, dash);
            using var q = Painter.Text("?", 64, 60, 112, KitFonts.Bold);
            Painter.Fill(c, q, new SKColor(0xD8, 0xBC, 0x9C));
        }), SliceBorder.None);

    private static SpriteImage Dot() =>
        new("album_dot", Painter.Render(32, 32, c =>
        {
            using var dot = Painter.Circle(16, 16, 12);
            Painter.Fill(c, dot, SKColors.White);
            Painter.Stroke(c, dot, 2, new SKColor(0xB0, 0x6E, 0x38, 0x80));
        }), SliceBorder.None);

    private static SpriteImage Arrow(string name, bool left) =>
        new(name, Painter.Render(80, 96, c =>
        {
            // The two lists mirror each other about x = 40: 62 pairs with 18 and 14 with 66. Only
            // the points are mirrored, not the canvas, so the shadow falls the same way under both
            // arrows.
            var pts = left
                ? new[] { new SKPoint(62, 10), new SKPoint(62, 86), new SKPoint(14, 48) }
                : new[] { new SKPoint(18, 10), new SKPoint(18, 86), new SKPoint(66, 48) };
            using var tri = Painter.RoundedPolygon(pts, 10);
            Painter.Shadow(c, tri, 4, 3);
            // Here the outline comes before the fill, which covers its inner half; of the 6
            // pixels, 3 stay visible around the white triangle.
            Painter.Stroke(c, tri, 6, Palette.Brown);
            Painter.Fill(c, tri, SKColors.White);
        }), SliceBorder.None);

    private static SpriteImage Rays() =>
        new("fin_rays", Painter.Render(512, 512, c =>
        {
            // Sixteen wedges start 22.5 degrees apart and are about 8 degrees wide, so the gaps
            // are wider than the rays.
            for (var i = 0; i < 16; i++)
            {
                using var ray = new SKPath();
                var a0 = MathF.PI * 2 * i / 16f;
                var a1 = a0 + MathF.PI / 22f;
                ray.MoveTo(256, 256);
                ray.LineTo(256 + 300 * MathF.Cos(a0), 256 + 300 * MathF.Sin(a0));
                ray.LineTo(256 + 300 * MathF.Cos(a1), 256 + 300 * MathF.Sin(a1));
                ray.Close();
                // The wedges reach out to 300, past the 256-pixel half-width, but the colour fades
                // to nothing at 256. The rays therefore die away before the picture's edge and
                // show no hard cut, even along the diagonals.
                using var shader = SKShader.CreateRadialGradient(new SKPoint(256, 256), 256, [new SKColor(0xFF, 0xF4, 0xB0, 0xC0), new SKColor(0xFF, 0xF4, 0xB0, 0)], SKShaderTileMode.Clamp);
                using var paint = new SKPaint { IsAntialias = true, Shader = shader };
                c.DrawPath(ray, paint);
            }
        }), SliceBorder.None);

    private static SpriteImage Sparkle() =>
        new("salon_sparkle", Painter.Render(64, 64, c =>
        {
            using var star = Painter.Star(32, 32, 30, 8, 0.1f);
            // The same star is painted twice, blurred first and sharp on top, which leaves the
            // blur visible only as a halo.
            using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF0, 0x9A, 0xA0), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
            c.DrawPath(star, glow);
            Painter.Fill(c, star, new SKColor(0xFF, 0xFC, 0xE0));
        }), SliceBorder.None);

    private static SpriteImage Camera() =>
        new("fin_camera", Painter.Render(160, 120, c =>
        {
            using var body = Painter.RoundRect(new SKRect(10, 28, 150, 112), 18);
            Painter.GlossyShape(c, body, Palette.Sky, 4);
            // Painted after the body and overlapping it from 28 to 36, so the hump joins it
            // without a gap; the lens and its glass then share the centre (80, 70).
            using var top = Painter.RoundRect(new SKRect(50, 12, 110, 36), 8);
            Painter.GlossyShape(c, top, Palette.Sky, 3);
            using var lens = Painter.Circle(80, 70, 28);
            Painter.GlossyShape(c, lens, Palette.Gray, 4);
            using var glass = Painter.Circle(80, 70, 16);
            Painter.FillVertical(c, glass, new SKColor(0x6A, 0x8A, 0xC8), new SKColor(0x2A, 0x3A, 0x6A));
            Painter.Shine(c, 74, 63, 5, 4);
        }), SliceBorder.None);

    // One badge per guest: the guest's head in the finished-look colours on a pink disc.
    private static IEnumerable<SpriteImage> StoryIcons()
    {
        // The order must match GuestLooks.Bodies, since one index picks both the body and the
        // hair. A skin missing from GuestLooks.Hairs makes First throw, so renaming one there
        // stops the drawing here.
        string[] hairs = ["hair_hana_bob", "hair_yuna_pigtails", "hair_sora_shag", "hair_theo_side_part", "hair_mira_curls"];
        for (var g = 0; g < 5; g++)
        {
            var body = GuestLooks.Bodies[g];
            var hair = GuestLooks.Hairs.First(h => h.Skin == hairs[g]);
            yield return new SpriteImage($"story_icon_{g + 1:00}", Painter.Render(160, 160, c =>
            {
                using var disc = Painter.Circle(80, 80, 74);
                Painter.GlossyShape(c, disc, Palette.Pink, 4);
                c.Save();
                // The clip's radius is 8 less than the disc's, which keeps a pink rim clear around
                // the head.
                using var clip = Painter.Circle(80, 80, 66);
                c.ClipPath(clip);
                // Puts the guest frame's point (180, 150) at (80, 86) in the icon: 180 * 0.62 is
                // 111.6, and 80 - 111.6 + 111.6 is 80. The move must precede the scale, or the
                // offset itself would be shrunk.
                c.Translate(80 - 180 * 0.62f, 86 - 150 * 0.62f);
                c.Scale(0.62f);
                // No dress is drawn; the clip shows only what lies within about 106 guest units of
                // (180, 140).
                GuestPainter.Body(c, body);
                GuestPainter.Hair(c, hair);
                c.Restore();
            }), SliceBorder.None);
        }
    }
}
