using System.Buffers.Binary;
using StbImageSharp;

namespace Dovel.Engine.Graphics;

/// <summary>
/// The two picture formats a texture may hold: PNG (art with transparency, exact pixels) and baseline JPEG (large
/// opaque illustrations). JPEG is decoded here in managed code, the same way for the game and for the content
/// builder, so anything the builder lays over a decoded JPEG matches what the game shows pixel for pixel.
/// </summary>
public static class ImageCodec
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool IsPng(ReadOnlySpan<byte> data) => data.Length >= 24 && data[..8].SequenceEqual(PngSignature);

    public static bool IsJpeg(ReadOnlySpan<byte> data) => data.Length >= 4 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;

    /// <summary>The file extension an archive stores the picture under: ".jpg" or ".png".</summary>
    public static string Extension(ReadOnlySpan<byte> data) => IsJpeg(data) ? ".jpg" : ".png";

    /// <summary>Width and height from the picture's header.</summary>
    /// <exception cref="InvalidDataException">The bytes are neither a PNG nor a readable JPEG.</exception>
    public static (int Width, int Height) ReadSize(byte[] data, string name)
    {
        if (IsPng(data))
            return (BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(20)));
        if (IsJpeg(data))
        {
            try
            {
                using var stream = new MemoryStream(data, writable: false);
                if (ImageInfo.FromStream(stream) is { Width: > 0, Height: > 0 } info) return (info.Width, info.Height);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                throw new InvalidDataException($"Texture '{name}' is a JPEG image whose header cannot be read ({e.Message})");
            }
            throw new InvalidDataException($"Texture '{name}' is a JPEG image whose header cannot be read");
        }
        throw new InvalidDataException($"Texture '{name}' is neither a PNG nor a JPEG image");
    }

    /// <summary>Decodes a PNG or JPEG to straight RGBA bytes, rows from the top.</summary>
    /// <exception cref="InvalidDataException">The picture cannot be decoded.</exception>
    public static (byte[] Rgba, int Width, int Height) DecodeRgba(byte[] data)
    {
        try
        {
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return (image.Data, image.Width, image.Height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"the picture cannot be decoded ({e.Message})", e);
        }
    }
}
