/*
 * Moves the player's record between the fields of AccountProperties and the key-value preference
 * store, and resets it to a new player's state. LoadData and SaveData walk the same IntFields
 * table for the plain integers, and handle times, flags, floats and lists by hand with matching
 * keys. Lists are stored as texts that the Convert methods read and write, with StoredList
 * guarding each read. InitData changes only the fields in memory, so a reset reaches the store
 * with the next SaveData. Both LoadData and InitData end by rebuilding what is derived from the
 * lists: the parts linked to each look and the deck card rows.
 */
using Dovel.Data;
using Dovel.Foundation;

namespace Dovel.State;

public sealed partial class MyInfo
{
    public sealed partial class AccountProperties
    {
        /// <summary>
        /// This and the next two names serve twice: as the preference key and as the member name
        /// inside the stored text. Changing one makes lists already saved under the old name
        /// unreachable.
        /// </summary>
        private const string PhotoCardKey = "PhotoCardList";
        private const string EpisodeKey = "episodeCompleteInfo";
        private const string HairCutKey = "hairCutCompleteInfo";
        private const string PlayingTypeKey = "playingEpisodeGameType";
        private const string PlayingStageKey = "playingEpisodeGameStageNum";
        /// <summary>
        /// 1800 seconds is 30 minutes. It is used when no heart time is stored and on a reset.
        /// </summary>
        private const int FirstHeartSeconds = 1800;

        /// <summary>
        /// Default is a function, so a value such as GameConfig.default_coin is read when a load
        /// asks for it, not when the static table is built. Get and Set take the record as an
        /// argument, which lets one static table serve any instance.
        /// </summary>
        private sealed record IntField(string Key, Func<int> Default, Func<AccountProperties, int> Get, Action<AccountProperties, int> Set);

        // Every stored integer field: its preference key and the value a fresh installation starts with.
        private static readonly IntField[] IntFields =
        [
            new("user_id", () => 1, a => a.user_id, (a, v) => a.user_id = v),
            new("open_stage_no", () => 1, a => a.open_different_no, (a, v) => a.open_different_no = v),
            new("open_hide_no", () => 1, a => a.open_hide_no, (a, v) => a.open_hide_no = v),
            new("max_heart", () => 0, a => a.max_heart, (a, v) => a.max_heart = v),
            new("heart", () => GameConfig.MAX_HEART, a => a.heart, (a, v) => a.heart = v),
            new("coin", () => GameConfig.default_coin, a => a.coin, (a, v) => a.coin = v),
            new("hint", () => 0, a => a.hint, (a, v) => a.hint = v),
            new("stop", () => 0, a => a.stop, (a, v) => a.stop = v),
            new("addTime", () => 0, a => a.addTime, (a, v) => a.addTime = v),
            new("shield", () => 0, a => a.shield, (a, v) => a.shield = v),
            new("addComboTime", () => 0, a => a.addComboTime, (a, v) => a.addComboTime = v),
            new("review", () => 0, a => a.review, (a, v) => a.review = v),
            new("DailyBonus", () => 0, a => a.DailyBonus, (a, v) => a.DailyBonus = v),
            new("DailyMission", () => 0, a => a.DailyMission, (a, v) => a.DailyMission = v),
            new("ADOrderReward", () => -999, a => a.ADOrderReward, (a, v) => a.ADOrderReward = v),
            new("premium_ticket", () => 0, a => a.premium_ticket, (a, v) => a.premium_ticket = v),
            new("start_package_count", () => 0, a => a.start_package_count, (a, v) => a.start_package_count = v),
            new("randomBoxCount", () => 0, a => a.randomBoxCount, (a, v) => a.randomBoxCount = v),
            new("coinBankEvent", () => 20200101, a => a.coinBankEvent, (a, v) => a.coinBankEvent = v),
            new("coinBankCurrentcoin", () => 0, a => a.coinBankCurrentcoin, (a, v) => a.coinBankCurrentcoin = v),
            new("onestore_reawrd", () => 0, a => a.onestore_reawrd, (a, v) => a.onestore_reawrd = v),
            new("webViewNotToday", () => 0, a => a.webViewNotToday, (a, v) => a.webViewNotToday = v),
            new("ad_heart", () => 0, a => a.ad_heart, (a, v) => a.ad_heart = v),
            new("ad_coin", () => 0, a => a.ad_coin, (a, v) => a.ad_coin = v),
            new("ad_time", () => 0, a => a.ad_time, (a, v) => a.ad_time = v),
            new("ad_shield", () => 0, a => a.ad_shield, (a, v) => a.ad_shield = v),
            new("ad_combo", () => 0, a => a.ad_combo, (a, v) => a.ad_combo = v),
            new("ad_hint", () => 0, a => a.ad_hint, (a, v) => a.ad_hint = v),
            new("ad_stop", () => 0, a => a.ad_stop, (a, v) => a.ad_stop = v),
            new("ad_gacha", () => 0, a => a.ad_gacha, (a, v) => a.ad_gacha = v),
            new("ad_recovery", () => 0, a => a.ad_recovery, (a, v) => a.ad_recovery = v),
            new("dailyDifferentPlayCount", () => 0, a => a.dailyDifferentPlayCount, (a, v) => a.dailyDifferentPlayCount = v),
            new("dailyHidePlayCount", () => 0, a => a.dailyHidePlayCount, (a, v) => a.dailyHidePlayCount = v),
            new("dailyStarCount", () => 0, a => a.dailyStarCount, (a, v) => a.dailyStarCount = v),
            new("specialDifferentClear", () => 0, a => a.specialDifferentClear, (a, v) => a.specialDifferentClear = v),
            new("specialHideClear", () => 0, a => a.specialHideClear, (a, v) => a.specialHideClear = v),
            new("specialCollectionReward", () => 0, a => a.specialCollectionReward, (a, v) => a.specialCollectionReward = v),
            new("specialUseItem", () => 0, a => a.specialUseItem, (a, v) => a.specialUseItem = v),
            new("specialDailyBouns", () => 0, a => a.specialDailyBouns, (a, v) => a.specialDailyBouns = v),
            new("specialPhotoCardMax", () => 0, a => a.specialPhotoCardMax, (a, v) => a.specialPhotoCardMax = v),
            new("specialPhotoCardGet", () => 0, a => a.specialPhotoCardGet, (a, v) => a.specialPhotoCardGet = v),
            new("specialGacha", () => 0, a => a.specialGacha, (a, v) => a.specialGacha = v),
            new("Star", () => 0, a => a.Star, (a, v) => a.Star = v),
            new("CollectionCount", () => 0, a => a.CollectionCount, (a, v) => a.CollectionCount = v),
            new("HeartCoolTime", () => 1800, a => a.HeartCoolTime, (a, v) => a.HeartCoolTime = v),
            new("selectDeckIndex", () => 1, a => a.selectDeckIndex, (a, v) => a.selectDeckIndex = v),
            new("ad_ready_item", () => 0, a => a.ad_ready_item, (a, v) => a.ad_ready_item = v),
            new("d1_ticket_reward", () => 0, a => a.d1_ticket_reward, (a, v) => a.d1_ticket_reward = v),
        ];

        /// <summary>
        /// The position in this array ties a key to its field: 0 to 2 are the reward lists, 3 to 6
        /// are decks 1 to 4. LoadData and SaveData both rely on that order, so a key that is moved
        /// or inserted must be moved in both, or one list is stored under another's name.
        /// </summary>
        private static readonly string[] IntListKeys =
            ["dailyMissionRewardList", "specialMissionRewardList", "collectionRewardList", "deck1", "deck2", "deck3", "deck4"];

        /// <summary>
        /// Fills every stored field from the preference store; an absent key gives a new player's value (5 hearts,
        /// the configured starting coins, stage 1 opened, deck 1, the first heart 30 minutes from now, no lists).
        /// A list that does not read is empty (logged, the settings file kept aside); counts the rules keep in range come
        /// back in range (logged). Rebuilds the deck card rows; does not save.
        /// </summary>
        public void LoadData()
        {
            // One row in IntFields is enough for a field to be both loaded and saved. Default runs
            // for each row, even when the key is present, because it is evaluated as an argument.
            foreach (var field in IntFields) field.Set(this, PrefStore.GetInt(field.Key, field.Default()));
            // The fallback is built as text because it stands in for the stored text and goes
            // through the same parser. With the device clock at 10:00:00 it gives 10:30:00.
            var firstHeart = QVDate.GetDateTimeToString(QVDate.DeviceNow.AddSeconds(FirstHeartSeconds));
            lastHeartTime = QVDate.GetDateTimeByYYYYMMDDHHMMSS(PrefStore.GetString("lastHeartTime", firstHeart));
            introStory = PrefStore.GetString("introStory", "");
            // Flags are stored as integers outside IntFields. Only exactly 1 reads as true; 0, 2
            // or -1 all read as false.
            ad_remove_user = PrefStore.GetInt("ad_remove_user", 0) == 1;
            unlimited_heart = PrefStore.GetInt("unlimited_heart", 0) == 1;
            add_coin = PrefStore.GetInt("add_coin", 0) == 1;
            collectionBoostTime = PrefStore.GetFloat("collectionBoostTime", 0f);
            collectionBoostCombo = PrefStore.GetFloat("collectionBoostCombo", 0f);

            // The strict readers are needed here: they report a malformed text by throwing
            // FormatException, which is what StoredList turns into a logged fallback. The results
            // come back in the order of IntListKeys and are handed out by index below.
            var intLists = IntListKeys.Select(key => StoredList(key, text => ConvertDeckSkillListFromJsonData(key, text, strict: true))).ToArray();
            (dailyMissionRewardList, specialMissionRewardList, collectionRewardList) = (intLists[0], intLists[1], intLists[2]);
            (deck1, deck2, deck3, deck4) = (intLists[3], intLists[4], intLists[5], intLists[6]);
            // The key must stay equal to the name StageInfoMember returns for the family, since
            // the reader looks for that member inside the text.
            differentStageInfo = StoredList("differentStageInfo", text => ConvertStageClearInfoFromJsonData(E_GameType.Different, text, strict: true));
            hideStageInfo = StoredList("hideStageInfo", text => ConvertStageClearInfoFromJsonData(E_GameType.Hide, text, strict: true));
            getPhotoCardList = StoredList(PhotoCardKey, text => ConvertPhotoCardInfoFromJsonData(text, strict: true));
            ForgetCardsHeldBefore();
            // Sorting matters beyond display: lastCompleteEpisode takes the final element, and
            // NextWaitingEpisode adds 1 to its Index. Parts stored as 3, 1, 2 become 1, 2, 3, so
            // the last is 3 and the next episode looked up is 4.
            episodeCompleteInfo = StoredList(EpisodeKey, text => ConvertEpisodeCompleteInfoFromJsonData(text, strict: true))
                .OrderBy(part => part.Index).ToList();
            // Absent keys give -999 for both values. The cast to E_GameType does not check that
            // the number is a named member, so code that reads the type must cope with others.
            playingEpisodeInfo = new PlayingEpisodeInfo((E_GameType)PrefStore.GetInt(PlayingTypeKey, -999), PrefStore.GetInt(PlayingStageKey, -999));
            hairCutCompleteInfo = StoredList(HairCutKey, text => ConvertHairCutCompleteInfoFromJsonData(text, strict: true))
                .OrderBy(look => look.episodeIndex).ToList();
            KeepInRange("stored record");
            // Has to follow both list reads: the looks arrive with empty part lists, and the parts
            // must already be sorted for each look to get them in order.
            LinkLooksToParts();
            SetCardSkillList();
        }

        // A stored list that does not read falls back to an empty list, and the next save writes that over it: the
        // file as it was is kept aside first.
        private static List<T> StoredList<T>(string key, Func<string, List<T>> readStrict)
        {
            var text = PrefStore.GetString(key, "");
            // Only FormatException leads to the fallback. Any other exception leaves LoadData at
            // that point, with the later fields not yet filled.
            try { return readStrict(text); }
            catch (FormatException e)
            {
                // The log line carries the whole stored text, so the lost entries can still be
                // looked up there.
                QVDebug.LogError($"The stored \"{key}\" cannot be read ({e.Message}); it falls back to an empty list: {text}");
                PrefStore.KeepOriginalAside($"\"{key}\" does not read");
                // A fresh list for each call, because the record goes on to add entries to it in
                // place, as AddOnce does.
                return new List<T>();
            }
        }

        /// <summary>Writes every stored field to the preference store and flushes it.</summary>
        public void SaveData()
        {
            // The whole record is rewritten on each call, whichever field changed. A field that is
            // neither in IntFields nor written below is lost when the game closes.
            foreach (var field in IntFields) PrefStore.SetInt(field.Key, field.Get(this));
            PrefStore.SetString("lastHeartTime", QVDate.GetDateTimeToString(lastHeartTime));
            PrefStore.SetString("introStory", introStory);
            PrefStore.SetInt("ad_remove_user", ad_remove_user ? 1 : 0);
            PrefStore.SetInt("unlimited_heart", unlimited_heart ? 1 : 0);
            PrefStore.SetInt("add_coin", add_coin ? 1 : 0);
            PrefStore.SetFloat("collectionBoostTime", collectionBoostTime);
            PrefStore.SetFloat("collectionBoostCombo", collectionBoostCombo);

            // Must list the fields in the order of IntListKeys. The loop counts keys, so a list
            // missing here throws an index error, while an extra one at the end is silently not
            // stored.
            List<int>[] intLists = [dailyMissionRewardList, specialMissionRewardList, collectionRewardList, deck1, deck2, deck3, deck4];
            for (var i = 0; i < IntListKeys.Length; i++)
                PrefStore.SetString(IntListKeys[i], ConvertJsonDataFromDeckSkillList(IntListKeys[i], intLists[i]));
            PrefStore.SetString("differentStageInfo", ConvertJsonDataFromStageClearInfo(E_GameType.Different));
            PrefStore.SetString("hideStageInfo", ConvertJsonDataFromStageClearInfo(E_GameType.Hide));
            PrefStore.SetString(PhotoCardKey, ConvertJsonDataFromPhotoCardInfo());
            PrefStore.SetString(EpisodeKey, ConvertJsonDataFromDialogueClearInfo());
            // The enum's number is stored, not its name, so renumbering E_GameType would change
            // the meaning of records already saved.
            PrefStore.SetInt(PlayingTypeKey, (int)playingEpisodeInfo.Type);
            PrefStore.SetInt(PlayingStageKey, playingEpisodeInfo.episodeIndex);
            PrefStore.SetString(HairCutKey, ConvertJsonDataFromHairCutCompleteInfo());
            PrefStore.Save();
        }

        /// <summary>Resets the record to a new player's state (as the record's own design has it, with the advert
        /// counters of items at 1); does not save.</summary>
        public void InitData()
        {
            // The starting values are written out here and not taken from IntFields, so a new row
            // in that table also needs a line in this method, or a reset keeps the old player's
            // value.
            heart = GameConfig.MAX_HEART;
            user_id = 0;
            open_different_no = open_hide_no = 1;
            max_heart = 0;
            coin = GameConfig.default_coin;
            hint = stop = addTime = shield = addComboTime = review = DailyBonus = DailyMission = 0;
            ADOrderReward = -999;
            // The time goes to text and back, the same two conversions a save followed by a load
            // applies, so the reset record holds the time in the form a reload would give.
            lastHeartTime = QVDate.GetDateTimeByYYYYMMDDHHMMSS(QVDate.GetDateTimeToString(QVDate.DeviceNow.AddSeconds(FirstHeartSeconds)));
            introStory = "";
            ad_remove_user = unlimited_heart = add_coin = false;
            premium_ticket = start_package_count = randomBoxCount = 0;
            coinBankEvent = 20200101;
            coinBankCurrentcoin = onestore_reawrd = 0;
            Star = CollectionCount = 0;
            selectDeckIndex = 1;
            collectionBoostTime = collectionBoostCombo = 0f;
            dailyDifferentPlayCount = dailyHidePlayCount = dailyStarCount = 0;
            specialDifferentClear = specialHideClear = specialCollectionReward = specialUseItem = 0;
            specialDailyBouns = specialPhotoCardMax = specialPhotoCardGet = specialGacha = 0;
            ClearLists();
            d1_ticket_reward = 0;
            ad_heart = ad_coin = ad_hint = ad_stop = ad_gacha = ad_recovery = 0;
            ad_time = ad_shield = ad_combo = 1;
            HeartCoolTime = 1800;
            webViewNotToday = 0;
            ad_ready_item = 0;
            // Runs after ClearLists, as do the card rows below, because both are worked out from
            // the lists.
            LinkLooksToParts();
            SetCardSkillList();
        }

        /// <summary>Gives each finished look the finished parts of its episode, in part order; a look without parts
        /// keeps an empty list (logged).</summary>
        public void LinkLooksToParts()
        {
            // Matches a part's EpisodeID, not its Index, with the look's episodeIndex: parts 1 and
            // 2 of episode 1 both go to the look of episode 1. Where keeps the order of
            // episodeCompleteInfo, and ToList fixes the choice at this moment, so a part finished
            // later is not picked up by this pass.
            foreach (var look in hairCutCompleteInfo)
                look.add(episodeCompleteInfo.Where(part => part.EpisodeID == look.episodeIndex).ToList());
        }
    }
}
