using Dovel.Data;
using Dovel.Data.Tables;

namespace Dovel.State;

public sealed partial class MyInfo
{
    // Mission and collection rewards taken, and the progress through the collection steps.
    public sealed partial class AccountProperties
    {
        /// <summary>Starts a new mission day: today's play and star counts to 0, no daily reward taken; saves.</summary>
        public void InitDailyMissionReawrd()
        {
            dailyDifferentPlayCount = 0;
            dailyHidePlayCount = 0;
            dailyStarCount = 0;
            dailyMissionRewardList = new List<int>();
            SaveData();
        }

        /// <summary>Whether the daily mission's reward was taken today.</summary>
        public bool CheckGetDailyMissionReward(int _index) => dailyMissionRewardList.Contains(_index);

        /// <summary>Records the daily mission's reward as taken and saves; nothing (no save) when it already is.</summary>
        public void ADDDailyMissionRewardIndex(int _index)
        {
            if (AddOnce(dailyMissionRewardList, _index)) SaveData();
        }

        /// <summary>Whether the special mission's reward was taken.</summary>
        public bool CheckGetSpecialMissionReward(int _index) => specialMissionRewardList.Contains(_index);

        /// <summary>Records the special mission's reward as taken and saves; nothing (no save) when it already is.</summary>
        public void ADDSpecialMissionRewardIndex(int _index)
        {
            if (AddOnce(specialMissionRewardList, _index)) SaveData();
        }

        /// <summary>Whether the collection step's reward was taken.</summary>
        public bool CheckGetCollectionReward(int _index) => collectionRewardList.Contains(_index);

        /// <summary>Records the collection step's reward as taken; never saves (the caller saves after granting it).</summary>
        public void ADDCollectionRewardIndex(int _index) => AddOnce(collectionRewardList, _index);

        /// <summary>The number of collection rewards taken in a row from step 1.</summary>
        public int GetCollectionFirstReward
        {
            get
            {
                for (var i = 0; i < collectionRewardList.Count; i++)
                    if (!collectionRewardList.Contains(i + 1)) return i;
                return collectionRewardList.Count;
            }
        }

        /// <summary>Whether a reward was taken for every collection step.</summary>
        public bool CheckCollectionCompletion => collectionRewardList.Count >= CollectionSteps.Length;

        /// <summary>The collection step in progress: the next one right after a step is exactly completed (the last
        /// step stays); the first step once every step is passed.</summary>
        public QVData_collectionRow? GetCurrentCollectionInfo
        {
            get
            {
                var steps = CollectionSteps;
                var n = getPhotoCardList.Count;
                for (var i = 0; i < steps.Length; i++)
                {
                    if (n == steps[i].collect_mission_goal) return steps[Math.Min(i + 1, steps.Length - 1)];
                    n -= steps[i].collect_mission_goal;
                    if (n < 0) return steps[i];
                }
                return steps.Length == 0 ? null : steps[0];
            }
        }

        /// <summary>The cards owned towards the step in progress; the last step's goal once every step is passed.</summary>
        public int GetCurrentCollectionMissionCount
        {
            get
            {
                var steps = CollectionSteps;
                var n = getPhotoCardList.Count;
                foreach (var step in steps)
                {
                    if (n - step.collect_mission_goal < 0) return n;
                    n -= step.collect_mission_goal;
                }
                return steps.Length == 0 ? 0 : steps[^1].collect_mission_goal;
            }
        }

        /// <summary>The 1-based number of the step in progress (the next number, unclamped, right after an exact
        /// completion; 0 once every step is passed).</summary>
        public int GetCurrentCollectionIndex
        {
            get
            {
                var steps = CollectionSteps;
                var n = getPhotoCardList.Count;
                for (var i = 0; i < steps.Length; i++)
                {
                    if (n == steps[i].collect_mission_goal) return i + 2;
                    n -= steps[i].collect_mission_goal;
                    if (n < 0) return i + 1;
                }
                return 0;
            }
        }

        private static QVData_collectionRow[] CollectionSteps => QVDataManager.Instance.GetAllcollectionRow();

        private static bool AddOnce(List<int> list, int id)
        {
            if (list.Contains(id)) return false;
            list.Add(id);
            return true;
        }
    }
}
