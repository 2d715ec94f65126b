using System.Numerics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.World;

/// <summary>
/// An orthographic view for converting between window pixels and world units. Everything the game
/// draws lives on the reference canvas, so every camera sees the canvas: conversions follow
/// <see cref="CanvasSpace"/> (origin at the canvas centre, y up; window pixels top-left, y down).
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Tag that marks the camera <see cref="Main"/> prefers.</summary>
    public const string MainCameraTag = "MainCamera";

    [Serialized] private float orthographicSize = CanvasSpace.ReferenceSize.Y / 2;

    /// <summary>
    /// Half the view height in world units. Kept for code that sizes the camera to the screen's
    /// shape; the view itself always follows the letterboxed canvas, which already fits any window.
    /// </summary>
    public float OrthographicSize { get => orthographicSize; set => orthographicSize = value; }

    /// <summary>The enabled camera tagged <see cref="MainCameraTag"/>, else the first enabled camera, else null.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = SceneRoot.Current.FindComponents<Camera>().Where(c => c.IsActiveAndEnabled).ToList();
            return cameras.FirstOrDefault(c => c.SceneObject.Tag == MainCameraTag) ?? cameras.FirstOrDefault();
        }
    }

    /// <summary>World point seen at a window pixel; z is passed through unchanged.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var w = CanvasSpace.ScreenToWorld(new Vector2(screen.X, screen.Y));
        return new Vector3(w.X, w.Y, screen.Z);
    }

    /// <summary>Window pixel at which a world point appears; z is passed through unchanged.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = CanvasSpace.WorldToScreen(new Vector2(world.X, world.Y));
        return new Vector3(s.X, s.Y, world.Z);
    }
}
