using Dovel.Data;
using Dovel.State;

namespace Dovel.Lobby.Story;

public sealed partial class PopupHairTalk
{
    /// <summary>
    /// Saves the step at the moment of the choice: the step record, the next pending episode (none unless a gate
    /// was met meanwhile), the guest's look
    /// record (made under the default name at the guest's first step), and the group's reward card when this step
    /// completes the group. The whole record is written at once, so a quit after the choice loses nothing.
    /// </summary>
    private void SaveData()
    {
        var step = currentEpisodeInfo;
        if (step is null || string.IsNullOrEmpty(step.CoordiStyle) || playEpisode is null) return;
        var account = MyInfo.Instance.account;
        var wasComplete = IsGroupComplete();

        episodeCompleteInfoList.Add(step);
        // A step is one record however often its row is played.
        if (!account.episodeCompleteInfo.Exists(s => s.Index == step.Index))
        {
            var at = account.episodeCompleteInfo.FindIndex(s => s.Index > step.Index);
            if (at < 0) account.episodeCompleteInfo.Add(step);
            else account.episodeCompleteInfo.Insert(at, step);
        }
        // A gate met while this episode waited left its own episode to come: that one waits now.
        account.playingEpisodeInfo = account.NextWaitingEpisode(account.playingEpisodeInfo.Type);

        var look = account.hairCutCompleteInfo.Find(l => l.episodeIndex == step.EpisodeID);
        if (look is not null) look.add(step);
        else
        {
            var first = EpisodeList.Count > 0 ? EpisodeList[0] : playEpisode;
            var name = QVDataManager.Instance.GetstringtableRow(first.style_default_name)?.GetLocalString() ?? "";
            var at = account.hairCutCompleteInfo.FindIndex(l => l.episodeIndex > step.EpisodeID);
            var entry = new HairCutCompleteInfo(name, episodeCompleteInfoList);
            if (at < 0) account.hairCutCompleteInfo.Add(entry);
            else account.hairCutCompleteInfo.Insert(at, entry);
        }

        if (!wasComplete && IsGroupComplete() && EpisodeList.Count > 0)
            account.UpdateGetPhotoCardInfo(EpisodeList[^1].reward_card, 1, 0);
        account.SaveData();
    }
}
