namespace Dovel.Engine.Graphics;

/// <summary>
/// An image held as its encoded PNG or JPEG bytes. The engine only needs its size; a drawing backend
/// decodes and uploads it on first use and keeps its handle in <see cref="BackendHandle"/>.
/// </summary>
public sealed class Texture
{
    // A page as its archive stores it, Brotli-packed: its rows unpacked are several megabytes, kept only while decoding.
    private readonly byte[]? _packed;
    private readonly byte[]? _encoded;

    /// <summary>Creates a texture from PNG or JPEG bytes, reading the size from the header.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither a PNG nor a readable JPEG.</exception>
    public Texture(string name, byte[] encoded)
    {
        Name = name;
        (Width, Height) = ImageCodec.ReadSize(encoded, name);
        _encoded = encoded;
    }

    private Texture(string name, byte[] packed, (int Width, int Height) size)
    {
        Name = name;
        (Width, Height) = size;
        _packed = packed;
    }

    /// <summary>A texture from a Brotli-packed PNG, kept packed; the size is read from the start of the stream.</summary>
    /// <exception cref="InvalidDataException">The stream is damaged or does not begin with a PNG header.</exception>
    internal static Texture FromPacked(string name, byte[] packed)
    {
        var start = Assets.BrotliBytes.UnpackStart(packed, PngHeaderLength);
        if (!ImageCodec.IsPng(start)) throw new InvalidDataException($"Texture '{name}' is packed but does not hold a PNG image");
        return new Texture(name, packed, ImageCodec.ReadSize(start, name));
    }

    // The signature and the IHDR chunk up to the height.
    private const int PngHeaderLength = 24;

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

    /// <summary>True when the texture holds a PNG or JPEG image (not backend-owned pixels).</summary>
    public bool HasEncoded => _encoded is not null || _packed is not null;

    /// <summary>
    /// The PNG or JPEG bytes, or null for backend-owned pixels. A packed texture unpacks them anew at each call, for
    /// the decoder to use and drop.
    /// </summary>
    /// <exception cref="InvalidDataException">A packed texture's stream is damaged.</exception>
    public byte[]? ReadEncoded() => _encoded ?? (_packed is null ? null : Assets.BrotliBytes.Unpack(_packed));

    /// <summary>Pixels filled in code (video frames): straight RGBA bytes, rows from the top; null otherwise.</summary>
    public byte[]? Pixels { get; private set; }

    /// <summary>Rises with every <see cref="SetPixels"/>, so a backend knows when to upload again.</summary>
    public int PixelVersion { get; private set; }

    /// <summary>Replaces the pixels of a texture made with a size; the array must hold width x height x 4 bytes.</summary>
    public void SetPixels(byte[] rgba)
    {
        if (HasEncoded) throw new InvalidOperationException($"Texture '{Name}' holds an encoded image; its pixels cannot be set");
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
}
