using Quorvik.Engine.Core;

namespace Quorvik.App;

/// <summary>Writes the state record as one JSON line per frame.</summary>
internal sealed class TraceWriter(string path, StateReport report) : IDisposable
{
    private readonly FileStream _file = new(path, FileMode.Create, FileAccess.Write);

    public void Frame(GameHost host)
    {
        _file.Write(report.Write(host, indented: false));
        _file.WriteByte((byte)'\n');
    }

    public void Dispose() => _file.Dispose();
}

/// <summary>Writes a played session's input as an input script, so it can be replayed headless.</summary>
internal sealed class InputRecorder(string path) : IDisposable
{
    private readonly StreamWriter _file = new(path);

    public void Frame(GameHost host)
    {
        foreach (var e in host.FrameEvents) _file.WriteLine(Engine.Input.InputScript.Format(host.Time.Frame, e));
    }

    public void Dispose() => _file.Dispose();
}
