namespace Dovel.Data;

/// <summary>A piece's difficulty level within a picture.</summary>
public enum E_Level
{
    EASY = 0,
    HARD = 1,
    VERY_HARD = 2,
}
