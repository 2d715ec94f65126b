using System.Numerics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.Tests.UI;

/// <summary>Builds small UI trees for tests.</summary>
public static class UiObjects
{
    /// <summary>A child object of <paramref name="parent"/> with a centred rectangle of <paramref name="size"/>.</summary>
    public static SceneObject Child(SceneObject parent, string name, Vector2 size)
    {
        var o = new SceneObject(name);
        o.SetParent(parent, false);
        o.Transform.SizeDelta = size;
        return o;
    }
}
