namespace Dovel.App;

/// <summary>The screen shown; the salon (<see cref="Tonsora"/>) runs as popups over the lobby and is never entered.</summary>
public enum E_Scene
{
    NONE = -1,
    Lobby = 0,
    InGame = 1,
    Tonsora = 2,
}
