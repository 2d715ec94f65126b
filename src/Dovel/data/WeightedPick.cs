using Dovel.Engine.Timing;
using Dovel.Foundation;

namespace Dovel.Data;

/// <summary>
/// The one weighted pick every reward pool uses: r is drawn uniformly in [0, total) (0 when the total is 0), each
/// row in order subtracts its weight, and the first row that brings r to 0 or below is taken. The subtraction comes
/// before the test, so the first row wins weight + 1 of the draw values and the last row weight − 1. The support
/// offer's pool instead draws out of a fixed total and gives each row exactly its weight (<see cref="PickOutOf{T}"/>).
/// </summary>
public static class WeightedPick
{
    /// <summary>The picked row, or null when there are no rows.</summary>
    public static T? Pick<T>(IReadOnlyList<T> rows, Func<T, int> weight) where T : class
    {
        if (rows.Count == 0) return null;
        var total = 0;
        foreach (var row in rows) total += weight(row);
        return PickAt(rows, weight, RandomSource.Range(0, total));
    }

    /// <summary>The row the draw value <paramref name="r"/> selects (the walk of <see cref="Pick{T}"/>).</summary>
    internal static T? PickAt<T>(IReadOnlyList<T> rows, Func<T, int> weight, int r) where T : class
    {
        foreach (var row in rows)
        {
            r -= weight(row);
            if (r <= 0) return row;
        }
        return null;
    }

    /// <summary>
    /// The pick out of a fixed <paramref name="total"/>: r is drawn in [0, total) and the first row whose weight is
    /// above what is left of r is taken, so a row wins exactly its weight and a row of weight 0 never wins. Null when
    /// r passes every row (weights that add up to less than the total).
    /// </summary>
    public static T? PickOutOf<T>(IReadOnlyList<T> rows, Func<T, int> weight, int total) where T : class =>
        PickOutOfAt(rows, weight, RandomSource.Range(0, Math.Max(1, total)));

    /// <summary>The row the draw value <paramref name="r"/> selects in <see cref="PickOutOf{T}"/>.</summary>
    internal static T? PickOutOfAt<T>(IReadOnlyList<T> rows, Func<T, int> weight, int r) where T : class
    {
        foreach (var row in rows)
        {
            var w = weight(row);
            if (r < w) return row;
            r -= w;
        }
        return null;
    }
}
