using Dovel.Engine.Scene;

namespace Dovel.Framework.CurrencyBar;

/// <summary>
/// Refreshes "the" currency bar after the player's currencies changed: every call goes to the registered bar (the
/// most recent one to wake or be set up) and is ignored while none is registered.
/// </summary>
public static class TopUI
{
    // The bars alive, oldest registration first, so a closing bar can hand the registration back.
    private static readonly List<TopUIManager> bars = new();
    private static TopUIManager? registered;

    /// <summary>The registered bar; none at start and while no bar is shown.</summary>
    public static TopUIManager? manager
    {
        get => registered ? registered : null;
        set
        {
            registered = value;
            if (value is null) return;
            bars.Remove(value);
            bars.Add(value);
        }
    }

    /// <summary>Sets up the registered bar again with a new reset callback.</summary>
    public static void Init(Action? resetCB) => manager?.Init(resetCB);

    /// <summary>Rewrites the coin count of the registered bar.</summary>
    public static void UpdateCoinText() => manager?.UpdateCoinText();

    /// <summary>Rewrites the heart counter of the registered bar.</summary>
    public static void UpdateHeartText() => manager?.UpdateHeartText();

    /// <summary>Rewrites the star-ticket count of the registered bar.</summary>
    public static void UpdateTicketText() => manager?.UpdateTicketText();

    /// <summary>Pulses the registered bar's coin counter and rewrites it.</summary>
    public static void UpdateCoinAni() => manager?.UpdateCoinAni();

    /// <summary>Rewrites the registered bar's heart counter and pulses it.</summary>
    public static void UpdateHeartAni() => manager?.UpdateHeartAni();

    /// <summary>The coin icon that reward effects fly to; none while no bar is registered.</summary>
    public static Transform? coinIconTrans => manager?.coinIconTrans;

    /// <summary>The heart icon that reward effects fly to; none while no bar is registered.</summary>
    public static Transform? heartIconTrans => manager?.heartIconTrans;

    // A bar going out of sight gives the registration back to the most recent bar still shown, so refreshes reach the
    // counters the player sees rather than those of a hidden popup.
    internal static void Leave(TopUIManager bar, bool destroyed)
    {
        if (destroyed) bars.Remove(bar);
        bars.RemoveAll(b => !b);
        if (!ReferenceEquals(registered, bar)) return;
        registered = bars.LastOrDefault(b => !ReferenceEquals(b, bar) && b.IsActiveAndEnabled);
    }
}
