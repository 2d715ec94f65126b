using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Ingame;

/// <summary>Spot the difference's found count on its plate: the count and "/goal" read as one figure at every count.</summary>
public sealed class FoundCountTests : PlayTest
{
    // The count and "/goal" at their sprites' own sizes, abutting with the kern, the pair centred on the plate.
    private void AssertOneFigure(string shown)
    {
        var (front, back) = (Play.diffAnswerCount!, Play.diffMaxCount!);
        Assert.Equal(front.Sprite!.Size, front.Transform.Size);
        Assert.Equal(back.Sprite!.Size, back.Transform.Size);
        var frontRight = front.Transform.AnchoredPosition.X + front.Transform.Size.X / 2;
        var backLeft = back.Transform.AnchoredPosition.X - back.Transform.Size.X / 2;
        Assert.True(Math.Abs(backLeft - (frontRight - Dovel.Ingame.IngameManager.FoundCountKern)) < 0.01f, $"{shown}: a gap of {backLeft - frontRight}");
        var middle = (front.Transform.AnchoredPosition.X - front.Transform.Size.X / 2 + back.Transform.AnchoredPosition.X + back.Transform.Size.X / 2) / 2;
        Assert.True(Math.Abs(middle) < 0.01f, $"{shown}: centred at {middle}");
    }

    [Fact]
    public void The_count_and_its_goal_stand_together_centred_at_one_and_two_digits_and_after_a_find()
    {
        SkipTutorials();
        StartStage(false, 1);
        AssertOneFigure("at the start");
        var widths = new Dictionary<string, float>();
        foreach (var (found, goal) in new[] { (0, 3), (3, 3), (9, 10), (10, 10), (18, 18), (1, 18), (12, 18) })
        {
            Play.ShowFoundCount(found, goal);
            AssertOneFigure($"{found}/{goal}");
            widths[$"{found}"] = Play.diffAnswerCount!.Transform.Size.X;
        }
        Assert.True(widths["12"] > widths["3"] + 10, "a two-digit count is as wide as its digits");
        // The find writes a one-digit count over the two-digit one left here.
        TapPiece();
        Host.Advance(1.5f);
        AssertOneFigure("after a find");
    }
}
