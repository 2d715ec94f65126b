using System.Buffers.Binary;

namespace Dovel.Engine.Graphics;

/// <summary>
/// An image held as its encoded PNG bytes. The engine only needs its size; a drawing backend
/// decodes and uploads it on first use and keeps its handle in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    /// <summary>Creates a texture from PNG bytes, reading the size from the PNG header.</summary>
    public Texture(string name, byte[] png)
    {
        Name = name;
        EncodedPng = png;
        (Width, Height) = ReadPngSize(png, name);
    }

    /// <summary>Creates a texture whose pixels a backend supplies (render targets, video frames).</summary>
    public Texture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public int Width { get; internal set; }
    public int Height { get; internal set; }

    /// <summary>The PNG bytes, or null for backend-owned pixels.</summary>
    public byte[]? EncodedPng { get; }

    /// <summary>Pixels filled in code (video frames): straight RGBA bytes, rows from the top; null otherwise.</summary>
    public byte[]? Pixels { get; private set; }

    /// <summary>Rises with every <see cref="SetPixels"/>, so a backend knows when to upload again.</summary>
    public int PixelVersion { get; private set; }

    /// <summary>Replaces the pixels of a texture made with a size; the array must hold width x height x 4 bytes.</summary>
    public void SetPixels(byte[] rgba)
    {
        if (EncodedPng is not null) throw new InvalidOperationException($"Texture '{Name}' holds an encoded image; its pixels cannot be set");
        if (rgba.Length != Width * Height * 4)
            throw new ArgumentException($"Texture '{Name}' needs {Width * Height * 4} bytes of pixels, got {rgba.Length}", nameof(rgba));
        Pixels = rgba;
        PixelVersion++;
    }

    /// <summary>The backend's uploaded texture, set by the backend.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>How the backend frees its upload; set (not added) by the backend at each upload.</summary>
    public Action<Texture>? ReleaseUpload { get; set; }

    /// <summary>Frees the backend upload; the texture can be uploaded again on next use.</summary>
    public void Release()
    {
        ReleaseUpload?.Invoke(this);
        ReleaseUpload = null;
        BackendHandle = null;
    }

    private static (int, int) ReadPngSize(byte[] png, string name)
    {
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(signature))
            throw new InvalidDataException($"Texture '{name}' is not a PNG image");
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
