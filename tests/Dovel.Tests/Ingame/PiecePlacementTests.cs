using System.Numerics;
using Dovel.Engine.Graphics;
using Dovel.Ingame;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Ingame;

/// <summary>
/// Where the pieces of the built maps land once a picture is set up: a piece laid over the picture must cover exactly
/// its layout rectangle (the builder cut it there), drawn untinted, or the changed copy shows seams and shifted boxes.
/// </summary>
public sealed class PiecePlacementTests : PlayTest
{
    // The world corners a layout rectangle has on a picture image that hangs from its top-left corner.
    private static (Vector2 TopLeft, Vector2 BottomRight) Expected(Dovel.Engine.UI.Image picture, RectangleF rect) =>
        (picture.Transform.TransformPoint(new Vector2(rect.X, -rect.Y)),
         picture.Transform.TransformPoint(new Vector2(rect.XMax, -rect.YMax)));

    private static (Vector2 TopLeft, Vector2 BottomRight) Actual(PieceItem piece)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        piece.pieceImage!.Transform.GetWorldCorners(corners);
        return (corners[1], corners[3]);
    }

    private void AssertPlaced(IReadOnlyList<PieceItem> pieces, Dovel.Engine.UI.Image picture, Color colour)
    {
        var map = Play.GetCurrentmapFile!;
        Assert.NotEmpty(pieces);
        foreach (var piece in pieces)
        {
            var image = piece.pieceImage!;
            var rect = map.GetSpriteRectData(image.Sprite!);
            Assert.Same(picture.Transform, piece.Transform.Parent);
            var (topLeft, bottomRight) = Expected(picture, rect);
            var (at, end) = Actual(piece);
            Assert.True(Vector2.Distance(topLeft, at) < 0.05f && Vector2.Distance(bottomRight, end) < 0.05f,
                $"{image.Sprite!.Name} covers {at}..{end}, its rectangle {rect} lies at {topLeft}..{bottomRight}");
            Assert.Equal(new Vector2(rect.Width, rect.Height), image.Transform.Size);
            Assert.Equal(colour, image.Color);
            Assert.Equal(Color.White, image.Tint);
        }
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 7)]
    [InlineData(true, 1)]
    [InlineData(true, 20)]
    public void Every_piece_covers_its_layout_rectangle_on_its_picture_on_the_first_picture_and_the_next(bool hide, int stage)
    {
        SkipTutorials();
        StartStage(hide, stage);
        for (var turn = 0; turn < 2; turn++)
        {
            if (hide) AssertPlaced(Play.OrignalPieceItems, Play.orignal_image!, Color.White);
            else
            {
                AssertPlaced(Play.OrignalPieceItems, Play.orignal_image!, Color.Clear);
                AssertPlaced(Play.ComparePieceItems, Play.compare_image!, Color.White);
            }
            if (turn == 1) break;
            // Finish the picture and wait for the next one to open.
            var map = Play.GetCurrentmapFile;
            for (var guard = 0; guard < 30 && Play.GetCurrentmapFile == map; guard++)
            {
                Assert.True(Host.RunUntil(() => Running || Play.GetCurrentmapFile != map, 15f), "play goes on: " + string.Join("\n", Errors));
                if (Play.GetCurrentmapFile != map) break;
                TapPiece();
                Host.Advance(0.5f);
            }
            Assert.True(Host.RunUntil(() => Running, 15f), "the next picture opens");
        }
        Assert.Empty(Errors);
    }
}
