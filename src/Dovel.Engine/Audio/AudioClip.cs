namespace Dovel.Engine.Audio;

/// <summary>
/// A sound asset: its encoded bytes and what is known of it without decoding. A WAV, QOA or Ogg Vorbis
/// clip's length comes from its headers; other formats, and an Ogg file that cannot be read so, carry the
/// length they were given (0 when unknown, which the silent device treats as ending at once).
/// </summary>
public sealed class AudioClip
{
    /// <summary>Creates a clip from encoded bytes; a WAV header is read at once (a malformed one throws <see cref="InvalidDataException"/>).</summary>
    public AudioClip(string name, byte[] data, AudioFormat format, float length = 0f)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Data = data ?? throw new ArgumentNullException(nameof(data));
        Format = format;
        Length = Math.Max(0f, length);
        if (format == AudioFormat.Wav)
        {
            var header = WavHeader.Read(data, name);
            Channels = header.Channels;
            SampleRate = header.SampleRate;
            Length = header.Length;
        }
        else if (format == AudioFormat.Qoa)
        {
            // "qoaf", the samples per channel, then the first frame: channels (8 bits) and rate (24 bits).
            if (data.Length < 16 || !data.AsSpan(0, 4).SequenceEqual("qoaf"u8))
                throw new InvalidDataException($"Audio clip '{name}' is not a QOA file");
            var samples = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(4));
            Channels = data[8];
            SampleRate = data[9] << 16 | data[10] << 8 | data[11];
            if (SampleRate > 0) Length = samples / (float)SampleRate;
        }
        else if (format == AudioFormat.Ogg && OggVorbisHeader.TryRead(data, out var channels, out var rate, out var frames))
        {
            Channels = channels;
            SampleRate = rate;
            Length = frames / (float)rate;
        }
    }

    /// <summary>Creates a clip from an archive entry; the file extension (".wav", ".ogg", ".mp3", ".qoa") names the format.</summary>
    public static AudioClip FromFile(string name, byte[] data, string extension) =>
        new(name, data, extension.ToLowerInvariant() switch
        {
            ".wav" => AudioFormat.Wav,
            ".ogg" => AudioFormat.Ogg,
            ".mp3" => AudioFormat.Mp3,
            ".qoa" => AudioFormat.Qoa,
            _ => throw new InvalidDataException($"Audio clip '{name}' has unknown format '{extension}'"),
        });

    /// <summary>The asset name the clip is looked up by.</summary>
    public string Name { get; }

    /// <summary>The encoded file bytes.</summary>
    public byte[] Data { get; }

    public AudioFormat Format { get; }

    /// <summary>Seconds the clip lasts played once (0 when unknown).</summary>
    public float Length { get; }

    /// <summary>Channel count from the header (0 when not read).</summary>
    public int Channels { get; }

    /// <summary>Frames per second from the header (0 when not read).</summary>
    public int SampleRate { get; }

    /// <summary>The file extension of the format, with its dot.</summary>
    public string Extension => Format switch { AudioFormat.Ogg => ".ogg", AudioFormat.Mp3 => ".mp3", AudioFormat.Qoa => ".qoa", _ => ".wav" };

    public override string ToString() => $"{Name} ({Extension}, {Length:0.###} s)";
}
