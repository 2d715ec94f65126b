namespace Dovel.Data;

/// <summary>A row of a data table: every row has an int id that the table indexes.</summary>
public interface ITableRow
{
    /// <summary>The row's `id` field.</summary>
    int RowId { get; }
}
