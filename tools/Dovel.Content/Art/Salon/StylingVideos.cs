/*
 * Renders the three styling clips frame by frame and adds them to the build as MP4 files. For each
 * kind, AddTo asks Frame for 36 pictures, turns each into a JPEG and gives the whole list to the
 * video writer. Frame layers background, guest, sparkle, Tool and Twinkles, and each motion is
 * computed from t, the share of the clip gone by, so no frame depends on the one before.
 */
using SkiaSharp;
using Dovel.Content.Art.Guest;
using Dovel.Content.Build;
using Dovel.Engine.Video;

namespace Dovel.Content.Art.Salon;

/// <summary>
/// The three styling clips "Video/Hair.mp4", "Dress.mp4" and "Acc.mp4": three seconds of a guest being styled,
/// the tool of the step at work around her and the look changing in puffs of sparkle. Motion-JPEG in MP4, as the
/// game's player reads them; small, since every frame is a modest JPEG.
/// </summary>
public static class StylingVideos
{
    /// <summary>
    /// Frame divides the clip with a literal 3, not with Seconds, so a longer clip would still
    /// change its look at each third.
    /// </summary>
    public const int Size = 320, Fps = 12, Seconds = 3;

    /// <summary>
    /// The popup shows a clip a little larger than it is, and its soft gradients and flat shapes show no block or ring
    /// at this quality even zoomed in: 50 took an eighth more bytes and 70 a half more, for nothing a player sees.
    /// </summary>
    public const int Quality = 40;

    /// <summary>
    /// The kind is both the file's name and the key that Frame and Tool switch on. "Acc" is handled
    /// by their default branches, so a new kind without a case would be drawn as an accessory clip.
    /// </summary>
    public static void AddTo(ContentBuild build)
    {
        foreach (var kind in new[] { "Hair", "Dress", "Acc" })
        {
            var frames = new List<byte[]>();
            for (var f = 0; f < Fps * Seconds; f++)
            {
                // With 36 frames, t goes from 0 to 35/36 and never reaches 1.
                using var bitmap = Painter.Render(Size, Size, c => Frame(c, kind, f / (float)(Fps * Seconds)));
                // JPEG stores no transparency, so the frame is laid over white on an opaque bitmap
                // before it is encoded. The canvas is closed first, so that all drawing is done by
                // then.
                using var opaque = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Opaque));
                using (var canvas = new SKCanvas(opaque))
                {
                    canvas.Clear(SKColors.White);
                    canvas.DrawBitmap(bitmap, 0, 0);
                }
                using var jpeg = opaque.Encode(SKEncodedImageFormat.Jpeg, Quality);
                frames.Add(jpeg.ToArray());
            }
            using var mp4 = new MemoryStream();
            Mp4VideoWriter.Write(mp4, Size, Size, Fps, frames);
            build.AddFile($"{VideoPlayer.ContentFolder}/{kind}.mp4", mp4.ToArray());
        }
    }

    private static void Frame(SKCanvas c, string kind, float t)
    {
        using (var bg = new SKPath())
        {
            bg.AddRect(new SKRect(0, 0, Size, Size));
            Painter.FillVertical(c, bg, new SKColor(0xFF, 0xE4, 0xF0), new SKColor(0xE6, 0xDA, 0xFF));
        }
        // Three pulses in the clip, one a second, take the radius between 112 and 128.
        using (var halo = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, 0x90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 20) })
            c.DrawCircle(Size / 2f, Size / 2f + 10, 120 + 8 * MathF.Sin(t * MathF.PI * 6), halo);

        // The look changes twice, at one and two seconds.
        var look = Math.Min(2, (int)(t * 3));
        var body = GuestLooks.Bodies[0];
        // The plain hair and dress are worn whenever the step does not change them. First throws
        // if a skin named here or below is missing, so renaming one in GuestLooks stops the build
        // of the clips.
        var hair = GuestLooks.Hairs.First(h => h.Skin == "hair");
        var dress = GuestLooks.Dresses.First(d => d.Skin == "body_01");
        AccLook? acc = null;
        switch (kind)
        {
            case "Hair": hair = GuestLooks.Hairs.First(h => h.Skin == new[] { "hair_hana_bob", "hair_hana_ponytail", "hair_hana_waves" }[look]); break;
            case "Dress": dress = GuestLooks.Dresses.First(d => d.Skin == new[] { "dress_hana_apron", "dress_hana_overalls", "dress_hana_cardigan" }[look]); break;
            default: acc = GuestLooks.Accessories.First(a => a.Skin == new[] { "acc_hana_bandana", "acc_hana_beret", "acc_hana_wheat_clip" }[look]); break;
        }
        var bob = 4 * MathF.Sin(t * MathF.PI * 8);
        c.Save();
        // The dress clip shrinks the guest so that more of the figure fits: 320 pixels cover about
        // 615 guest units at 0.52, but only 400 at 0.8.
        var scale = kind == "Dress" ? 0.52f : 0.8f;
        // Brings the guest frame's x = 180 to the middle of the picture. The bob is added before
        // scaling, so it is 4 pixels in every clip.
        c.Translate(Size / 2f - 180 * scale, (kind == "Dress" ? 2 : 40) + bob);
        c.Scale(scale);
        GuestPainter.Body(c, body, look == 2 ? Mood.Laugh : Mood.Smile);
        GuestPainter.Dress(c, dress);
        GuestPainter.Finger(c, body);
        GuestPainter.Hair(c, hair);
        if (acc is not null) GuestPainter.Accessory(c, acc);
        c.Restore();

        // A puff of sparkle just after each change.
        var sinceChange = t * 3 - MathF.Floor(t * 3);
        // The first test skips the opening third, which follows no change. After that a puff lasts
        // 0.4 of a third: for the change at frame 12 it shows in frames 12 to 16.
        if (t * 3 >= 1 && sinceChange < 0.4f)
        {
            // The ring of stars widens from 40 towards 128 as its alpha falls from 220 to 0;
            // halfway, at 0.2, they are 84 and 110.
            var r = 40 + 220 * sinceChange;
            using var puff = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, (byte)(220 * (1 - sinceChange / 0.4f))) };
            for (var i = 0; i < 10; i++)
            {
                var a = MathF.PI * 2 * i / 10 + sinceChange * 3;
                using var star = Painter.Star(Size / 2f + r * MathF.Cos(a), Size / 2f + r * 0.8f * MathF.Sin(a), 12, 4, 0.1f);
                c.DrawPath(star, puff);
            }
        }
        Tool(c, kind, t);
        Twinkles(c, t);
    }

    // The step's tool circles the guest: snipping scissors, a measuring tape, or a ribbon wand.
    private static void Tool(SKCanvas c, string kind, float t)
    {
        // Two rounds per clip; the height swings at one and a half times that rate, so the path is
        // no plain circle.
        var a = t * MathF.PI * 4;
        var x = Size / 2f + 110 * MathF.Cos(a);
        var y = 130 + 60 * MathF.Sin(a * 1.5f);
        c.Save();
        c.Translate(x, y);
        // Rocks the tool by up to 20 degrees about its own origin, because the move to (x, y) came
        // first.
        c.RotateDegrees(20 * MathF.Sin(a * 2));
        using var ink = new SKPaint { IsAntialias = true, Color = Palette.DeepBrown, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, StrokeCap = SKStrokeCap.Round };
        switch (kind)
        {
            case "Hair":
                // The angle lies between 18 and 32 degrees. At 36 frames the sine is 0 on even
                // frames and 1 or -1 on odd ones, so the scissors snip on every second frame.
                var open = 18 + 14 * MathF.Abs(MathF.Sin(t * MathF.PI * 18));
                foreach (var side in new[] { -1f, 1f })
                {
                    // Each half turns from the same starting position; without this pair the
                    // second turn would add to the first.
                    c.Save();
                    c.RotateDegrees(side * open / 2);
                    using var blade = Painter.RoundedPolygon([new SKPoint(-4, 0), new SKPoint(4, 0), new SKPoint(2, -46), new SKPoint(-1, -46)], 2);
                    Painter.GlossyShape(c, blade, Palette.Gray, 2.5f);
                    using var ring = Painter.Circle(side * 10, 16, 10);
                    Painter.GlossyShape(c, ring, Palette.Pink, 2.5f);
                    c.Restore();
                }
                break;
            case "Dress":
                using (var tape = new SKPath())
                {
                    tape.MoveTo(-50, 0);
                    // The t * 20 term moves the wave along the tape. The ticks below repeat the
                    // formula, so both must change together or the marks leave the band.
                    for (var i = -50; i <= 50; i += 10) tape.LineTo(i, 8 * MathF.Sin(i / 10f + t * 20));
                    using var band = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xD8, 0x4A), Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round };
                    c.DrawPath(tape, band);
                    using var ticks = new SKPaint { IsAntialias = true, Color = Palette.Brown, StrokeWidth = 2 };
                    for (var i = -46; i <= 46; i += 8) c.DrawLine(i, 8 * MathF.Sin(i / 10f + t * 20) - 5, i, 8 * MathF.Sin(i / 10f + t * 20), ticks);
                }
                // Painted after the tape to cover its starting end.
                using (var roll = Painter.Circle(-54, 0, 14)) Painter.GlossyShape(c, roll, Palette.Orange, 3);
                break;
            default:
                using (var stick = Painter.RoundRect(new SKRect(-4, -10, 4, 44), 4)) Painter.GlossyShape(c, stick, Palette.Violet, 2.5f);
                using (var star = Painter.Star(0, -20, 22, 10)) Painter.GlossyShape(c, star, Palette.Gold, 3);
                using (var trail = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0x9E, 0xC0), Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round })
                {
                    using var ribbon = new SKPath();
                    ribbon.MoveTo(0, 40);
                    ribbon.CubicTo(-30, 60, 20, 80, -10, 100);
                    c.DrawPath(ribbon, trail);
                }
                break;
        }
        c.Restore();
    }

    private static void Twinkles(SKCanvas c, float t)
    {
        // A fixed seed, restarted for each frame, gives every star the same place and phase
        // throughout the clip.
        var dice = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            var x = (float)dice.NextDouble() * Size;
            var y = (float)dice.NextDouble() * Size;
            // All three numbers are drawn before a dark star is skipped; skipping earlier would
            // shift the places of the stars after it.
            var phase = (float)dice.NextDouble();
            // One cycle a second, with the negative half cut to 0, so a star is dark half the
            // time. With phase 0 it peaks at t = 1/12, where the sine is 1 and the alpha 230.
            var glow = MathF.Max(0, MathF.Sin((t * 3 + phase) * MathF.PI * 2));
            if (glow < 0.05f) continue;
            using var star = Painter.Star(x, y, 4 + 7 * glow, 2, 0.1f);
            using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xFF, 0xFF, (byte)(230 * glow)) };
            c.DrawPath(star, paint);
        }
    }
}
