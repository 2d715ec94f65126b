using System.Collections;
using Dovel.Foundation;
using Dovel.Framework.Popup;

namespace Dovel.Economy;

/// <summary>
/// What the item-received panel and the gift box share: they handle the back key themselves, and only once a short
/// delay after they were filled (or opened) has passed, so the closing tap of the screen before cannot close them.
/// </summary>
public abstract class RewardPopupBase : AbstractPopup
{
    /// <summary>The back key may close the popup.</summary>
    public bool isBackBtnAble;

    /// <summary>Allows the back key <paramref name="seconds"/> from now.</summary>
    protected void StartBackKeyDelay(float seconds) => StartRoutine(BackKeyDelay(seconds));

    private IEnumerator BackKeyDelay(float seconds)
    {
        yield return WaitCache.WaitSeconds(seconds);
        isBackBtnAble = true;
    }

    protected override void LateUpdate()
    {
        if (isBackBtnAble && IsBackKeyForThisPopup()) Hide();
    }
}
