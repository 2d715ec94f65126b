using Dovel.Content.Archives;

namespace Dovel.Content.Sound;

/// <summary>
/// The sound catalogue "SoundInfo": {"arrSoundInfo":[{"type","path","indexList"}]}. The "BGM" entry lists the
/// music names; the effect group lists, per effect, a JSON text {"Name","Index"} whose first index is the clip.
/// </summary>
public static class SoundCatalogue
{
    /// <summary>Asset name of the catalogue (a data-side text).</summary>
    public const string AssetName = "SoundInfo";

    /// <summary>The music names the game plays, in their declared order.</summary>
    public static readonly string[] MusicNames =
        ["_bgm_Worldmap_01", "_bgm_Ingame_01", "_bgm_daily", "_bgm_comic", "_bgm_romance", "_bgm_quite", "_bgm_sad"];

    /// <summary>The effect names the game plays, in their declared order.</summary>
    public static readonly string[] EffectNames =
    [
        "_16_se18_collect_04", "_17_se19_wrong_01", "_20_se22_use_item_01", "adventure_button", "all_warning",
        "pibbettreasure_move", "btn_pause", "item_select", "menu_select", "popup_open", "se32_camera_01", "sm_card_set",
        "sm_continue", "sm_giftbox_appear", "sm_giftbox_open", "stage_clear", "stage_fail", "timer", "booster",
        "Card_Card_turn", "heart_move", "in_get_con", "praise2", "Shuffle_back", "sm_make_block_con",
        "marnik_treasure_open", "missionpopup_in", "spring_ready", "con_used_remove", "63 StartButton",
        "efx_play_43_result_bonustime", "gatcha", "get_star", "get_star_1", "go", "ice_creating", "quillotreasure_done",
        "ready", "result_clear", "score_start", "Shining_block", "stage_over", "gatcha_result", "get_starcoupon",
        "level_clear", "materialcard_select", "photocard_levelup", "scene_change", "swap", "dress_change",
        "gemtime_count", "missionpopup_move", "praise1", "praise3", "praise4", "praise5", "fusion", "no_star",
        "get_limited_card", "get_mission_card", "ad_reward_popup", "intro_photo",
    ];

    /// <summary>The catalogue text: one music entry and one effect group; each effect's clip has the effect's name.</summary>
    public static string Write() => JsonText.Write(json =>
    {
        json.WriteStartObject();
        json.WriteStartArray("arrSoundInfo");
        json.WriteStartObject();
        json.WriteString("type", "BGM");
        json.WriteString("path", "Sound/BGM");
        JsonText.WriteStrings(json, "indexList", MusicNames);
        json.WriteEndObject();
        json.WriteStartObject();
        json.WriteString("type", "Effect");
        json.WriteString("path", "Sound/Effect");
        JsonText.WriteStrings(json, "indexList", EffectNames.Select(EffectEntry));
        json.WriteEndObject();
        json.WriteEndArray();
        json.WriteEndObject();
    });

    private static string EffectEntry(string name) =>
        System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, object> { ["Name"] = name, ["Index"] = new[] { name } });
}
