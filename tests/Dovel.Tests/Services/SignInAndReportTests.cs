/*
 * Covers sign-in, achievements, leaderboards and the platform screens of QVGameService. Calls
 * report through a success or a failure callback, usually at a later engine step, so Await or an
 * Outcome object collects the answer while the test steps on. Failures are forced with
 * "gameservices." settings made before the call, and ProfileFile shows what the services really
 * recorded. The open stage is stored as a row id, so tests look up the row with the wanted stage
 * number first.
 */
using Dovel.App;
using Dovel.Data;
using Dovel.Engine.Hosting;
using Dovel.Sdk.GameServices;
using Dovel.Services;
using Dovel.State;
using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Services;

public class SignInAndReportTests : GameServiceTest
{
    [Fact]
    public void A_sign_in_answers_on_the_main_thread_at_a_later_step_and_is_remembered()
    {
        var outcome = new Outcome<bool>();
        QVGameService.GameServiceLogin(() => outcome.Succeeded(true), outcome.Failed);
        // Checked before any step has run: the callback must not fire inside the login call
        // itself.
        Assert.False(outcome.Done);
        Assert.True(StepUntil(() => outcome.Done));

        Assert.True(outcome.Success);
        Assert.Equal(Environment.CurrentManagedThreadId, outcome.ThreadId);
        Assert.True(QVGameService.IsLogin);
        Assert.Equal(1, PrefStore.GetInt(QVGameService.LoginKey));
    }

    [Theory]
    [InlineData("signin", "Fail")]
    [InlineData("offline", "true")]
    public void A_failed_sign_in_gives_the_sign_in_message_and_remembers_not_to_sign_in_next_time(string key, string value)
    {
        // Starts at 1, so the 0 read at the end must have been written by the failure and is not
        // just a missing key.
        PrefStore.SetInt(QVGameService.LoginKey, 1);
        UseSettings(("gameservices." + key, value));
        // The login's success callback takes no argument, so the lambda supplies true to fit the
        // result type Await expects.
        var outcome = Await<bool>((success, failed) => QVGameService.GameServiceLogin(() => success(true), failed));

        Assert.False(outcome.Success);
        Assert.Equal(Text(90034), outcome.Message);
        Assert.False(QVGameService.IsLogin);
        Assert.Equal(0, PrefStore.GetInt(QVGameService.LoginKey));
    }

    [Fact]
    public void Signed_in_already_the_login_succeeds_at_once_without_asking_the_services()
    {
        SignIn();
        PrefStore.SetInt(QVGameService.LoginKey, 0);
        // Any request to the services would now fail, so success proves that none was needed. No
        // step runs before the assertion either, which makes the callback immediate.
        UseSettings(("gameservices.signin", "Fail"));
        var succeeded = false;
        QVGameService.GameServiceLogin(() => succeeded = true, _ => Assert.Fail("no failure expected"));

        Assert.True(succeeded);
        // The key was set to 0 after signing in, so the shortcut has to write the 1 again.
        Assert.Equal(1, PrefStore.GetInt(QVGameService.LoginKey));
    }

    [Theory]
    [InlineData(20, 0)]
    [InlineData(40, 1)]
    [InlineData(41, 2)]
    public void Each_achievement_whose_stage_number_the_open_stage_passes_is_unlocked(int openStageNum, int unlocked)
    {
        SignIn();
        Account.open_different_no = Data.GetAllstageDRow().First(r => r.stage_num == openStageNum).id;
        // The hide family stays at stage 41 in each row, so its first two achievements are
        // expected whatever the other family does.
        Account.open_hide_no = Data.GetAllstageHRow().First(r => r.stage_num == 41).id;
        QVGameService.CheckAchievements();

        // The comparison is strict: with open stage 40 only the first achievement counts, and 41
        // is needed to pass the second one's 40.
        var expected = GameServiceIds.achievementDifferent.Take(unlocked).Concat(GameServiceIds.achievementHide.Take(2)).ToList();
        Assert.True(StepUntil(() => ProfileFile.Achievements.Count == expected.Count));
        // Ten more steps give a surplus unlock time to appear; stopping at the matching count
        // could miss it.
        FixedSteps(10);
        Assert.Equal(expected.Order(), ProfileFile.Achievements.Keys.Order());
        Assert.All(ProfileFile.Achievements.Values, progress => Assert.Equal(100, progress));
    }

    [Fact]
    public void Signed_out_no_achievement_is_reported()
    {
        // Stage 41 would unlock two achievements when signed in, so an empty profile is due to
        // being signed out alone.
        Account.open_different_no = Data.GetAllstageDRow().First(r => r.stage_num == 41).id;
        QVGameService.CheckAchievements();
        FixedSteps(10);
        Assert.Empty(ProfileFile.Achievements);
    }

    [Fact]
    public void The_open_stage_number_of_the_current_family_goes_to_its_leaderboard_and_the_best_stays()
    {
        SignIn();
        Account.open_hide_no = Data.GetAllstageHRow().First(r => r.stage_num == 41).id;
        // This flag selects the family, and with it both the stage number that is uploaded and the
        // leaderboard that receives it.
        GlobalManager.Instance.isHideMode = true;
        Assert.True(Await<bool>((success, failed) => QVGameService.UploadStoryRankingScore(() => success(true), failed)).Success);
        // 12 is below the 41 already posted: the report succeeds, but the best score must stay 41.
        Assert.True(Await<bool>((success, failed) => QVGameService.ReportScore(12, () => success(true), failed)).Success);
        GlobalManager.Instance.isHideMode = false;
        Assert.True(Await<bool>((success, failed) => QVGameService.ReportScore(7, () => success(true), failed)).Success);

        Assert.Equal(41, ProfileFile.BestScores[GameServiceIds.leaderboardHide]);
        Assert.Equal(7, ProfileFile.BestScores[GameServiceIds.leaderboardDifferent]);
    }

    [Fact]
    public void An_open_index_on_an_episode_row_posts_the_next_stage_number_not_the_episode_mark()
    {
        SignIn();
        GlobalManager.Instance.isHideMode = false;
        // EMPTY in stage_num marks an episode row, which has no stage number of its own to post.
        Account.open_different_no = Data.GetAllstageDRow().First(r => r.stage_num == QVDataManager.EMPTY).id;
        Assert.True(Await<bool>((success, failed) => QVGameService.UploadStoryRankingScore(() => success(true), failed)).Success);
        Assert.Equal(Account.OpenDifferentStageNum, ProfileFile.BestScores[GameServiceIds.leaderboardDifferent]);
        // Guards the comparison above, which would also hold if both sides had fallen back to a
        // trivial 0 or 1.
        Assert.True(ProfileFile.BestScores[GameServiceIds.leaderboardDifferent] > 1);
    }

    [Theory]
    [InlineData(false, "report", "Success")]
    [InlineData(true, "report", "Fail")]
    [InlineData(true, "offline", "true")]
    public void A_score_the_services_refuse_gives_Failed_and_records_nothing(bool signedIn, string key, string value)
    {
        // The first row stays signed out while the report setting says Success, so being signed
        // out is enough for a refusal.
        if (signedIn) SignIn();
        UseSettings(("gameservices." + key, value));
        var outcome = Await<bool>((success, failed) => QVGameService.ReportScore(30, () => success(true), failed));

        Assert.Equal("Failed", outcome.Message);
        Assert.Empty(ProfileFile.BestScores);
    }

    [Theory]
    [InlineData(ScreenStatus.InternalError, 90004)]
    [InlineData(ScreenStatus.Timeout, 90004)]
    [InlineData(ScreenStatus.NotAuthorized, 90034)]
    [InlineData(ScreenStatus.VersionUpdateRequired, 90034)]
    [InlineData(ScreenStatus.UserClosedUI, 90034)]
    [InlineData(ScreenStatus.UiBusy, 90034)]
    [InlineData(ScreenStatus.NetworkError, 90034)]
    public void A_screen_that_ends_badly_gives_its_message(ScreenStatus status, int messageId)
    {
        // Signed in first, so the message comes from the screen's status and not from a missing
        // sign-in. Only InternalError and Timeout give 90004 here; the other five give the sign-in
        // message.
        SignIn();
        UseSettings(("gameservices.screen", status.ToString()));
        var outcome = Await<bool>((success, failed) => QVGameService.ShowAchievementsUI(() => success(true), failed));

        Assert.Equal(Text(messageId), outcome.Message);
        Assert.False(GameServicesScreen.IsShowing);
    }

    [Fact]
    public void The_leaderboard_screen_lists_the_best_scores_and_closing_it_succeeds()
    {
        SignIn();
        Assert.True(Await<bool>((success, failed) => QVGameService.ReportScore(1234, () => success(true), failed)).Success);
        // An Outcome is held by hand because the answer comes only once the screen is closed, and
        // the test has to read the screen before that.
        var outcome = new Outcome<bool>();
        QVGameService.ShowLeaderboardUI(() => outcome.Succeeded(true), outcome.Failed);
        var screen = GameServicesScreen.Showing!;
        // One board has a score, so there is one line, with the number grouped as 1,234.
        Assert.Equal([$"{GameServiceIds.leaderboardDifferent}   best 1,234"], screen.Lines);

        // A second screen while one is up is refused as busy.
        var second = Await<bool>((success, failed) => QVGameService.ShowAchievementsUI(() => success(true), failed));
        // The busy refusal gives the same message as UiBusy in the theory above, and the first
        // screen stays open.
        Assert.Equal(Text(90034), second.Message);

        screen.Close();
        Assert.True(StepUntil(() => outcome.Done));
        Assert.True(outcome.Success);
    }

    [Theory]
    [InlineData(SystemLanguage.Korean, "순위표", "아직 기록이 없어요")]
    [InlineData(SystemLanguage.Japanese, "ランキング", "まだ記録がありません")]
    [InlineData(SystemLanguage.English, "Leaderboards", "Nothing yet")]
    public void The_platform_screen_speaks_the_device_language(SystemLanguage language, string title, string empty)
    {
        var before = Application.SystemLanguage;
        // Set before the screen is built, since its texts are read right after it is shown. The
        // setting is static, so the finally block puts the old language back for later tests.
        Application.SystemLanguage = language;
        try
        {
            SignIn();
            var outcome = new Outcome<bool>();
            QVGameService.ShowLeaderboardUI(() => outcome.Succeeded(true), outcome.Failed);
            var screen = GameServicesScreen.Showing!;
            var texts = screen.SceneObject.GetComponentsInChildren<Dovel.Engine.UI.Label>().Select(l => l.Text).ToList();
            Assert.Contains(title, texts);
            // No score has been posted in this test, so the screen has to show its empty text in
            // the same language as the title.
            Assert.Contains(empty, texts);
            // Closing ends the pending call, so neither the screen nor its callback is left over
            // for the next test.
            screen.Close();
            Assert.True(StepUntil(() => outcome.Done));
        }
        finally
        {
            Application.SystemLanguage = before;
        }
    }
}
