using Dovel.Content.Build;
using Dovel.Content.Art.Stages.Scenes;

namespace Dovel.Content.Art.Stages;

/// <summary>A kind of scene; its composer lays out backdrop and props for one variant (0 to 3: palette, time of day, layout).</summary>
public sealed record SceneKind(string Name, Action<Scene, Dice, int> Compose);

/// <summary>
/// Which scene each map shows. The kinds take turns over the picture ids, the hidden-picture family starting further
/// along the list, and every use of a kind gets its own variant, so no two maps look alike.
/// </summary>
public static class SceneCatalogue
{
    public const int Width = 700;
    public const int Height = 500;

    public static readonly SceneKind[] Kinds =
    [
        Rooms.LivingRoom, Outside.Garden, Shops.Bakery, Outside.Beach, Shops.Salon, Nature.ForestGlade, Rooms.Kitchen,
        Water.HarbourSide, Shops.Classroom, Nature.Winter, Shops.Market, Water.Aquarium, Rooms.Bedroom, Nature.Park,
    ];

    // Every picture gets the same light: a warm glow from the upper left and softly darkened corners, which ties the
    // flat shapes together like a painted scene.
    private static void Finish(SkiaSharp.SKCanvas c)
    {
        using var glow = new SkiaSharp.SKPaint
        {
            Shader = SkiaSharp.SKShader.CreateRadialGradient(new SkiaSharp.SKPoint(Width * 0.2f, 0), Width * 0.7f,
                [new SkiaSharp.SKColor(0xFF, 0xF4, 0xD8, 0x38), new SkiaSharp.SKColor(0xFF, 0xF4, 0xD8, 0)], SkiaSharp.SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, Width, Height, glow);
        using var vignette = new SkiaSharp.SKPaint
        {
            Shader = SkiaSharp.SKShader.CreateRadialGradient(new SkiaSharp.SKPoint(Width / 2f, Height / 2f), Width * 0.62f,
                [new SkiaSharp.SKColor(0x4A, 0x2D, 0x1C, 0), new SkiaSharp.SKColor(0x4A, 0x2D, 0x1C, 0), new SkiaSharp.SKColor(0x4A, 0x2D, 0x1C, 0x30)],
                [0f, 0.7f, 1f], SkiaSharp.SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, Width, Height, vignette);
    }

    public static (string Kind, Scene Scene) Compose(MapFamily family, int id)
    {
        var slot = id - 1 + (family == MapFamily.Hide ? Kinds.Length / 2 : 0);
        var kind = Kinds[((slot % Kinds.Length) + Kinds.Length) % Kinds.Length];
        var round = Math.Max(0, id - 1) / Kinds.Length;
        var variant = (family == MapFamily.Hide ? 1 : 0) + 2 * round;
        var scene = new Scene(Width, Height);
        kind.Compose(scene, new Dice((uint)(id * 2654435761u ^ (family == MapFamily.Hide ? 0x5bd1e995u : 0x1b873593u))), variant);
        scene.Decor(Finish);
        return (kind.Name, scene);
    }
}
