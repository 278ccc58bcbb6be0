using Quorvik.Engine.Audio;
using Quorvik.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Font = Quorvik.Engine.Rendering.Font;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Loads textures, sounds and fonts into raylib. Only valid once the window exists (raylib kills the
/// process otherwise); everything loaded is unloaded before the window closes.
/// </summary>
internal sealed class RaylibAssets(RaylibAudio audio) : IAssetBackend, IDisposable
{
    /// <summary>The characters labels may use: printable ASCII, Latin-1 and a few typographic marks.</summary>
    private static readonly int[] Codepoints =
        [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2013, 0x2014, 0x20AC];

    private const int FontBakeSize = 96;

    private readonly List<Texture2D> _textures = [];
    private readonly List<Sound> _sounds = [];
    private readonly List<Raylib_cs.Font> _fonts = [];
    private bool _texturesChanged;

    public Sprite LoadSprite(string name, string path)
    {
        var (w, h) = ImageHeader.ReadPngSize(path);
        var tex = LoadTexture(path);
        if (tex.Id == 0) throw new InvalidDataException($"{path}: the picture could not be read");
        SetTextureFilter(tex, TextureFilter.Bilinear);
        // Clamped, so filtering at an edge never pulls in the opposite edge's pixels.
        SetTextureWrap(tex, TextureWrap.Clamp);
        _textures.Add(tex);
        _texturesChanged = true;
        return new Sprite(name, w, h, tex);
    }

    public void UnloadSprite(Sprite sprite)
    {
        if (sprite.Handle is not Texture2D tex) return;
        UnloadTexture(tex);
        _textures.Remove(tex);
        _texturesChanged = true;
    }

    /// <summary>A reload of the same scene moves no picture, so it costs nothing here.</summary>
    public void LoadingDone()
    {
        if (!_texturesChanged) return;
        _texturesChanged = false;
        NativeHeap.GiveBackAfterNextFrame();
    }

    public SoundClip LoadSound(string name, string path)
    {
        var length = ImageHeader.ReadWavLength(path);
        if (!audio.Available) return new SoundClip(name, length, null);
        var sound = Raylib_cs.Raylib.LoadSound(path);
        if (sound.FrameCount == 0) throw new InvalidDataException($"{path}: the sound could not be read");
        _sounds.Add(sound);
        return new SoundClip(name, length, new RaylibClip(sound, path));
    }

    public Font LoadFont(string name, string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"{path}: font not found", path);
        var font = LoadFontEx(path, FontBakeSize, Codepoints, Codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0) throw new InvalidDataException($"{path}: the font could not be read");
        font.Texture = WithMipmaps(font.Texture);
        if (font.Texture.Id == 0)
        {
            UnloadFont(font);
            throw new InvalidDataException($"{path}: the font's glyphs could not be put on a texture");
        }
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        _fonts.Add(font);
        return new Font(name, font);
    }

    /// <summary>
    /// The atlas again with its smaller sizes, made on the processor: the graphics driver's own pass
    /// (GenTextureMipmaps) costs a tenth of a second at its first use under a software renderer, a
    /// fifth of the whole windowed start, where this readback and upload take a few milliseconds.
    /// </summary>
    private static Texture2D WithMipmaps(Texture2D atlas)
    {
        var image = LoadImageFromTexture(atlas);
        ImageMipmaps(ref image);
        var mipmapped = LoadTextureFromImage(image);
        UnloadImage(image);
        UnloadTexture(atlas);
        return mipmapped;
    }

    public void Dispose()
    {
        foreach (var t in _textures) UnloadTexture(t);
        foreach (var s in _sounds) UnloadSound(s);
        foreach (var f in _fonts) UnloadFont(f);
        _textures.Clear();
        _sounds.Clear();
        _fonts.Clear();
    }
}
