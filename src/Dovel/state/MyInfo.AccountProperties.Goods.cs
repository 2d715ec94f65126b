using Dovel.App;
using Dovel.Data;
using Dovel.Foundation;
using Dovel.Services;

namespace Dovel.State;

public sealed partial class MyInfo
{
    // Hearts, coins and items: every grant and spend goes through these write-only properties (negative to spend),
    // each of which keeps its counter in range and saves the whole record.
    public sealed partial class AccountProperties
    {
        /// <summary>
        /// The heart rule. Unlimited hearts hold the count at five. A spend from five restarts the regeneration
        /// timer; at five the change goes to and from the extra hearts, a grant above five becomes extra hearts, a
        /// spend beyond the extra hearts comes from the normal ones, and the count never falls below 0. Saves, then
        /// schedules the hearts-full notice while fewer than five hearts remain.
        /// </summary>
        public int AddHeartAndCheckMax
        {
            set
            {
                if (unlimited_heart)
                {
                    heart = GameConfig.MAX_HEART;
                    SaveData();
                    return;
                }
                if (value < 0 && heart == GameConfig.MAX_HEART)
                {
                    lastHeartTime = QVDate.DeviceNow.AddSeconds(GlobalManager.Instance.GetHeartRegenTime(true));
                    QVDate.Instance.RemoveDateCallBack(QVDateCallBackInfo.E_DateCallBackInfoType.HEART_REGEN);
                    QVDate.Instance.AddDateCallBack(lastHeartTime);
                }

                if (heart == GameConfig.MAX_HEART) max_heart += value;
                else
                {
                    heart += value;
                    if (heart > GameConfig.MAX_HEART)
                    {
                        max_heart += heart - GameConfig.MAX_HEART;
                        heart = GameConfig.MAX_HEART;
                    }
                }
                if (max_heart < 0)
                {
                    heart += max_heart;
                    max_heart = 0;
                }
                if (heart < 0) heart = 0;
                SaveData();

                if (heart < GameConfig.MAX_HEART) ScheduleHeartsFullNotice();
            }
        }

        /// <summary>Adds coins (negative to spend), keeping the counter within 0 and <c>GameConfig.max_coin</c>; saves.</summary>
        public int AddCoinAndCheckMax
        {
            set
            {
                coin = (int)Math.Clamp((long)coin + value, 0, Math.Max(0, GameConfig.max_coin));
                SaveData();
            }
        }

        /// <summary>Adds hint items (negative to spend); the count never falls below 0; saves.</summary>
        public int UpdateHintItemCount { set { hint = AddItems(hint, value); SaveData(); } }

        /// <summary>Adds stop items (negative to spend); the count never falls below 0; saves.</summary>
        public int UpdateStopItemCount { set { stop = AddItems(stop, value); SaveData(); } }

        /// <summary>Adds add-time items (negative to spend); the count never falls below 0; saves.</summary>
        public int UpdateAddTimeItemCount { set { addTime = AddItems(addTime, value); SaveData(); } }

        /// <summary>Adds shield items (negative to spend); the count never falls below 0; saves.</summary>
        public int UpdateShieldItemCount { set { shield = AddItems(shield, value); SaveData(); } }

        /// <summary>Adds add-combo-time items (negative to spend); the count never falls below 0; saves.</summary>
        public int UpdateAddComboTimeItemCount { set { addComboTime = AddItems(addComboTime, value); SaveData(); } }

        // A spend on an empty stock would otherwise leave a negative count that later grants silently pay back.
        private static int AddItems(int count, int change) => (int)Math.Clamp((long)count + change, 0, int.MaxValue);

        // The notice fires when the last missing heart is due: the next heart's time plus one period per further heart.
        private void ScheduleHeartsFullNotice()
        {
            var regen = GlobalManager.Instance.GetHeartRegenTime(true);
            var full = lastHeartTime.AddSeconds((double)regen * (GameConfig.MAX_HEART - 1 - heart));
            var seconds = Math.Round((full - QVDate.DeviceNow).TotalSeconds, MidpointRounding.ToEven);
            if (seconds >= 1)
                AndroidPluginReceiver.Instance.SendLocalPushNotification(AndroidPluginReceiver.E_LocalPushType.HEART, (int)seconds);
        }
    }
}
