using Dovel.Engine.Scene;

namespace Dovel.Engine.UI;

/// <summary>
/// Base of the cell component a <see cref="RecyclingList"/> fills. The list reuses cell objects as
/// it scrolls, so a cell shows whatever <see cref="Reload"/> last told it; it keeps no state of
/// its own from one index to the next.
/// </summary>
public abstract class RecyclingCell : Component
{
    /// <summary>The list showing this cell, set before every <see cref="Reload"/>.</summary>
    public RecyclingList? List { get; internal set; }

    /// <summary>The data index this cell shows (0-based), or -1 while it is not in use.</summary>
    public int Index { get; internal set; } = -1;

    /// <summary>Called whenever the list shows this cell for <paramref name="index"/> or asks visible cells to redraw.</summary>
    public virtual void Reload(RecyclingList list, int index) { }
}
