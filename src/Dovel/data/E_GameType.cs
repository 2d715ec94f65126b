namespace Dovel.Data;

/// <summary>The stage family: spot the difference or hidden picture.</summary>
public enum E_GameType
{
    Different = 0,
    Hide = 1,
    None = -999,
}
