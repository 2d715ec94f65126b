using Dovel.Data;
using Dovel.Data.Tables;
using Dovel.Framework.Animation;
using Dovel.State;

namespace Dovel.Lobby.Story;

/// <summary>
/// A salon guest's look from the steps finished so far: the body and default dress of the guest's rows, the bare
/// hair and accessory, and each step's chosen item on the layer of its row's step number (1 hair, 2 dress,
/// 3 accessory). Every salon view dresses its guest through here, so they all agree.
/// </summary>
public static class GuestLook
{
    /// <summary>The four skins of the look.</summary>
    public static (string Body, string Hair, string Dress, string Acc) Of(string body, string defaultDress, IEnumerable<episodeCompleteInfo> steps)
    {
        var hair = SkeletonCharacterManager.BARE_HAIR;
        var dress = defaultDress;
        var acc = SkeletonCharacterManager.BARE_ACC;
        foreach (var step in steps)
        {
            switch (step.data?.order_small)
            {
                case (int)EquipType.Hair: hair = step.CoordiStyle; break;
                case (int)EquipType.Dress: dress = step.CoordiStyle; break;
                case (int)EquipType.Acc: acc = step.CoordiStyle; break;
            }
        }
        return (body, hair, dress, acc);
    }

    /// <summary>Dresses the character in the look of a row's guest with those steps.</summary>
    public static void Dress(SkeletonCharacterManager? character, QVData_episodeRow row, IEnumerable<episodeCompleteInfo> steps)
    {
        if (!character) return;
        var (body, hair, dress, acc) = Of(row.guest, row.guest_default_shirt, steps);
        character!.Set(body, hair, dress, acc);
    }

    /// <summary>Dresses the character in a look record's look: the guest of its first step's row.</summary>
    public static void Dress(SkeletonCharacterManager? character, HairCutCompleteInfo look)
    {
        if (look.listData.Count == 0 || look.GetRow(0) is not { } first) return;
        Dress(character, first, look.listData);
    }

    /// <summary>
    /// Whether the steps complete the guest's group: every step number of the group's rows is among them. A step
    /// counts once, so a repeated step never stands in for a missing one.
    /// </summary>
    public static bool IsComplete(int orderBig, IEnumerable<episodeCompleteInfo> steps)
    {
        var rows = QVDataManager.Instance.episodeDatabase.GetEpisodeListByIndex(orderBig);
        if (rows.Length == 0) return false;
        var done = steps.Where(s => s.data is not null && s.data.order_big == orderBig).Select(s => s.data!.order_small).ToHashSet();
        return rows.All(row => done.Contains(row.order_small));
    }

    /// <summary>Whether a look record is a finished look (an album photo).</summary>
    public static bool IsComplete(HairCutCompleteInfo look) => IsComplete(look.episodeIndex, look.listData);
}
