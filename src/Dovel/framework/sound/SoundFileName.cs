/*
 * Holds the keys that callers pass to the effect player's Play, which looks them up in the
 * dictionary built from the sound catalogue. A key must equal an effect's Name there, character
 * for character; the clip's asset name comes from that effect's Index list and may differ. A key
 * missing from a parsed group returns without sound or log, so a constant and its catalogue entry
 * have to change together.
 */
namespace Dovel.Framework.Sound;

/// <summary>
/// The effect names the game plays; each constant is named as its value, except <see cref="_63_StartButton"/>,
/// whose value has a space for the underscore and no leading underscore.
/// </summary>
public static class SoundFileName
{
    /// <summary>
    /// An identifier cannot begin with a digit, hence the leading underscore; here it is part of
    /// the value too, so the catalogue name must carry it.
    /// </summary>
    public const string _16_se18_collect_04 = "_16_se18_collect_04";
    public const string _17_se19_wrong_01 = "_17_se19_wrong_01";
    public const string _20_se22_use_item_01 = "_20_se22_use_item_01";
    public const string adventure_button = "adventure_button";
    public const string all_warning = "all_warning";
    public const string pibbettreasure_move = "pibbettreasure_move";
    public const string btn_pause = "btn_pause";
    public const string item_select = "item_select";
    public const string menu_select = "menu_select";
    public const string popup_open = "popup_open";
    public const string se32_camera_01 = "se32_camera_01";
    public const string sm_card_set = "sm_card_set";
    public const string sm_continue = "sm_continue";
    public const string sm_giftbox_appear = "sm_giftbox_appear";
    public const string sm_giftbox_open = "sm_giftbox_open";
    public const string stage_clear = "stage_clear";
    public const string stage_fail = "stage_fail";
    public const string timer = "timer";
    public const string booster = "booster";
    /// <summary>
    /// The lookup is case-sensitive: "card_card_turn" would find nothing.
    /// </summary>
    public const string Card_Card_turn = "Card_Card_turn";
    public const string heart_move = "heart_move";
    public const string in_get_con = "in_get_con";
    public const string praise2 = "praise2";
    public const string Shuffle_back = "Shuffle_back";
    public const string sm_make_block_con = "sm_make_block_con";
    public const string marnik_treasure_open = "marnik_treasure_open";
    public const string missionpopup_in = "missionpopup_in";
    public const string spring_ready = "spring_ready";
    public const string con_used_remove = "con_used_remove";
    /// <summary>
    /// Pass the constant, not its nameof: that yields "_63_StartButton", which is a different key
    /// from "63 StartButton".
    /// </summary>
    public const string _63_StartButton = "63 StartButton";
    public const string efx_play_43_result_bonustime = "efx_play_43_result_bonustime";
    public const string gatcha = "gatcha";
    public const string get_star = "get_star";
    /// <summary>
    /// A separate key from get_star, with its own clip and its own once-per-frame mark, so both can
    /// start in the same frame.
    /// </summary>
    public const string get_star_1 = "get_star_1";
    public const string go = "go";
    public const string ice_creating = "ice_creating";
    public const string quillotreasure_done = "quillotreasure_done";
    public const string ready = "ready";
    public const string result_clear = "result_clear";
    public const string score_start = "score_start";
    public const string Shining_block = "Shining_block";
    public const string stage_over = "stage_over";
    public const string gatcha_result = "gatcha_result";
    public const string get_starcoupon = "get_starcoupon";
    public const string level_clear = "level_clear";
    public const string materialcard_select = "materialcard_select";
    public const string photocard_levelup = "photocard_levelup";
    public const string scene_change = "scene_change";
    public const string swap = "swap";
    public const string dress_change = "dress_change";
    public const string gemtime_count = "gemtime_count";
    public const string missionpopup_move = "missionpopup_move";
    /// <summary>
    /// The player does not choose among praise1 to praise5; the caller names one. A key built as
    /// "praise" + n matches these constants only for n from 1 to 5.
    /// </summary>
    public const string praise1 = "praise1";
    public const string praise3 = "praise3";
    public const string praise4 = "praise4";
    public const string praise5 = "praise5";
    public const string fusion = "fusion";
    public const string no_star = "no_star";
    public const string get_limited_card = "get_limited_card";
    public const string get_mission_card = "get_mission_card";
    public const string ad_reward_popup = "ad_reward_popup";
    public const string intro_photo = "intro_photo";
}
