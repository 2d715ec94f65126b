using Dovel.Framework.Content;
using Dovel.Foundation;
using Dovel.Sdk;
using Dovel.Sdk.Ads;

namespace Dovel.Services;

/// <summary>
/// The ads of one run: the single interstitial loaded ahead of its show, the latest rewarded attempt, and the count
/// of stage clears that paces the CLEAR interstitial. Made on the main thread by <see cref="ADNetwork.Init"/>.
/// </summary>
public sealed class AdManager
{
    /// <summary>The settings section of the ad units.</summary>
    public const string UNIT_SECTION = AdSettings.Section;

    /// <summary>The unit of a value that is no placement.</summary>
    public const string UNEXPECTED_PLATFORM = "unexpected_platform";

    /// <summary>The interstitial shared by START, CLEAR and EXIT.</summary>
    public readonly InterstitialAD interstitialAD;

    /// <summary>The latest rewarded attempt, or none.</summary>
    public RewardedAD? rewardedAD;

    /// <summary>Stage clears since the last CLEAR interstitial closed; not stored.</summary>
    public int clearAdIntervalCount;

    /// <summary>Not read.</summary>
    public int todayADCount;

    // The ad service calls back on its own threads; they reach the game only through this queue, taken here on the
    // main thread because a scene search must never run anywhere else.
    internal readonly MainThreadQueue queue;

    /// <summary>Takes the main-thread queue, builds the interstitial and starts the ad service. Main thread.</summary>
    public AdManager()
    {
        queue = MainThreadQueue.Instance;
        if (OperatingSystem.IsIOS()) AdService.PauseAppOnBackground = true;
        clearAdIntervalCount = 0;
        interstitialAD = new InterstitialAD(this, GetADUnitID(E_ADType.START));
        // The stand-in's panel closes with the kit's own close button, as every popup of the game does.
        AdService.CloseButtonArt = () => Engine.Scene.SceneRoot.Current.FindComponent<ResourceManager>()?.assetBundleLoaderResource?
            .GetAssetFromAssetBundle<Engine.Graphics.Sprite>("btn_close", true, false);
        AdService.Initialize(null);
    }

    /// <summary>Whether the placement is shown as an interstitial.</summary>
    public static bool IsInterstitial(E_ADType placement) => placement is E_ADType.START or E_ADType.CLEAR or E_ADType.EXIT;

    /// <summary>
    /// The ad unit of a placement: one for the interstitials, one shared by HINT, GACHA and RECOVERY, one each for
    /// DAILY, HEART, COIN and SUPPORT, from the service settings (section "ads", keys "unit_..."), else the game's
    /// own; "unexpected_platform" for any other value.
    /// </summary>
    public string GetADUnitID(E_ADType placement)
    {
        var key = placement switch
        {
            E_ADType.START or E_ADType.CLEAR or E_ADType.EXIT => "interstitial",
            E_ADType.HINT or E_ADType.GACHA or E_ADType.RECOVERY => "rewarded",
            E_ADType.DAILY => "daily",
            E_ADType.HEART => "heart",
            E_ADType.COIN => "coin",
            E_ADType.SUPPORT => "support",
            _ => null,
        };
        return key is null ? UNEXPECTED_PLATFORM : ServiceSettings.Current.Get(UNIT_SECTION, "unit_" + key, "dovel_" + key);
    }
}
