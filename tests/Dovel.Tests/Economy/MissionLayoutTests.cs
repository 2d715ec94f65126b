using Dovel.Economy;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation.Widgets;
using Dovel.Lobby;
using Dovel.State;
using Dovel.Tests.TestSupport;
using Language = Dovel.State.MyInfo.LocalizationProperties.E_LanguageIndex;

namespace Dovel.Tests.Economy;

/// <summary>
/// The mission rows as a player reads them in each language: every state a row's button can show (in progress, claim,
/// done) at its full size, and the mission's line whole and clear of the gauge and the button, in both mission popups.
/// </summary>
public sealed class MissionLayoutTests : LobbyTest
{
    public static TheoryData<Language> Languages => new() { Language.KOR, Language.ENG, Language.JP };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_state_of_a_mission_row_and_its_line_read_at_full_size_without_overlapping(Language language)
    {
        MyInfo.LocalizationProperties.currentLanguage = language;
        LobbyUI.Instance!.OnClickBtnMission();
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupMission>(), 5f), "the daily missions open");
        Settle();
        Host.Advance(0.5f);
        var daily = Registry.Get<PopupMission>()!;
        foreach (var row in daily.missionItems)
            CheckRow(row!.SceneObject, "btn/btn_off", "btn/btn_clear", "btn/btn_done");

        Host.Advance(0.5f);
        Host.Click(daily.SceneObject.Find("AnimationRoot/base/btn_special")!);
        Assert.True(Host.RunUntil(() => Registry.IsShow<PopupDailyMission>(), 5f), "the special missions open");
        Settle();
        Host.Advance(0.5f);
        var special = Registry.Get<PopupDailyMission>()!;
        var tabs = special.SceneObject.Find("AnimationRoot/base")!;
        foreach (var row in special.specialMissionItemList)
            CheckRow(row.root, "btn_default", "btn_get", "btn_clear");
        var final = tabs.Find("SimkungMission/RightUI/base")!;
        foreach (var state in new[] { "btn_default", "btn_get", "btn_clear" }) CheckCaption(final, state);

        Host.Click(tabs.Find("text_default_daily")!);
        Host.Advance(0.5f);
        for (var i = 1; i <= 3; i++)
            CheckRow(tabs.Find($"DailyMission/list/list_box{i}")!, "box_off", "box_on/btn", "box_on/btn_clear");
    }

    // The row's line and each of its states shown in turn, as the row shows them.
    private static void CheckRow(SceneObject row, params string[] states)
    {
        var line = row.Find("text")!.GetComponent<QVText>()!;
        Assert.True(line.Text.Length > 0, $"{row.Name} has its mission's line");
        AtFullSize(line);
        foreach (var state in states)
        {
            var caption = CheckCaption(row, state);
            var button = row.Find(state)!.Transform;
            Assert.False(Overlap(line.Transform, button), $"{row.Name}: \"{line.Text}\" runs into its {state} button");
            var gauge = row.Find("gauge") ?? row.Find("gauge_default");
            Assert.False(Overlap(gauge!.Transform, button), $"{row.Name}: the gauge runs into its {state} button");
            Assert.NotEmpty(caption.Text);
        }
    }

    private static QVText CheckCaption(SceneObject row, string state)
    {
        var face = row.Find(state)!;
        // Shown as the row shows a state: enabling the caption reads its text in the current language.
        for (var o = face; o != row && o is not null; o = o.Parent) o.SetActive(true);
        var caption = face.Find("text")!.GetComponent<QVText>()!;
        caption.SceneObject.SetActive(false);
        caption.SceneObject.SetActive(true);
        AtFullSize(caption);
        return caption;
    }

    private static void AtFullSize(Label label)
    {
        var layout = label.Layout()!;
        Assert.True(layout.FontSize == label.FontSize, $"\"{label.Text}\" ({MyInfo.LocalizationProperties.currentLanguage}) shrinks from {label.FontSize} to {layout.FontSize}");
    }

    private static bool Overlap(Transform a, Transform b)
    {
        var (aMin, aMax) = (a.TransformPoint(a.Rect.Min), a.TransformPoint(a.Rect.Max));
        var (bMin, bMax) = (b.TransformPoint(b.Rect.Min), b.TransformPoint(b.Rect.Max));
        return aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
    }
}
