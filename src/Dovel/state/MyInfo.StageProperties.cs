using Dovel.App;
using Dovel.Data;
using Dovel.Data.Tables;

namespace Dovel.State;

public sealed partial class MyInfo
{
    /// <summary>The stage selection (never stored). The family is <c>GlobalManager.isHideMode</c>; both families'
    /// rows reach their consumers in the spot-the-difference row shape.</summary>
    public sealed class StageProperties
    {
        /// <summary>The mode the lobby last selected.</summary>
        public E_GameMode CurrentGameMode;
        /// <summary>Index of the selected stage row in the current family; 0 is treated as 1.</summary>
        public int selectStageIndex;

        /// <summary>The selected stage (a converted copy for a hidden-picture stage), or null when the table has no
        /// such row (logged by the look-up).</summary>
        public QVData_stageDRow? GetSelectStageData
        {
            get
            {
                if (selectStageIndex == 0) selectStageIndex = 1;
                return StageRow(selectStageIndex);
            }
        }

        /// <summary>A new spot-the-difference-shaped row of a hidden-picture row, with an image-set copy of the same shape.</summary>
        public QVData_stageDRow ConvertDiffStageDataFromHide(QVData_stageHRow _hideData) => QVData_stageDRow.FromHide(_hideData);

        /// <summary>The stage after the selected one, or null past <c>GameConfig.max_open_stage</c>.</summary>
        public QVData_stageDRow? GetNextStageData =>
            selectStageIndex + 1 > GameConfig.max_open_stage ? null : StageRow(selectStageIndex + 1);

        /// <summary>The selected stage's mode (NONE without a row).</summary>
        public E_GameMode GetGameMode => GetSelectStageData?.StageMode ?? E_GameMode.NONE;

        /// <summary><c>GameConfig.max_open_stage</c>.</summary>
        public int GetLastStageIndex => GameConfig.max_open_stage;

        private QVData_stageDRow? StageRow(int index)
        {
            var data = QVDataManager.Instance;
            if (!GlobalManager.Instance.isHideMode) return data.GetstageDRow(index);
            return data.GetstageHRow(index) is { } hide ? ConvertDiffStageDataFromHide(hide) : null;
        }
    }
}
