namespace Dovel.Data;

/// <summary>A data table that cannot be used (a repeated id, a malformed cell); it stops the whole load.</summary>
public sealed class DataTableException(string message, Exception? inner = null) : Exception(message, inner);
