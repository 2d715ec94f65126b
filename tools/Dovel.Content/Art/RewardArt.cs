using SkiaSharp;

namespace Dovel.Content.Art;

/// <summary>
/// The advert rewards' pictures: the lobby's support gift and advert-ladder buttons, the big lucky box of its popup,
/// and the ladder's taken stamp, step arrow and play mark. Same light and outlines as the menu icons.
/// </summary>
public static class RewardArt
{
    public static IEnumerable<SpriteImage> Draw()
    {
        yield return Icon("event_support", 128, SupportGift);
        yield return Icon("event_adorder", 128, Television);
        yield return Icon("lucky_box_big", 256, c =>
        {
            c.Scale(2);
            MenuArt.LuckyBox(c);
        });
        yield return Icon("step_check", 96, Stamp);
        yield return Icon("step_arrow", 64, Arrow);
        yield return Icon("icon_play", 64, c => PlayMark(c, 32, 32, 28, Palette.Pink));
    }

    private static SpriteImage Icon(string name, int size, Action<SKCanvas> draw) => new(name, Painter.Render(size, size, draw), SliceBorder.None);

    // The round play mark of an advert: a white triangle on a glossy disc.
    private static void PlayMark(SKCanvas c, float cx, float cy, float r, Tone tone)
    {
        using var disc = Painter.Circle(cx, cy, r);
        Painter.GlossyShape(c, disc, tone, 2.5f, 1.5f, 1.5f);
        using var triangle = Painter.RoundedPolygon([new SKPoint(cx - r * 0.32f, cy - r * 0.46f), new SKPoint(cx + r * 0.5f, cy), new SKPoint(cx - r * 0.32f, cy + r * 0.46f)], r * 0.1f);
        Painter.Fill(c, triangle, SKColors.White);
    }

    // A gift with the advert's play mark on its corner: a present for watching.
    private static void SupportGift(SKCanvas c)
    {
        c.Save();
        c.Translate(-6, 4);
        MenuArt.Gift(c);
        c.Restore();
        PlayMark(c, 96, 92, 24, Palette.Sky);
    }

    // A little television with a play mark and a star ribbon: rewards for each advert watched.
    private static void Television(SKCanvas c)
    {
        using var leftLeg = Painter.RoundRect(new SKRect(36, 100, 48, 118), 4);
        using var rightLeg = Painter.RoundRect(new SKRect(80, 100, 92, 118), 4);
        Painter.Fill(c, leftLeg, Palette.Tan.Outline);
        Painter.Fill(c, rightLeg, Palette.Tan.Outline);
        using var aerialLeft = new SKPath();
        aerialLeft.MoveTo(64, 32);
        aerialLeft.LineTo(44, 10);
        aerialLeft.MoveTo(64, 32);
        aerialLeft.LineTo(86, 12);
        Painter.Stroke(c, aerialLeft, 5, Palette.Gray.Outline);
        using var tip1 = Painter.Circle(44, 10, 6);
        using var tip2 = Painter.Circle(86, 12, 6);
        Painter.GlossyShape(c, tip1, Palette.Pink, 2, 0, 0);
        Painter.GlossyShape(c, tip2, Palette.Pink, 2, 0, 0);
        using var body = Painter.RoundRect(new SKRect(12, 30, 116, 106), 16);
        Painter.GlossyShape(c, body, Palette.Orange, 3.5f);
        using var screen = Painter.RoundRect(new SKRect(24, 42, 96, 94), 10);
        Painter.FillVertical(c, screen, Palette.Ice.Light, Palette.Ice.Mid);
        Painter.InnerShadow(c, screen, 4, Palette.Ice.Outline.WithAlpha(0x90));
        PlayMark(c, 60, 68, 18, Palette.Pink);
        using var knob1 = Painter.Circle(106, 54, 5);
        using var knob2 = Painter.Circle(106, 72, 5);
        Painter.Fill(c, knob1, Palette.Orange.Outline);
        Painter.Fill(c, knob2, Palette.Orange.Outline);
        Painter.Shine(c, 32, 48, 6, 4, 0xC0);
    }

    // The taken mark of a step: a green stamp with a white check.
    private static void Stamp(SKCanvas c)
    {
        using var disc = Painter.Circle(48, 48, 42);
        Painter.GlossyShape(c, disc, Palette.Green, 3.5f, 2, 2);
        Glyphs.Check(c, new SKRect(26, 30, 70, 64), SKColors.White);
    }

    // The marker over a step: a gold arrow pointing down at it.
    private static void Arrow(SKCanvas c)
    {
        using var arrow = Painter.RoundedPolygon(
            [new SKPoint(22, 6), new SKPoint(42, 6), new SKPoint(42, 30), new SKPoint(56, 30), new SKPoint(32, 58), new SKPoint(8, 30), new SKPoint(22, 30)], 3);
        Painter.GlossyShape(c, arrow, Palette.Gold, 3, 1.5f, 1.5f);
    }
}
