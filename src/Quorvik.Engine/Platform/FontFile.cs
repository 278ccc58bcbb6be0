using System.Buffers.Binary;

namespace Quorvik.Engine.Platform;

/// <summary>
/// Checks that a file is a whole TrueType or OpenType font before it goes to the glyph rasteriser, which
/// trusts the file's own offsets and brings the game down on anything else (a picture renamed, a file
/// cut short): the font's table directory must be there, name the tables glyphs are drawn from, and
/// keep every table inside the file.
/// </summary>
public static class FontFile
{
    private const int HeaderSize = 12;
    private const int RecordSize = 16;

    private static readonly string[] Needed = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <remarks>Only the header and the table directory are read: the rasteriser reads the whole file later.</remarks>
    public static void Check(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[HeaderSize];
        if (file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize || !IsFontSignature(BinaryPrimitives.ReadUInt32BigEndian(header)))
            throw new InvalidDataException($"{path}: not a TrueType or OpenType font");
        var count = BinaryPrimitives.ReadUInt16BigEndian(header[4..]);
        if (HeaderSize + count * RecordSize > file.Length)
            throw new InvalidDataException($"{path}: the font is cut short (its table directory runs past the end of the file)");
        var directory = new byte[count * RecordSize];
        file.ReadExactly(directory);
        var tables = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = directory.AsSpan(i * RecordSize, RecordSize);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)file.Length)
                throw new InvalidDataException($"{path}: the font is cut short (its \"{tag.Trim()}\" table runs past the end of the file)");
            tables.Add(tag);
        }
        var missing = Needed.Where(t => !tables.Contains(t)).ToList();
        if (!tables.Contains("CFF ") && !(tables.Contains("glyf") && tables.Contains("loca"))) missing.Add("glyf");
        if (missing.Count > 0)
            throw new InvalidDataException($"{path}: the font has no {string.Join(", ", missing.Select(t => $"\"{t}\""))} table");
    }

    /// <summary>TrueType outlines (version 1.0, or Apple's "true"), or OpenType's compact ones ("OTTO").</summary>
    private static bool IsFontSignature(uint tag) => tag is 0x00010000 or 0x74727565 or 0x4F54544F;
}
