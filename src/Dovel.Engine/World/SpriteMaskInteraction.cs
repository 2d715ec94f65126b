namespace Dovel.Engine.World;

/// <summary>How a sprite renderer is cut by the sprite masks that share its parent.</summary>
public enum SpriteMaskInteraction
{
    /// <summary>Masks do not affect the renderer.</summary>
    None,
    /// <summary>Only the parts inside a mask show (a window).</summary>
    VisibleInsideMask,
    /// <summary>Only the parts outside every mask show (a cover the masks cut away).</summary>
    VisibleOutsideMask,
}
