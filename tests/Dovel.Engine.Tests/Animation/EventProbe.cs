using Dovel.Engine.Scene;
using Dovel.Engine.Timing;

namespace Dovel.Engine.Tests.Animation;

/// <summary>Receives animation events and writes "frame:argument" for each into a journal.</summary>
public class EventProbe : Component
{
    public readonly List<string> Journal = new();

    public void Hit(string argument) => Journal.Add($"{Time.FrameCount}:{argument}");
    public void Count(int n) => Journal.Add($"count {n}");
}
