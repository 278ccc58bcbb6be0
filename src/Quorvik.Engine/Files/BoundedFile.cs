using System.Text;

namespace Quorvik.Engine.Files;

/// <summary>
/// Reads a file that a player, a publisher or a damaged disk may have replaced with anything: only a
/// regular file is opened (a named pipe would hang the start, a device never ends), and never more than
/// a cap (a link to /dev/zero would fill the memory). Either problem is an <see cref="IOException"/>
/// saying what the file is, so callers report it as they report a file they cannot read.
/// </summary>
public static class BoundedFile
{
    public const long Kilobyte = 1024;
    public const long Megabyte = 1024 * Kilobyte;

    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        if (FileKind.NotRegular(path) is { } kind) throw new IOException($"it is {kind}, not a regular file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        using var buffer = new MemoryStream();
        var chunk = new byte[64 * 1024];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw new IOException($"it is longer than {Size(maxBytes)}, more than such a file ever holds");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>The file as text: UTF-8 unless a byte-order mark says otherwise, as <see cref="File.ReadAllText(string)"/> reads it.</summary>
    public static string ReadAllText(string path, long maxBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAllBytes(path, maxBytes)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static string Size(long bytes) => bytes >= Megabyte ? $"{bytes / Megabyte} MB" : $"{bytes / Kilobyte} KB";
}
