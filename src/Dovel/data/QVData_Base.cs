namespace Dovel.Data;

/// <summary>Base of every data table (and, by the table's own design, of the goods row): one derivation step that
/// the loader runs after every table is indexed and its references are resolved.</summary>
public class QVData_Base
{
    /// <summary>Derives the table's own lists from its rows; empty unless the table has derived data.</summary>
    public virtual void Init() { }
}
