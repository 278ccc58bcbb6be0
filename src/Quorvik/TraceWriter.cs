using Quorvik.Engine.Core;

namespace Quorvik.App;

/// <summary>Writes the state record as one JSON line per frame.</summary>
internal sealed class TraceWriter(Stream file, StateReport report) : IDisposable
{
    private readonly Stream _file = file;

    public void Frame(GameHost host)
    {
        _file.Write(report.Write(host, indented: false));
        _file.WriteByte((byte)'\n');
    }

    public void Dispose() => _file.Dispose();
}

/// <summary>Writes a played session's input as an input script, so it can be replayed headless.</summary>
internal sealed class InputRecorder(Stream file) : IDisposable
{
    private readonly StreamWriter _file = new(file);

    public void Frame(GameHost host)
    {
        foreach (var e in host.FrameEvents) _file.WriteLine(Engine.Input.InputScript.Format(host.Time.Frame, e));
    }

    public void Dispose() => _file.Dispose();
}
