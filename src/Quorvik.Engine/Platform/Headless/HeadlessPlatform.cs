using Quorvik.Engine.Audio;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Platform.Headless;

/// <summary>
/// No window, no sound: the engine steps frames for tests, tools and scripted runs. Given a renderer
/// (a <see cref="RecordingRenderer"/>), it draws too; without one, drawing is skipped.
/// </summary>
public sealed class HeadlessPlatform(IRenderer? renderer = null) : IPlatform
{
    public IRenderer? Renderer { get; } = renderer;
    public IAudio Audio { get; } = new SilentAudio();
    public IAssetBackend Assets { get; } = new HeadlessAssets();
    public ISystemServices System { get; } = new HeadlessSystem();
}

/// <summary>Sprites and sounds are read for their sizes only, so missing or broken files still show up.</summary>
internal sealed class HeadlessAssets : IAssetBackend
{
    public Sprite LoadSprite(string name, string path)
    {
        var (w, h) = ImageHeader.ReadPngSize(path);
        return new Sprite(name, w, h, null);
    }

    public void UnloadSprite(Sprite sprite) { }

    public void LoadingDone() { }

    public SoundClip LoadSound(string name, string path) => new(name, ImageHeader.ReadWavLength(path), null);

    public Font LoadFont(string name, string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("font not found", path);
        return new Font(name, null);
    }
}

/// <summary>Silence: a started voice reads as playing until it is stopped.</summary>
public sealed class SilentAudio : IAudio
{
    private readonly Dictionary<int, bool> _voices = [];
    private int _next;

    public bool Available => false;
    public bool Paused { get; set; }

    public int Play(SoundClip clip, float volume, bool loop)
    {
        _voices[++_next] = loop;
        return _next;
    }

    public void Stop(int voice, float fadeSeconds) => _voices.Remove(voice);
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
}

internal sealed class HeadlessSystem : ISystemServices
{
    public bool QuitRequested { get; private set; }
    public bool Fullscreen { get; set; }
    public void Quit() => QuitRequested = true;
    public void MoveToBack() { }
    public string? OpenUrl(string url) => WebAddress.Openable(url) != null ? null : WebAddress.NotOpenable;
}
