using Dovel.Tests.TestSupport;

namespace Dovel.Tests.Lobby;

/// <summary>The idle lobby's frames, which a player may leave running for hours.</summary>
public sealed class LobbyFrameTests : LobbyTest
{
    [Fact]
    public void The_idle_lobby_makes_no_garbage_frame_after_frame()
    {
        WaitForIdleLobby();
        Host.Step(80);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Five seconds: every frame's updates and pointer, 25 fixed steps and five ticks of the game clock.
        Host.Step(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
