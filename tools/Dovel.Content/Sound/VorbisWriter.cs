using System.Runtime.InteropServices;
using Dovel.Content.Build;

namespace Dovel.Content.Sound;

/// <summary>
/// Encodes a mono buffer as an Ogg Vorbis file with the system's reference encoder (the window's sound library decodes
/// it). Music takes about a third of its QOA size at a quality where the synthesised instruments keep their sound.
/// The stream's serial number is fixed and the encoder draws no random numbers, so a buffer always gives the same bytes.
/// </summary>
public static class VorbisWriter
{
    /// <summary>Debian package of the encoder.</summary>
    public const string Package = "libvorbisenc2";

    private const string Enc = "libvorbisenc.so.2", Vorbis = "libvorbis.so.0", Ogg = "libogg.so.0";
    private const int Serial = 0x646F76;
    private const int Chunk = 4096;

    // The library's state structures are only ever handled through pointers here: each gets a block larger than it is.
    private const int StateSize = 8192;

    private static readonly Lazy<bool> Installed = new(() =>
    {
        var triplet = RuntimeInformation.OSArchitecture == Architecture.Arm64 ? "aarch64-linux-gnu" : "x86_64-linux-gnu";
        SystemPackage.EnsureInstalled($"/usr/lib/{triplet}/{Enc}", Package);
        return true;
    });

    /// <summary>The Ogg Vorbis file of <paramref name="buffer"/> at the given quality (-0.1 to 1).</summary>
    /// <exception cref="ContentBuildException">The encoder is missing or refuses the settings.</exception>
    public static byte[] Encode(SampleBuffer buffer, float quality) => EncodeWithHead(buffer, quality).File;

    /// <summary>
    /// The file and the length of its head: the pages of the three header packets, the same bytes in every file of
    /// one quality (the code books are most of a short clip's file).
    /// </summary>
    /// <exception cref="ContentBuildException">The encoder is missing or refuses the settings.</exception>
    public static (byte[] File, int HeadLength) EncodeWithHead(SampleBuffer buffer, float quality)
    {
        _ = Installed.Value;
        var info = Alloc(); var comment = Alloc(); var dsp = Alloc(); var block = Alloc(); var stream = Alloc();
        var page = Alloc(); var packet = Alloc(); var header = Alloc(); var headerComment = Alloc(); var headerCode = Alloc();
        try
        {
            vorbis_info_init(info);
            if (vorbis_encode_init_vbr(info, 1, SampleBuffer.Rate, quality) != 0)
                throw new ContentBuildException($"the Vorbis encoder refuses mono at {SampleBuffer.Rate} Hz, quality {quality}");
            vorbis_comment_init(comment);
            vorbis_analysis_init(dsp, info);
            vorbis_block_init(dsp, block);
            ogg_stream_init(stream, Serial);
            using var output = new MemoryStream();
            vorbis_analysis_headerout(dsp, comment, header, headerComment, headerCode);
            ogg_stream_packetin(stream, header);
            ogg_stream_packetin(stream, headerComment);
            ogg_stream_packetin(stream, headerCode);
            // The three headers on pages of their own, so the audio starts on a fresh page.
            while (ogg_stream_flush(stream, page) != 0) WritePage(page, output);
            var headLength = (int)output.Length;

            var samples = buffer.Samples;
            for (var at = 0; ; at += Chunk)
            {
                var count = Math.Clamp(samples.Length - at, 0, Chunk);
                if (count > 0)
                {
                    var channels = vorbis_analysis_buffer(dsp, count);
                    var clamped = new float[count];
                    for (var i = 0; i < count; i++) clamped[i] = Math.Clamp(samples[at + i], -1f, 1f);
                    Marshal.Copy(clamped, 0, Marshal.ReadIntPtr(channels), count);
                }
                // A count of 0 tells the encoder the stream has ended.
                vorbis_analysis_wrote(dsp, count);
                while (vorbis_analysis_blockout(dsp, block) == 1)
                {
                    vorbis_analysis(block, IntPtr.Zero);
                    vorbis_bitrate_addblock(block);
                    while (vorbis_bitrate_flushpacket(dsp, packet) != 0)
                    {
                        ogg_stream_packetin(stream, packet);
                        while (ogg_stream_pageout(stream, page) != 0) WritePage(page, output);
                    }
                }
                if (count == 0) break;
            }
            while (ogg_stream_flush(stream, page) != 0) WritePage(page, output);
            return (output.ToArray(), headLength);
        }
        finally
        {
            ogg_stream_clear(stream);
            vorbis_block_clear(block);
            vorbis_dsp_clear(dsp);
            vorbis_comment_clear(comment);
            vorbis_info_clear(info);
            foreach (var p in new[] { info, comment, dsp, block, stream, page, packet, header, headerComment, headerCode }) Marshal.FreeHGlobal(p);
        }
    }

    private static IntPtr Alloc()
    {
        var p = Marshal.AllocHGlobal(StateSize);
        Marshal.Copy(new byte[StateSize], 0, p, StateSize);
        return p;
    }

    // ogg_page: the header's pointer and length, then the body's.
    private static void WritePage(IntPtr page, Stream output)
    {
        Write(Marshal.ReadIntPtr(page, 0), Marshal.ReadInt64(page, 8), output);
        Write(Marshal.ReadIntPtr(page, 16), Marshal.ReadInt64(page, 24), output);
    }

    private static void Write(IntPtr data, long length, Stream output)
    {
        var bytes = new byte[length];
        Marshal.Copy(data, bytes, 0, (int)length);
        output.Write(bytes);
    }

    [DllImport(Vorbis)] private static extern void vorbis_info_init(IntPtr vi);
    [DllImport(Vorbis)] private static extern void vorbis_info_clear(IntPtr vi);
    [DllImport(Enc)] private static extern int vorbis_encode_init_vbr(IntPtr vi, long channels, long rate, float quality);
    [DllImport(Vorbis)] private static extern void vorbis_comment_init(IntPtr vc);
    [DllImport(Vorbis)] private static extern void vorbis_comment_clear(IntPtr vc);
    [DllImport(Vorbis)] private static extern int vorbis_analysis_init(IntPtr vd, IntPtr vi);
    [DllImport(Vorbis)] private static extern int vorbis_block_init(IntPtr vd, IntPtr vb);
    [DllImport(Vorbis)] private static extern int vorbis_block_clear(IntPtr vb);
    [DllImport(Vorbis)] private static extern void vorbis_dsp_clear(IntPtr vd);
    [DllImport(Vorbis)] private static extern int vorbis_analysis_headerout(IntPtr vd, IntPtr vc, IntPtr op, IntPtr opComm, IntPtr opCode);
    [DllImport(Vorbis)] private static extern IntPtr vorbis_analysis_buffer(IntPtr vd, int vals);
    [DllImport(Vorbis)] private static extern int vorbis_analysis_wrote(IntPtr vd, int vals);
    [DllImport(Vorbis)] private static extern int vorbis_analysis_blockout(IntPtr vd, IntPtr vb);
    [DllImport(Vorbis)] private static extern int vorbis_analysis(IntPtr vb, IntPtr op);
    [DllImport(Vorbis)] private static extern int vorbis_bitrate_addblock(IntPtr vb);
    [DllImport(Vorbis)] private static extern int vorbis_bitrate_flushpacket(IntPtr vd, IntPtr op);
    [DllImport(Ogg)] private static extern int ogg_stream_init(IntPtr os, int serialno);
    [DllImport(Ogg)] private static extern int ogg_stream_clear(IntPtr os);
    [DllImport(Ogg)] private static extern int ogg_stream_packetin(IntPtr os, IntPtr op);
    [DllImport(Ogg)] private static extern int ogg_stream_pageout(IntPtr os, IntPtr og);
    [DllImport(Ogg)] private static extern int ogg_stream_flush(IntPtr os, IntPtr og);
}
