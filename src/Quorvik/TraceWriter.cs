using System.Text;
using Quorvik.Engine.Core;

namespace Quorvik.App;

/// <summary>Writes the state record as one JSON line per frame.</summary>
internal sealed class TraceWriter(OutputFile file, StateReport report) : IDisposable
{
    public void Frame(GameHost host)
    {
        file.Write(report.Write(host, indented: false));
        file.Write("\n"u8);
    }

    public void Finish() => file.Flush();

    public void Dispose() => file.Dispose();
}

/// <summary>Writes a played session's input as an input script, so it can be replayed headless.</summary>
internal sealed class InputRecorder(OutputFile file) : IDisposable
{
    public void Frame(GameHost host)
    {
        foreach (var e in host.FrameEvents) file.Write(Encoding.UTF8.GetBytes(Engine.Input.InputScript.Format(host.Time.Frame, e) + "\n"));
    }

    public void Finish() => file.Flush();

    public void Dispose() => file.Dispose();
}
