using System.Numerics;

namespace Dovel.Engine.World;

/// <summary>Measures masking in managed code, so play rules and tests work without a drawing backend.</summary>
public static class MaskCoverage
{
    /// <summary>
    /// Fraction from 0 to 1 of a sprite renderer's rectangle that lies inside the masks sharing its
    /// parent, sampled at the centres of a coarse grid: for a scratch cover, how much is scratched away.
    /// </summary>
    public static float CoveredFraction(SpriteRenderer renderer, int columns = 32, int rows = 32)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        var rect = renderer.LocalRect;
        if (rect.Width <= 0 || rect.Height <= 0) return 0f;
        var masks = new List<(SpriteMask Mask, Matrix3x2 ToLocal)>();
        foreach (var m in SpriteMasking.MasksFor(renderer.SceneObject))
            if (Matrix3x2.Invert(m.Transform.WorldMatrix, out var inverse)) masks.Add((m, inverse));
        if (masks.Count == 0) return 0f;
        var toWorld = renderer.Transform.WorldMatrix;
        var covered = 0;
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            var local = new Vector2(rect.X + (column + 0.5f) * rect.Width / columns, rect.Y + (row + 0.5f) * rect.Height / rows);
            var world = Vector2.Transform(local, toWorld);
            foreach (var (mask, toLocal) in masks)
            {
                if (!mask.ContainsLocal(Vector2.Transform(world, toLocal))) continue;
                covered++;
                break;
            }
        }
        return covered / (float)(columns * rows);
    }
}
