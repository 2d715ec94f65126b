using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The image sets of the hidden-picture stages ("imgsetH").</summary>
public sealed class QVData_imgsetH : DataTable<QVData_imgsetHRow>
{
    public List<QVData_imgsetHRow> listimgsetHRow = new();
    [JsonIgnore] public Dictionary<int, QVData_imgsetHRow> dicimgsetHRow = new();

    internal override List<QVData_imgsetHRow> Rows => listimgsetHRow;
    internal override Dictionary<int, QVData_imgsetHRow> Index { get => dicimgsetHRow; set => dicimgsetHRow = value; }

    /// <summary>Derives every row's picture list.</summary>
    public override void Init()
    {
        foreach (var row in listimgsetHRow) row.InitData();
    }
}

/// <summary>The pictures of one hidden-picture stage.</summary>
public sealed class QVData_imgsetHRow : ImageSetTableRow;
