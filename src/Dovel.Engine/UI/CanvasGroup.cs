using Dovel.Engine.Scene;

namespace Dovel.Engine.UI;

/// <summary>Fades a subtree and controls whether it takes pointer input.</summary>
public sealed class CanvasGroup : Component
{
    [Serialized] private float alpha = 1f;
    [Serialized] private bool interactable = true;
    [Serialized] private bool blocksRaycasts = true;

    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }
    public bool Interactable { get => interactable; set => interactable = value; }
    public bool BlocksRaycasts { get => blocksRaycasts; set => blocksRaycasts = value; }

    /// <summary>True when every enabled group above and on the object allows interaction.</summary>
    public static bool AllowsInteraction(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<CanvasGroup>() is { Enabled: true, interactable: false }) return false;
        return true;
    }
}
