using Dovel.Data;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;

namespace Dovel.Ingame;

/// <summary>The shared look-up of stage-mode icons ([0] focus, [1] plain, [2] scratch, [3] speed) and star-grade icons (0 to 3).</summary>
public sealed class GameModeIconInspecter : Component
{
    public List<Sprite> GameModeIconList = new();
    public List<Sprite> StarIconList = new();

    /// <summary>The star-grade icon of that index, or none (logged) outside the list.</summary>
    public Sprite? GetStarIcon(int type)
    {
        if (type >= 0 && type < StarIconList.Count) return StarIconList[type];
        Foundation.QVDebug.LogError($"GameModeIconInspecter: no star icon {type}");
        return null;
    }

    /// <summary>The mode's icon; modes without their own icon take the focus icon.</summary>
    public Sprite? GetModeIconByGameMode(E_GameMode _mode)
    {
        var index = _mode switch
        {
            E_GameMode.Normal or E_GameMode.Hide => 1,
            E_GameMode.Scratch or E_GameMode.HideScratch => 2,
            E_GameMode.Speed or E_GameMode.HideSpeed => 3,
            _ => 0,
        };
        return index < GameModeIconList.Count ? GameModeIconList[index] : null;
    }
}
