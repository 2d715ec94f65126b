using Dovel.Engine.Text;
using Dovel.Services;
using Dovel.State;

namespace Dovel.App;

// What the player-state rules and the widgets read of the root object: the stage family in play, the seconds per
// heart and the Japanese font. (The heart countdown and the event windows join these with the start-up chain.)
public sealed partial class GlobalManager
{
    /// <summary>The stage family chosen in the lobby: true for hidden-picture stages.</summary>
    public bool isHideMode;

    /// <summary>The font text labels take while the language is Japanese.</summary>
    public Font? jpFont;

    // Seconds per heart as last read; 0 until first asked.
    private int heartRegenTime;

    /// <summary>Seconds per heart: the last value read (at first the record's stored one); with
    /// <paramref name="reload"/> the remote value, kept here and in the record (saved by the caller's next save).</summary>
    public int GetHeartRegenTime(bool reload)
    {
        if (heartRegenTime == 0) heartRegenTime = MyInfo.Instance.account.HeartCoolTime;
        if (!reload) return heartRegenTime;
        heartRegenTime = RemoteServiceManager.GetRemoteConfig(E_REMOTE_CONFIG.heart_cooltime);
        MyInfo.Instance.account.HeartCoolTime = heartRegenTime;
        return heartRegenTime;
    }
}
