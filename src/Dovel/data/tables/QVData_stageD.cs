using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The spot-the-difference stage table ("stageD_a", variant "stageD_b").</summary>
public sealed class QVData_stageD : DataTable<QVData_stageDRow>
{
    public List<QVData_stageDRow> liststageDRow = new();
    [JsonIgnore] public Dictionary<int, QVData_stageDRow> dicstageDRow = new();

    internal override List<QVData_stageDRow> Rows => liststageDRow;
    internal override Dictionary<int, QVData_stageDRow> Index { get => dicstageDRow; set => dicstageDRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in liststageDRow)
        {
            row.imgset_id_ref = data.GetimgsetDRow(row.imgset_id);
            row.clear_gift_id_ref = data.GetgoodsRow(row.clear_gift_id);
        }
    }

    /// <summary>Derives every row's per-picture lists.</summary>
    public override void Init()
    {
        foreach (var row in liststageDRow) row.InitData();
    }
}

/// <summary>One spot-the-difference stage; also the shape every consumer of a stage row takes, hidden-picture
/// stages included (see <see cref="FromHide"/>).</summary>
public sealed class QVData_stageDRow : StageTableRow
{
    /// <summary>The stage's image set (resolved).</summary>
    [JsonIgnore] public QVData_imgsetDRow? imgset_id_ref;

    /// <summary>A spot-the-difference-shaped copy of a hidden-picture row, with an image-set copy of the same
    /// shape; the derived lists are shared with the original.</summary>
    public static QVData_stageDRow FromHide(QVData_stageHRow hide)
    {
        var copy = new QVData_stageDRow();
        copy.CopyFrom(hide);
        copy.imgset_id_ref = hide.imgset_id_ref == null ? null : QVData_imgsetDRow.FromHide(hide.imgset_id_ref);
        return copy;
    }
}
