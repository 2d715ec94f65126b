namespace Dovel.Engine.Graphics;

/// <summary>
/// The drawing backend's decoder of pictures, which may run on a worker: a picture about to be shown is decoded
/// meanwhile, so its first draw only uploads it. None where nothing is drawn (headless runs and tests).
/// </summary>
public static class PictureDecoding
{
    /// <summary>The backend's decoder; null: each picture is decoded at its first draw.</summary>
    public static Action<Texture>? Ahead { get; set; }

    /// <summary>Decodes each picture once on a worker of its own; nothing without a decoder.</summary>
    public static void Start(IEnumerable<Texture> pictures)
    {
        if (Ahead is not { } decode) return;
        foreach (var picture in pictures.Distinct()) Task.Run(() => decode(picture));
    }
}
