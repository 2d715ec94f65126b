namespace Dovel.Engine.Tests.TestSupport;

/// <summary>Base of tests that work on files: each test gets its own empty folder, removed afterwards.</summary>
public abstract class TempFolderTest : IDisposable
{
    protected TempFolder Folder { get; } = new();

    public void Dispose()
    {
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
