namespace Dovel.Engine.Routines;

/// <summary>Waits for the next frame (routines resume once per frame, after the late update); shareable.</summary>
public sealed class WaitForEndOfFrame;
