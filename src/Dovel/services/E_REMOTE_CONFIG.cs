/*
 * Names the settings that callers pass to RemoteServiceManager.GetRemoteConfig, as InterstitialAD
 * does to gate its CLEAR ads.
 */
namespace Dovel.Services;

/// <summary>The remote configuration keys; a member's name is its key on the configuration server.</summary>
public enum E_REMOTE_CONFIG
{
    is_coinshop_randombox = 0,
    is_coin_bank = 1,
    is_tv_ad = 2,
    ads_cooltime = 3,
    /// <summary>
    /// Minimum clearAdIntervalCount for a CLEAR ad: at 3, a count of 2 blocks it; closing one
    /// resets the count to 0.
    /// </summary>
    ads_interstitial_interval = 4,
    is_gacha_sale = 5,
    is_coin_bonus = 6,
    is_item_sale = 7,
    is_heart_sale = 8,
    is_ios_cheat = 9,
    is_webview_popup = 10,
    onestore_reward = 11,
    /// <summary>
    /// Inclusive bound: at 20, open stage 20 still gets no CLEAR ad, 21 may.
    /// </summary>
    ads_interstitial_no_ads_section = 12,
    heart_cooltime = 13,
    ads_heart_count = 14,
    is_webview_popup_test = 15,
    ads_coin_count = 16,
    max_open_stage = 17,
    ads_hint_count = 18,
    ads_stop_count = 19,
    ads_recovery_count = 20,
    ads_gacha_count = 21,
    ads_coin_amount = 22,
    stage_balance_type_03 = 23,
    ads_title_flag = 24,
    princess_reward_type = 25,
}
