using Dovel.Data;
using Dovel.Framework.Popup;
using Dovel.Lobby.Story;
using Dovel.State;

namespace Dovel.Desktop;

/// <summary>
/// Smoke runs of the salon: puts the player record at a point of the story and opens the salon's popup there, so
/// the window can be clicked through it. "talk" opens the first guest's first episode, "finish" the episode that
/// completes her look, "album" the style album with two finished guests and one under way.
/// </summary>
public static class StoryDemo
{
    public static readonly string[] Names = ["talk", "finish", "album"];

    public static void Open(string name)
    {
        var account = MyInfo.Instance.account;
        switch (name)
        {
            case "talk":
                Pending(account, 1);
                ShowSalon();
                break;
            case "finish":
                Finished(account, 1, "hair_hana_waves", "dress_hana_apron");
                Pending(account, 3);
                ShowSalon();
                break;
            case "album":
                Finished(account, 1, "hair_hana_waves", "dress_hana_apron", "acc_hana_beret");
                Finished(account, 4, "hair_yuna_crown_braid", "dress_yuna_tulle", "acc_yuna_flower_crown");
                Finished(account, 7, "hair_sora_half_up");
                account.SaveData();
                PopupSingleton.Instance.Show<PopupStyle>("", "popup_style", popup => ((PopupStyle)popup).Set(0), false);
                break;
        }
        Console.WriteLine($"story demo: {name} ready");
    }

    private static void Pending(MyInfo.AccountProperties account, int row)
    {
        account.playingEpisodeInfo = new PlayingEpisodeInfo(E_GameType.Different, row);
        account.SaveData();
    }

    private static void ShowSalon() =>
        PopupSingleton.Instance.Show<PopupHairTalk>("", "popup_hairshop", popup => ((PopupHairTalk)popup).Init(), false);

    // The guest's steps from episode row firstRow on, each wearing the given item, under the default name.
    private static void Finished(MyInfo.AccountProperties account, int firstRow, params string[] items)
    {
        var steps = new List<episodeCompleteInfo>();
        for (var i = 0; i < items.Length; i++)
        {
            if (QVDataManager.Instance.GetepisodeRow(firstRow + i) is not { } row) return;
            var step = new episodeCompleteInfo(row) { CoordiStyle = items[i] };
            steps.Add(step);
            account.episodeCompleteInfo.Add(step);
        }
        var first = steps[0].data!;
        var name = QVDataManager.Instance.GetstringtableRow(first.style_default_name)?.GetLocalString() ?? "";
        account.hairCutCompleteInfo.Add(new HairCutCompleteInfo(name, new List<episodeCompleteInfo>(steps)));
    }
}
