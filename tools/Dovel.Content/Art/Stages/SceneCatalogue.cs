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
        Rooms.LivingRoom, Outside.Garden, Rooms.Kitchen, Outside.Beach,
    ];

    public static (string Kind, Scene Scene) Compose(MapFamily family, int id)
    {
        var slot = id - 1 + (family == MapFamily.Hide ? Kinds.Length / 2 : 0);
        var kind = Kinds[((slot % Kinds.Length) + Kinds.Length) % Kinds.Length];
        var round = Math.Max(0, id - 1) / Kinds.Length;
        var variant = (family == MapFamily.Hide ? 1 : 0) + 2 * round;
        var scene = new Scene(Width, Height);
        kind.Compose(scene, new Dice((uint)(id * 2654435761u ^ (family == MapFamily.Hide ? 0x5bd1e995u : 0x1b873593u))), variant);
        return (kind.Name, scene);
    }
}
