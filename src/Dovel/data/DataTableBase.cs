namespace Dovel.Data;

/// <summary>The load passes every table goes through, whatever its row type: id index, references, derivation.</summary>
public abstract class DataTableBase : QVData_Base
{
    /// <summary>The table's class name, "QVData_" + table name.</summary>
    internal string ClassName => GetType().Name;

    /// <summary>The table name as the id-index error names it ("stageD").</summary>
    internal string TableName => ClassName.StartsWith("QVData_", StringComparison.Ordinal) ? ClassName["QVData_".Length..] : ClassName;

    /// <summary>Builds the id index.</summary>
    /// <exception cref="DataTableException">Two rows share an id.</exception>
    internal abstract void Reflection();

    /// <summary>Fills the table's `_ref` fields from the other tables; empty for tables without references.</summary>
    internal virtual void SetReference(QVDataManager data) { }
}
