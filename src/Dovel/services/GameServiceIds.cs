namespace Dovel.Services;

/// <summary>
/// The ids the game-services account gives the game's achievements and leaderboards. They are the account's
/// configuration, set here for every build; the stand-in services accept any id.
/// </summary>
public static class GameServiceIds
{
    /// <summary>The spot-the-difference achievements, in the order of their stage thresholds (20, 40, 60, 80, 100).</summary>
    public static readonly IReadOnlyList<string> achievementDifferent =
    [
        "achievement_different_stage_20",
        "achievement_different_stage_40",
        "achievement_different_stage_60",
        "achievement_different_stage_80",
        "achievement_different_stage_100",
    ];

    /// <summary>The hidden-picture achievements, in the order of their stage thresholds (20, 40, 60, 80, 100).</summary>
    public static readonly IReadOnlyList<string> achievementHide =
    [
        "achievement_hide_stage_20",
        "achievement_hide_stage_40",
        "achievement_hide_stage_60",
        "achievement_hide_stage_80",
        "achievement_hide_stage_100",
    ];

    /// <summary>The spot-the-difference leaderboard (the open stage's number).</summary>
    public const string leaderboardDifferent = "leaderboard_different_stage";

    /// <summary>The hidden-picture leaderboard (the open stage's number).</summary>
    public const string leaderboardHide = "leaderboard_hide_stage";

    /// <summary>The name of the game-services platform, as its own screens call it (in the device's language).</summary>
    public static string ServiceName => Dovel.Sdk.GameServices.GameServicesPlatform.Name;
}
