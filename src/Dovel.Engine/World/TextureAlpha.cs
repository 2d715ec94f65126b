using System.Runtime.CompilerServices;
using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;

namespace Dovel.Engine.World;

/// <summary>
/// Reads the alpha of a texture's pixel in managed code, so mask shapes can be tested without a
/// drawing backend. Encoded images are decoded once and kept while the texture lives; a texture
/// without readable pixels counts as opaque everywhere.
/// </summary>
internal static class TextureAlpha
{
    private static readonly ConditionalWeakTable<Texture, byte[]> Decoded = new();
    private static readonly byte[] Unreadable = [];

    /// <summary>Alpha from 0 to 1 at a pixel position (x right, y down from the texture's top), clamped to the edges.</summary>
    public static float At(Texture texture, float x, float y)
    {
        var rgba = texture.Pixels ?? Decoded.GetValue(texture, Decode);
        if (rgba.Length == 0) return 1f;
        var px = Math.Clamp((int)x, 0, texture.Width - 1);
        var py = Math.Clamp((int)y, 0, texture.Height - 1);
        return rgba[(py * texture.Width + px) * 4 + 3] / 255f;
    }

    private static byte[] Decode(Texture texture)
    {
        try
        {
            if (texture.ReadEncoded() is not { } encoded) return Unreadable;
            var (rgba, width, height) = ImageCodec.DecodeRgba(encoded);
            if (width == texture.Width && height == texture.Height) return rgba;
            Log.Error($"Texture '{texture.Name}' decodes to {width} x {height}, not its stated size; its mask shape is its rectangle");
        }
        catch (Exception e)
        {
            Log.Error($"Texture '{texture.Name}' could not be decoded for its mask shape ({e.Message}); its rectangle is used");
        }
        return Unreadable;
    }
}
