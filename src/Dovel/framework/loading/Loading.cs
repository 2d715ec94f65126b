namespace Dovel.Framework.Loading;

/// <summary>
/// The game's way to the full-screen touch block and the network spinner, through the one registered
/// <see cref="LoadingManager"/>. Until a manager exists (or once it is gone) the queries answer false and
/// every call does nothing, without calling back.
/// </summary>
public static class Loading
{
    /// <summary>The registered manager: the last one to wake; none before start-up clones "loading".</summary>
    public static LoadingManager? manager { get; internal set; }

    /// <summary>Whether the network spinner is shown.</summary>
    public static bool isLoading => !NullCheck() && manager!.isLoading;

    /// <summary>Whether the touch block is up, swallowing every press.</summary>
    public static bool isBlock => !NullCheck() && manager!.isBlock;

    /// <summary>Raises or lowers the touch block: one switch for everybody, not a count.</summary>
    public static void SetTouchBlock(bool value)
    {
        if (!NullCheck()) manager!.SetTouchBlock(value);
    }

    /// <summary>Shows the spinner after checking the network; see <see cref="LoadingManager.ShowLoading"/>.</summary>
    public static void Show(Action<bool>? callback, bool isNetworkPopup)
    {
        if (!NullCheck()) manager!.ShowLoading(callback, isNetworkPopup);
    }

    /// <summary>Hides the spinner and calls back with true.</summary>
    public static void Hide(Action<bool>? callback)
    {
        if (!NullCheck()) manager!.HideLoading(callback);
    }

    /// <summary>True when no live manager is registered.</summary>
    public static bool NullCheck() => !manager;
}
