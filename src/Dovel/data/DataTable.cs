using System.Diagnostics;
using Dovel.Foundation;

namespace Dovel.Data;

/// <summary>
/// What every table class shares: its rows in file order, the id index built after loading, the look-up by id
/// with its error report, and a copy of all rows. Each table class names its own row list and index fields
/// ("list" + table + "Row", "dic" + table + "Row") because the list's name is the key of the table's JSON text.
/// </summary>
public abstract class DataTable<TRow> : DataTableBase where TRow : class, ITableRow
{
    /// <summary>The rows in file order (the table's `list...Row` field).</summary>
    internal abstract List<TRow> Rows { get; }

    /// <summary>The id index (the table's `dic...Row` field).</summary>
    internal abstract Dictionary<int, TRow> Index { get; set; }

    /// <summary>Builds the id index in row order; a repeated id (or a null row) makes the table unusable.</summary>
    /// <exception cref="DataTableException">Two rows share an id, or a row is null.</exception>
    internal override void Reflection()
    {
        var index = new Dictionary<int, TRow>(Rows.Count);
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i] ?? throw new DataTableException($"[{TableName}Row] row {i + 1} is null");
            if (!index.TryAdd(row.RowId, row))
                throw new DataTableException($"[{TableName}Row] class have same id = {row.RowId}");
        }
        Index = index;
    }

    /// <summary>
    /// The row of that id or null. -999 gives null silently; 0 (always) and a missing id log the table, the id and
    /// the call stack; for 0 the row with id 0 is still answered when the table has one.
    /// </summary>
    internal TRow? Find(int id)
    {
        Index.TryGetValue(id, out var row);
        if (id != 0 && (id == QVDataManager.EMPTY || row != null)) return row;
        ReportMissing(ClassName, id);
        return row;
    }

    /// <summary>A new array of every row in file order.</summary>
    internal TRow[] All() => Rows.ToArray();

    /// <summary>Logs a look-up that found nothing, with the caller's stack.</summary>
    internal static void ReportMissing(string className, int id) =>
        QVDebug.LogError($"{className} is null [ id = {id}, \nStackTraceInfo\n{new StackTrace(2, true)}");
}
