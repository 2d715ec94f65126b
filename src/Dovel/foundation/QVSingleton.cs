namespace Dovel.Foundation;

/// <summary>
/// A process-wide plain object made once, by the class's static set-up, before first use. Its
/// <see cref="Instance"/> is never empty and may be read from any thread.
/// </summary>
public class QVSingleton<T> where T : new()
{
    private static readonly T instance = new();
    private static readonly object padlock = new();

    /// <summary>The one object of type T.</summary>
    public static T Instance
    {
        get
        {
            lock (padlock) return instance;
        }
    }
}
