/*
 * Paints the ready popup's sprites, each once for every row of Themes, with the row's suffix
 * ending the name. Draw goes through the rows lazily and calls one method per kind of piece; each
 * renders a bitmap with Painter and wraps it with the slice border that lets it stretch. The stage
 * cells share CellBody, and the locked one adds a padlock on top. The current and locked cells
 * take no colour from the theme, so they look the same under both suffixes.
 */
using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>
/// The ready popup's theme pieces, one of each in the hidden-picture colours ("_h", warm pink) and the
/// spot-the-difference colours ("_d", fresh mint): the board, the empty deck slot, the item box, the free label,
/// the bubble with its pointer, and the stage list's cells as cleared, current and locked.
/// </summary>
public static class ReadyArt
{
    /// <summary>
    /// A new row gives a full new set of nine sprites without other changes here. The suffix must
    /// be unique, or two sets would share their names. Body is the palest colour and is used only
    /// by the board and the slot.
    /// </summary>
    private static readonly (string Suffix, Tone Tone, SKColor Body)[] Themes =
    [
        ("h", Palette.Pink, new SKColor(0xFF, 0xF1, 0xF4)),
        ("d", new Tone(new SKColor(0xB8, 0xF0, 0xDC), new SKColor(0x5C, 0xCB, 0xAA), new SKColor(0x38, 0xA0, 0x84), new SKColor(0x2A, 0x76, 0x62)), new SKColor(0xEE, 0xFB, 0xF6)),
    ];

    public static IEnumerable<SpriteImage> Draw()
    {
        foreach (var (suffix, tone, body) in Themes)
        {
            yield return Board($"ready_board_{suffix}", tone, body);
            yield return Slot($"ready_slot_{suffix}", tone, body);
            yield return Box($"ready_box_{suffix}", tone);
            yield return Pill($"ready_free_{suffix}", tone);
            yield return Bubble($"ready_bubble_{suffix}", tone);
            yield return Pointer($"ready_deco_{suffix}", tone);
            yield return Cell($"ready_cell_clear_{suffix}", tone, lit: false);
            // The current cell is gold in both themes, so it stands out from the cleared cells in
            // the theme's own tone.
            yield return Cell($"ready_cell_current_{suffix}", Palette.Gold, lit: true);
            yield return LockedCell($"ready_cell_locked_{suffix}");
        }
    }

    private static SpriteImage Board(string name, Tone tone, SKColor body)
    {
        const int w = 160, h = 160;
        var bmp = Painter.Render(w, h, c =>
        {
            var rim = new SKRect(6, 5, w - 6, h - 12);
            using var rimShape = Painter.RoundRect(rim, 40);
            Painter.Shadow(c, rimShape, 6, 5);
            // The stroke straddles the shape's edge and the fill then covers its inner half, so
            // 2.5 px of the 5 px outline stay visible. Filling first would show the full width.
            Painter.Stroke(c, rimShape, 5, tone.Outline);
            Painter.FillVertical(c, rimShape, tone.Light, tone.Mid);
            // The inner panel is 12 px inside the rim on every side. Its corners end at most 24 +
            // 30 = 54 px from the sprite's edge, within the 56 px slice border, so they do not
            // stretch.
            using var inner = Painter.RoundRect(SKRect.Inflate(rim, -12, -12), 30);
            Painter.Stroke(c, inner, 3, tone.Lip);
            Painter.FillVertical(c, inner, SKColors.White, body);
        });
        return new SpriteImage(name, bmp, SliceBorder.All(56));
    }

    private static SpriteImage Slot(string name, Tone tone, SKColor body)
    {
        const int w = 120, h = 160;
        var bmp = Painter.Render(w, h, c =>
        {
            using var shape = Painter.RoundRect(new SKRect(4, 4, w - 4, h - 6), 14);
            Painter.FillVertical(c, shape, body, tone.Light.WithAlpha(0xA0));
            using var dash = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, Color = tone.Lip,
                PathEffect = SKPathEffect.CreateDash([10, 7], 0), StrokeCap = SKStrokeCap.Round,
            };
            c.DrawPath(shape, dash);
        });
        return new SpriteImage(name, bmp, SliceBorder.All(24));
    }

    private static SpriteImage Box(string name, Tone tone)
    {
        const int w = 120, h = 120;
        var bmp = Painter.Render(w, h, c =>
        {
            // The corners end 4 + 22 = 26 px from the sides and top and 8 + 22 = 30 from the
            // bottom, so the 30 px border just holds them.
            using var shape = Painter.RoundRect(new SKRect(4, 4, w - 4, h - 8), 22);
            Painter.Shadow(c, shape, 3, 2.5f);
            Painter.Stroke(c, shape, 4, tone.Outline);
            Painter.FillVertical(c, shape, SKColors.White, tone.Light);
            Painter.InnerShadow(c, shape, 4, tone.Lip.WithAlpha(0x60));
        });
        return new SpriteImage(name, bmp, SliceBorder.All(30));
    }

    private static SpriteImage Pill(string name, Tone tone)
    {
        var bmp = Painter.Render(96, 40, c =>
        {
            // The radius is half the 32 px height, so the pill's ends are half circles.
            using var shape = Painter.RoundRect(new SKRect(3, 3, 93, 35), 16);
            Painter.GlossyShape(c, shape, tone, 2, 2, 1.5f);
        });
        return new SpriteImage(name, bmp, SliceBorder.All(18));
    }

    /// <summary>
    /// The bubble has no tail of its own. Pointer is a separate sprite, so the bubble can stretch
    /// without bending the tail.
    /// </summary>
    private static SpriteImage Bubble(string name, Tone tone)
    {
        var bmp = Painter.Render(120, 80, c =>
        {
            using var shape = Painter.RoundRect(new SKRect(4, 4, 116, 72), 22);
            Painter.Shadow(c, shape, 3, 3);
            Painter.Stroke(c, shape, 4, tone.Lip);
            Painter.Fill(c, shape, SKColors.White);
        });
        return new SpriteImage(name, bmp, SliceBorder.All(28));
    }

    private static SpriteImage Pointer(string name, Tone tone)
    {
        var bmp = Painter.Render(40, 26, c =>
        {
            using var p = new SKPath();
            p.MoveTo(4, 2); p.LineTo(36, 2); p.LineTo(20, 23); p.Close();
            // The stroke and fill match the bubble's, a 4 px lip colour under white, so the two
            // pieces look like one; change them together.
            Painter.Stroke(c, p, 4, tone.Lip);
            Painter.Fill(c, p, SKColors.White);
        });
        return new SpriteImage(name, bmp, SliceBorder.None);
    }

    private static SpriteImage Cell(string name, Tone tone, bool lit)
    {
        const int w = 200, h = 84;
        // Being lit changes nothing but the strength of the gloss; the difference in colour comes
        // from the tone passed in.
        var bmp = Painter.Render(w, h, c => CellBody(c, w, h, tone, lit));
        return new SpriteImage(name, bmp, new SliceBorder(36, 30, 36, 34));
    }

    /// <summary>How far from its right edge a locked cell's padlock is centred: where an open cell shows its stars.</summary>
    public const int LockFromRight = 96;

    // A stage not yet open: a paler cell with a padlock where an open cell shows its stars, in the brown of the
    // locked number. The lock sits inside the right slice border, so it keeps its shape however wide the cell is.
    private static SpriteImage LockedCell(string name)
    {
        const int w = 280, h = 84;
        var tone = new Tone(new SKColor(0xF4, 0xEA, 0xDC), new SKColor(0xE6, 0xD6, 0xC2), new SKColor(0xCC, 0xB8, 0xA0), new SKColor(0xB0, 0x98, 0x80));
        var bmp = Painter.Render(w, h, c =>
        {
            CellBody(c, w, h, tone, lit: false);
            // With w = 280 the lock is centred at 184 and covers 168 to 200. The right border of
            // 96 + 44 = 140 px starts at x = 140, so it holds the lock whole. The height (84 - 4)
            // / 2 = 40 is the middle of the cell's body, which runs from 4 to 76, not of the
            // bitmap.
            Padlock(c, w - LockFromRight, (h - 4) / 2f, new SKColor(190, 136, 99));
        });
        return new SpriteImage(name, bmp, new SliceBorder(36, 30, LockFromRight + 44, 34));
    }

    private static void CellBody(SKCanvas c, int w, int h, Tone tone, bool lit)
    {
        using var shape = Painter.RoundRect(new SKRect(4, 4, w - 4, h - 8), 30);
        Painter.Shadow(c, shape, 3, 2.5f);
        Painter.Stroke(c, shape, 4, tone.Outline);
        Painter.FillVertical(c, shape, tone.Light, tone.Mid);
        Painter.Gloss(c, shape, new SKRect(16, 8, w - 16, 34), 12, lit ? (byte)0xB0 : (byte)0x70, 0x08);
    }

    // A padlock about 32 x 40 centred on (x, y): the shackle over a rounded body with its keyhole.
    private static void Padlock(SKCanvas c, float x, float y, SKColor color)
    {
        using var shackle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = color };
        // The arc starts at the left and sweeps clockwise over the top, ending at y - 10 on both
        // sides. The legs go on to y - 2, 2 px below the body's top, and the body painted
        // afterwards hides their ends.
        c.DrawArc(new SKRect(x - 10, y - 20, x + 10, y), 180, 180, false, shackle);
        c.DrawLine(x - 10, y - 10, x - 10, y - 2, shackle);
        c.DrawLine(x + 10, y - 10, x + 10, y - 2, shackle);
        using var body = Painter.RoundRect(new SKRect(x - 16, y - 4, x + 16, y + 20), 6);
        Painter.Fill(c, body, color);
        using var hole = Painter.Circle(x, y + 5, 4);
        // The keyhole uses the light colour of LockedCell's tone, so it looks like an opening onto
        // the cell. If that tone changes, change it here and in the slot below too.
        Painter.Fill(c, hole, new SKColor(0xF4, 0xEA, 0xDC));
        using var slot = Painter.RoundRect(new SKRect(x - 1.5f, y + 6, x + 1.5f, y + 14), 1.5f);
        Painter.Fill(c, slot, new SKColor(0xF4, 0xEA, 0xDC));
    }
}
