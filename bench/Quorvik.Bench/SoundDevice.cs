using System.Diagnostics;

namespace Quorvik.Bench;

/// <summary>
/// A sound device for the window children: a PulseAudio server of the bench's own with a null sink (a
/// device that plays into nothing), reached through <see cref="Environment"/>. The other children get
/// <see cref="None"/>, so a sound server that happens to run on the machine never changes their figures.
/// </summary>
sealed class SoundDevice : IDisposable
{
    public static readonly IReadOnlyDictionary<string, string> None = new Dictionary<string, string> { ["PULSE_SERVER"] = "unix:/nonexistent/quorvik-bench" };

    private readonly Process _server;

    public SoundDevice(string folder)
    {
        Directory.CreateDirectory(folder);
        var socket = Path.Combine(folder, "pulse.socket");
        _server = Windowed.Start(["pulseaudio", "-n", "--daemonize=no", "--use-pid-file=no", "--exit-idle-time=-1", "--disable-shm=yes",
            "-L", "module-null-sink sink_name=bench norewinds=1", "-L", $"module-native-protocol-unix socket={socket} auth-anonymous=1"],
            echo: false, new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = folder, ["HOME"] = folder });
        _server.ErrorDataReceived += (_, _) => { };
        _server.OutputDataReceived += (_, _) => { };
        _server.BeginErrorReadLine();
        _server.BeginOutputReadLine();
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (_server.HasExited || waited.Elapsed.TotalSeconds > 10) throw new InvalidOperationException("pulseaudio with a null sink could not be started (the windowed memory (sound) line needs it)");
            Thread.Sleep(50);
        }
        Environment = new Dictionary<string, string> { ["PULSE_SERVER"] = "unix:" + socket };
    }

    public IReadOnlyDictionary<string, string> Environment { get; }

    public void Dispose()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
