/*
 * Holds the game's tuning numbers as static fields and fills them from integer table values
 * through a list of key and setter pairs. TuningKeys exposes the keys in list order, and running
 * an entry's setter with the value read for its key puts the number in its field. Most values are
 * stored unchanged; the three default scales are first multiplied by 0.1. Being static, the fields
 * are shared by the whole program and read as 0 until their setters have run, so loading has to
 * come before any use.
 */
namespace Dovel.Data;

// The tuning numbers of the "common" table, one static field per key (keys equal field names unless the table says
// otherwise), and the table that maps each key to its field.
public sealed partial class GameConfig
{
    /// <summary>
    /// Plain integers under keys of the same name. A new field also needs its own entry in
    /// TuningFields, otherwise its key is not listed in TuningKeys and the field stays 0.
    /// </summary>
    public static int default_coin, max_coin, ads_card_price_coin, ads_clear_price_coin, evaluation_popup_stage_1, last_stage;
    /// <summary>
    /// Five independent values. The setters only store what they are given, so choosing the
    /// interval that applies is left to the code that reads these fields.
    /// </summary>
    public static int ads_interstitial_no_ads_section, ads_interstitial_interval_1to30, ads_interstitial_interval_31to70,
        ads_interstitial_interval_71to100, ads_interstitial_interval_100over;
    /// <summary>
    /// Whole numbers, unlike the two float timers below, whose integer table values are widened to
    /// float without scaling: 10 becomes 10.0, not 1.0.
    /// </summary>
    public static int hint_rotation_piece, hint_pair_piece;
    /// <summary>Seconds of play without a hit before the hint button draws attention.</summary>
    public static float hint_timer;
    /// <summary>Remaining play seconds below which the hurry-up warning starts.</summary>
    public static float caution_timer;
    /// <summary>
    /// Hidden-picture and spot-the-difference values are kept in separate fields, so tuning one
    /// family leaves the other alone. The weights are stored as the table's whole numbers and do
    /// not go through Tenths, so any scaling belongs to the score calculation.
    /// </summary>
    public static int ads_ingame_price_coin, basic_score_hidden, basic_score_different, combo_score_weight_hidden,
        combo_score_weight_different, time_score_weight_hidden, time_score_weight_different, combo_time;
    /// <summary>Coin price of a fusion by material grade 1 to 4 (keys "fusion_price_1" to "fusion_price_4").</summary>
    public static int compose_price_1, compose_price_2, compose_price_3, compose_price_4;
    /// <summary>
    /// Stored as they come, with no unit conversion; a reader must use the same unit as the table.
    /// </summary>
    public static int continue_ads_max, continue_ads_interval, heartshop_ads, itemshop_ads;
    /// <summary>Base scales of the focus window and the scratch brush (the table value × 0.1).</summary>
    public static float focus_mode_default_scale_different, focus_mode_default_scale_hidden, scratch_mode_default_scale;
    /// <summary>
    /// The minimum and maximum arrive through separate setters and are not compared or swapped
    /// here, so the table has to keep them in order.
    /// </summary>
    public static int coin_bank_stage, coin_bank_star, coin_bank_min, coin_bank_max;
    /// <summary>
    /// The event costs have fields of their own, so loading them does not overwrite the ordinary
    /// costs and both stay available at once. These keys use capitals, unlike most others, and are
    /// spelled exactly like their fields.
    /// </summary>
    public static int StarGachaCost, CoinGachaCost1, CoinGachaCost2, CoinGachaCost1_event, CoinGachaCost2_event;
    /// <summary>
    /// ContinueTime is one single value, separate from the ten continue_fit_time fields below that
    /// depend on the pieces left; setting either leaves the other untouched.
    /// </summary>
    public static int ItemFrozenTime, ADDTimeBonus, ADDComboTimeBonus, ContinueTime;
    /// <summary>Play seconds a continue gives with 1 to 9 pieces left; the tenth for every other count.</summary>
    public static int continue_fit_time_1, continue_fit_time_2, continue_fit_time_3, continue_fit_time_4, continue_fit_time_5,
        continue_fit_time_6, continue_fit_time_7, continue_fit_time_8, continue_fit_time_9, continue_fit_time_10;
    /// <summary>Coin price of that continue, by the same count.</summary>
    public static int continue_fit_price_1, continue_fit_price_2, continue_fit_price_3, continue_fit_price_4, continue_fit_price_5,
        continue_fit_price_6, continue_fit_price_7, continue_fit_price_8, continue_fit_price_9, continue_fit_price_10;
    /// <summary>
    /// Mostly amounts and limits, but gacha_tutorial_card_id is a card's id and must match a row of
    /// the card table rather than be tuned like a quantity.
    /// </summary>
    public static int ads_coin_reward, gacha_tutorial_card_id, reward_popup_cooltime, clear_reward_coin_always,
        clear_reward_coin_package_new_stage, max_open_stage;

    // Scales are tenths in the table; the product is single precision, as the fields are.
    private static float Tenths(int value) => value * 0.1f;

    /// <summary>
    /// Each key is paired with a setter that writes one field, so loading needs no reflection and a
    /// field can be renamed without touching the table. That is how "fusion_price_1" lands in
    /// compose_price_1. Building the list stores nothing; a field changes only when its setter is
    /// invoked. For the scale entries a table value of 15 becomes about 1.5, so dropping Tenths
    /// there would make the scale ten times too large. When adding an entry, check that key and
    /// field agree: a wrong pairing of two int fields still compiles.
    /// </summary>
    private static readonly (string Key, Action<int> Store)[] TuningFields =
    [
        ("default_coin", v => default_coin = v),
        ("max_coin", v => max_coin = v),
        ("ads_card_price_coin", v => ads_card_price_coin = v),
        ("ads_clear_price_coin", v => ads_clear_price_coin = v),
        ("evaluation_popup_stage_1", v => evaluation_popup_stage_1 = v),
        ("last_stage", v => last_stage = v),
        ("ads_interstitial_no_ads_section", v => ads_interstitial_no_ads_section = v),
        ("ads_interstitial_interval_1to30", v => ads_interstitial_interval_1to30 = v),
        ("ads_interstitial_interval_31to70", v => ads_interstitial_interval_31to70 = v),
        ("ads_interstitial_interval_71to100", v => ads_interstitial_interval_71to100 = v),
        ("ads_interstitial_interval_100over", v => ads_interstitial_interval_100over = v),
        ("hint_rotation_piece", v => hint_rotation_piece = v),
        ("hint_pair_piece", v => hint_pair_piece = v),
        ("hint_timer", v => hint_timer = v),
        ("caution_timer", v => caution_timer = v),
        ("ads_ingame_price_coin", v => ads_ingame_price_coin = v),
        ("basic_score_hidden", v => basic_score_hidden = v),
        ("basic_score_different", v => basic_score_different = v),
        ("combo_score_weight_hidden", v => combo_score_weight_hidden = v),
        ("combo_score_weight_different", v => combo_score_weight_different = v),
        ("time_score_weight_hidden", v => time_score_weight_hidden = v),
        ("time_score_weight_different", v => time_score_weight_different = v),
        ("combo_time", v => combo_time = v),
        ("fusion_price_1", v => compose_price_1 = v),
        ("fusion_price_2", v => compose_price_2 = v),
        ("fusion_price_3", v => compose_price_3 = v),
        ("fusion_price_4", v => compose_price_4 = v),
        ("continue_ads_max", v => continue_ads_max = v),
        ("continue_ads_interval", v => continue_ads_interval = v),
        ("heartshop_ads", v => heartshop_ads = v),
        ("itemshop_ads", v => itemshop_ads = v),
        ("focus_mode_default_scale_different", v => focus_mode_default_scale_different = Tenths(v)),
        ("focus_mode_default_scale_hidden", v => focus_mode_default_scale_hidden = Tenths(v)),
        ("scratch_mode_default_scale", v => scratch_mode_default_scale = Tenths(v)),
        ("coin_bank_stage", v => coin_bank_stage = v),
        ("coin_bank_star", v => coin_bank_star = v),
        ("coin_bank_min", v => coin_bank_min = v),
        ("coin_bank_max", v => coin_bank_max = v),
        ("StarGachaCost", v => StarGachaCost = v),
        ("CoinGachaCost1", v => CoinGachaCost1 = v),
        ("CoinGachaCost2", v => CoinGachaCost2 = v),
        ("CoinGachaCost1_event", v => CoinGachaCost1_event = v),
        ("CoinGachaCost2_event", v => CoinGachaCost2_event = v),
        ("ItemFrozenTime", v => ItemFrozenTime = v),
        ("ADDTimeBonus", v => ADDTimeBonus = v),
        ("ADDComboTimeBonus", v => ADDComboTimeBonus = v),
        ("ContinueTime", v => ContinueTime = v),
        ("continue_fit_time_1", v => continue_fit_time_1 = v),
        ("continue_fit_time_2", v => continue_fit_time_2 = v),
        ("continue_fit_time_3", v => continue_fit_time_3 = v),
        ("continue_fit_time_4", v => continue_fit_time_4 = v),
        ("continue_fit_time_5", v => continue_fit_time_5 = v),
        ("continue_fit_time_6", v => continue_fit_time_6 = v),
        ("continue_fit_time_7", v => continue_fit_time_7 = v),
        ("continue_fit_time_8", v => continue_fit_time_8 = v),
        ("continue_fit_time_9", v => continue_fit_time_9 = v),
        ("continue_fit_time_10", v => continue_fit_time_10 = v),
        ("continue_fit_price_1", v => continue_fit_price_1 = v),
        ("continue_fit_price_2", v => continue_fit_price_2 = v),
        ("continue_fit_price_3", v => continue_fit_price_3 = v),
        ("continue_fit_price_4", v => continue_fit_price_4 = v),
        ("continue_fit_price_5", v => continue_fit_price_5 = v),
        ("continue_fit_price_6", v => continue_fit_price_6 = v),
        ("continue_fit_price_7", v => continue_fit_price_7 = v),
        ("continue_fit_price_8", v => continue_fit_price_8 = v),
        ("continue_fit_price_9", v => continue_fit_price_9 = v),
        ("continue_fit_price_10", v => continue_fit_price_10 = v),
        ("ads_coin_reward", v => ads_coin_reward = v),
        ("gacha_tutorial_card_id", v => gacha_tutorial_card_id = v),
        ("reward_popup_cooltime", v => reward_popup_cooltime = v),
        ("clear_reward_coin_always", v => clear_reward_coin_always = v),
        ("clear_reward_coin_package_new_stage", v => clear_reward_coin_package_new_stage = v),
        ("max_open_stage", v => max_open_stage = v),
    ];

    /// <summary>The keys of the "common" table the configuration reads, in reading order.</summary>
    internal static IEnumerable<string> TuningKeys => TuningFields.Select(entry => entry.Key);
}
