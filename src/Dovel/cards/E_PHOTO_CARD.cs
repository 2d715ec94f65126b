namespace Dovel.Cards;

/// <summary>The card skill ids of `skill_1` and `skill_2` (there is no 1007; -999 means no second skill).</summary>
public enum E_PHOTO_CARD
{
    TOTLE_SCORE = 1001,
    TOTLE_TIME_ADD = 1002,
    MISS_TOUCH_DISCOUNT = 1003,
    SHIELD = 1004,
    COMBO_SCORE = 1005,
    COMBO_TIME_ADD = 1006,
    SPEED_MODE_TIME_ADD = 1008,
    SCRATCH_MODE_RANGE = 1009,
    FOCUS_MODE_RANGE = 1010,
}
