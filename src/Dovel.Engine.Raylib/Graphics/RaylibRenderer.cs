using Dovel.Engine.Diagnostics;
using Dovel.Engine.Graphics;
using Dovel.Engine.Raylib.Text;
using Raylib_cs;
using EngineColor = Dovel.Engine.Graphics.Color;
using EngineTexture = Dovel.Engine.Graphics.Texture;

namespace Dovel.Engine.Raylib.Graphics;

/// <summary>Draws the engine's triangles and clips through Raylib's batched immediate mode.</summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly Stack<RectangleF> clips = new();
    private readonly RaylibTextDrawer text = new();

    /// <summary>The glyph cache the labels draw from (its size and atlases, for measuring).</summary>
    public RaylibTextDrawer Text => text;

    public void DrawTriangles(EngineTexture? texture, ReadOnlySpan<Vertex> vertices)
    {
        var id = texture is null ? Rlgl.GetTextureIdDefault() : Upload(texture);
        // Everything goes in through Raylib's quad batching (a texture change mid-mode is kept). The two
        // triangles of a quad (a b c, a c d) go in as its four corners; a lone triangle as a quad whose
        // last corner repeats. The colour is sent only when it changes: Raylib keeps it for later corners.
        const int chunk = 3 * 1024;
        for (var start = 0; start + 2 < vertices.Length; start += chunk)
        {
            var part = vertices.Slice(start, Math.Min(chunk, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(part.Length / 3 * 4);
            Rlgl.SetTexture(id);
            Rlgl.Begin(DrawMode.Quads);
            var colour = new EngineColor(-1, -1, -1, -1);
            for (var i = 0; i + 2 < part.Length;)
            {
                ref readonly var a = ref part[i];
                ref readonly var b = ref part[i + 1];
                ref readonly var c = ref part[i + 2];
                if (i + 5 < part.Length && Same(part[i + 3], a) && Same(part[i + 4], c))
                {
                    Emit(a, ref colour);
                    Emit(b, ref colour);
                    Emit(c, ref colour);
                    Emit(part[i + 5], ref colour);
                    i += 6;
                    continue;
                }
                Emit(a, ref colour);
                Emit(b, ref colour);
                Emit(c, ref colour);
                Emit(c, ref colour);
                i += 3;
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static bool Same(in Vertex x, in Vertex y) => x.Position == y.Position && x.Uv == y.Uv && x.Color == y.Color;

    private static void Emit(in Vertex v, ref EngineColor current)
    {
        if (v.Color != current)
        {
            current = v.Color;
            Rlgl.Color4ub(EngineColor.Byte(v.Color.R), EngineColor.Byte(v.Color.G), EngineColor.Byte(v.Color.B), EngineColor.Byte(v.Color.A));
        }
        Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    public void DrawGlyphs(int fontSize, IReadOnlyList<Dovel.Engine.Text.PositionedGlyph> glyphs, System.Numerics.Vector2 origin, float scale,
        float rasterScale, EngineColor color) =>
        text.Draw(glyphs, fontSize * scale, fontSize * rasterScale, origin, scale,
            new Raylib_cs.Color(EngineColor.Byte(color.R), EngineColor.Byte(color.G), EngineColor.Byte(color.B), EngineColor.Byte(color.A)));

    public void PushClip(RectangleF screenRect)
    {
        var clip = clips.Count > 0 ? clips.Peek().Intersect(screenRect) : screenRect;
        clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        if (clips.Count > 0) ApplyClip(clips.Peek());
        else Raylib_cs.Raylib.EndScissorMode();
    }

    private static void ApplyClip(RectangleF r)
    {
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        Raylib_cs.Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), Math.Max(0, (int)MathF.Ceiling(r.YMax) - y));
    }

    // Pictures decoded on a worker ahead of their first draw, until that draw uploads them. A picture that is never
    // drawn goes with its texture (its stage unloaded, say): the table holds the texture weakly.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<EngineTexture, DecodedPicture> decodedAhead = new();
    private static readonly object decodedGate = new();

    /// <summary>
    /// Decodes a texture's picture now, on any thread, so that its first draw only uploads it. Decoding needs no
    /// window; a texture already uploaded or decoded is left alone.
    /// </summary>
    public static void DecodeAhead(EngineTexture texture)
    {
        if (!texture.HasEncoded || texture.BackendHandle is not null) return;
        lock (decodedGate)
            if (decodedAhead.TryGetValue(texture, out _)) return;
        if (!TryDecode(texture, out var image)) return;
        lock (decodedGate)
        {
            // Drawn meanwhile, or decoded by another worker: this copy is not needed.
            if (texture.BackendHandle is null && decodedAhead.TryAdd(texture, new DecodedPicture(image))) return;
        }
        Raylib_cs.Raylib.UnloadImage(image);
    }

    /// <summary>A rectangle of a texture's picture decoded ahead and not yet uploaded, cut without the graphics
    /// driver; false when there is none.</summary>
    internal static bool TryCutDecoded(EngineTexture texture, Rectangle rect, out Image cut)
    {
        lock (decodedGate)
        {
            if (!decodedAhead.TryGetValue(texture, out var decoded))
            {
                cut = default;
                return false;
            }
            cut = Raylib_cs.Raylib.ImageFromImage(decoded.Image, rect);
            return cut.Width != 0;
        }
    }

    // Takes the picture decoded ahead for its upload, if there is one.
    private static bool TakeDecoded(EngineTexture texture, out Image image)
    {
        lock (decodedGate)
        {
            if (decodedAhead.TryGetValue(texture, out var decoded) && decodedAhead.Remove(texture))
            {
                image = decoded.Take();
                return true;
            }
        }
        image = default;
        return false;
    }

    // A decoded picture in the window library's memory, freed when its texture goes without being drawn.
    private sealed class DecodedPicture(Image image)
    {
        private bool held = true;

        public Image Image => image;

        public Image Take()
        {
            held = false;
            GC.SuppressFinalize(this);
            return image;
        }

        ~DecodedPicture()
        {
            if (held) Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    /// <summary>Uploads a texture on first use; a texture that fails to decode draws as plain white (logged once).</summary>
    internal static uint Upload(EngineTexture texture)
    {
        if (texture.BackendHandle is Texture2D ready) return ready.Id;
        if (texture.BackendHandle is UploadFailed) return Rlgl.GetTextureIdDefault();
        if (texture.Pixels is not null) return UploadPixels(texture);
        if (!texture.HasEncoded) return Rlgl.GetTextureIdDefault();
        var ahead = TakeDecoded(texture, out var image);
        if (!ahead && !TryDecode(texture, out image))
        {
            Log.Error($"Texture '{texture.Name}' could not be decoded");
            texture.BackendHandle = new UploadFailed();
            return Rlgl.GetTextureIdDefault();
        }
        var t = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        Raylib_cs.Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        texture.BackendHandle = t;
        texture.ReleaseUpload = static released =>
        {
            if (released.BackendHandle is Texture2D up) Raylib_cs.Raylib.UnloadTexture(up);
        };
        // A worker that finished decoding while this draw decoded the picture itself left a copy nobody will take.
        if (!ahead && TakeDecoded(texture, out var late)) Raylib_cs.Raylib.UnloadImage(late);
        return t.Id;
    }

    // The picture's pixels in the window library's memory. Its own loader reads PNG only; JPEG pictures are decoded
    // in managed code. Safe on any thread.
    private static unsafe bool TryDecode(EngineTexture texture, out Image image)
    {
        image = default;
        byte[] encoded;
        try { encoded = texture.ReadEncoded()!; }
        catch (InvalidDataException) { return false; }
        if (!ImageCodec.IsJpeg(encoded))
        {
            image = Raylib_cs.Raylib.LoadImageFromMemory(".png", encoded);
            return image.Width != 0;
        }
        byte[] rgba;
        int width, height;
        try { (rgba, width, height) = ImageCodec.DecodeRgba(encoded); }
        catch (InvalidDataException) { return false; }
        fixed (byte* data = rgba)
            image = Raylib_cs.Raylib.ImageCopy(new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        return image.Width != 0;
    }

    /// <summary>Ends any clip left open.</summary>
    public void Dispose()
    {
        if (clips.Count > 0) Raylib_cs.Raylib.EndScissorMode();
        clips.Clear();
        text.Dispose();
        UnloadLayers();
    }

    private sealed class UploadFailed;
}
