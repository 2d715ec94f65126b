using Dovel.Foundation;

namespace Dovel.State;

/// <summary>
/// Everything the game remembers about the player: the live record, a second record that shows a save copy, the
/// stage selection, the language and the options. Made once for the process and never replaced; its members are
/// read and changed in place by every subsystem on the main thread.
/// </summary>
public sealed partial class MyInfo : QVSingleton<MyInfo>
{
    /// <summary>The live player record.</summary>
    public AccountProperties account;
    /// <summary>A record that receives a save text (file or cloud) for display before the player restores it; never
    /// written to the preference store.</summary>
    public AccountProperties accountServer;
    /// <summary>The stage selection.</summary>
    public StageProperties stage;
    /// <summary>The language state.</summary>
    public LocalizationProperties localization;
    /// <summary>The sound and notice options.</summary>
    public OptionProperties option;

    /// <summary>Builds every member in its constructor state.</summary>
    public MyInfo()
    {
        account = new AccountProperties();
        accountServer = new AccountProperties();
        stage = new StageProperties();
        localization = new LocalizationProperties();
        option = new OptionProperties();
    }

    /// <summary>Replaces the record, the selection, the language state and the options (not
    /// <see cref="accountServer"/>) with fresh objects.</summary>
    public void ClearAll()
    {
        account = new AccountProperties();
        stage = new StageProperties();
        localization = new LocalizationProperties();
        option = new OptionProperties();
    }
}
