/*
 * Compares the name the engine reports with the expected one.
 */
namespace Dovel.Engine.Tests;

public class SmokeTest
{
    [Fact]
    public void Engine_assembly_loads() => Assert.Equal("Dovel.Engine", EngineInfo.Name);
}
