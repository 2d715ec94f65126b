namespace Dovel.Data;

/// <summary>The mode of a stage row (`mission_id`): 11 to 14 the spot-the-difference forms, 51 to 54 the
/// hidden-picture forms, 101 an episode row; Camera, Rotation, Pair and Sameness are reserved.</summary>
public enum E_GameMode
{
    NONE = -1,
    Normal = 11,
    Focus = 12,
    Scratch = 13,
    Speed = 14,
    Camera = 15,
    Rotation = 21,
    Pair = 22,
    Sameness = 23,
    Hide = 51,
    HideFocus = 52,
    HideScratch = 53,
    HideSpeed = 54,
    Tonsor = 101,
}
