using Dovel.Engine.Scene;
using Dovel.Engine.World;

namespace Dovel.Foundation.Widgets;

/// <summary>Finds the main canvas the fitting widgets measure: the child "CanvasMain" of the main camera.</summary>
internal static class MainCanvas
{
    public const string ObjectName = "CanvasMain";

    /// <summary>The main canvas's rectangle, or null (logged for <paramref name="who"/>) when the scene has none.</summary>
    public static Transform? Find(Component who)
    {
        var canvas = Camera.Main?.SceneObject.Find(ObjectName)?.Transform;
        if (canvas == null) QVDebug.LogError($"{who}: no \"{ObjectName}\" under the main camera to fit to.");
        return canvas;
    }
}
