using System.Diagnostics.CodeAnalysis;
using Dovel.Cards;
using Dovel.Data.Tables;

namespace Dovel.State;

public sealed partial class MyInfo
{
    /// <summary>
    /// The persistent player record: one preference key per stored field (see <see cref="SaveData"/>), changed only
    /// through the rules of its other parts, each of which saves the whole record before it returns.
    /// </summary>
    public sealed partial class AccountProperties
    {
        public int user_id;
        /// <summary>Highest opened spot-the-difference stage index (key "open_stage_no"); stage 1 before the record
        /// is loaded.</summary>
        public int open_different_no = 1;
        /// <summary>Highest opened hidden-picture stage index.</summary>
        public int open_hide_no;
        /// <summary>Extra hearts held beyond the five normal hearts.</summary>
        public int max_heart;
        /// <summary>Normal hearts, 0 to 5.</summary>
        public int heart;
        /// <summary>Coins, 0 to <c>GameConfig.max_coin</c>.</summary>
        public int coin;
        public int hint;
        public int stop;
        public int addTime;
        public int shield;
        public int addComboTime;
        /// <summary>1 once the store-review prompt has been offered.</summary>
        public int review;
        /// <summary>yyyymmdd of the last daily bonus.</summary>
        public int DailyBonus;
        /// <summary>yyyymmdd of the day the daily-mission counters belong to.</summary>
        public int DailyMission;
        /// <summary>Step of the progressive ad reward; -999 until the first new-day reset.</summary>
        public int ADOrderReward;
        /// <summary>When the next heart regenerates (whole seconds).</summary>
        public DateTime lastHeartTime;
        public string introStory;
        /// <summary>Bundle owned: adverts removed.</summary>
        public bool ad_remove_user;
        /// <summary>Bundle owned: unlimited hearts (the count is held at five).</summary>
        public bool unlimited_heart;
        /// <summary>Bundle owned: extra coins.</summary>
        public bool add_coin;
        public int premium_ticket;
        public int start_package_count;
        /// <summary>Lucky-box count.</summary>
        public int randomBoxCount;
        /// <summary>yyyymmdd end day of the coin-bank event the bank content belongs to.</summary>
        public int coinBankEvent;
        public int coinBankCurrentcoin;
        public int onestore_reawrd;
        /// <summary>1 = the event web page is not shown again today.</summary>
        public int webViewNotToday;
        /// <summary>Rewarded adverts watched today (or, for <see cref="ad_coin"/>, ever at a stage clear) per purpose.</summary>
        public int ad_heart;
        public int ad_coin;
        public int ad_time;
        public int ad_shield;
        public int ad_combo;
        public int ad_hint;
        public int ad_stop;
        public int ad_gacha;
        public int ad_recovery;
        public int dailyDifferentPlayCount;
        public int dailyHidePlayCount;
        /// <summary>Stars newly earned today.</summary>
        public int dailyStarCount;
        /// <summary>Daily missions whose reward was taken today.</summary>
        public List<int> dailyMissionRewardList;
        public int specialDifferentClear;
        public int specialHideClear;
        public int specialCollectionReward;
        public int specialUseItem;
        public int specialDailyBouns;
        public int specialPhotoCardMax;
        public int specialPhotoCardGet;
        public int specialGacha;
        /// <summary>Special missions whose reward was taken.</summary>
        public List<int> specialMissionRewardList;
        /// <summary>Collection step rewards taken (collection row ids).</summary>
        public List<int> collectionRewardList;
        /// <summary>Permanent time and combo-time boosts won from collection rewards.</summary>
        public float collectionBoostTime;
        public float collectionBoostCombo;
        /// <summary>Results of the spot-the-difference and the hidden-picture stages.</summary>
        public List<StageClearInfo> differentStageInfo;
        public List<StageClearInfo> hideStageInfo;
        /// <summary>Finished episode parts, ordered by <c>Index</c>.</summary>
        public List<episodeCompleteInfo> episodeCompleteInfo;
        /// <summary>The pending episode (-999: none).</summary>
        public PlayingEpisodeInfo playingEpisodeInfo;
        /// <summary>Finished looks (the album), ordered by <c>episodeIndex</c>.</summary>
        public List<HairCutCompleteInfo> hairCutCompleteInfo;
        /// <summary>Star tickets: earned by stage results, spent on star draws.</summary>
        public int Star;
        /// <summary>Distinct cards ever obtained.</summary>
        public int CollectionCount;
        /// <summary>Seconds per heart, last value taken from remote configuration.</summary>
        public int HeartCoolTime;
        /// <summary>Card ids obtained during this run, marked new until viewed (not stored).</summary>
        public List<int> newPhotoCardList;
        /// <summary>Selected deck, 1 to 4.</summary>
        public int selectDeckIndex;
        /// <summary>Card ids of the four decks (at most 3 each; -999 is an empty slot).</summary>
        public List<int> deck1;
        public List<int> deck2;
        public List<int> deck3;
        public List<int> deck4;
        /// <summary>Owned cards (key "PhotoCardList").</summary>
        public List<PhotoCardInfo> getPhotoCardList;
        private List<PhotoCardInfo>? _sortPhotoCardList;
        /// <summary>Card rows of the four decks, rebuilt by <see cref="SetCardSkillList"/> (not stored).</summary>
        public List<QVData_photo_cardRow> photoCardSkillDeck1;
        public List<QVData_photo_cardRow> photoCardSkillDeck2;
        public List<QVData_photo_cardRow> photoCardSkillDeck3;
        public List<QVData_photo_cardRow> photoCardSkillDeck4;
        /// <summary>Pre-stage item granted by a rewarded advert in the ready popup; 0 none.</summary>
        public int ad_ready_item;
        /// <summary>1 while a next-day gift ticket from the first-run card draw waits to be granted.</summary>
        public int d1_ticket_reward;

        /// <summary>A record in its constructor state: every field zero, false or empty (but stage 1 opened);
        /// <see cref="LoadData"/> fills it.</summary>
        public AccountProperties()
        {
            introStory = "";
            ClearLists();
        }

        // Lists start empty rather than absent, so a record never read (accountServer before a copy arrives) is safe
        // to show; the new-player reset empties them the same way.
        [MemberNotNull(nameof(newPhotoCardList), nameof(dailyMissionRewardList), nameof(specialMissionRewardList),
            nameof(collectionRewardList), nameof(differentStageInfo), nameof(hideStageInfo), nameof(episodeCompleteInfo),
            nameof(playingEpisodeInfo), nameof(hairCutCompleteInfo), nameof(deck1), nameof(deck2), nameof(deck3), nameof(deck4),
            nameof(getPhotoCardList), nameof(photoCardSkillDeck1), nameof(photoCardSkillDeck2), nameof(photoCardSkillDeck3),
            nameof(photoCardSkillDeck4))]
        private void ClearLists()
        {
            newPhotoCardList = new List<int>();
            dailyMissionRewardList = new List<int>();
            specialMissionRewardList = new List<int>();
            collectionRewardList = new List<int>();
            differentStageInfo = new List<StageClearInfo>();
            hideStageInfo = new List<StageClearInfo>();
            episodeCompleteInfo = new List<episodeCompleteInfo>();
            playingEpisodeInfo = new PlayingEpisodeInfo();
            hairCutCompleteInfo = new List<HairCutCompleteInfo>();
            deck1 = new List<int>();
            deck2 = new List<int>();
            deck3 = new List<int>();
            deck4 = new List<int>();
            getPhotoCardList = new List<PhotoCardInfo>();
            photoCardSkillDeck1 = new List<QVData_photo_cardRow>();
            photoCardSkillDeck2 = new List<QVData_photo_cardRow>();
            photoCardSkillDeck3 = new List<QVData_photo_cardRow>();
            photoCardSkillDeck4 = new List<QVData_photo_cardRow>();
        }
    }
}
