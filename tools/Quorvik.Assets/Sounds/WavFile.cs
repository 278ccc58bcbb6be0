/*
 * Converts between float samples and 16-bit PCM WAVE files. WriteMono lays out a fixed 44-byte
 * header followed by the samples, while Read walks the chunks of a file, so it also accepts files
 * with extra chunks before the data. The 'fmt ' chunk has to come before 'data', since its channel
 * count and rate go into the result. Format problems found in Read and ReadFormat are thrown
 * through Broken with the path and a byte position.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quorvik.Assets.Sounds;

/// <summary>The samples of a 16-bit PCM file, scaled to -1..1, channels interleaved.</summary>
public sealed record WavData(int Channels, int SampleRate, float[] Samples)
{
    /// <summary>
    /// Samples counts every channel, so 88200 stereo values at 44100 Hz last 1 second, not 2.
    /// </summary>
    public double Seconds => (double)Samples.Length / Channels / SampleRate;
}

/// <summary>Reads and writes canonical 16-bit PCM RIFF/WAVE files.</summary>
public static class WavFile
{
    public static void WriteMono(string path, float[] samples, int sampleRate)
    {
        var dataBytes = samples.Length * 2;
        // The 44 bytes are 12 for the RIFF header, 24 for the 'fmt ' chunk and 8 for the 'data'
        // chunk's header.
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(span);
        // The RIFF size leaves out its own tag and size field: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < samples.Length; i++)
        {
            // Clamping keeps samples beyond full scale from wrapping to the opposite sign in the
            // cast: 1.2 becomes 32767.
            var value = (short)Math.Clamp(Math.Round(samples[i] * 32767.0), -32768, 32767);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], value);
        }
        // Written aside and moved into place, so an interrupted run never leaves half a file.
        var partial = path + ".partial";
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, path, overwrite: true);
    }

    /// <summary>Reads a 16-bit PCM file; anything else is an error that names the file and the byte.</summary>
    public static WavData Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || Tag(bytes, 0) != "RIFF" || Tag(bytes, 8) != "WAVE")
            throw Broken(path, 0, "not a RIFF/WAVE file");

        // Null means no 'fmt ' chunk has been seen yet.
        int? channels = null, rate = null;
        var offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            var id = Tag(bytes, offset);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
            var body = offset + 8;
            // Sizes are read as signed, so a field above 2147483647 shows up as negative and is
            // refused here.
            if (size < 0 || body + size > bytes.Length)
                throw Broken(path, offset, $"chunk '{id}' claims {size} bytes but the file ends at byte {bytes.Length}");
            if (id == "fmt ")
                (channels, rate) = ReadFormat(path, bytes.AsSpan(body, size), offset);
            else if (id == "data")
            {
                if (channels is null || rate is null)
                    throw Broken(path, offset, "'data' chunk before any 'fmt ' chunk");
                // Reading stops at the first 'data' chunk; whatever follows it is ignored.
                return new WavData(channels.Value, rate.Value, ReadSamples(bytes.AsSpan(body, size)));
            }
            // RIFF pads chunks of odd size with one byte that the size does not count. A 5-byte
            // chunk at offset 12 has its body at 20 and the next chunk at 26.
            offset = body + size + (size & 1);
        }
        throw Broken(path, offset, "no 'data' chunk");
    }

    private static (int Channels, int Rate) ReadFormat(string path, ReadOnlySpan<byte> fmt, int offset)
    {
        // Longer 'fmt ' chunks are accepted, but only fields in the first 16 bytes are read.
        if (fmt.Length < 16)
            throw Broken(path, offset, $"'fmt ' chunk is {fmt.Length} bytes, expected at least 16");
        var format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        if (format != 1 || bits != 16)
            throw Broken(path, offset, $"format {format} with {bits} bits per sample; only 16-bit PCM (format 1) is supported");
        if (channels is < 1 or > 2 || rate <= 0)
            throw Broken(path, offset, $"{channels} channels at {rate} Hz; expected mono or stereo");
        return (channels, rate);
    }

    private static float[] ReadSamples(ReadOnlySpan<byte> data)
    {
        // Integer division drops an odd last byte. Dividing by 32768 maps -32768 to exactly -1, so
        // a 1.0 saved by WriteMono as 32767 comes back slightly below 1.
        var samples = new float[data.Length / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
        return samples;
    }

    private static string Tag(byte[] bytes, int offset) => Encoding.ASCII.GetString(bytes, offset, 4);

    private static InvalidDataException Broken(string path, int offset, string problem) =>
        new($"{path}: byte {offset}: {problem}");
}
