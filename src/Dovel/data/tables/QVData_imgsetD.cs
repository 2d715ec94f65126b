using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The image sets of the spot-the-difference stages ("imgsetD").</summary>
public sealed class QVData_imgsetD : DataTable<QVData_imgsetDRow>
{
    public List<QVData_imgsetDRow> listimgsetDRow = new();
    [JsonIgnore] public Dictionary<int, QVData_imgsetDRow> dicimgsetDRow = new();

    internal override List<QVData_imgsetDRow> Rows => listimgsetDRow;
    internal override Dictionary<int, QVData_imgsetDRow> Index { get => dicimgsetDRow; set => dicimgsetDRow = value; }

    /// <summary>Derives every row's picture list.</summary>
    public override void Init()
    {
        foreach (var row in listimgsetDRow) row.InitData();
    }
}

/// <summary>The pictures of one spot-the-difference stage (and the shape of a hidden-picture copy).</summary>
public sealed class QVData_imgsetDRow : ImageSetTableRow
{
    /// <summary>A copy of a hidden-picture image set in this shape, sharing its picture list.</summary>
    public static QVData_imgsetDRow FromHide(QVData_imgsetHRow hide)
    {
        var copy = new QVData_imgsetDRow();
        copy.CopyFrom(hide);
        return copy;
    }

    /// <summary>A new list of the stage's pictures, one per picture id in order, each starting to load in the family in play.</summary>
    [JsonIgnore]
    public List<Ingame.MapDataFile> GetMapDataFiles
    {
        get
        {
            var type = App.GlobalManager.Instance.isHideMode ? E_GameType.Hide : E_GameType.Different;
            return image_list.Select(id => new Ingame.MapDataFile(id, type)).ToList();
        }
    }
}
