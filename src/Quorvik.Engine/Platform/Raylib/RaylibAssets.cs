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
internal sealed class RaylibAssets : IAssetBackend, IDisposable
{
    /// <summary>Printable ASCII, what nearly every label is made of.</summary>
    private static readonly int[] AsciiCodepoints = [.. Enumerable.Range(32, 95)];

    /// <summary>The characters labels may use: printable ASCII, Latin-1 and a few typographic marks.</summary>
    internal static readonly int[] Codepoints =
        [.. AsciiCodepoints, .. Enumerable.Range(160, 96), 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2013, 0x2014, 0x20AC];

    private const int FontBakeSize = 96;

    private readonly RaylibAudio _audio;
    private readonly ReadAhead<PreparedPicture> _ahead;
    private readonly DeferredTextures<SpriteTexture> _pictures;
    private readonly List<Sound> _sounds = [];
    private readonly FontBakes<Raylib_cs.Font> _fonts;
    private readonly Queue<FontBakes<Raylib_cs.Font>.Entry> _fontsToBake = new();
    private bool _texturesReleased;

    public RaylibAssets(RaylibAudio audio, ReadAhead<PreparedPicture> ahead)
    {
        _audio = audio;
        _ahead = ahead;
        _pictures = new DeferredTextures<SpriteTexture>(path => Upload(_ahead.Take(path) ?? Prepare(path)), uploaded =>
        {
            UnloadTexture(uploaded.Texture);
            _texturesReleased = true;
        });
        _fonts = new FontBakes<Raylib_cs.Font>((path, whole) => BakeFont(path, whole ? Codepoints : AsciiCodepoints), UnloadFont);
        // The file passed the store's check when its scene loaded, so this is all but unheard of: the labels stay readable.
        _fonts.Unreadable += problem => Console.Error.WriteLine($"{problem}; its labels are drawn in raylib's plain font");
    }

    /// <summary>A sprite's picture could not be read at its first draw; the reason names the file.</summary>
    public event Action<string>? PictureUnreadable
    {
        add => _pictures.Unreadable += value;
        remove => _pictures.Unreadable -= value;
    }

    /// <summary>The size comes from the file's header now (a missing or foreign file refuses the scene); the pixels at the first draw.</summary>
    public Sprite LoadSprite(string name, string path)
    {
        var (w, h) = ImageHeader.ReadPngSize(path);
        return new Sprite(name, w, h, _pictures.Add(path));
    }

    /// <summary>The sprite's texture, read and uploaded at its first draw; false when there is nothing to draw.</summary>
    public bool TryTexture(Sprite sprite, out SpriteTexture texture)
    {
        if (sprite.Handle is DeferredTextures<SpriteTexture>.Entry entry) return _pictures.TryGet(entry, out texture);
        texture = default;
        return false;
    }

    public void UnloadSprite(Sprite sprite)
    {
        if (sprite.Handle is DeferredTextures<SpriteTexture>.Entry entry) _pictures.Release(entry);
    }

    /// <summary>A reload of the same scene gives no picture back, so it costs nothing here.</summary>
    public void LoadingDone()
    {
        if (!_texturesReleased) return;
        _texturesReleased = false;
        NativeHeap.GiveBackAfterNextFrame();
        ManagedHeap.CollectAfterChange();
    }

    /// <summary>
    /// A picture read and put on a texture without its empty margins, a big one as its pieces (see
    /// <see cref="PictureTiles"/>); the bench's bare loop draws the same.
    /// </summary>
    internal static SpriteTexture Upload(string path) => Upload(Prepare(path));

    /// <summary>
    /// The file's picture decoded and cut to what its texture holds: the processor's part of an upload,
    /// which touches no window and so may run on any thread.
    /// </summary>
    internal static PreparedPicture Prepare(string path)
    {
        var image = LoadImage(path);
        if (!IsImageValid(image)) throw new InvalidDataException($"{path}: the picture could not be read");
        var part = KeptPart(image);
        if (part.Width < image.Width || part.Height < image.Height) ImageCrop(ref image, part);
        var pieces = Pieces(ref image, part);
        return new PreparedPicture(path, image, pieces);
    }

    /// <summary>
    /// Pictures prepared on a thread while the window opens, for the first scene's first frame: opening the
    /// window holds the main thread for most of the start, and a full-screen picture takes several
    /// milliseconds to decode. Preparing touches no window, so it may run before one exists; the upload
    /// stays on the main thread, at the picture's first draw as for any other.
    /// </summary>
    internal static ReadAhead<PreparedPicture> PicturesAhead(Func<IEnumerable<string>> files, Action? then = null) =>
        new ReadAhead<PreparedPicture>(files, TryPrepare, picture => UnloadImage(picture.Image)).Start("pictures read ahead", then);

    /// <summary>One that cannot be read is left to its first draw, which reports it.</summary>
    private static PreparedPicture? TryPrepare(string path)
    {
        try { return Prepare(path); }
        catch (InvalidDataException) { return null; }
    }

    /// <summary>The prepared picture on a texture; its image is freed.</summary>
    private static SpriteTexture Upload(PreparedPicture picture)
    {
        var (path, image, pieces) = picture;
        var tex = LoadTextureFromImage(image);
        UnloadImage(image);
        if (tex.Id == 0) throw new InvalidDataException($"{path}: the picture could not be put on a texture");
        SetTextureFilter(tex, TextureFilter.Bilinear);
        // Clamped, so filtering at an edge never pulls in the opposite edge's pixels.
        SetTextureWrap(tex, TextureWrap.Clamp);
        // raylib has freed its decoding buffers: their pages go back once this frame is shown.
        NativeHeap.GiveBackAfterNextFrame();
        return new SpriteTexture(tex, pieces);
    }

    /// <summary>Bytes a pixel of a picture with an alpha channel (a PNG with one loads so), or 0 for any other.</summary>
    private static int AlphaPixelBytes(PixelFormat format) => format switch
    {
        PixelFormat.UncompressedR8G8B8A8 => 4,
        PixelFormat.UncompressedGrayAlpha => 2,
        _ => 0,
    };

    /// <summary>The picture without its fully transparent margins but for one pixel (see <see cref="AlphaMargins"/>).</summary>
    private static unsafe Rectangle KeptPart(Image image)
    {
        var bytesPerPixel = AlphaPixelBytes(image.Format);
        if (bytesPerPixel == 0) return new Rectangle(0, 0, image.Width, image.Height);
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * bytesPerPixel);
        var (x, y, w, h) = AlphaMargins.KeptPart(pixels, image.Width, image.Height, bytesPerPixel);
        return new Rectangle(x, y, w, h);
    }

    /// <summary>
    /// What the texture holds of the picture's kept part: all of it, or, where that saves a good deal,
    /// its pieces, the image then becoming their atlas.
    /// </summary>
    private static unsafe TexturePiece[] Pieces(ref Image image, Rectangle part)
    {
        TexturePiece[] whole = [new(part, new Rectangle(0, 0, part.Width, part.Height))];
        var bytesPerPixel = AlphaPixelBytes(image.Format);
        if (bytesPerPixel == 0) return whole;
        var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * bytesPerPixel);
        if (PictureTiles.Split(pixels, image.Width, image.Height, bytesPerPixel) is not { } pieces) return whole;
        var (layout, placed) = PictureTiles.Place(pieces);
        var size = layout.Width * layout.Height * bytesPerPixel;
        // raylib's allocator, as UnloadImage frees it; it comes zeroed, so the atlas's gaps are transparent.
        var atlas = (byte*)MemAlloc((uint)size);
        PictureTiles.Fill(pixels, image.Width, image.Height, bytesPerPixel, new Span<byte>(atlas, size), layout.Width, placed);
        var format = image.Format;
        UnloadImage(image);
        image = new Image { Data = atlas, Width = layout.Width, Height = layout.Height, Mipmaps = 1, Format = format };
        return [.. placed.Select(p => new TexturePiece(
            new Rectangle(part.X + p.Piece.X, part.Y + p.Piece.Y, p.Piece.Width, p.Piece.Height),
            new Rectangle(p.AtlasX, p.AtlasY, p.Piece.HeldWidth, p.Piece.Height)))];
    }

    public SoundClip LoadSound(string name, string path)
    {
        var length = ImageHeader.ReadWavLength(path);
        return new SoundClip(name, length, _audio.Available ? new RaylibClip(path, _sounds) : null);
    }

    /// <summary>
    /// A font's glyphs are baked when a label is first drawn in it, or else after a frame
    /// (<see cref="BakeWaitingFont"/>): a start or a scene change shows its first frame without the
    /// fonts that frame does not draw, a few milliseconds each.
    /// </summary>
    public Font LoadFont(string name, string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"{path}: font not found", path);
        var entry = _fonts.Add(path);
        _fontsToBake.Enqueue(entry);
        return new Font(name, entry);
    }

    /// <summary>
    /// The raylib font a label's text is drawn in, baked now if this is its first use (see <see cref="FontBakes{T}"/>);
    /// raylib's own without one.
    /// </summary>
    public Raylib_cs.Font FontFor(Font? font, string text) =>
        font?.Handle is FontBakes<Raylib_cs.Font>.Entry entry && _fonts.TryGet(entry, text, out var baked) ? baked : GetFontDefault();

    /// <summary>
    /// Once a frame has been shown: bakes the next font asked for, if nothing drew it yet, so the fonts a
    /// scene holds are ready, one a frame, before a label needs them (the points, a pop-up).
    /// </summary>
    public void BakeWaitingFont()
    {
        if (_fontsToBake.TryDequeue(out var entry)) _fonts.Prepare(entry);
    }

    private static Raylib_cs.Font BakeFont(string path, int[] codepoints)
    {
        var font = FontAtlas.Bake(path, FontBakeSize, codepoints);
        if (font.Texture.Id == 0) throw new InvalidDataException($"{path}: the font could not be read");
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        // The rasteriser's glyphs and the atlas's levels were freed after the upload, as a picture's buffers are.
        NativeHeap.GiveBackAfterNextFrame();
        return font;
    }

    public void Dispose()
    {
        _ahead.Dispose();
        _pictures.ReleaseAll();
        foreach (var s in _sounds) UnloadSound(s);
        _fonts.ReleaseAll();
        _sounds.Clear();
    }
}

/// <summary>A picture's file, its image made into what its texture will hold, and the pieces of the picture that holds.</summary>
internal readonly record struct PreparedPicture(string Path, Image Image, TexturePiece[] Pieces);

/// <summary>A sprite's texture and the pieces of its picture it holds.</summary>
internal readonly record struct SpriteTexture(Texture2D Texture, TexturePiece[] Pieces);

/// <summary>A piece of a picture, in the picture's pixels, and where the texture holds it (one pixel wide for rows of one colour).</summary>
internal readonly record struct TexturePiece(Rectangle InPicture, Rectangle InTexture);
