using static Dovel.Sdk.DeviceLanguage;

namespace Dovel.Sdk.Ads;

/// <summary>The ad panel's words in the device's language (Korean, Japanese, otherwise English), as an ad network localises its own.</summary>
internal static class AdTexts
{
    public static string Title => Pick("Advertisement", "광고", "広告");

    public static string Interstitial => Pick("The game goes on after this ad", "광고가 끝나면 게임이 이어져요", "広告のあとでゲームに戻ります");

    public static string Rewarded => Pick("Watch to the end for your reward", "끝까지 보면 보상을 받아요", "最後まで見るとごほうびがもらえます");

    public static string ClosesIn(int seconds) => Pick($"Closes in {seconds}", $"{seconds}초 후에 닫혀요", $"あと{seconds}秒で閉じます");

    public static string RewardIn(int seconds) => Pick($"Reward in {seconds}", $"{seconds}초 후에 보상", $"あと{seconds}秒でごほうび");
}
