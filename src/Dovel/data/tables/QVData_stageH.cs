/*
 * Holds the hidden-picture stage rows and completes them in two separate passes: SetReference
 * looks up row references through the data manager, and Init has each row parse its own picture
 * cells.
 */
using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The hidden-picture stage table ("stageH_a", variant "stageH_b").</summary>
public sealed class QVData_stageH : DataTable<QVData_stageHRow>
{
    public List<QVData_stageHRow> liststageHRow = new();
    [JsonIgnore] public Dictionary<int, QVData_stageHRow> dicstageHRow = new();

    internal override List<QVData_stageHRow> Rows => liststageHRow;
    internal override Dictionary<int, QVData_stageHRow> Index { get => dicstageHRow; set => dicstageHRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in liststageHRow)
        {
            row.imgset_id_ref = data.GetimgsetHRow(row.imgset_id);
            // A stage without a gift holds -999 and is looked up like the others, so code reading
            // the reference must allow for null.
            row.clear_gift_id_ref = data.GetgoodsRow(row.clear_gift_id);
        }
    }

    /// <summary>Derives every row's per-picture lists.</summary>
    public override void Init()
    {
        // InitData throws on a malformed cell, which ends this loop and leaves the later rows
        // underived.
        foreach (var row in liststageHRow) row.InitData();
    }
}

/// <summary>One hidden-picture stage.</summary>
public sealed class QVData_stageHRow : StageTableRow
{
    /// <summary>The stage's image set (resolved).</summary>
    [JsonIgnore] public QVData_imgsetHRow? imgset_id_ref;
}
