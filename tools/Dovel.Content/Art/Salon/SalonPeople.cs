/*
 * Draws the dialogue pictures of the salon's people and its cat. Draw lists them by name; Person
 * layers a guest-style figure from a body, hair, dress and optional accessory, while Mochi is
 * painted from plain shapes. Both go through Picture, which sets the common size and scale, so
 * their drawing code works in guest-frame units and not in pixels. The looks are fixed data held
 * in this class, and SalonArt.Draw adds the result to its atlas.
 */
using SkiaSharp;
using Dovel.Content.Art.Guest;

namespace Dovel.Content.Art.Salon;

/// <summary>
/// The people of the salon's dialogue pictures, drawn with the dress-up guests' painter so they match the guests:
/// Dovel the hairdresser in six moods, Rosa (Theo's wife) and Ellie (Mira's daughter), plus Mochi the cat.
/// </summary>
public static class SalonPeople
{
    // The upper part of the guest frame that a dialogue picture shows, and its scale.
    private const float Scale = 1.3f;
    /// <summary>
    /// Measured in guest-frame units. Whatever lies below 430 falls off the bottom of the picture,
    /// which is what makes these upper-body portraits.
    /// </summary>
    private const int FrameTop = 0, FrameBottom = 430;
    /// <summary>
    /// Follows the guest frame's width and the cut above, so a change to either resizes all the
    /// pictures alike; the casts drop any fraction of a pixel.
    /// </summary>
    public const int Width = (int)(GuestPainter.Width * Scale), Height = (int)((FrameBottom - FrameTop) * Scale);

    /// <summary>
    /// One set of looks serves all six moods, so a change here shows in each of them. These looks
    /// are kept apart from the GuestLooks lists that SalonArt.IconNames reads, and so yield no item
    /// icons.
    /// </summary>
    private static readonly BodyLook DovelBody = new("dovel", 0xFFF6D6BC, 0xFF6A3E2A);
    private static readonly HairLook DovelHair = new("dovel", 0xFFB4485E, HairLength.Shoulder, HairExtra.Ponytail, SidePart: true);
    private static readonly DressLook DovelDress = new("dovel", 0xFFFFFFFF, 0xFF3E4E6E, DressCut.Trousers, DressPattern.Stripes, Jacket: 0xFF2F8F86, Apron: true);
    private static readonly AccLook DovelClip = new("dovel", AccKind.StarPin, 0xFFFFD34A);

    private static readonly BodyLook RosaBody = new("rosa", 0xFFF2D2B8, 0xFF5A6A8A);
    private static readonly HairLook RosaHair = new("rosa", 0xFFE2E0E6, HairLength.Crop, HairExtra.LowBun, Curly: true);
    private static readonly DressLook RosaDress = new("rosa", 0xFFFFE7A0, 0xFF7A8A5A, DressCut.Skirt, DressPattern.Flowers, Jacket: 0xFFE8A23A);
    private static readonly AccLook RosaFlower = new("rosa", AccKind.LapelFlower, 0xFFFFC81E);

    /// <summary>
    /// Ellie has no accessory look; Draw passes null for it and gives her the phone instead.
    /// </summary>
    private static readonly BodyLook EllieBody = new("ellie", 0xFFB57A56, 0xFF2E1E14);
    private static readonly HairLook EllieHair = new("ellie", 0xFF2A1A14, HairLength.Long, HairExtra.Ponytail);
    private static readonly DressLook EllieDress = new("ellie", 0xFFFF9EC0, 0xFF4A5A7A, DressCut.Trousers, Jacket: 0xFF8AC8F0);

    /// <summary>Every dialogue picture by the name the dialogue rows use.</summary>
    public static IEnumerable<SpriteImage> Draw()
    {
        // The names must stay equal to those in SalonArt.DialoguePictures, which is written out by
        // hand: a picture added here needs its entry there. Only the mood differs between these
        // six.
        foreach (var (name, mood) in new[] { ("dovel_smile", Mood.Smile), ("dovel_laugh", Mood.Laugh), ("dovel_surprised", Mood.Surprised),
                     ("dovel_thinking", Mood.Thinking), ("dovel_worried", Mood.Worried), ("dovel_wink", Mood.Wink) })
            yield return Person(name, DovelBody, DovelHair, DovelDress, DovelClip, mood);
        yield return Person("rosa", RosaBody, RosaHair, RosaDress, RosaFlower, Mood.Smile);
        yield return Person("ellie", EllieBody, EllieHair, EllieDress, null, Mood.Laugh, phone: true);
        // The cat skips Person and hands its own painter to Picture, which gives it the same size
        // and scale as the people.
        yield return Picture("mochi_cat", Mochi);
    }

    /// <summary>A person's upper body in the dialogue picture's frame.</summary>
    public static SpriteImage Person(string name, BodyLook body, HairLook hair, DressLook dress, AccLook? acc, Mood mood, bool phone = false) =>
        Picture(name, c =>
        {
            // Later layers cover earlier ones: the dress goes over the body, Finger comes after
            // the dress so it is not hidden by it, and hair, accessory and phone follow.
            // StylingVideos.Frame keeps the same order.
            GuestPainter.Body(c, body, mood);
            GuestPainter.Dress(c, dress);
            GuestPainter.Finger(c, body);
            GuestPainter.Hair(c, hair);
            // A null accessory is simply left out.
            if (acc is not null) GuestPainter.Accessory(c, acc);
            if (phone) Phone(c);
        });

    private static SpriteImage Picture(string name, Action<SKCanvas> draw) =>
        new(name, Painter.Render(Width, Height, c =>
        {
            // Scaling comes first, so the shift that follows is in guest units. With FrameTop at 0
            // nothing moves; at 40 the top 40 units would leave the picture and Height would
            // shrink to match.
            c.Scale(Scale);
            c.Translate(0, -FrameTop);
            draw(c);
        }), SliceBorder.None);

    // Ellie's phone, held up in her right hand.
    private static void Phone(SKCanvas c)
    {
        // Given in guest units, and its lower edge at 420 stays just inside the frame's cut at
        // 430.
        using var body = Painter.RoundRect(new SKRect(232, 360, 266, 420), 8);
        Painter.GlossyShape(c, body, Palette.Violet, 3);
        using var screen = Painter.RoundRect(new SKRect(238, 368, 260, 404), 4);
        Painter.FillVertical(c, screen, new SKColor(0xDD, 0xF4, 0xFF), new SKColor(0x8C, 0xCF, 0xF5));
    }

    /// <summary>Mochi: a round white cat with ginger patches, sitting, tail curled.</summary>
    private static void Mochi(SKCanvas c)
    {
        var white = new Tone(SKColors.White, new SKColor(0xFF, 0xF6, 0xEC), new SKColor(0xE8, 0xD8, 0xC8), Palette.Brown);
        var ginger = new Tone(new SKColor(0xFF, 0xC8, 0x7A), new SKColor(0xF2, 0x9A, 0x3E), new SKColor(0xC8, 0x72, 0x2A), Palette.Brown);
        // The tail is painted first so that the body, which reaches x = 260, hides its root at 240
        // to 250.
        using (var tail = new SKPath())
        {
            tail.MoveTo(250, 400);
            // One curve runs out to the tip and a second returns closer in, which gives the tail
            // its thickness.
            tail.CubicTo(330, 400, 330, 300, 290, 270);
            tail.LineTo(280, 286);
            tail.CubicTo(306, 312, 300, 380, 240, 382);
            tail.Close();
            Painter.GlossyShape(c, tail, ginger, 3.5f);
        }
        using (var body = Painter.RoundRect(new SKRect(100, 250, 260, 420), 70)) Painter.GlossyShape(c, body, white, 3.5f);
        // The clip repeats the body's rectangle and radius, so the patch stays on the body only
        // while the two agree. Save and Restore keep that clip from cutting off the ears and head.
        using (var patch = Painter.Circle(216, 300, 30)) { c.Save(); using var clip = Painter.RoundRect(new SKRect(100, 250, 260, 420), 70); c.ClipPath(clip); Painter.Fill(c, patch, ginger.Mid); c.Restore(); }
        foreach (var x in new[] { 140f, 220f })
        {
            using var ear = new SKPath();
            ear.MoveTo(x - 30, 150);
            // The tips lean outwards: for x = 140 the tip is at 114, for x = 220 at 222. The lower
            // parts of the ears are covered by the head painted next.
            ear.LineTo(x - 12 + (x < 180 ? -14 : 14), 82);
            ear.LineTo(x + 18, 140);
            ear.Close();
            Painter.GlossyShape(c, ear, x < 180 ? ginger : white, 3.5f);
        }
        using (var head = new SKPath())
        {
            head.AddOval(new SKRect(96, 110, 264, 266));
            Painter.GlossyShape(c, head, white, 3.5f);
        }
        // The clipping circle shares the head's centre, (180, 188), and its half-width of 84, so
        // the ginger patch is cut off at the side of the head.
        using (var cap = Painter.Circle(132, 150, 34)) { c.Save(); using var clip = Painter.Circle(180, 188, 84); c.ClipPath(clip); Painter.Fill(c, cap, ginger.Mid); c.Restore(); }
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.DeepBrown, StrokeWidth = 4, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        using var eyes = new SKPaint { IsAntialias = true, Color = new SKColor(0x3E, 0x8A, 0x4A) };
        // The eyes sit 30 either side of the centre line at 180. The shine is moved 4 to the right
        // in both, not mirrored, so the light seems to come from one side.
        foreach (var x in new[] { 150f, 210f })
        {
            c.DrawOval(new SKRect(x - 11, 180, x + 11, 206), eyes);
            c.DrawOval(new SKRect(x - 11, 180, x + 11, 206), ink);
            using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White };
            c.DrawCircle(x + 4, 188, 4, shine);
        }
        using (var nose = new SKPath()) { nose.MoveTo(172, 214); nose.LineTo(188, 214); nose.LineTo(180, 222); nose.Close(); Painter.Fill(c, nose, new SKColor(0xF0, 0x80, 0x90)); }
        // Two curves meet at (180, 224), just under the nose's tip at 222.
        using (var mouth = new SKPath()) { mouth.MoveTo(166, 228); mouth.QuadTo(174, 236, 180, 224); mouth.QuadTo(186, 236, 194, 228); c.DrawPath(mouth, ink); }
        using var whisker = new SKPaint { IsAntialias = true, Color = Palette.Brown, StrokeWidth = 2.5f, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        // Each pair gives a starting height and the drop at the outer end: the top whiskers rise
        // by 6, the middle ones stay level and the lower ones fall by 6.
        foreach (var (y, dy) in new[] { (220f, -6f), (230f, 0f), (240f, 6f) })
        {
            c.DrawLine(130, y, 92, y + dy, whisker);
            c.DrawLine(230, y, 268, y + dy, whisker);
        }
        // Painted last and down to 424, the paws cover the body's lower edge at 420.
        using (var pawL = Painter.RoundRect(new SKRect(126, 392, 168, 424), 16)) Painter.GlossyShape(c, pawL, white, 3);
        using (var pawR = Painter.RoundRect(new SKRect(192, 392, 234, 424), 16)) Painter.GlossyShape(c, pawR, white, 3);
    }
}
