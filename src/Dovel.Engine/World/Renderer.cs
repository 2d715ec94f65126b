using Dovel.Engine.Scene;
using Dovel.Engine.UI;

namespace Dovel.Engine.World;

/// <summary>
/// Base of components drawn in the world rather than laid out as UI (sprites). Under a canvas a
/// renderer draws in sibling order with the UI around it; outside every canvas it draws before the
/// canvases, in ascending <see cref="SortingOrder"/> (ties keep scene order).
/// </summary>
public abstract class Renderer : Component
{
    [Serialized] private int sortingOrder;

    /// <summary>Drawing order among renderers outside canvases; higher draws on top.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            SceneRoot.Current.StructureChanged();
        }
    }

    /// <summary>Draws the renderer; called only while it is enabled on an active object.</summary>
    public abstract void Draw(DrawContext ctx);
}
