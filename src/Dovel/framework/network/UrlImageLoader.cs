using System.Collections;
using Dovel.Engine.Graphics;
using Dovel.Engine.Scene;
using Dovel.Engine.UI;
using Dovel.Foundation;

namespace Dovel.Framework.Network;

/// <summary>Shows a picture from an address in a UI image, downloading each address once and keeping its sprite.</summary>
public sealed class UrlImageLoader : QVSingleton<UrlImageLoader>
{
    private readonly Dictionary<string, Sprite> _dicProfileImage = new();

    /// <summary>Shows the address's kept sprite at once, or downloads it after <paramref name="delay"/> seconds on the host (the root object when none).</summary>
    public void LoadImage(string url, Image? image, Component? host, float delay)
    {
        if (string.IsNullOrEmpty(url)) return;
        if (_dicProfileImage.TryGetValue(url, out var cached))
        {
            if (image) image!.Sprite = cached;
            return;
        }
        QVUtility.SetStartRoutine(Download(url, image, delay), host);
    }

    /// <summary>Loads nothing: no address is known for a user id.</summary>
    public void LoadImageByUserId(Image? image, string userId, Component? host, float delay) { }

    private IEnumerator Download(string url, Image? image, float delay)
    {
        yield return WaitCache.WaitSeconds(delay);
        using var www = WebDownload.Get(url);
        while (!www.isDone) yield return null;
        if (www.error is not null) yield break;
        if (www.texture is not { } texture)
        {
            QVDebug.LogWarning($"UrlImageLoader: {url} is not a picture.");
            yield break;
        }
        var sprite = Sprite.FromTexture(texture);
        if (image) image!.Sprite = sprite;
        _dicProfileImage[url] = sprite;
    }
}
