using Dovel.Engine.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineTexture = Dovel.Engine.Graphics.Texture;

namespace Dovel.Engine.Raylib.Graphics;

/// <summary>
/// Offscreen layers and code-filled textures. Layers hold premultiplied colour so that masks can
/// scale a picture's colour and alpha together and the result composites without dark fringes.
/// </summary>
public sealed partial class RaylibRenderer
{
    private readonly Stack<RenderTexture2D> layers = new();
    private readonly List<RenderTexture2D> loadedLayers = new();

    public void BeginLayer(RenderTargetTexture layer)
    {
        var target = Target(layer);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        if (layers.Count > 0) RL.EndTextureMode();
        RL.BeginTextureMode(target);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        layers.Push(target);
        UseLayerBlend();
    }

    public void EndLayer()
    {
        if (layers.Count == 0) return;
        layers.Pop();
        BindCurrentTarget();
    }

    public void DrawMaskedLayer(RenderTargetTexture layer, RenderTargetTexture mask, bool keepInside)
    {
        if (layer.BackendHandle is not RenderTexture2D picture || mask.BackendHandle is not RenderTexture2D shapes) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        if (layers.Count > 0) RL.EndTextureMode();
        // Scale the picture, colour and alpha alike, by the shapes' alpha (or what the shapes leave).
        RL.BeginTextureMode(picture);
        var keep = keepInside ? Rlgl.SRC_ALPHA : Rlgl.ONE_MINUS_SRC_ALPHA;
        SetBlend(Rlgl.ZERO, keep, Rlgl.ZERO, keep);
        DrawWhole(shapes);
        Rlgl.DrawRenderBatchActive();
        RL.EndTextureMode();
        if (layers.Count > 0) RL.BeginTextureMode(layers.Peek());
        if (clips.Count > 0) ApplyClip(clips.Peek());
        SetBlend(Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA);
        DrawWhole(picture);
        Rlgl.DrawRenderBatchActive();
        BindCurrentTarget(rebind: false);
    }

    /// <summary>Returns drawing to the innermost open layer or the screen, with its blending and the clip in force.</summary>
    private void BindCurrentTarget(bool rebind = true)
    {
        Rlgl.DrawRenderBatchActive();
        if (rebind)
        {
            RL.EndTextureMode();
            if (layers.Count > 0) RL.BeginTextureMode(layers.Peek());
        }
        if (layers.Count > 0) UseLayerBlend();
        else RL.EndBlendMode();
        if (clips.Count > 0) ApplyClip(clips.Peek());
        else Rlgl.DisableScissorTest();
    }

    /// <summary>Blending into a transparent layer: colour premultiplied, alpha accumulated as coverage.</summary>
    private static void UseLayerBlend() => SetBlend(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA);

    private static void SetBlend(int sourceColor, int destinationColor, int sourceAlpha, int destinationAlpha)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendFactorsSeparate(sourceColor, destinationColor, sourceAlpha, destinationAlpha, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Draws a layer over the whole target; layers are stored bottom row first, so v is flipped.</summary>
    private static void DrawWhole(RenderTexture2D source)
    {
        float w = source.Texture.Width, h = source.Texture.Height;
        Rlgl.SetTexture(source.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex2f(0, 0);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex2f(0, h);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex2f(w, h);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex2f(w, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The layer's render texture at its requested size, made or remade as needed.</summary>
    private RenderTexture2D Target(RenderTargetTexture layer)
    {
        if (layer.BackendHandle is RenderTexture2D ready && ready.Texture.Width == layer.Width && ready.Texture.Height == layer.Height)
            return ready;
        if (layer.BackendHandle is RenderTexture2D old)
        {
            loadedLayers.Remove(old);
            RL.UnloadRenderTexture(old);
        }
        var made = RL.LoadRenderTexture(layer.Width, layer.Height);
        loadedLayers.Add(made);
        layer.BackendHandle = made;
        return made;
    }

    private void UnloadLayers()
    {
        foreach (var t in loadedLayers) RL.UnloadRenderTexture(t);
        loadedLayers.Clear();
        layers.Clear();
    }

    /// <summary>Uploads code-filled pixels on first use and again whenever they change.</summary>
    private static unsafe uint UploadPixels(EngineTexture texture)
    {
        var pixels = texture.Pixels!;
        if (texture.BackendHandle is PixelUpload upload)
        {
            if (upload.Version != texture.PixelVersion)
            {
                RL.UpdateTexture(upload.Gpu, pixels);
                upload.Version = texture.PixelVersion;
            }
            return upload.Gpu.Id;
        }
        Texture2D gpu;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(gpu, TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu, TextureWrap.Clamp);
        texture.BackendHandle = new PixelUpload(gpu) { Version = texture.PixelVersion };
        texture.ReleaseUpload = static released =>
        {
            if (released.BackendHandle is PixelUpload up) RL.UnloadTexture(up.Gpu);
        };
        return gpu.Id;
    }

    private sealed class PixelUpload(Texture2D gpu)
    {
        public Texture2D Gpu { get; } = gpu;
        public int Version { get; set; }
    }
}
