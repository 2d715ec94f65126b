/*
 * Forwards look-ups to the manager's table fields and holds no state of its own. The fields start
 * as empty tables; LoadAllData replaces them, then indexes them by id, so answers are complete
 * only once that load has finished. The load itself also comes through here: a table's
 * SetReference resolves ids with the by-id methods, which is why all tables are indexed before any
 * reference is set. Each call reads the field afresh, so after a switch to a "_b" variant the same
 * call answers from the new table, while a table object a caller has kept stays the old one.
 */
using Dovel.Data.Tables;

namespace Dovel.Data;

// The look-up family: by id (null when absent; see DataTable.Find for what is logged), all rows as a new array in
// file order, and the table object. The dialogue look-ups keep their historical spelling "dailogue".
public sealed partial class QVDataManager
{
    public QVData_adsRow? GetadsRow(int id) => adsDatabase.Find(id);
    /// <summary>
    /// Mixes both ad pools, which differ only by id range: 81009 still belongs to the card flip,
    /// 85000 to neither pool, 85001 to the ready booster. Draw through GetRewardCardOpen or
    /// GetRewardReadyBooster on the table, which filter first.
    /// </summary>
    public QVData_adsRow[] GetAlladsRow() => adsDatabase.All();
    public QVData_ads GetadsDatabase() => adsDatabase;

    public QVData_coinRandomBoxRow? GetcoinRandomBoxRow(int id) => coinRandomBoxDatabase.Find(id);
    /// <summary>
    /// Row order matters if this array is passed to GetReward: with weights 3 and 2 the draw is 0
    /// to 4, the first row wins on 0 to 3 and the second only on 4.
    /// </summary>
    public QVData_coinRandomBoxRow[] GetAllcoinRandomBoxRow() => coinRandomBoxDatabase.All();
    public QVData_coinRandomBox GetcoinRandomBoxDatabase() => coinRandomBoxDatabase;

    public QVData_collectionRow? GetcollectionRow(int id) => collectionDatabase.Find(id);
    public QVData_collectionRow[] GetAllcollectionRow() => collectionDatabase.All();
    public QVData_collection GetcollectionDatabase() => collectionDatabase;

    public QVData_commonRow? GetcommonRow(int id) => commonDatabase.Find(id);
    public QVData_commonRow[] GetAllcommonRow() => commonDatabase.All();
    /// <summary>
    /// GameConfig.LoadJson reads its tuning values through this table by text key, not by id, so it
    /// has to run after the tables are loaded; a key it can't find keeps its completion callback
    /// from running.
    /// </summary>
    public QVData_common GetcommonDatabase() => commonDatabase;

    public QVData_daily_missionRow? Getdaily_missionRow(int id) => daily_missionDatabase.Find(id);
    public QVData_daily_missionRow[] GetAlldaily_missionRow() => daily_missionDatabase.All();
    public QVData_daily_mission Getdaily_missionDatabase() => daily_missionDatabase;

    public QVData_episodeRow? GetepisodeRow(int id) => episodeDatabase.Find(id);
    public QVData_episodeRow[] GetAllepisodeRow() => episodeDatabase.All();
    public QVData_episode GetepisodeDatabase() => episodeDatabase;

    public QVData_dialogueRow? GetdailogueRow(int id) => dialogueDatabase.Find(id);
    public QVData_dialogueRow[] GetAlldailogueRow() => dialogueDatabase.All();
    /// <summary>
    /// Spelled "dialogue", unlike the two look-ups above, so a search for either spelling alone
    /// misses part of the family.
    /// </summary>
    public QVData_dialogue GetdialogueDatabase() => dialogueDatabase;

    public QVData_gachaRow? GetgachaRow(int id) => gachaDatabase.Find(id);
    public QVData_gachaRow[] GetAllgachaRow() => gachaDatabase.All();
    public QVData_gacha GetgachaDatabase() => gachaDatabase;

    /// <summary>
    /// The ads and coinRandomBox tables fill each row's goods_id_ref from this during the load; an
    /// unknown goods id therefore leaves that reference null.
    /// </summary>
    public QVData_goodsRow? GetgoodsRow(int id) => goodsDatabase.Find(id);
    public QVData_goodsRow[] GetAllgoodsRow() => goodsDatabase.All();
    public QVData_goods GetgoodsDatabase() => goodsDatabase;

    public QVData_imgsetDRow? GetimgsetDRow(int id) => imgsetDDatabase.Find(id);
    public QVData_imgsetDRow[] GetAllimgsetDRow() => imgsetDDatabase.All();
    public QVData_imgsetD GetimgsetDDatabase() => imgsetDDatabase;

    public QVData_imgsetHRow? GetimgsetHRow(int id) => imgsetHDatabase.Find(id);
    public QVData_imgsetHRow[] GetAllimgsetHRow() => imgsetHDatabase.All();
    public QVData_imgsetH GetimgsetHDatabase() => imgsetHDatabase;

    public QVData_packageRow? GetpackageRow(int id) => packageDatabase.Find(id);
    public QVData_packageRow[] GetAllpackageRow() => packageDatabase.All();
    public QVData_package GetpackageDatabase() => packageDatabase;

    public QVData_photo_cardRow? Getphoto_cardRow(int id) => photo_cardDatabase.Find(id);
    public QVData_photo_cardRow[] GetAllphoto_cardRow() => photo_cardDatabase.All();
    public QVData_photo_card Getphoto_cardDatabase() => photo_cardDatabase;

    public QVData_progressive_adsRow? Getprogressive_adsRow(int id) => progressive_adsDatabase.Find(id);
    public QVData_progressive_adsRow[] GetAllprogressive_adsRow() => progressive_adsDatabase.All();
    public QVData_progressive_ads Getprogressive_adsDatabase() => progressive_adsDatabase;

    public QVData_shareRow? GetshareRow(int id) => shareDatabase.Find(id);
    public QVData_shareRow[] GetAllshareRow() => shareDatabase.All();
    public QVData_share GetshareDatabase() => shareDatabase;

    public QVData_shopRow? GetshopRow(int id) => shopDatabase.Find(id);
    public QVData_shopRow[] GetAllshopRow() => shopDatabase.All();
    public QVData_shop GetshopDatabase() => shopDatabase;

    public QVData_skillRow? GetskillRow(int id) => skillDatabase.Find(id);
    public QVData_skillRow[] GetAllskillRow() => skillDatabase.All();
    public QVData_skill GetskillDatabase() => skillDatabase;

    /// <summary>
    /// For these rows mission_reward is a photo-card id, to be looked up with Getphoto_cardRow; for
    /// daily missions the same field is a number of coins.
    /// </summary>
    public QVData_special_missionRow? Getspecial_missionRow(int id) => special_missionDatabase.Find(id);
    public QVData_special_missionRow[] GetAllspecial_missionRow() => special_missionDatabase.All();
    public QVData_special_mission Getspecial_missionDatabase() => special_missionDatabase;

    /// <summary>
    /// ReLoadDataStage replaces this table and the stageH one together or not at all, and assigns
    /// them only after both variants are prepared; until then this answers from the old table.
    /// </summary>
    public QVData_stageDRow? GetstageDRow(int id) => stageDDatabase.Find(id);
    public QVData_stageDRow[] GetAllstageDRow() => stageDDatabase.All();
    public QVData_stageD GetstageDDatabase() => stageDDatabase;

    public QVData_stageHRow? GetstageHRow(int id) => stageHDatabase.Find(id);
    public QVData_stageHRow[] GetAllstageHRow() => stageHDatabase.All();
    public QVData_stageH GetstageHDatabase() => stageHDatabase;

    public QVData_storyRow? GetstoryRow(int id) => storyDatabase.Find(id);
    public QVData_storyRow[] GetAllstoryRow() => storyDatabase.All();
    public QVData_story GetstoryDatabase() => storyDatabase;

    public QVData_stringtableRow? GetstringtableRow(int id) => stringtableDatabase.Find(id);
    public QVData_stringtableRow[] GetAllstringtableRow() => stringtableDatabase.All();
    public QVData_stringtable GetstringtableDatabase() => stringtableDatabase;

    public QVData_upgradeRow? GetupgradeRow(int id) => upgradeDatabase.Find(id);
    public QVData_upgradeRow[] GetAllupgradeRow() => upgradeDatabase.All();
    public QVData_upgrade GetupgradeDatabase() => upgradeDatabase;

    /// <summary>
    /// ReLoadDataSupport can replace this table independently of the stage tables, under its own
    /// remote value; a row fetched before the switch still belongs to the old table.
    /// </summary>
    public QVData_supportRow? GetsupportRow(int id) => supportDatabase.Find(id);
    public QVData_supportRow[] GetAllsupportRow() => supportDatabase.All();
    public QVData_support GetsupportDatabase() => supportDatabase;
}
