using System.Numerics;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Scene;

namespace Dovel.Engine.UI;

/// <summary>
/// A long list or grid on a <see cref="ScrollView"/> (same object) that keeps only the cells in
/// sight alive: it clones its cell template (an inactive object, usually a child of the content)
/// into the content as cells come into view, reuses the ones that scroll out, and calls each
/// cell's <see cref="RecyclingCell.Reload"/> with the data index it now shows. The list runs along
/// the scroll view's axis (vertical when both are on); <see cref="CellsPerLine"/> cells sit side
/// by side across it, so a vertical list with 2 per line is a two-column grid. Index i sits on line
/// i / CellsPerLine at place i % CellsPerLine, left to right (vertical) or top to bottom (horizontal).
/// </summary>
public sealed class RecyclingList : Component
{
    [Serialized] private SceneObject? cellTemplate;
    [Serialized] private Vector2 cellSize;
    [Serialized] private Vector2 spacing;
    [Serialized] private Vector2 padding;
    [Serialized] private int cellsPerLine = 1;

    private readonly List<View> views = new();
    private ScrollView? scroll;
    private int count;
    private bool layingOut;
    private bool layoutAgain;
    private bool resizing;
    private bool warnedNoCellComponent;

    /// <summary>The inactive object cells are cloned from.</summary>
    public SceneObject? CellTemplate { get => cellTemplate; set => cellTemplate = value; }

    /// <summary>Size of one cell; the template's own size when left at zero.</summary>
    public Vector2 CellSize
    {
        get => cellSize != Vector2.Zero || cellTemplate is null ? cellSize : cellTemplate.Transform.Size;
        set => cellSize = value;
    }

    /// <summary>Gap between neighbouring cells on each axis.</summary>
    public Vector2 Spacing { get => spacing; set => spacing = value; }

    /// <summary>Inset of the first cell from the content's left (x) and top (y) edges; the far end gets the same.</summary>
    public Vector2 Padding { get => padding; set => padding = value; }

    /// <summary>Cells side by side across the scroll direction (grid columns of a vertical list, rows of a horizontal one).</summary>
    public int CellsPerLine { get => cellsPerLine; set => cellsPerLine = Math.Max(1, value); }

    /// <summary>Number of data items the list shows.</summary>
    public int Count => count;

    /// <summary>The most cell objects the list needs at once for its viewport: the lines that fit, plus one partly shown.</summary>
    public int ViewCount
    {
        get
        {
            var (view, cell, step) = (Along(Scroll?.ViewSize ?? Vector2.Zero), Along(CellSize), Along(CellSize + spacing));
            if (step <= 0) return PerLine;
            return Math.Max(1, (int)MathF.Ceiling((view + cell) / step)) * PerLine;
        }
    }

    /// <summary>Cell objects made so far, in use or waiting.</summary>
    public int CreatedCellCount => views.Count;

    /// <summary>The cells in use, in index order.</summary>
    public IEnumerable<RecyclingCell> VisibleCells =>
        views.Where(v => v.Index >= 0 && v.Cell is not null).OrderBy(v => v.Index).Select(v => v.Cell!);

    /// <summary>The lowest index shown, or -1 when nothing is.</summary>
    public int FirstVisibleIndex => views.Where(v => v.Index >= 0).Select(v => v.Index).DefaultIfEmpty(-1).Min();

    /// <summary>The cell showing <paramref name="index"/>, or null when that index is out of sight.</summary>
    public RecyclingCell? GetCell(int index) => views.FirstOrDefault(v => v.Index == index && index >= 0)?.Cell;

    /// <summary>Sets a new item count, keeps the scroll position where it still fits, and reloads every visible cell.</summary>
    public void Reload(int newCount)
    {
        count = Math.Max(0, newCount);
        if (Scroll is not { } s || cellTemplate is null) { WarnIncomplete(); return; }
        var lines = (count + PerLine - 1) / PerLine;
        var length = lines == 0 ? 0f : 2 * Along(padding) + lines * Along(CellSize) + (lines - 1) * Along(spacing);
        var size = s.ContentSize;
        // The resize may move the content; the full reload below lays the cells out once.
        resizing = true;
        try { s.ContentSize = IsVertical ? new Vector2(size.X, length) : new Vector2(length, size.Y); }
        finally { resizing = false; }
        Layout(reloadAll: true);
    }

    /// <summary>Asks every visible cell to redraw its index (the data changed, the count did not).</summary>
    public void Refresh() => Layout(reloadAll: true);

    /// <summary>Scrolls so that the line holding <paramref name="index"/> comes first (as far as the content allows).</summary>
    public void ScrollTo(int index)
    {
        if (Scroll is not { } s) return;
        var line = Math.Clamp(index, 0, Math.Max(0, count - 1)) / PerLine;
        var along = Along(padding) + line * Along(CellSize + spacing);
        s.StopMovement();
        s.ScrollOffset = IsVertical ? new Vector2(s.ScrollOffset.X, along) : new Vector2(along, s.ScrollOffset.Y);
        Layout(reloadAll: false);
    }

    /// <summary>Scrolls to the end of the list.</summary>
    public void ScrollToEnd()
    {
        if (Scroll is not { } s) return;
        s.StopMovement();
        var max = s.MaxScrollOffset;
        s.ScrollOffset = IsVertical ? new Vector2(s.ScrollOffset.X, max.Y) : new Vector2(max.X, s.ScrollOffset.Y);
        Layout(reloadAll: false);
    }

    protected override void Awake()
    {
        if (cellTemplate is { ActiveSelf: true, InScene: true }) cellTemplate.SetActive(false);
        if (Scroll is null) Log.Error($"Recycling list {this} needs a ScrollView on the same object");
    }

    protected override void OnEnable()
    {
        if (Scroll is not { } s) return;
        s.PositionChanged += OnScrolled;
        if (count > 0) Layout(reloadAll: false);
    }

    protected override void OnDisable()
    {
        if (scroll is { } s) s.PositionChanged -= OnScrolled;
    }

    private void OnScrolled()
    {
        if (!resizing) Layout(reloadAll: false);
    }

    private ScrollView? Scroll => scroll ??= GetComponent<ScrollView>();
    private bool IsVertical => Scroll?.Vertical ?? true;
    private int PerLine => Math.Max(1, cellsPerLine);
    private float Along(Vector2 v) => IsVertical ? v.Y : v.X;

    private void Layout(bool reloadAll)
    {
        if (layingOut) { layoutAgain = true; return; }
        layingOut = true;
        try
        {
            var reload = reloadAll;
            do
            {
                layoutAgain = false;
                LayoutOnce(reload);
                reload = false;
            } while (layoutAgain);
        }
        finally { layingOut = false; }
    }

    private void LayoutOnce(bool reloadAll)
    {
        if (Scroll is not { Content: { } content } s || cellTemplate is null) return;
        var (first, end) = VisibleRange(s);

        var reused = new HashSet<int>();
        foreach (var v in views)
        {
            if (v.Index >= first && v.Index < end) reused.Add(v.Index);
            else v.Index = -1;
        }
        var free = new Queue<View>(views.Where(v => v.Index < 0));
        for (var index = first; index < end; index++)
        {
            if (reused.Contains(index)) continue;
            var view = free.Count > 0 ? free.Dequeue() : CreateView(content);
            view.Index = index;
            Place(view, content);
            view.Object.SetActive(true);
            ReloadCell(view);
        }
        foreach (var v in views)
        {
            if (v.Index < 0) { if (v.Object.ActiveSelf) v.Object.SetActive(false); continue; }
            if (!reused.Contains(v.Index)) continue;
            Place(v, content);
            if (reloadAll) ReloadCell(v);
        }
    }

    /// <summary>The indexes [first, end) of the cells that overlap the viewport.</summary>
    private (int First, int End) VisibleRange(ScrollView s)
    {
        if (count == 0) return (0, 0);
        var lines = (count + PerLine - 1) / PerLine;
        var (offset, view, pad) = (Along(s.ScrollOffset), Along(s.ViewSize), Along(padding));
        var (cell, step) = (Along(CellSize), Along(CellSize + spacing));
        if (step <= 0) return (0, Math.Min(count, PerLine));
        // A line is in sight when it starts before the viewport's far edge and ends after its near edge.
        var firstLine = Math.Max(0, (int)MathF.Floor((offset - pad - cell) / step) + 1);
        var lastLine = Math.Min(lines - 1, (int)MathF.Ceiling((offset + view - pad) / step) - 1);
        if (lastLine < firstLine) return (0, 0);
        return (firstLine * PerLine, Math.Min(count, (lastLine + 1) * PerLine));
    }

    private View CreateView(Transform content)
    {
        var o = SceneObject.Instantiate(cellTemplate!, content.SceneObject);
        o.Name = $"{cellTemplate!.Name} {views.Count}";
        var cell = o.GetComponent<RecyclingCell>();
        if (cell is null && !warnedNoCellComponent)
        {
            warnedNoCellComponent = true;
            Log.Warning($"Cell template '{cellTemplate.Path}' of {this} has no RecyclingCell component; cells are placed but never filled");
        }
        var view = new View(o, cell);
        views.Add(view);
        return view;
    }

    private void Place(View view, Transform content)
    {
        var t = view.Object.Transform;
        var size = CellSize;
        if (cellSize != Vector2.Zero) t.Size = size;
        var (line, place) = (view.Index / PerLine, view.Index % PerLine);
        var step = size + spacing;
        var rect = content.Rect;
        var topLeft = IsVertical
            ? new Vector2(rect.X + padding.X + place * step.X, rect.YMax - padding.Y - line * step.Y)
            : new Vector2(rect.X + padding.X + line * step.X, rect.YMax - padding.Y - place * step.Y);
        var pivot = topLeft + new Vector2(t.Pivot.X * size.X, -(1 - t.Pivot.Y) * size.Y);
        t.LocalPosition = new Vector3(pivot, t.LocalZ);
    }

    private void ReloadCell(View view)
    {
        if (view.Cell is not { } cell) return;
        cell.List = this;
        cell.Index = view.Index;
        try { cell.Reload(this, view.Index); }
        catch (Exception e) { Log.Exception($"Exception reloading cell {view.Index} of {this}", e); }
    }

    private void WarnIncomplete() =>
        Log.Warning($"Recycling list {this} cannot show its cells: {(cellTemplate is null ? "no cell template" : "no scroll view")}");

    private sealed class View(SceneObject o, RecyclingCell? cell)
    {
        public SceneObject Object { get; } = o;
        public RecyclingCell? Cell { get; } = cell;
        private int index = -1;

        public int Index
        {
            get => index;
            set
            {
                index = value;
                if (Cell is not null && value < 0) Cell.Index = -1;
            }
        }
    }
}
