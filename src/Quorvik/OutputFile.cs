namespace Quorvik.App;

/// <summary>
/// A file the command line names for the run to write (a dump, a trace, a recording). It is opened at
/// the start, so a bad path is an error before anything is played or saved; and a write that fails on the
/// way (a full disk, a file of the system that takes no writing) is the same one-line error, naming the
/// option and the file, never a stack trace.
/// </summary>
internal sealed class OutputFile : IDisposable
{
    private readonly string _flag;
    private readonly string _path;
    private readonly Stream _stream;

    private OutputFile(string flag, string path, Stream stream)
    {
        _flag = flag;
        _path = path;
        _stream = stream;
    }

    public static OutputFile Create(string flag, string path)
    {
        if (Directory.Exists(path)) throw new BadInputException($"{flag} {path}: is a folder");
        try { return new OutputFile(flag, path, new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new BadInputException($"{flag} {path}: cannot be written: {Reason(e)}");
        }
    }

    /// <summary>"-": the run's standard output.</summary>
    public static OutputFile StandardOutput(string flag) => new(flag, "-", Console.OpenStandardOutput());

    public void Write(ReadOnlySpan<byte> bytes)
    {
        try { _stream.Write(bytes); }
        catch (Exception e) when (e is IOException or NotSupportedException) { throw Failed(e); }
    }

    /// <summary>Everything written so far on its way to the file; a file that took none of it fails here.</summary>
    public void Flush()
    {
        try { _stream.Flush(); }
        catch (Exception e) when (e is IOException or NotSupportedException) { throw Failed(e); }
    }

    public void Dispose()
    {
        try { _stream.Dispose(); }
        catch (Exception e) when (e is IOException or NotSupportedException) { }
    }

    private BadInputException Failed(Exception e) => new($"{_flag} {(_path == "-" ? "- (standard output)" : _path)}: cannot be written: {Reason(e)}");

    /// <summary>The system's reason without the path it appends, which the message names already.</summary>
    private static string Reason(Exception e)
    {
        var cut = e.Message.LastIndexOf(" : '", StringComparison.Ordinal);
        return cut > 0 ? e.Message[..cut] : e.Message;
    }
}
