namespace Dovel.Engine.Audio;

/// <summary>
/// Ogg Vorbis clips stored without their head: the pages of the three header packets, whose code books are most of
/// a short effect's file and are the same bytes in every clip of one encoder setting. An archive holds that head
/// once, as the binary asset <see cref="AssetName"/>, and each clip's remaining pages in an entry ending in
/// <see cref="BodyExtension"/>; the head and a body joined are the clip's whole Ogg file.
/// </summary>
public static class VorbisHead
{
    public const string AssetName = "vorbis_head";

    public const string BodyExtension = ".vorbis";

    /// <summary>The whole Ogg file of a clip's body.</summary>
    /// <exception cref="InvalidDataException">The head is no Ogg page.</exception>
    public static byte[] Join(byte[] head, byte[] body)
    {
        if (head.Length < 4 || !head.AsSpan(0, 4).SequenceEqual("OggS"u8))
            throw new InvalidDataException($"'{AssetName}' is not the head of an Ogg file");
        return [.. head, .. body];
    }
}
