namespace Dovel.Cards;

/// <summary>The skill categories (a skill row's `filter_category`): they pick the skill icon and the my-cards
/// filter, where NONE means no filter.</summary>
public enum E_SKILL_ICON
{
    NONE = 0,
    SCORE = 1,
    TIME = 2,
    SHIELD = 3,
    COMBO = 4,
    SPEED_MODE = 5,
    SCRATCH_MODE = 6,
    FOCUS_MODE = 7,
}
