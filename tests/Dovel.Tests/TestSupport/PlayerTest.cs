using Dovel.Data;
using Dovel.Foundation;
using Dovel.State;

namespace Dovel.Tests.TestSupport;

/// <summary>
/// Base of tests of the player record: the authored tables and configuration loaded, a fresh record read from an
/// empty store, and a device clock that stands at <see cref="Now"/> until the test moves it.
/// </summary>
public abstract class PlayerTest : GameTest, IDisposable
{
    protected PlayerTest(TableFixture? fixture = null)
    {
        Now = new DateTime(2024, 5, 15, 10, 0, 0);
        QVDate.DeviceClock = () => Now;
        Data = TableFixture.LoadGame(fixture);
        QVDate.Instance.SetCurrentTime(Now);
    }

    /// <summary>The device's now.</summary>
    protected DateTime Now { get; set; }

    protected QVDataManager Data { get; }

    protected static MyInfo.AccountProperties Account => MyInfo.Instance.account;

    /// <summary>What the store holds now (set and not necessarily flushed).</summary>
    protected static string Stored(string key) => PrefStore.GetString(key, "<absent>");

    public new void Dispose()
    {
        QVDate.DeviceClock = () => DateTime.Now;
        MyInfo.Instance.account = new MyInfo.AccountProperties();
        base.Dispose();
    }
}
