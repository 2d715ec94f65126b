using System.Drawing;
using System.Numerics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Cards;

/// <summary>
/// Where the built card screens put their parts: the level plate over a card's picture, the first draw's heart, and
/// the deck bar's three pockets in their plate. Each screen is laid out on a canvas of its own, its hidden parts
/// measured where they will show.
/// </summary>
public sealed class CardLayoutTests : PopupTest
{
    // The guests' portraits keep a band of backdrop above the hair at the picture's sides; a plate reaching no
    // further into the picture than this share of its height leaves the hair in sight.
    private const float Headroom = 0.06f;

    private SceneObject Built(string template)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var screen = SceneObject.Instantiate(LoadAsync<SceneObject>(template)!, canvas);
        Host.Step();
        return screen;
    }

    // The world rectangle of an object, y up.
    private static RectangleF World(SceneObject o)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        o.Transform.GetWorldCorners(c);
        float left = MathF.Min(c[0].X, c[2].X), right = MathF.Max(c[0].X, c[2].X);
        float bottom = MathF.Min(c[0].Y, c[2].Y), top = MathF.Max(c[0].Y, c[2].Y);
        return new RectangleF(left, bottom, right - left, top - bottom);
    }

    private static bool Inside(RectangleF inner, RectangleF outer, float margin = 0) =>
        inner.Left >= outer.Left + margin - 0.01f && inner.Right <= outer.Right - margin + 0.01f &&
        inner.Top >= outer.Top + margin - 0.01f && inner.Bottom <= outer.Bottom - margin + 0.01f;

    private static IEnumerable<SceneObject> Descendants(SceneObject o) =>
        o.Children.SelectMany(c => new[] { c }.Concat(Descendants(c)));

    // How far below the picture's top edge the plate reaches, as a share of the picture's height.
    private static float Reach(SceneObject plate, SceneObject picture)
    {
        var (p, q) = (World(plate), World(picture));
        return (q.Bottom - p.Y) / q.Height;
    }

    [Theory]
    [InlineData("PopupGacha")]
    [InlineData("PopupCompose")]
    [InlineData("PopupPhotoCard")]
    [InlineData("PopupCollection")]
    public void Every_card_faces_level_plate_sits_on_its_top_edge_above_the_portraits_hair(string template)
    {
        var faces = Descendants(Built(template))
            .Where(o => o.Name == "text" && o.Find("text_level") is not null && o.Parent?.Find("Image") is not null).ToList();
        Assert.NotEmpty(faces);
        foreach (var plate in faces)
        {
            var picture = plate.Parent!.Find("Image")!;
            var reach = Reach(plate, picture);
            Assert.True(reach <= Headroom, $"{template}: a plate reaches {reach:P1} into its picture ({World(plate)} over {World(picture)} of {World(plate.Parent!)})");
            var face = World(plate.Parent!);
            Assert.True(World(plate).Left >= face.Left && World(plate).Right <= face.Right, $"{template}: a plate leaves its card's sides");
        }
    }

    [Fact]
    public void The_first_draws_card_keeps_its_level_plate_above_the_hair_and_its_heart_clear_of_the_plate()
    {
        var card = Built("PopupIntroGacha").Find("gacha_card/gacha_open/card/card_image")!;
        var plate = card.Find("card_ability/plate")!;
        Assert.True(Reach(plate, card) <= Headroom, $"the plate reaches {Reach(plate, card):P0} into the picture");
        var heart = World(card.Find("heart_idle")!);
        foreach (var part in new[] { "plate", "text_level", "max_icon" })
        {
            var rect = World(card.Find($"card_ability/{part}")!);
            rect.Inflate(6, 6);
            Assert.False(rect.IntersectsWith(heart), $"the heart touches the {part}");
        }
    }

    [Fact]
    public void The_deck_bars_pockets_fill_their_plate_and_hold_their_card_or_empty_look_inside()
    {
        var bar = Built("PopupPhotoCard").Find("AnimationRoot/LeftUI")!;
        var inner = World(bar.Find("inner")!);
        var pockets = Enumerable.Range(1, 3).Select(i => bar.Find($"inner/card_pocket{i}")!).ToList();
        var boxes = pockets.Select(World).ToList();
        Assert.True(boxes.Sum(b => b.Width) >= 0.9f * inner.Width, "the pockets leave most of their plate empty");
        for (var i = 0; i < 3; i++)
        {
            Assert.True(Inside(boxes[i], inner, 8), $"pocket {i + 1} meets its plate's border");
            Assert.True(boxes[i].Height >= 0.9f * inner.Height, $"pocket {i + 1} is shorter than its plate");
            if (i > 0) Assert.True(boxes[i].Left >= boxes[i - 1].Right + 4, $"pockets {i} and {i + 1} touch");
            foreach (var look in new[] { "card_on", "card_off" })
                foreach (var part in Descendants(pockets[i].Find(look)!).Where(o => o.GetComponent<Graphic>() is not null && o.Name != "click"))
                    Assert.True(Inside(World(part), boxes[i], 2), $"pocket {i + 1}'s {look}/{part.Name} leaves it");
            // An empty pocket reads as a pocket: its well and its hint reach over most of it.
            var off = Descendants(pockets[i].Find("card_off")!).Where(o => o.GetComponent<Graphic>() is not null).Select(World).ToList();
            Assert.True(off.Max(r => r.Bottom) - off.Min(r => r.Y) >= 0.75f * boxes[i].Height, $"pocket {i + 1}'s empty look is a small slot in it");
            // The slot's press and the full deck's ring cover the card.
            var face = World(pockets[i].Find("card_on/card")!);
            Assert.True(Inside(face, World(bar.Find($"btn_slots/btn_slot{i + 1}")!)), $"slot {i + 1}'s press misses part of its card");
            Assert.True(Inside(face, World(bar.Find($"card_change/card_{i + 1}")!)), $"the swap ring {i + 1} misses part of its card");
        }
    }
}
