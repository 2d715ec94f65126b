/*
 * Checks that the tutorial's bubble stays inside the overlay's width wherever it points: a stage
 * is handed off, the popup awaited, and the bubble's edges measured at three x positions.
 */
using System.Numerics;
using Dovel.Ingame;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Ingame;

/// <summary>The first stage's tutorial overlay on the built game.</summary>
public sealed class TutorialTests : PlayTest
{
    [Fact]
    public void The_bubble_stays_on_screen_wherever_the_hand_points()
    {
        HandOff(false, 1);
        Assert.True(Host.RunUntil(() => Registry.Get<PopupIngameTutorial>() is { } p && !p.IsHide(), 20f), "the tutorial opens: " + string.Join("\n", Errors));
        var tutorial = Registry.Get<PopupIngameTutorial>()!;
        var screen = tutorial.Transform;
        // TransformPoint brings screen and bubble edges into one coordinate space, so the spans
        // can be compared although their transforms differ.
        float left = screen.TransformPoint(new Vector2(screen.Rect.X, 0)).X, right = screen.TransformPoint(new Vector2(screen.Rect.XMax, 0)).X;
        var bubble = tutorial.normalObj!.Find("bubble")!;
        foreach (var x in new[] { left + 20, (left + right) / 2, right - 20 })
        {
            tutorial.PointAt(new Vector3(x, 100, 0));
            // The pointer must land on x itself, so the bubble may not fit by moving the pointer.
            Assert.Equal(x, tutorial.normalObj.Position.X, 0.01f);
            float from = bubble.TransformPoint(new Vector2(bubble.Rect.X, 0)).X, to = bubble.TransformPoint(new Vector2(bubble.Rect.XMax, 0)).X;
            Assert.True(from >= left && to <= right, $"pointing at {x}: the bubble spans {from} to {to}, the screen {left} to {right}");
        }
    }
}
