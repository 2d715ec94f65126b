using System.Globalization;
using System.Text.Json;
using Dovel.Data;
using Dovel.Engine.Json;
using Dovel.Foundation;

namespace Dovel.State;

public sealed partial class MyInfo
{
    // The save text: the whole record as {"common":[{...}]} with every member a JSON string, in a fixed order, for
    // the save file and the cloud save. Device values (the player number, today's advert use, the heart cool time)
    // stay out of it.
    public sealed partial class AccountProperties
    {
        private const string CommonMember = "common";
        private const int SaveTextExcerpt = 200;

        // A member of the save text: how it is written from a record, and how its text becomes a change to a record
        // (null: written but never read back). A reader throws FormatException or OverflowException on a text that
        // does not convert, before anything is changed.
        private sealed record SaveMember(string Name, Func<AccountProperties, string> Write,
            Func<string, Action<AccountProperties>>? Read, string? WhenAbsent = null);

        private static readonly SaveMember[] SaveMembers =
        [
            Int("open_different_no", storedAs: "open_stage_no"), Int("open_hide_no"), Int("max_heart"), Int("heart"),
            Int("coin"), Int("hint"), Int("stop"), Int("addTime"), Int("shield"), Int("addComboTime"), Int("review"),
            Int("DailyBonus"), Int("DailyMission"), Int("ADOrderReward"),
            new("lastHeartTime", a => QVDate.GetDateTimeToString(a.lastHeartTime),
                text => QVDate.TryGetDateTimeByYYYYMMDDHHMMSS(text, out var time)
                    ? a => a.lastHeartTime = time
                    : throw new FormatException($"\"{text}\" is not a yyyyMMddHHmmss time")),
            new("introStory", a => a.introStory, text => a => a.introStory = text),
            Bundle("ad_remove_user", a => a.ad_remove_user, (a, v) => a.ad_remove_user = v),
            Bundle("unlimited_heart", a => a.unlimited_heart, (a, v) => a.unlimited_heart = v),
            Bundle("add_coin", a => a.add_coin, (a, v) => a.add_coin = v),
            Int("premium_ticket"), Int("start_package_count"), Int("randomBoxCount"), Int("coinBankEvent"),
            Int("coinBankCurrentcoin"), Int("onestore_reawrd"), Int("Star"), Int("CollectionCount"), Int("selectDeckIndex"),
            Float("collectionBoostTime", a => a.collectionBoostTime, (a, v) => a.collectionBoostTime = v),
            Float("collectionBoostCombo", a => a.collectionBoostCombo, (a, v) => a.collectionBoostCombo = v),
            Int("dailyDifferentPlayCount"), Int("dailyHidePlayCount"), Int("dailyStarCount"),
            IntList("dailyMissionRewardList", a => a.dailyMissionRewardList, (a, v) => a.dailyMissionRewardList = v),
            Int("specialDifferentClear"), Int("specialHideClear"), Int("specialCollectionReward"), Int("specialUseItem"),
            Int("specialDailyBouns"), Int("specialPhotoCardMax"), Int("specialPhotoCardGet"), Int("specialGacha"),
            IntList("specialMissionRewardList", a => a.specialMissionRewardList, (a, v) => a.specialMissionRewardList = v),
            IntList("collectionRewardList", a => a.collectionRewardList, (a, v) => a.collectionRewardList = v),
            IntList("deck1", a => a.deck1, (a, v) => a.deck1 = v),
            IntList("deck2", a => a.deck2, (a, v) => a.deck2 = v),
            IntList("deck3", a => a.deck3, (a, v) => a.deck3 = v),
            IntList("deck4", a => a.deck4, (a, v) => a.deck4 = v),
            new("differentStageInfo", a => a.ConvertJsonDataFromStageClearInfo(E_GameType.Different), text =>
            {
                var list = ConvertStageClearInfoFromJsonData(E_GameType.Different, text, strict: true);
                return a => a.differentStageInfo = list;
            }),
            new("hideStageInfo", a => a.ConvertJsonDataFromStageClearInfo(E_GameType.Hide), text =>
            {
                var list = ConvertStageClearInfoFromJsonData(E_GameType.Hide, text, strict: true);
                return a => a.hideStageInfo = list;
            }),
            new(PhotoCardKey, a => a.ConvertJsonDataFromPhotoCardInfo(), text =>
            {
                var list = ConvertPhotoCardInfoFromJsonData(text, strict: true);
                return a => a.getPhotoCardList = list;
            }),
            // Older save texts lack it.
            Int("d1_ticket_reward") with { WhenAbsent = "0" },
            // The pending episode belongs to the device: written for completeness, never read back.
            new(PlayingTypeKey, a => a.playingEpisodeInfo.Type.ToString(), null),
            new(PlayingStageKey, a => RecordJson.Decimal(a.playingEpisodeInfo.episodeIndex), null),
            new(EpisodeKey, a => a.ConvertJsonDataFromDialogueClearInfo(), text =>
            {
                var list = ConvertEpisodeCompleteInfoFromJsonData(text, strict: true).OrderBy(part => part.Index).ToList();
                return a => a.episodeCompleteInfo = list;
            }),
            new(HairCutKey, a => a.ConvertJsonDataFromHairCutCompleteInfo(), text =>
            {
                var list = ConvertHairCutCompleteInfoFromJsonData(text, strict: true).OrderBy(look => look.episodeIndex).ToList();
                return a => a.hairCutCompleteInfo = list;
            }),
        ];

        /// <summary>The save text of this record: {"common":[{...}]} with every member a JSON string, compact, with
        /// the stored lists embedded as strings.</summary>
        internal string ToSaveText()
        {
            var members = SaveMembers.Select(m => new KeyValuePair<string, object?>(m.Name, m.Write(this))).ToList();
            return JsonWriter.Write(new List<KeyValuePair<string, object?>> { new(CommonMember, new List<object?> { members }) });
        }

        /// <summary>
        /// Restores a save text into this record, whole or not at all: a text not in the save form (not JSON, no
        /// "common" object, a missing member, a value that does not convert) is reported and changes nothing. A
        /// bundle the live record owns is kept; fields outside the save text and the pending episode keep their
        /// values; values out of range are brought back in range (reported). Neither saves nor rebuilds the decks'
        /// card rows. Null or "" does nothing. True when restored.
        /// </summary>
        internal bool RestoreSaveText(string? text)
        {
            if (string.IsNullOrEmpty(text)) return false;
            List<Action<AccountProperties>> changes;
            try { changes = ReadSaveText(text); }
            catch (Exception e) when (e is FormatException or OverflowException or JsonException)
            {
                QVDebug.LogError($"The save text cannot be restored ({e.Message}); the record is unchanged. The text begins: "
                    + (text.Length > SaveTextExcerpt ? text[..SaveTextExcerpt] + "..." : text));
                return false;
            }
            foreach (var change in changes) change(this);
            ForgetCardsHeldBefore();
            LinkLooksToParts();
            KeepInRange("save text");
            return true;
        }

        private static List<Action<AccountProperties>> ReadSaveText(string text)
        {
            if (JsonReader.Parse(text) is not Dictionary<string, object?> root
                || !root.TryGetValue(CommonMember, out var common)
                || common is not List<object?> { Count: > 0 } array
                || array[0] is not Dictionary<string, object?> values)
                throw new FormatException($"it has no \"{CommonMember}\" array holding an object");

            var changes = new List<Action<AccountProperties>>(SaveMembers.Length);
            foreach (var member in SaveMembers)
            {
                object? value;
                if (!values.TryGetValue(member.Name, out value))
                    value = member.WhenAbsent ?? throw new FormatException($"it has no \"{member.Name}\"");
                try
                {
                    var memberText = RecordJson.Text(value);
                    if (member.Read != null) changes.Add(member.Read(memberText));
                }
                catch (Exception e) when (e is FormatException or OverflowException)
                {
                    throw new FormatException($"\"{member.Name}\": {e.Message}", e);
                }
            }
            return changes;
        }

        // A copy or the settings file can be edited by hand: counts the rules keep in range come back in range, and a
        // deck slot holding a card the record does not own becomes empty. The open stage indexes are capped where they
        // are read, so only their floor is kept here. <paramref name="source"/> names where the values came from.
        private void KeepInRange(string source)
        {
            var noCap = int.MaxValue;
            InRange(source, "heart", ref heart, 0, GameConfig.MAX_HEART);
            InRange(source, "max_heart", ref max_heart, 0, noCap);
            InRange(source, "coin", ref coin, 0, GameConfig.max_coin > 0 ? GameConfig.max_coin : noCap);
            InRange(source, "hint", ref hint, 0, noCap);
            InRange(source, "stop", ref stop, 0, noCap);
            InRange(source, "addTime", ref addTime, 0, noCap);
            InRange(source, "shield", ref shield, 0, noCap);
            InRange(source, "addComboTime", ref addComboTime, 0, noCap);
            InRange(source, "premium_ticket", ref premium_ticket, 0, noCap);
            InRange(source, "open_different_no", ref open_different_no, 1, noCap);
            InRange(source, "open_hide_no", ref open_hide_no, 1, noCap);
            InRange(source, "selectDeckIndex", ref selectDeckIndex, 1, 4);
            EmptyUnownedSlots(source, "deck1", deck1);
            EmptyUnownedSlots(source, "deck2", deck2);
            EmptyUnownedSlots(source, "deck3", deck3);
            EmptyUnownedSlots(source, "deck4", deck4);
        }

        private static void InRange(string source, string member, ref int value, int min, int max)
        {
            var kept = Math.Clamp(value, min, max);
            if (kept == value) return;
            QVDebug.LogWarning($"The {source}'s \"{member}\" {value} is outside {min} to {max}; it is restored as {kept}.");
            value = kept;
        }

        private void EmptyUnownedSlots(string source, string member, List<int> deck)
        {
            for (var slot = 0; slot < deck.Count; slot++)
            {
                if (deck[slot] == EmptySlot || CheckPhotoCardList(deck[slot])) continue;
                QVDebug.LogWarning($"The {source}'s \"{member}\" holds card {deck[slot]}, which it does not own; the slot is restored empty.");
                deck[slot] = EmptySlot;
            }
        }

        private static SaveMember Int(string name, string? storedAs = null)
        {
            var field = IntFields.Single(f => f.Key == (storedAs ?? name));
            return new(name, a => RecordJson.Decimal(field.Get(a)), text =>
            {
                var value = RecordJson.ToInt(text);
                return a => field.Set(a, value);
            });
        }

        // A bundle already bought on this device is never taken away by a copy.
        private static SaveMember Bundle(string name, Func<AccountProperties, bool> get, Action<AccountProperties, bool> set) =>
            new(name, a => get(a) ? "1" : "0", text =>
            {
                var owned = get(MyInfo.Instance.account) || text == "1";
                return a => set(a, owned);
            });

        private static SaveMember Float(string name, Func<AccountProperties, float> get, Action<AccountProperties, float> set) =>
            new(name, a => get(a).ToString("G7", CultureInfo.InvariantCulture), text =>
            {
                var value = SaveTextFloat(text);
                return a => set(a, value);
            });

        private static SaveMember IntList(string name, Func<AccountProperties, List<int>> get, Action<AccountProperties, List<int>> set) =>
            new(name, a => a.ConvertJsonDataFromDeckSkillList(name, get(a)), text =>
            {
                var list = ConvertDeckSkillListFromJsonData(name, text, strict: true);
                return a => set(a, list);
            });

        // Written with a point; a copy made where the number format uses a comma is read as well.
        private static float SaveTextFloat(string text)
        {
            var value = float.Parse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture);
            return float.IsFinite(value) ? value : throw new FormatException($"\"{text}\" is not a finite number");
        }
    }
}
