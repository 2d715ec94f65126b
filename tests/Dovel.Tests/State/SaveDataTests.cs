/*
 * Checks how a player's record becomes one save text and comes back from it, through memory,
 * preferences and files. Most tests build a text with FullRecord or Edited, pass it to
 * SetUserAccountFromJsonData, and compare the target with the source or with its own earlier text.
 * The target matters: Account is the live record, whose restore also moves the heart countdown and
 * writes preferences, while MyInfo.Instance.accountServer is a copy whose restore does neither.
 * The tests share that state, the clock and the data folder, so the order of steps inside a test
 * is part of what it proves.
 */
using System.Reflection;
using System.Text;
using Dovel.Cards;
using Dovel.Data;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Json;
using Dovel.Foundation;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.State;

public class SaveDataTests : PlayerTest
{
    /// <summary>
    /// Compared in sequence with the keys of the parsed text, so moving a name here or in the
    /// writer fails the test even when the set of names is unchanged.
    /// </summary>
    private static readonly string[] MemberOrder =
    [
        "open_different_no", "open_hide_no", "max_heart", "heart", "coin", "hint", "stop", "addTime", "shield",
        "addComboTime", "review", "DailyBonus", "DailyMission", "ADOrderReward", "lastHeartTime", "introStory",
        "ad_remove_user", "unlimited_heart", "add_coin", "premium_ticket", "start_package_count", "randomBoxCount",
        "coinBankEvent", "coinBankCurrentcoin", "onestore_reawrd", "Star", "CollectionCount", "selectDeckIndex",
        "collectionBoostTime", "collectionBoostCombo", "dailyDifferentPlayCount", "dailyHidePlayCount", "dailyStarCount",
        "dailyMissionRewardList", "specialDifferentClear", "specialHideClear", "specialCollectionReward", "specialUseItem",
        "specialDailyBouns", "specialPhotoCardMax", "specialPhotoCardGet", "specialGacha", "specialMissionRewardList",
        "collectionRewardList", "deck1", "deck2", "deck3", "deck4", "differentStageInfo", "hideStageInfo", "PhotoCardList",
        "d1_ticket_reward", "playingEpisodeGameType", "playingEpisodeGameStageNum", "episodeCompleteInfo", "hairCutCompleteInfo",
    ];

    // The fields a copy never carries: they describe this device or today's advert use.
    private static readonly string[] DeviceFields =
    [
        "user_id", "webViewNotToday", "ad_heart", "ad_coin", "ad_time", "ad_shield", "ad_combo", "ad_hint", "ad_stop",
        "ad_gacha", "ad_recovery", "HeartCoolTime", "ad_ready_item",
    ];

    /// <summary>
    /// Found by reflection, so a scalar field added to AccountProperties joins the round-trip test
    /// by itself: it must travel in the save text or be named in DeviceFields. Lists are neither
    /// value types nor strings, so FullRecord fills them and the tests compare them by hand.
    /// </summary>
    private static FieldInfo[] ScalarFields => typeof(MyInfo.AccountProperties)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType.IsValueType || f.FieldType == typeof(string)).ToArray();

    /// <summary>
    /// Steps from the root object into the "common" array and takes its first element. The casts
    /// throw on another shape, which fails the calling test.
    /// </summary>
    private static Dictionary<string, object?> Common(string saveText) =>
        (Dictionary<string, object?>)((List<object?>)((Dictionary<string, object?>)JsonReader.Parse(saveText)!)["common"]!)[0]!;

    // A valid save text of the live record with one member changed (null: removed).
    private static string Edited(string member, string? value)
    {
        // Starts from the live record as it stands at the call, so what a test sets on Account
        // beforehand is part of the text.
        var root = (Dictionary<string, object?>)JsonReader.Parse(QVUtility.ConvertJsonFromUserAccount())!;
        // This is the dictionary held inside root, not a copy, so editing it changes what is
        // written below.
        var common = (Dictionary<string, object?>)((List<object?>)root["common"]!)[0]!;
        // A replaced value goes in as a JSON string even for a number, as the format holds every
        // member as text.
        if (value == null) common.Remove(member);
        else common[member] = value;
        // The writer adds the outer escaping, so callers pass a list plainly, such as
        // {"deck1":[1]}.
        return JsonWriter.Write(root);
    }

    // A record unlike a new player's in every scalar, with lists of every kind; its own bundle flags are on.
    private static MyInfo.AccountProperties FullRecord()
    {
        var a = new MyInfo.AccountProperties();
        // One counter serves ints and floats, so no two of them share a value and a swapped pair
        // of members shows: an int given 10 followed by a float gives the float 11.1. Heart and
        // selectDeckIndex are then set by hand, because a restore brings large values down (9
        // hearts to 5, deck index 7 to 4) and the round trip would not compare equal.
        var n = 10;
        foreach (var field in ScalarFields)
        {
            if (field.FieldType == typeof(int)) field.SetValue(a, n++);
            else if (field.FieldType == typeof(bool)) field.SetValue(a, true);
            else if (field.FieldType == typeof(float)) field.SetValue(a, n++ + 0.1f);
        }
        (a.heart, a.selectDeckIndex) = (3, 2);
        // Exactly seven significant digits, as many as the text keeps, so the value comes back
        // equal.
        a.collectionBoostCombo = 1.234567f;
        a.lastHeartTime = new DateTime(2025, 12, 31, 23, 59, 58);
        a.introStory = "intro \"1\"";
        // The decks below name cards from this list, because a deck entry such as 4242, which is
        // not in it, comes back as -999.
        a.getPhotoCardList = [new PhotoCardInfo(1001, 2, 4), new PhotoCardInfo(1005, 1, 10)];
        a.deck1 = [1001, -999];
        a.deck3 = [1005];
        a.dailyMissionRewardList = [1, 2];
        a.collectionRewardList = [7];
        a.differentStageInfo = [new StageClearInfo(3, 1200, 2)];
        a.hideStageInfo = [new StageClearInfo(1, 50, 1), new StageClearInfo(2, 900, 3)];
        // Deliberately out of order: a restore sorts them to 3, 7, 9. The second argument ties an
        // episode to a hair cut: 9 and 7 carry 3, so they end up in the listData of hair cut 3.
        a.episodeCompleteInfo = [new episodeCompleteInfo(9, 3, "c"), new episodeCompleteInfo(3, 1, "a"), new episodeCompleteInfo(7, 3, "b")];
        // The names mix non-ASCII letters, quotes and a closing backslash, the characters that two
        // layers of escaping can spoil.
        a.hairCutCompleteInfo = [new HairCutCompleteInfo(3, "春のスタイル"), new HairCutCompleteInfo(1, "봄 \"스타일\"\\")];
        a.playingEpisodeInfo = new PlayingEpisodeInfo(E_GameType.Hide, 12);
        return a;
    }

    [Fact]
    public void A_new_players_save_text_holds_the_56_members_in_order_as_strings()
    {
        var text = QVUtility.ConvertJsonFromUserAccount();
        var common = Common(text);

        // Pins the raw text, since a parsed comparison would not notice a change in the wrapper or
        // in spacing.
        Assert.StartsWith("{\"common\":[{\"open_different_no\":\"1\",\"open_hide_no\":\"1\",", text);
        Assert.DoesNotContain(' ', text);
        Assert.Equal(MemberOrder, common.Keys);
        Assert.All(common.Values, v => Assert.IsType<string>(v));
        Assert.Equal(("-999", "20200101", "None", "-999", "5", "1000"),
            (common["ADOrderReward"], common["coinBankEvent"], common["playingEpisodeGameType"],
                common["playingEpisodeGameStageNum"], common["heart"], common["coin"]));
        Assert.Equal("20240515103000", common["lastHeartTime"]);
        // An empty list is written as an empty string, not as an empty JSON array.
        Assert.All(new[] { "deck1", "differentStageInfo", "PhotoCardList", "episodeCompleteInfo", "hairCutCompleteInfo" },
            list => Assert.Equal("", common[list]));
        // A float zero and a false flag are both written as "0".
        Assert.Equal(("0", "0"), (common["collectionBoostTime"], common["ad_remove_user"]));
    }

    [Fact]
    public void Lists_are_embedded_as_strings_escaped_once_more()
    {
        var record = FullRecord();
        record.collectionBoostCombo = 1.2345678f; // seven significant digits are kept
        var text = record.ToSaveText();

        Assert.Contains("\"deck1\":\"{\\\"deck1\\\":[1001,-999]}\"", text);
        Assert.Contains("\"coordiName\\\":\\\"\\\\ubd04 \\\\\\\"\\\\uc2a4", text);
        Assert.Contains("\\\\u6625\\\\u306e", text); // 春の
        Assert.Contains("\"collectionBoostCombo\":\"1.234568\"", text);
        Assert.Contains("\"playingEpisodeGameType\":\"Hide\"", text);
    }

    [Fact]
    public void A_full_record_survives_writing_and_restoring_into_the_shown_copy()
    {
        var source = FullRecord();
        // The same object is both the target and the shown copy, so this restore takes the path
        // without live side effects.
        var copy = MyInfo.Instance.accountServer = new MyInfo.AccountProperties();
        // Values a new record does not have, so a restore that reset the device fields would show.
        copy.user_id = 77;
        copy.HeartCoolTime = 600;

        Assert.True(QVUtility.SetUserAccountFromJsonData(copy, source.ToSaveText()));

        foreach (var field in ScalarFields.Where(f => !DeviceFields.Contains(f.Name)))
            Assert.True(Equals(field.GetValue(source), field.GetValue(copy)), $"{field.Name}: {field.GetValue(source)} became {field.GetValue(copy)}");
        // The source holds non-zero advert fields from FullRecord, so the zeros here prove they
        // did not travel.
        Assert.Equal((77, 600, 0, 0), (copy.user_id, copy.HeartCoolTime, copy.ad_heart, copy.ad_ready_item));
        // The text does carry the source's Hide episode 12, but a restore leaves the target's own
        // pending episode, here a new record's.
        Assert.Equal((E_GameType.None, -999), (copy.playingEpisodeInfo.Type, copy.playingEpisodeInfo.episodeIndex));
        Assert.Equal([1001, -999], copy.deck1);
        Assert.Equal([1005], copy.deck3);
        Assert.Equal([1, 2], copy.dailyMissionRewardList);
        Assert.Equal([(1, 50, 1), (2, 900, 3)], copy.hideStageInfo.Select(i => (i.Index, i.Score, i.Star)));
        Assert.Equal([(1001, 2, 4), (1005, 1, 10)], copy.getPhotoCardList.Select(c => (c.index, c.count, c.plus)));
        Assert.Equal([3, 7, 9], copy.episodeCompleteInfo.Select(p => p.Index));
        Assert.Equal(["봄 \"스타일\"\\", "春のスタイル"], copy.hairCutCompleteInfo.Select(l => l.coordiName));
        // Hair cuts are sorted too, so position 1 is number 3, with the two episodes that carry 3.
        Assert.Equal([7, 9], copy.hairCutCompleteInfo[1].listData.Select(p => p.Index));
    }

    [Fact]
    public void Restoring_into_the_live_record_keeps_the_devices_bundles_own_values_and_pending_episode()
    {
        var live = Account;
        (live.unlimited_heart, live.user_id, live.webViewNotToday, live.ad_gacha, live.HeartCoolTime, live.ad_ready_item) = (true, 5, 1, 3, 900, 2);
        live.playingEpisodeInfo = new PlayingEpisodeInfo(E_GameType.Different, 4);
        var copy = FullRecord();
        (copy.unlimited_heart, copy.ad_remove_user, copy.coin) = (false, true, 4321);
        var text = copy.ToSaveText();

        Assert.True(QVUtility.SetUserAccountFromJsonData(live, text));

        // Bundle flags merge: one that is on in either the device or the copy ends on. The device
        // supplies unlimited_heart and the copy ad_remove_user, while coin is simply replaced.
        Assert.Equal((true, true, 4321), (live.unlimited_heart, live.ad_remove_user, live.coin));
        Assert.Equal((5, 1, 3, 900, 2), (live.user_id, live.webViewNotToday, live.ad_gacha, live.HeartCoolTime, live.ad_ready_item));
        Assert.Equal((E_GameType.Different, 4), (live.playingEpisodeInfo.Type, live.playingEpisodeInfo.episodeIndex));
    }

    [Fact]
    public void A_restored_live_record_drives_the_heart_countdown_and_the_decks_and_is_saved_while_the_shown_copy_is_only_read()
    {
        var clock = QVDate.Instance;
        clock.RemoveDateCallBack(QVDateCallBackInfo.E_DateCallBackInfoType.HEART_REGEN);
        // The countdown starts at 10 minutes and the copy says 25, so the target time tells
        // whether a restore touched the clock.
        clock.AddDateCallBack(Now.AddMinutes(10));
        var copy = new MyInfo.AccountProperties();
        copy.lastHeartTime = Now.AddMinutes(25);
        copy.coin = 4321;
        copy.getPhotoCardList = [new PhotoCardInfo(1, 1, 1), new PhotoCardInfo(5, 1, 1)];
        (copy.deck1, copy.deck2) = ([1, -999], [5]);

        // The shown copy goes first, because restoring the live record stores "coin" and the check
        // for a missing key could no longer hold.
        Assert.True(QVUtility.SetUserAccountFromJsonData(MyInfo.Instance.accountServer, copy.ToSaveText()));
        Assert.False(PrefStore.HasKey("coin"));
        Assert.Equal(Now.AddMinutes(10), clock.GetDateCallBackInfo(QVDateCallBackInfo.E_DateCallBackInfoType.HEART_REGEN).targetTime);

        Assert.True(QVUtility.SetUserAccountFromJsonData(Account, copy.ToSaveText()));
        Assert.Equal(Now.AddMinutes(25), clock.GetDateCallBackInfo(QVDateCallBackInfo.E_DateCallBackInfoType.HEART_REGEN).targetTime);
        // The skill decks are rebuilt from the restored deck lists; the -999 in deck1 yields no
        // entry.
        Assert.Equal([1], Account.photoCardSkillDeck1.Select(r => r.id));
        Assert.Equal([5], Account.photoCardSkillDeck2.Select(r => r.id));
        Assert.Equal(4321, PrefStore.GetInt("coin"));
        Assert.Equal(QVDate.GetDateTimeToString(Now.AddMinutes(25)), PrefStore.GetString("lastHeartTime"));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_record_read_again_forgets_the_new_marks_and_sorted_cards_of_the_cards_held_before(bool copyDown)
    {
        Account.UpdateGetPhotoCardInfo(1001, 1, 0);
        Account.UpdateGetPhotoCardInfo(1005, 1, 0);
        Assert.Equal([1001, 1005], Account.newPhotoCardList);
        // Reads the sorted list before the reload, so that one kept from the old cards would show
        // up in the last check.
        Assert.Equal(2, Account.GetSortPhotoCardList.Count);
        var copy = new MyInfo.AccountProperties { lastHeartTime = Now };
        copy.getPhotoCardList = [new PhotoCardInfo(1002, 1, 1), new PhotoCardInfo(1003, 1, 1)];

        if (copyDown) Assert.True(QVUtility.SetUserAccountFromJsonData(Account, copy.ToSaveText()));
        else
        {
            // The second way in: the list text is stored under its own key and LoadData reads the
            // record from preferences.
            PrefStore.SetString("PhotoCardList", copy.ConvertJsonDataFromPhotoCardInfo());
            Account.LoadData();
        }

        Assert.Empty(Account.newPhotoCardList);
        Assert.Equal([1002, 1003], Account.GetSortPhotoCardList.Select(card => card.index).Order());
    }

    [Fact]
    public void A_copy_without_the_ticket_member_restores_no_ticket_and_empty_text_changes_nothing()
    {
        Account.d1_ticket_reward = 1;
        // This member may be absent and then restores as 0, unlike specialGacha, whose absence
        // makes the whole text malformed.
        Assert.True(QVUtility.SetUserAccountFromJsonData(Account, Edited("d1_ticket_reward", null)));
        Assert.Equal(0, Account.d1_ticket_reward);

        Account.coin = 777;
        // Empty and null text return false without logging an error, which sets "no save" apart
        // from a damaged one.
        Assert.False(QVUtility.SetUserAccountFromJsonData(Account, ""));
        Assert.False(QVUtility.SetUserAccountFromJsonData(Account, null));
        Assert.Equal(777, Account.coin);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("1,5", 1.5f)]
    [InlineData("0.3333333", 0.3333333f)]
    [InlineData("2", 2f)]
    public void Boosts_are_read_with_a_point_or_a_comma(string value, float expected)
    {
        Assert.True(QVUtility.SetUserAccountFromJsonData(Account, Edited("collectionBoostTime", value)));
        Assert.Equal(expected, Account.collectionBoostTime);
    }

    /// <summary>
    /// An empty member name means the value is the whole text; otherwise Edited puts the value into
    /// a valid one. 4294967296 is 2 to the 32nd, which would wrap to 0 in an unchecked conversion,
    /// and 20241340000000 has month 13 and day 40.
    /// </summary>
    [Theory]
    [InlineData("not JSON", "", "{\"common\":[{\"coin\":")]
    [InlineData("no common", "", "{\"uncommon\":[{}]}")]
    [InlineData("an empty array", "", "{\"common\":[]}")]
    [InlineData("no object in the array", "", "{\"common\":[\"x\"]}")]
    [InlineData("a missing member", "specialGacha", null)]
    [InlineData("a text for a count", "heart", "three")]
    [InlineData("a count past 32 bits", "coin", "4294967296")]
    [InlineData("a damaged list", "PhotoCardList", "{\"PhotoCardList\":[{\"index\":\"1\"}]}")]
    [InlineData("a list under another name", "deck2", "{\"deck1\":[1]}")]
    [InlineData("a float that is no number", "collectionBoostCombo", "NaN")]
    [InlineData("a next-heart time that is no time", "lastHeartTime", "20241340000000")]
    [InlineData("a next-heart time too short", "lastHeartTime", "2024")]
    public void A_malformed_or_partial_text_is_reported_and_leaves_the_record_whole(string what, string member, string? value)
    {
        var live = Account;
        live.deck1 = [-999];
        live.getPhotoCardList = [new PhotoCardInfo(1001, 1, 1)];
        live.hairCutCompleteInfo = [new HairCutCompleteInfo(1, "kept")];
        // Taken after the lists are filled, so a restore that cleared them before failing would
        // also change this text.
        var before = live.ToSaveText();
        // The first member differs from the record, so a restore that stopped part way would show.
        var text = member == "" ? value! : Edited(member, value).Replace("\"open_different_no\":\"1\"", "\"open_different_no\":\"9\"");

        Assert.False(QVUtility.SetUserAccountFromJsonData(live, text), what);

        Assert.Equal(before, live.ToSaveText());
        Assert.Contains(Errors, e => e.StartsWith("The save text cannot be restored", StringComparison.Ordinal));
    }

    [Fact]
    public void A_hand_edited_copy_comes_back_in_range_and_says_so()
    {
        var copy = FullRecord();
        (copy.coin, copy.heart, copy.max_heart, copy.hint, copy.selectDeckIndex, copy.open_hide_no) = (5_000_000, 9, -2, -3, 7, 0);
        copy.deck2 = [1001, 4242];

        Assert.True(QVUtility.SetUserAccountFromJsonData(Account, copy.ToSaveText()));

        var a = Account;
        Assert.Equal((999_999, 5, 0, 0, 4, 1), (a.coin, a.heart, a.max_heart, a.hint, a.selectDeckIndex, a.open_hide_no));
        Assert.Equal([1001, -999], a.deck2);
        // Six numbers pulled into range plus the deck entry 4242 turned into -999 make seven
        // warnings, one for each correction.
        Assert.Equal(7, Warnings.Count(w => w.StartsWith("The save text's", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_save_file_is_replaced_whole_and_read_back_into_a_record()
    {
        Assert.Equal("", QVUtility.GetLocalTxtSaveData());
        Assert.True(QVUtility.WriteSaveTxtFile("first text that is longer"));
        var text = FullRecord().ToSaveText();
        Assert.True(QVUtility.WriteSaveTxtFile(text));

        var path = Path.Combine(Engine.Hosting.Application.PersistentDataPath, "DovelSaveData.txt");
        // The file is UTF-8 without a byte order mark and ends in one newline, which the restore
        // below must accept.
        Assert.Equal(new UTF8Encoding(false).GetBytes(text + "\n"), File.ReadAllBytes(path));
        Assert.Equal(text + "\n", QVUtility.GetLocalTxtSaveData());
        Assert.True(QVUtility.SetUserAccountFromJsonData(MyInfo.Instance.accountServer, QVUtility.GetLocalTxtSaveData()));
        var direct = new MyInfo.AccountProperties();
        Assert.True(direct.RestoreSaveText(text));
        // Compared with a record restored directly rather than with the text itself, because the
        // text's pending episode is not taken over and so differs after any restore.
        Assert.Equal(direct.ToSaveText(), QVUtility.ConvertJsonFromUserAccountServer());
    }

    [Fact]
    public void A_failed_save_file_write_keeps_the_previous_file_and_is_reported()
    {
        QVUtility.WriteSaveTxtFile("kept");
        // A directory on the temporary file's path makes the write fail before the real file is
        // replaced.
        Directory.CreateDirectory(QVUtility.GetPath("DovelSaveData.txt.tmp")); // the temporary cannot be made

        Assert.False(QVUtility.WriteSaveTxtFile("lost"));

        Assert.Equal("kept\n", QVUtility.GetLocalTxtSaveData());
        Assert.Contains(Errors, e => e.StartsWith("Writing the save file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_file_larger_than_a_record_is_set_aside_unread_and_reads_as_no_save()
    {
        // 3 GiB is more bytes than a .NET array can hold, so reading the file whole could not
        // work. SetLength gives it that size without the test writing the bytes, and the using
        // block closes it before it has to be renamed.
        using (var file = File.Create(QVUtility.GetPath(QVUtility.SaveFileName))) file.SetLength(3L * 1024 * 1024 * 1024);

        Assert.Equal("", QVUtility.GetLocalTxtSaveData());
        Assert.False(File.Exists(QVUtility.GetPath(QVUtility.SaveFileName)));
        // The oversized file is renamed, not deleted, and the next save can take the normal name.
        Assert.Single(Directory.GetFiles(Engine.Hosting.Application.PersistentDataPath, QVUtility.SaveFileName + ".too-large-*"));
        Assert.True(QVUtility.WriteSaveTxtFile("new"));
        Assert.Equal("new\n", QVUtility.GetLocalTxtSaveData());
    }

    [Fact]
    public void The_document_cloud_files_stay_in_the_data_folder_and_report_a_replaced_file()
    {
        var infos = new List<string>();
        using var sink = Log.AddSink((level, message) => { if (level == LogLevel.Info) infos.Add(message); });

        Assert.False(QVUtility.LoadAllUserDataServer_ios());
        QVUtility.WriteSaveTxtFile_iOS(FullRecord().ToSaveText());
        QVUtility.WriteSaveTxtFile_iOS(QVUtility.ConvertJsonFromUserAccount());
        // The first write finds nothing to replace and the second does, hence exactly one message.
        Assert.Equal(["DovelSaveData_iOS.json 파일 삭제"], infos.Where(m => m.Contains("파일 삭제")));
        Assert.True(QVUtility.LoadAllUserDataServer_ios());
        // 1000 is a new player's coin count, so the second write is the one that was loaded.
        Assert.Equal(1000, MyInfo.Instance.accountServer.coin);

        // The file really exists, so the empty result below comes from refusing the name and not
        // from a missing file.
        File.WriteAllText(Path.Combine(Engine.Hosting.Application.PersistentDataPath, "..", "outside.json"), "x");
        Assert.Equal("", QVUtility.GetLocalTxtSaveData_iOS("../outside.json"));
        Assert.Equal("", QVUtility.GetLocalTxtSaveData_iOS("DovelSaveDataServer_iOS.json"));
        Assert.Contains(Errors, e => e.Contains("\"../outside.json\" is not a bare file name"));
    }

    // Pieces a damaged or hand-edited copy holds: JSON punctuation, escapes that do not decode, numbers past every range.
    private static readonly string[] FuzzPieces =
    [
        "\"", "\\", "{", "}", "[", "]", ",", ":", "\\uDE29", "\\uD800\\u0041", "\\u", "null", "true", "1e400", "-1e400",
        "99999999999", "-2147483649", "NaN", "\\\"", "\\\\\\\"", "{\\\"deck1\\\":[", "\"\"", "\u0000", "가", "🙂",
    ];

    [Fact]
    public void Thousands_of_damaged_save_texts_either_restore_whole_or_change_nothing_and_never_throw()
    {
        // The fixed seed repeats the same edits on each run, so a failing round can be reproduced.
        var random = new Random(20261229);
        var valid = FullRecord().ToSaveText();
        var target = MyInfo.Instance.accountServer;
        var restored = 0;
        for (var round = 0; round < 3000; round++)
        {
            var text = Mutated(valid, random);
            // Taken anew each round, because a successful restore changes the target for the
            // rounds after it.
            var before = target.ToSaveText();
            var ok = QVUtility.SetUserAccountFromJsonData(target, text);
            if (ok) restored++;
            else Assert.Equal(before, target.ToSaveText());
        }
        // The mutations are mild enough that some copies still restore.
        Assert.InRange(restored, 1, 2999);
    }

    private static string Mutated(string valid, Random random)
    {
        var text = new StringBuilder(valid);
        // One to three edits. The length check stops the loop once a cut has left nothing, since
        // there is no character left to overwrite.
        for (var edits = random.Next(1, 4); edits > 0 && text.Length > 0; edits--)
        {
            var at = random.Next(text.Length);
            switch (random.Next(5))
            {
                case 0: text.Insert(at, FuzzPieces[random.Next(FuzzPieces.Length)]); break;
                // Removes one to seven characters, capped at the end of the text.
                case 1: text.Remove(at, Math.Min(text.Length - at, random.Next(1, 8))); break;
                case 2: text[at] = (char)random.Next(0x20, 0x7F); break;
                // Cuts the text short, as an interrupted write would; at position 0 it becomes
                // empty.
                case 3: text.Length = at; break;
                default:
                    // A member's value replaced: the edit a person makes.
                    var quote = valid.IndexOf(":\"", at % valid.Length, StringComparison.Ordinal);
                    // The position was found in the valid text, so after earlier edits it may miss
                    // the value it was meant for or lie past the end, where the edit is skipped.
                    if (quote < 0 || quote + 2 >= text.Length) break;
                    // For "coin":"1000" this finds the quote after 1000, and the digits are
                    // replaced. In an embedded list the first quote is an escaped one, so just the
                    // leading brace and backslash are replaced, which breaks the list.
                    var end = text.ToString().IndexOf('"', quote + 2);
                    if (end < 0) break;
                    text.Remove(quote + 2, end - quote - 2).Insert(quote + 2, FuzzPieces[random.Next(FuzzPieces.Length)]);
                    break;
            }
        }
        return text.ToString();
    }
}
