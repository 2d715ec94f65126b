using System.Text.Json.Serialization;

namespace Dovel.Data.Tables;

/// <summary>The parts of the guests' episodes in the salon story ("episode").</summary>
public sealed class QVData_episode : DataTable<QVData_episodeRow>
{
    public List<QVData_episodeRow> listepisodeRow = new();
    [JsonIgnore] public Dictionary<int, QVData_episodeRow> dicepisodeRow = new();

    internal override List<QVData_episodeRow> Rows => listepisodeRow;
    internal override Dictionary<int, QVData_episodeRow> Index { get => dicepisodeRow; set => dicepisodeRow = value; }

    internal override void SetReference(QVDataManager data)
    {
        foreach (var row in listepisodeRow) row.sytle_dufault_name_ref = data.GetstringtableRow(row.style_default_name);
    }

    /// <summary>A new array of the rows of one guest (`order_big`), in list order; empty for an unknown number.</summary>
    public QVData_episodeRow[] GetEpisodeListByIndex(int orderBig) => listepisodeRow.Where(row => row.order_big == orderBig).ToArray();
}

/// <summary>One part of a guest's episode: the guest, the styles offered and the dialogue of its three phases.</summary>
public sealed class QVData_episodeRow : ITableRow
{
    public int id;
    /// <summary>Episode (guest) number.</summary>
    public int order_big;
    /// <summary>Part number within the episode.</summary>
    public int order_small;
    /// <summary>Photo-card id granted when the guest's look is finished.</summary>
    public int reward_card;
    /// <summary>Skin name of the guest's dress-up character.</summary>
    public string guest = "";
    public string guest_default_shirt = "";
    public string guest_default_eye = "";
    /// <summary>String-table id of the look's default name.</summary>
    public int style_default_name;
    [JsonIgnore] public QVData_stringtableRow? sytle_dufault_name_ref;
    public int style_type;
    /// <summary>The style items offered in the style room, in order; "-999" for none.</summary>
    public string style_1 = "", style_2 = "", style_3 = "", style_a = "", style_b = "";
    /// <summary>Dialogue row ids of the part's three phases, each in play order.</summary>
    public List<int> dialogue_id_phase_1_arr = new();
    public List<int> dialogue_id_phase_2_arr = new();
    public List<int> dialogue_id_phase_3_arr = new();

    int ITableRow.RowId => id;
}
