/*
 * Pins the stored form of the player record, the options and the language: which keys exist, how
 * each value is written, and what loading makes of missing, damaged or out-of-range values. Data
 * passes from the fields through SaveData into `PrefStore` and on to the settings file, and
 * returns through LoadData. Tests of loading put raw text into the store and read it into a new
 * record; tests of saving read the file back. The exact texts matter because saves already on a
 * device must stay readable.
 */
using System.Reflection;
using Dovel.Cards;
using Dovel.Data;
using Dovel.Engine.Hosting;
using Dovel.Engine.Storage;
using Dovel.State;
using Dovel.Tests.TestSupport;
using static Dovel.State.MyInfo.LocalizationProperties;

namespace Dovel.Tests.State;

public class RecordPersistenceTests : PlayerTest
{
    /// <summary>
    /// Loads a second record from the values now in `PrefStore`, flushed or not, and leaves
    /// `Account` untouched for comparison.
    /// </summary>
    private static MyInfo.AccountProperties Reloaded()
    {
        var record = new MyInfo.AccountProperties();
        record.LoadData();
        return record;
    }

    // What a restart would read: the settings file on disk, not the values in memory.
    private static StoredSettings OnDisk() => new(Application.PersistentDataPath);

    [Fact]
    public void A_first_start_reads_a_new_players_record()
    {
        var a = Account;
        // With nothing stored, each field takes its own default, and not all are 0: the ad order
        // reward starts at -999, and the stage indexes and the selected deck start at 1.
        Assert.Equal((5, 0, 1000, 1, 1, 1, -999, 20200101, 1800, 1),
            (a.heart, a.max_heart, a.coin, a.open_different_no, a.open_hide_no, a.selectDeckIndex, a.ADOrderReward, a.coinBankEvent,
                a.HeartCoolTime, a.user_id));
        // The first heart time is one regeneration period, 1800 s, from now.
        Assert.Equal(Now.AddSeconds(1800), a.lastHeartTime);
        Assert.Empty(a.deck1);
        Assert.Empty(a.differentStageInfo);
        Assert.Empty(a.getPhotoCardList);
        Assert.Empty(a.hairCutCompleteInfo);
        Assert.Equal((E_GameType.None, -999), (a.playingEpisodeInfo.Type, a.playingEpisodeInfo.episodeIndex));
        var o = MyInfo.Instance.option;
        Assert.Equal((true, true, true, false, false), (o.isBGM, o.isEffect, o.isPush, o.isNewSpecialMode, o.isNewAlbumMode));
        Assert.False(PrefStore.HasKey("heart")); // loading does not save
    }

    [Fact]
    public void Saving_writes_every_field_under_its_key_in_its_stored_form_and_flushes_it()
    {
        var a = Account;
        // This field is stored under open_stage_no, not under its own name.
        a.open_different_no = 7;
        a.ad_remove_user = true;
        a.deck1 = [1, 5];
        a.differentStageInfo = [new StageClearInfo(3, 1200, 2)];
        a.getPhotoCardList = [new PhotoCardInfo(22, 2, 4)];
        a.episodeCompleteInfo = [new episodeCompleteInfo(1, 1, "hair_2")];
        a.hairCutCompleteInfo = [new HairCutCompleteInfo(1, "Spring")];
        a.playingEpisodeInfo = new PlayingEpisodeInfo(E_GameType.Hide, 5);
        a.lastHeartTime = new DateTime(2024, 1, 2, 3, 4, 5);
        a.collectionBoostTime = 1.5f;
        a.SaveData();

        // Reading from disk shows that SaveData also flushes; values left only in memory would not
        // be found.
        var disk = OnDisk();
        Assert.Equal(7, disk.GetInt("open_stage_no"));
        Assert.Equal(1, disk.GetInt("ad_remove_user"));
        // The default of 9 is neither 0 nor 1, so a 0 here means that false was really written.
        Assert.Equal(0, disk.GetInt("unlimited_heart", 9));
        Assert.Equal("""{"deck1":[1,5]}""", disk.GetString("deck1"));
        // An empty list is stored as empty text, not as JSON with an empty array. The default
        // tells that from a missing key.
        Assert.Equal("", disk.GetString("deck2", "<absent>"));
        Assert.Equal("", disk.GetString("dailyMissionRewardList", "<absent>"));
        // Numbers inside objects are written as strings, while the ids in a deck are bare numbers.
        Assert.Equal("""{"differentStageInfo":[{"Index":"3","Score":"1200","Star":"2"}]}""", disk.GetString("differentStageInfo"));
        Assert.Equal("""{"PhotoCardList":[{"index":"22","count":"2","plus":"4"}]}""", disk.GetString("PhotoCardList"));
        Assert.Equal("""{"episodeCompleteInfo":[{"Index":"1","EpisodeID":"1","CoordiID":"hair_2"}]}""", disk.GetString("episodeCompleteInfo"));
        Assert.Equal("""{"hairCutCompleteInfo":[{"episodeIndex":"1","coordiName":"Spring"}]}""", disk.GetString("hairCutCompleteInfo"));
        // The pending episode has no JSON of its own; its type and stage number go into two
        // integer keys.
        Assert.Equal((1, 5), (disk.GetInt("playingEpisodeGameType"), disk.GetInt("playingEpisodeGameStageNum")));
        // The time is written as year, month, day, hour, minute and second without separators, 14
        // digits in all.
        Assert.Equal("20240102030405", disk.GetString("lastHeartTime"));
        Assert.Equal(1.5f, disk.GetFloat("collectionBoostTime"));
        // The marks for new cards are not stored, so a reload does not bring them back.
        Assert.False(disk.HasKey("newPhotoCardList"));
    }

    // Every key the record stores, by its stored form: integers (booleans as 0/1 and the pending episode's two
    // numbers among them), floats, and texts (the next-heart time and the JSON lists).
    private static readonly string[] IntKeys =
    [
        "user_id", "open_stage_no", "open_hide_no", "max_heart", "heart", "coin", "hint", "stop", "addTime", "shield",
        "addComboTime", "review", "DailyBonus", "DailyMission", "ADOrderReward", "ad_remove_user", "unlimited_heart",
        "add_coin", "premium_ticket", "start_package_count", "randomBoxCount", "coinBankEvent", "coinBankCurrentcoin",
        "onestore_reawrd", "webViewNotToday", "ad_heart", "ad_coin", "ad_time", "ad_shield", "ad_combo", "ad_hint",
        "ad_stop", "ad_gacha", "ad_recovery", "dailyDifferentPlayCount", "dailyHidePlayCount", "dailyStarCount",
        "specialDifferentClear", "specialHideClear", "specialCollectionReward", "specialUseItem", "specialDailyBouns",
        "specialPhotoCardMax", "specialPhotoCardGet", "specialGacha", "playingEpisodeGameType", "playingEpisodeGameStageNum",
        "Star", "CollectionCount", "HeartCoolTime", "selectDeckIndex", "ad_ready_item", "d1_ticket_reward",
    ];

    private static readonly string[] FloatKeys = ["collectionBoostTime", "collectionBoostCombo"];

    private static readonly string[] TextKeys =
    [
        "lastHeartTime", "introStory", "dailyMissionRewardList", "specialMissionRewardList", "collectionRewardList",
        "differentStageInfo", "hideStageInfo", "episodeCompleteInfo", "hairCutCompleteInfo", "deck1", "deck2", "deck3",
        "deck4", "PhotoCardList",
    ];

    /// <summary>
    /// A field added to the record needs its key in the list of its type and a new total here: 53
    /// integers, 2 floats and 14 texts make 69.
    /// </summary>
    [Fact]
    public void The_record_is_stored_under_its_69_keys_each_in_its_form()
    {
        Account.SaveData();
        // The settings file keeps each value in the section of its type.
        using var file = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(OnDisk().FilePath));
        // Names are sorted by ordinal value here and in the checks, so neither the order in the
        // file nor the machine's culture affects the comparison.
        string[] Section(string name) => file.RootElement.GetProperty(name).EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal).ToArray();

        Assert.Equal(69, IntKeys.Length + FloatKeys.Length + TextKeys.Length);
        // Comparing whole sections catches a missing key, an extra one, and one stored under the
        // wrong type.
        Assert.Equal(IntKeys.Order(StringComparer.Ordinal), Section("int"));
        Assert.Equal(FloatKeys.Order(StringComparer.Ordinal), Section("float"));
        Assert.Equal(TextKeys.Order(StringComparer.Ordinal), Section("string"));
    }

    [Fact]
    public void Every_stored_field_reads_back_as_it_was_saved()
    {
        var a = Account;
        var n = 10;
        // Reflection reaches fields added later as well, so one that is left out of saving or
        // loading fails here without a change to the test.
        foreach (var field in typeof(MyInfo.AccountProperties).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // The running number gives each integer its own value, so two fields whose keys were
            // swapped would not match. Booleans alternate with its parity, and the added 0.25
            // shows that the fraction of a float survives.
            if (field.FieldType == typeof(int)) field.SetValue(a, n++);
            else if (field.FieldType == typeof(bool)) field.SetValue(a, n++ % 2 == 0);
            else if (field.FieldType == typeof(float)) field.SetValue(a, n++ + 0.25f);
        }
        // Counts the rules bound come back in range on load; these stay inside it.
        (a.heart, a.selectDeckIndex) = (3, 2);
        a.introStory = "intro";
        // -999 must survive inside a list like any other entry, and also as the only one, as in
        // deck4 below.
        a.specialMissionRewardList = [4, -999];
        a.deck4 = [-999];
        a.hideStageInfo = [new StageClearInfo(2, 50, 1), new StageClearInfo(9, 900, 3)];
        a.getPhotoCardList = [new PhotoCardInfo(3, 1, 1), new PhotoCardInfo(22, 5, 10)];
        a.lastHeartTime = new DateTime(2025, 12, 31, 23, 59, 58);
        a.SaveData();

        // Value types and strings are compared by reflection. Lists are reference types and would
        // differ as objects, so their contents are compared one by one afterwards.
        var b = Reloaded();
        foreach (var field in typeof(MyInfo.AccountProperties).GetFields(BindingFlags.Public | BindingFlags.Instance)
                     .Where(f => f.FieldType.IsValueType || f.FieldType == typeof(string)))
            Assert.True(Equals(field.GetValue(a), field.GetValue(b)), $"{field.Name}: {field.GetValue(a)} became {field.GetValue(b)}");
        Assert.Equal([4, -999], b.specialMissionRewardList);
        Assert.Equal([-999], b.deck4);
        Assert.Equal([(2, 50, 1), (9, 900, 3)], b.hideStageInfo.Select(i => (i.Index, i.Score, i.Star)));
        Assert.Equal([(3, 1, 1), (22, 5, 10)], b.getPhotoCardList.Select(c => (c.index, c.count, c.plus)));
    }

    [Fact]
    public void Stored_numbers_may_be_strings_or_numbers_and_finished_parts_and_looks_load_in_order_and_linked()
    {
        // Index and Score are bare numbers and Star is a string, so the reader has to accept both
        // within one entry.
        PrefStore.SetString("hideStageInfo", """{"hideStageInfo":[{"Index":4,"Score":1500,"Star":"3"}]}""");
        // The parts are stored in the order 9, 3, 7 and the looks as 3, 1, so the sorted results
        // below come from loading and not from the text.
        PrefStore.SetString("episodeCompleteInfo", """{"episodeCompleteInfo":[{"Index":"9","EpisodeID":"3","CoordiID":"c"},{"Index":"3","EpisodeID":"1","CoordiID":"a"},{"Index":"7","EpisodeID":"3","CoordiID":"b"}]}""");
        PrefStore.SetString("hairCutCompleteInfo", """{"hairCutCompleteInfo":[{"episodeIndex":"3","coordiName":"late"},{"episodeIndex":"1","coordiName":"early"}]}""");

        var record = Reloaded();

        Assert.Equal((4, 1500, 3), (record.hideStageInfo[0].Index, record.hideStageInfo[0].Score, record.hideStageInfo[0].Star));
        Assert.Equal([3, 7, 9], record.episodeCompleteInfo.Select(p => p.Index));
        Assert.Same(Data.GetepisodeRow(3), record.episodeCompleteInfo[0].data);
        Assert.Equal(["early", "late"], record.hairCutCompleteInfo.Select(l => l.coordiName));
        // A look owns the parts whose EpisodeID equals its episodeIndex: look 1 gets part 3, and
        // look 3 gets parts 7 and 9.
        Assert.Equal([3], record.hairCutCompleteInfo[0].listData.Select(p => p.Index));
        Assert.Equal([7, 9], record.hairCutCompleteInfo[1].listData.Select(p => p.Index));
    }

    [Fact]
    public void A_look_without_parts_keeps_an_empty_list_and_says_so()
    {
        // No part is stored for episode 2. The look still gets a list, an empty one, and the
        // problem is reported as an error.
        PrefStore.SetString("hairCutCompleteInfo", """{"hairCutCompleteInfo":[{"episodeIndex":"2","coordiName":"alone"}]}""");
        var record = Reloaded();
        Assert.Empty(record.hairCutCompleteInfo[0].listData);
        Assert.Contains("잘못된 데이터 전달", Errors);
    }

    [Fact]
    public void A_look_name_outside_plain_ASCII_is_stored_with_lower_case_u_escapes_and_reads_back_unchanged()
    {
        // Mixes Korean letters, quotes, a line break and the control character 7F, which is ASCII
        // but does not print.
        Account.hairCutCompleteInfo = [new HairCutCompleteInfo(1, "봄 \"스타일\"\n\u007f")];
        var text = Account.ConvertJsonDataFromHairCutCompleteInfo();
        Assert.Equal("""{"hairCutCompleteInfo":[{"episodeIndex":"1","coordiName":"\ubd04 \"\uc2a4\ud0c0\uc77c\"\n\u007f"}]}""", text);
        Assert.Equal("봄 \"스타일\"\n\u007f", Account.ConvertHairCutCompleteInfoFromJsonData(text)[0].coordiName);
    }

    [Fact]
    public void A_stage_result_of_index_0_is_reported_on_writing_and_reading_and_kept()
    {
        Account.differentStageInfo = [new StageClearInfo(0, 10, 1)];
        var text = Account.ConvertJsonDataFromStageClearInfo(E_GameType.Different);
        Assert.Single(Account.ConvertStageClearInfoFromJsonData(E_GameType.Different, text));
        // One report comes from writing and one from reading. The entry itself survives both, as
        // the single result above shows.
        Assert.Equal(2, Errors.Count(e => e == "Stage Index 0 is error"));
    }

    [Theory]
    [InlineData("0", 1)]
    [InlineData("-3", 1)]
    [InlineData("11", 10)]
    [InlineData("1", 1)]
    [InlineData("10", 10)]
    public void A_stored_card_level_outside_1_to_max_reads_as_the_nearest_and_is_saved_repaired(string stored, int level)
    {
        // With two dollar signs, only doubled braces are filled in; the single ones belong to the
        // JSON.
        PrefStore.SetString("PhotoCardList", $$"""{"PhotoCardList":[{"index":"3","count":"2","plus":"{{stored}}"}]}""");
        var record = Reloaded();
        Assert.Equal((3, 2, level), (record.getPhotoCardList[0].index, record.getPhotoCardList[0].count, record.GetPhotoCardPlus(3)));
        // The error is expected only when the level had to change: 0 and 11 are reported, while 1
        // and 10 load without one.
        Assert.Equal(stored != level.ToString(), Errors.Any(e => e.Contains("stored card level")));
        // Loading repairs the level in memory; the file gets the repaired value with this save.
        record.SaveData();
        Assert.Equal($$"""{"PhotoCardList":[{"index":"3","count":"2","plus":"{{level}}"}]}""", OnDisk().GetString("PhotoCardList"));
    }

    /// <summary>
    /// The rows are a text cut off in the middle, a root name that does not match the key, a number
    /// that cannot be parsed, and an entry without its count and level.
    /// </summary>
    [Theory]
    [InlineData("deck1", "{\"deck1\":[1,")]
    [InlineData("deck1", "{\"deck2\":[1]}")]
    [InlineData("differentStageInfo", "{\"differentStageInfo\":[{\"Index\":\"x\",\"Score\":\"1\",\"Star\":\"1\"}]}")]
    [InlineData("PhotoCardList", "{\"PhotoCardList\":[{\"index\":\"1\"}]}")]
    public void A_damaged_list_text_reads_as_an_empty_list_with_an_error_and_the_rest_still_loads(string key, string text)
    {
        PrefStore.SetString(key, text);
        // The coin has nothing to do with the damaged list; reading it back shows that the failure
        // does not stop the load.
        PrefStore.SetInt("coin", 4321);
        var record = Reloaded();
        Assert.Equal(4321, record.coin);
        Assert.Contains(Errors, e => e.Contains(text));
    }

    [Fact]
    public void Stored_counts_outside_the_rules_come_back_in_range_on_load_with_a_warning()
    {
        PrefStore.SetInt("coin", -100);
        PrefStore.SetInt("heart", 9);
        PrefStore.SetInt("hint", -3);
        PrefStore.SetInt("open_stage_no", 0);
        PrefStore.SetInt("selectDeckIndex", 7);
        PrefStore.SetString("deck2", "{\"deck2\":[404]}");
        var record = Reloaded();
        // Each value moves to the nearest allowed one: coins -100 to 0, hearts 9 to the maximum,
        // hints -3 to 0, the open stage 0 to 1, and the selected deck 7 to 4.
        Assert.Equal((0, GameConfig.MAX_HEART, 0, 1, 4), (record.coin, record.heart, record.hint, record.open_different_no, record.selectDeckIndex));
        // The id 404 is replaced by the empty marker rather than removed, so the deck keeps its
        // number of slots.
        Assert.Equal([-999], record.deck2);
        Assert.Contains(Warnings, w => w.Contains("stored record's \"coin\" -100"));
    }

    [Fact]
    public void Only_a_stored_1_switches_an_option_on_and_a_missing_option_takes_its_default()
    {
        // 2 is neither on nor off and reads as false; isPush has nothing stored and falls back to
        // true.
        PrefStore.SetInt("isEffect", 2);
        PrefStore.SetInt("isNewAlbumMode", 1);
        var options = new MyInfo.OptionProperties();
        options.LoadData();
        Assert.False(options.isEffect);
        Assert.True(options.isPush);
        Assert.True(options.isNewAlbumMode);

        options.isBGM = false;
        options.SaveData();
        Assert.Equal(0, OnDisk().GetInt("isBGM", 9));
        // Saving replaces the stored 2 with a plain 0, the value that was read from it.
        Assert.Equal(0, OnDisk().GetInt("isEffect", 9));
    }

    [Fact]
    public void The_language_reads_Korean_without_a_stored_one_and_is_stored_without_a_flush()
    {
        // NONE marks the static value as not loaded, so the next read goes to the store, which
        // holds nothing yet and gives Korean.
        _currentLanguage = E_LanguageIndex.NONE;
        Assert.Equal(E_LanguageIndex.KOR, currentLanguage);

        currentLanguage = E_LanguageIndex.JP;
        Assert.Equal((int)E_LanguageIndex.JP, PrefStore.GetInt("languageIndex"));
        // The setter changes the store in memory only; the choice reaches the file with the next
        // save.
        Assert.False(OnDisk().HasKey("languageIndex"));
        PrefStore.Save();
        Assert.Equal((int)E_LanguageIndex.JP, OnDisk().GetInt("languageIndex"));

        // Resetting again makes the read come from the store instead of the static value.
        _currentLanguage = E_LanguageIndex.NONE;
        Assert.Equal(E_LanguageIndex.JP, currentLanguage);
    }

    [Fact]
    public void A_damaged_heart_time_reads_as_the_early_fallback_which_counts_as_passed()
    {
        // This text is too short, with 10 digits instead of 14. The second one has the right
        // length but names month 13 and day 45. Both end at the same fallback instead of an
        // exception.
        PrefStore.SetString("lastHeartTime", "2024021399");
        Assert.Equal(new DateTime(1970, 1, 1, 1, 1, 1), Reloaded().lastHeartTime);
        PrefStore.SetString("lastHeartTime", "20241345000000");
        Assert.Equal(new DateTime(1970, 1, 1, 1, 1, 1), Reloaded().lastHeartTime);
    }
}
