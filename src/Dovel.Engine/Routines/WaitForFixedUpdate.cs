namespace Dovel.Engine.Routines;

/// <summary>Waits until the next fixed step has run; shareable.</summary>
public sealed class WaitForFixedUpdate;
