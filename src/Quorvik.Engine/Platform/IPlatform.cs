using Quorvik.Engine.Audio;
using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Platform;

/// <summary>The backend the engine runs on: a real window, or nothing at all for tests and tools.</summary>
public interface IPlatform
{
    IRenderer? Renderer { get; }
    IAudio Audio { get; }
    IAssetBackend Assets { get; }
    ISystemServices System { get; }
}

/// <summary>Loads files into backend resources. Loading never draws, so headless backends only read sizes.</summary>
public interface IAssetBackend
{
    Sprite LoadSprite(string name, string path);
    /// <summary>Gives a sprite's texture back; the sprite is not drawn again.</summary>
    void UnloadSprite(Sprite sprite);
    /// <summary>A scene's pictures have been loaded and the unused ones given back: memory freed meanwhile may go back to the system.</summary>
    void LoadingDone();
    SoundClip LoadSound(string name, string path);
    Font LoadFont(string name, string path);
}

/// <summary>The operating system as the game sees it.</summary>
public interface ISystemServices
{
    void Quit();
    /// <summary>Sends the app to the background (minimises the window).</summary>
    void MoveToBack();
    /// <summary>
    /// Hands a web page to the system's opener; only https addresses are opened. Null once handed over,
    /// otherwise what stopped it.
    /// </summary>
    string? OpenUrl(string url);
    bool QuitRequested { get; }
    /// <summary>The window fills the screen (borderless); without a window it is only remembered.</summary>
    bool Fullscreen { get; set; }
}
