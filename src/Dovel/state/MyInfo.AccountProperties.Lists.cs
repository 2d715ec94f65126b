using Dovel.Cards;
using Dovel.Data;
using Dovel.Foundation;

namespace Dovel.State;

public sealed partial class MyInfo
{
    // The list texts of the record (also reused by the save text): readers take a stored text and return a new
    // list, writers encode the list of this record; an empty list is "".
    public sealed partial class AccountProperties
    {
        private const string StageIndexError = "Stage Index 0 is error";

        /// <summary>The integers stored under the member <paramref name="_loadTitle"/>.</summary>
        public List<int> ConvertDeckSkillListFromJsonData(string _loadTitle, string? _jsonString) =>
            ConvertDeckSkillListFromJsonData(_loadTitle, _jsonString, strict: false);

        /// <summary>The stage results of a family (Different: "differentStageInfo", otherwise "hideStageInfo");
        /// a result of index 0 is reported and kept.</summary>
        public List<StageClearInfo> ConvertStageClearInfoFromJsonData(E_GameType _type, string? _jsonString) =>
            ConvertStageClearInfoFromJsonData(_type, _jsonString, strict: false);

        /// <summary>The owned cards.</summary>
        public List<PhotoCardInfo> ConvertPhotoCardInfoFromJsonData(string? _jsonString) =>
            ConvertPhotoCardInfoFromJsonData(_jsonString, strict: false);

        /// <summary>The finished episode parts, each with its episode row looked up again.</summary>
        public List<episodeCompleteInfo> ConvertEpisodeCompleteInfoFromJsonData(string? _jsonString) =>
            ConvertEpisodeCompleteInfoFromJsonData(_jsonString, strict: false);

        /// <summary>The finished looks, each with an empty part list (linked by the caller).</summary>
        public List<HairCutCompleteInfo> ConvertHairCutCompleteInfoFromJsonData(string? _jsonString) =>
            ConvertHairCutCompleteInfoFromJsonData(_jsonString, strict: false);

        // The strict readers throw FormatException on a text not in the stored form: a save text restore rejects the
        // whole copy rather than replace a list the player owns with an empty one.
        private static List<int> ConvertDeckSkillListFromJsonData(string _loadTitle, string? _jsonString, bool strict) =>
            RecordJson.Read(_loadTitle, _loadTitle, _jsonString, RecordJson.ToInt, strict);

        private static List<StageClearInfo> ConvertStageClearInfoFromJsonData(E_GameType _type, string? _jsonString, bool strict)
        {
            var member = StageInfoMember(_type);
            var list = RecordJson.Read(member, member, _jsonString, element => new StageClearInfo(
                RecordJson.ToInt(RecordJson.Member(element, "Index")),
                RecordJson.ToInt(RecordJson.Member(element, "Score")),
                RecordJson.ToInt(RecordJson.Member(element, "Star"))), strict);
            foreach (var info in list)
                if (info.Index == 0) QVDebug.LogError(StageIndexError);
            return list;
        }

        // A level outside 1 to MAX in a stored record (an edited or damaged file) is brought to the nearest one, so no
        // card reads "Lv.0" and no level-up runs past MAX; the next save writes it repaired.
        private static List<PhotoCardInfo> ConvertPhotoCardInfoFromJsonData(string? _jsonString, bool strict) =>
            RecordJson.Read(PhotoCardKey, PhotoCardKey, _jsonString, element => new PhotoCardInfo(
                RecordJson.ToInt(RecordJson.Member(element, "index")),
                RecordJson.ToInt(RecordJson.Member(element, "count")),
                StoredLevel(RecordJson.ToInt(RecordJson.Member(element, "plus")))), strict);

        private static int StoredLevel(int plus)
        {
            if (plus is >= 1 and <= CardLook.MAX_LEVEL) return plus;
            QVDebug.LogError($"A stored card level {plus} is outside 1 to {CardLook.MAX_LEVEL}; it is read as the nearest");
            return Math.Clamp(plus, 1, CardLook.MAX_LEVEL);
        }

        private static List<episodeCompleteInfo> ConvertEpisodeCompleteInfoFromJsonData(string? _jsonString, bool strict) =>
            RecordJson.Read(EpisodeKey, EpisodeKey, _jsonString, element => new episodeCompleteInfo(
                RecordJson.ToInt(RecordJson.Member(element, "Index")),
                RecordJson.ToInt(RecordJson.Member(element, "EpisodeID")),
                RecordJson.Text(RecordJson.Member(element, "CoordiID"))), strict);

        private static List<HairCutCompleteInfo> ConvertHairCutCompleteInfoFromJsonData(string? _jsonString, bool strict) =>
            RecordJson.Read(HairCutKey, HairCutKey, _jsonString, element => new HairCutCompleteInfo(
                RecordJson.ToInt(RecordJson.Member(element, "episodeIndex")),
                RecordJson.Text(RecordJson.Member(element, "coordiName"))), strict);

        /// <summary>The stored text of an integer list under the member <paramref name="_saveTitle"/>.</summary>
        public string ConvertJsonDataFromDeckSkillList(string _saveTitle, List<int> _targetList) =>
            RecordJson.Write(_saveTitle, _targetList.ToList(), n => n);

        /// <summary>The stored text of a family's stage results; a result of index 0 is reported and written.</summary>
        public string ConvertJsonDataFromStageClearInfo(E_GameType _type)
        {
            var list = _type == E_GameType.Different ? differentStageInfo : hideStageInfo;
            foreach (var info in list)
                if (info.Index == 0) QVDebug.LogError(StageIndexError);
            return RecordJson.Write(StageInfoMember(_type), list,
                info => RecordJson.Element(("Index", info.Index), ("Score", info.Score), ("Star", info.Star)));
        }

        /// <summary>The stored text of the owned cards.</summary>
        public string ConvertJsonDataFromPhotoCardInfo() =>
            RecordJson.Write(PhotoCardKey, getPhotoCardList,
                card => RecordJson.Element(("index", card.index), ("count", card.count), ("plus", card.plus)));

        /// <summary>The stored text of the finished episode parts.</summary>
        public string ConvertJsonDataFromDialogueClearInfo() =>
            RecordJson.Write(EpisodeKey, episodeCompleteInfo,
                part => RecordJson.Element(("Index", part.Index), ("EpisodeID", part.EpisodeID), ("CoordiID", part.CoordiStyle)));

        /// <summary>The stored text of the finished looks.</summary>
        public string ConvertJsonDataFromHairCutCompleteInfo() =>
            RecordJson.Write(HairCutKey, hairCutCompleteInfo,
                look => RecordJson.Element(("episodeIndex", look.episodeIndex), ("coordiName", look.coordiName)));

        private static string StageInfoMember(E_GameType type) =>
            type == E_GameType.Different ? "differentStageInfo" : "hideStageInfo";
    }
}
