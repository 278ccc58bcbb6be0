/*
 * Takes dimensions and durations from header bytes, without decoding pixels or samples. A PNG
 * needs one fixed-size read, while a WAV is walked chunk by chunk until its sound data. Content
 * that fails a check ends in InvalidDataException naming the path; a missing file surfaces as
 * File.OpenRead's own exception.
 */
using System.Buffers.Binary;

namespace Quorvik.Engine.Platform;

/// <summary>Reads just enough of a PNG or WAV file to know its size, and fails clearly on anything else.</summary>
public static class ImageHeader
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int width, int height) ReadPngSize(string path)
    {
        // 8 signature bytes, 4 of chunk length and 4 of chunk type put the big-endian width at 16
        // and the height at 20.
        Span<byte> head = stackalloc byte[24];
        using (var f = File.OpenRead(path))
            if (f.Read(head) < 24) throw new InvalidDataException($"{path}: too short to be a PNG picture");
        if (!head[..8].SequenceEqual(PngSignature)) throw new InvalidDataException($"{path}: not a PNG picture");
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }

    /// <summary>Length in seconds of a PCM WAV file, from its header; other sound files read as length 0.</summary>
    public static float ReadWavLength(string path)
    {
        try { return WavLength(path); }
        catch (EndOfStreamException) { throw new InvalidDataException($"{path}: the WAV file ends inside its header"); }
    }

    private static float WavLength(string path)
    {
        using var f = File.OpenRead(path);
        // Tested after opening, so a missing file of another sound format still throws.
        if (!path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) return 0;
        Span<byte> riff = stackalloc byte[12];
        if (f.Read(riff) < 12 || !riff[..4].SequenceEqual("RIFF"u8) || !riff[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{path}: not a WAV file");
        var byteRate = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (f.Read(chunk) == 8)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            if (size < 0) throw new InvalidDataException($"{path}: a WAV chunk of a negative size");
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < fmt.Length) throw new InvalidDataException($"{path}: a WAV format chunk too short to read");
                f.ReadExactly(fmt);
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[8..]);
                // Skips any format bytes past the 16 read, plus the pad byte after an odd-sized
                // chunk: size 18 skips 2 more.
                f.Seek(size - 16 + (size & 1), SeekOrigin.Current);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                // 176400 data bytes at 88200 bytes a second give 2 seconds; without an earlier
                // format chunk the rate is still 0, and so is the length.
                return byteRate > 0 ? (float)size / byteRate : 0;
            }
            else
            {
                f.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        throw new InvalidDataException($"{path}: WAV file without sound data");
    }
}
