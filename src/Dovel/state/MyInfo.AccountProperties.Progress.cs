using Dovel.Data;
using Dovel.Data.Tables;

namespace Dovel.State;

public sealed partial class MyInfo
{
    // Stage progress and results of both families.
    public sealed partial class AccountProperties
    {
        /// <summary>The highest opened spot-the-difference stage index, at most <c>GameConfig.max_open_stage</c>.</summary>
        public int OpenDifferentIndex => Math.Min(open_different_no, GameConfig.max_open_stage);

        /// <summary>The highest opened hidden-picture stage index, at most <c>GameConfig.max_open_stage</c>.</summary>
        public int OpenHideIndex => Math.Min(open_hide_no, GameConfig.max_open_stage);

        /// <summary><c>GameConfig.max_open_stage</c>.</summary>
        public int max_open_stage => GameConfig.max_open_stage;

        /// <summary>The stages cleared over both families: each family's open stage number minus one, summed.</summary>
        public int AllClearStageCount => OpenDifferentStageNum - 1 + OpenHideStageNum - 1;

        /// <summary>The number of the open spot-the-difference stage, counting numbered stages only.</summary>
        public int OpenDifferentStageNum => OpenStageNumber(OpenDifferentIndex, QVDataManager.Instance.GetstageDRow);

        /// <summary>The number of the open hidden-picture stage, counting numbered stages only.</summary>
        public int OpenHideStageNum => OpenStageNumber(OpenHideIndex, QVDataManager.Instance.GetstageHRow);

        /// <summary>
        /// Episode gates the two roads have opened: the episode rows below each family's open stage. Each opens the
        /// next episode, so gates opened beyond the episodes played are episodes still to come.
        /// </summary>
        public int OpenedEpisodeGates =>
            GatesBelow(OpenDifferentIndex, open_different_no, QVDataManager.Instance.GetstageDRow)
            + GatesBelow(OpenHideIndex, open_hide_no, QVDataManager.Instance.GetstageHRow);

        private static int GatesBelow(int openIndex, int open, Func<int, StageTableRow?> row)
        {
            var gates = 0;
            for (var id = 1; id <= Math.Min(open - 1, openIndex); id++)
                if (row(id)?.mission_id == (int)E_GameMode.Tonsor) gates++;
            return gates;
        }

        /// <summary>
        /// What waits once the pending episode of <paramref name="type"/> is played: the next episode when a gate
        /// was opened while that one still waited (and the table has it), otherwise nothing.
        /// </summary>
        public PlayingEpisodeInfo NextWaitingEpisode(E_GameType type)
        {
            var next = (lastCompleteEpisode?.Index ?? 0) + 1;
            return type != E_GameType.None && OpenedEpisodeGates > episodeCompleteInfo.Count && QVDataManager.Instance.GetepisodeRow(next) is not null
                ? new PlayingEpisodeInfo(type, next)
                : new PlayingEpisodeInfo(E_GameType.None, 0);
        }

        /// <summary>The number of the open stage of the family in play (<c>GlobalManager.isHideMode</c>).</summary>
        public int OpenStageNum(bool hide) => hide ? OpenHideStageNum : OpenDifferentStageNum;

        // Episode rows carry no stage number: an open index standing on one counts as the stage after the last
        // numbered row below it. With no numbered row at or below the index the player stands on stage 1.
        private static int OpenStageNumber(int openIndex, Func<int, StageTableRow?> row)
        {
            for (var id = openIndex; id >= 1; id--)
            {
                if (row(id) is not { } stage || stage.stage_num == QVDataManager.EMPTY) continue;
                return id == openIndex ? stage.stage_num : stage.stage_num + 1;
            }
            return 1;
        }

        /// <summary>The family's result of that stage; a stage never played gets a new (index, 0, 0) result appended
        /// (saved with the record's next save).</summary>
        public StageClearInfo GetStageClearInfoByStageIndex(E_GameType _type, int _index) =>
            StageInfos(_type).Find(info => info.Index == _index) ?? ADDStageClearInfoData(_type, _index);

        /// <summary>Appends and returns a new (index, 0, 0) result in the family's list; no save.</summary>
        public StageClearInfo ADDStageClearInfoData(E_GameType _type, int _index)
        {
            var info = new StageClearInfo(_index, 0, 0);
            StageInfos(_type).Add(info);
            return info;
        }

        /// <summary>
        /// Keeps the best score and the best stars of a stage; stars above the old best add the difference to the
        /// star tickets and today's star count. A stage with no result yet gets (index, score, star) appended and its
        /// stars all count, as a first clear earns them. Saves, also when nothing changed.
        /// </summary>
        public void UpdateStageClearInfo(E_GameType _type, int _index, int _score, int _star)
        {
            var info = StageInfos(_type).Find(i => i.Index == _index);
            if (info == null)
            {
                StageInfos(_type).Add(new StageClearInfo(_index, _score, _star));
                var earned = Math.Max(_star, 0);
                Star += earned;
                dailyStarCount += earned;
            }
            else
            {
                if (_score > info.Score) info.Score = _score;
                if (_star > info.Star)
                {
                    Star += _star - info.Star;
                    dailyStarCount += _star - info.Star;
                    info.Star = _star;
                }
            }
            SaveData();
        }

        /// <summary>The last finished episode part, or null.</summary>
        public episodeCompleteInfo? lastCompleteEpisode => episodeCompleteInfo.Count == 0 ? null : episodeCompleteInfo[^1];

        private List<StageClearInfo> StageInfos(E_GameType type) => type == E_GameType.Different ? differentStageInfo : hideStageInfo;
    }
}
