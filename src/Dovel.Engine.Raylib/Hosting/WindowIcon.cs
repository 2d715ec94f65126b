using Dovel.Engine.Graphics;
using Dovel.Engine.Raylib.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dovel.Engine.Raylib.Hosting;

/// <summary>Sets the window's icon from a sprite: its rectangle cut out of its texture's pixels.</summary>
internal static unsafe class WindowIcon
{
    public static void Set(Sprite sprite)
    {
        var texture = sprite.Texture;
        var r = sprite.Rect;
        var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
        Image image;
        if (texture.Pixels is { } pixels)
        {
            fixed (byte* data = pixels)
            {
                var view = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                image = RL.ImageCopy(view);
            }
        }
        // A page decoded ahead gives up only the icon's own rectangle.
        else if (RaylibRenderer.TryCutDecoded(texture, rect, out var cut))
        {
            Show(cut, rect with { X = 0, Y = 0 });
            return;
        }
        else if (texture.HasEncoded)
        {
            // The icon sits in an atlas page the first screen draws anyway: upload the page once and read the
            // pixels back, rather than decoding the whole page a second time for one small picture.
            RaylibRenderer.Upload(texture);
            if (texture.BackendHandle is not Texture2D uploaded) return;
            image = RL.LoadImageFromTexture(uploaded);
        }
        else return;
        Show(image, rect);
    }

    // Cuts the icon out of the image, shows it and frees the image.
    private static void Show(Image image, Rectangle rect)
    {
        try
        {
            if (image.Width == 0) return;
            RL.ImageCrop(ref image, rect);
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            RL.SetWindowIcon(image);
        }
        finally { RL.UnloadImage(image); }
    }
}
