namespace Dovel.Engine.Graphics;

/// <summary>
/// An offscreen picture a backend draws into (masked layers). The engine sets its size; the backend
/// keeps its upload in <see cref="BackendHandle"/> and remakes it when the size changes.
/// </summary>
public sealed class RenderTargetTexture(string name)
{
    public string Name { get; } = name;
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>The backend's render target, set by the backend.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Sets the size in pixels (at least 1 x 1) the next drawing into it uses.</summary>
    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
