using Dovel.Sdk.Web;

namespace Dovel.Tests.TestSupport;

/// <summary>A stand-in opener that takes every address and remembers it, one entry a call.</summary>
public sealed class RecordingOpener : ILinkOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string address)
    {
        Opened.Add(address);
        return true;
    }
}
