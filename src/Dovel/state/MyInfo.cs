using Dovel.Foundation;

namespace Dovel.State;

/// <summary>
/// The player-state singleton. For now it carries the stage progress the developer overlay shows;
/// the whole player record, its options and its storage join it later.
/// </summary>
public sealed class MyInfo : QVSingleton<MyInfo>
{
    /// <summary>The live player record.</summary>
    public AccountProperties account = new();

    /// <summary>The persistent player record.</summary>
    public sealed class AccountProperties
    {
        /// <summary>Highest opened spot-the-difference stage index.</summary>
        public int open_different_no = 1;
    }
}
