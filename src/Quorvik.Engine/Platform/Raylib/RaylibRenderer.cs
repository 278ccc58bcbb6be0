using System.Numerics;
using Quorvik.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Color = Quorvik.Engine.Rendering.Color;
using Font = Quorvik.Engine.Rendering.Font;
using Rect = Quorvik.Engine.Rendering.Rect;

namespace Quorvik.Engine.Platform.Raylib;

/// <summary>
/// Draws the fixed virtual screen straight into the window, letterboxed: a 2D camera scales it to the
/// window and a scissor keeps it inside its box. Render targets are used only where a picture must be
/// kept: the world's while motion blur smears it over the frames before, and the whole frame's while
/// screenshots are wanted.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private readonly TextLayout _text = new();
    private readonly RaylibAssets _assets;

    // OpenGL blend factors for the two composites that must keep the picture opaque.
    private const int GlZero = 0, GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private RenderTexture2D _world, _history, _frame;
    private bool _blurTargetsMade, _frameTargetMade;
    // Motion blur is known at the end of the world's drawing; the frame after it comes on, the world goes to its target.
    private bool _worldInTarget;
    private bool _historyValid;
    private bool _keepFrames;

    public RaylibRenderer(Vector2 screenSize, RaylibAssets assets)
    {
        ScreenSize = screenSize;
        _assets = assets;
    }

    public Vector2 ScreenSize { get; }

    /// <summary>Raised once, when the first frame has gone to the window.</summary>
    public event Action? FirstFrameShown;

    /// <summary>Where the virtual screen lies in the window, for drawing and for mapping the pointer back.</summary>
    public Rect Letterbox { get; private set; }

    /// <summary>Composes each frame in a target first, so the last one can be saved as a picture.</summary>
    public bool KeepFrames
    {
        get => _keepFrames;
        set
        {
            _keepFrames = value;
            if (value && !_frameTargetMade)
            {
                _frame = Target();
                _frameTargetMade = true;
            }
        }
    }

    public void BeginWorld(Color background)
    {
        if (_worldInTarget && !_blurTargetsMade)
        {
            _world = Target();
            _history = Target();
            _blurTargetsMade = true;
        }
        if (_worldInTarget) BeginTextureMode(_world);
        else BeginOutput();
        ClearBackground(background.ToRaylib());
    }

    public void DrawSprite(Sprite sprite, Vector2 centre, Vector2 size, float rotation, Color tint, bool flipX)
    {
        if (_assets.TryTexture(sprite, out var t)) DrawWhole(t, sprite, centre, size, rotation, tint.ToRaylib(), flipX);
    }

    /// <summary>A whole picture drawn centred, turned and mirrored, from the pieces of it its texture holds.</summary>
    internal static void DrawWhole(SpriteTexture t, Sprite sprite, Vector2 centre, Vector2 size, float rotation, Raylib_cs.Color tint, bool flipX)
    {
        foreach (var piece in t.Pieces)
        {
            // Where the piece lies in the unrotated sprite, mirrored with it.
            var p = flipX ? piece with { InPicture = piece.InPicture with { X = sprite.Width - piece.InPicture.X - piece.InPicture.Width } } : piece;
            var source = new Rectangle(0, 0, sprite.Width, sprite.Height);
            var local = new Rectangle(0, 0, size.X, size.Y);
            if (!OntoPiece(p, ref source, ref local)) continue;
            if (flipX) source = source with { Width = -source.Width };
            // The rotation turns about the sprite's centre, wherever in it the piece lies.
            DrawTexturePro(t.Texture, source, new Rectangle(centre.X, centre.Y, local.Width, local.Height),
                size / 2 - new Vector2(local.X, local.Y), rotation, tint);
        }
    }

    /// <summary>A piece of a picture (its source in the picture's pixels) drawn where it goes, as far as the texture holds it.</summary>
    internal static void DrawPiece(SpriteTexture t, Rectangle source, Rectangle dest, Raylib_cs.Color tint)
    {
        foreach (var piece in t.Pieces)
        {
            var (s, d) = (source, dest);
            if (OntoPiece(piece, ref s, ref d)) DrawTexturePro(t.Texture, s, d, Vector2.Zero, 0, tint);
        }
    }

    public void DrawTiled(Sprite sprite, Rect area, Vector2 tileSize, Vector2 offset, Color tint)
    {
        if (!_assets.TryTexture(sprite, out var t)) return;
        var color = tint.ToRaylib();
        if (tileSize.X < 1 || tileSize.Y < 1) return;
        for (var y = area.Y + offset.Y; y < area.Y + area.Height; y += tileSize.Y)
        {
            var y0 = Math.Max(y, area.Y);
            var y1 = Math.Min(y + tileSize.Y, area.Y + area.Height);
            if (y1 <= y0) continue;
            for (var x = area.X + offset.X; x < area.X + area.Width; x += tileSize.X)
            {
                var x0 = Math.Max(x, area.X);
                var x1 = Math.Min(x + tileSize.X, area.X + area.Width);
                if (x1 <= x0) continue;
                // Crop the tile's picture to the part inside the area.
                var source = new Rectangle(
                    (x0 - x) / tileSize.X * sprite.Width, (y0 - y) / tileSize.Y * sprite.Height,
                    (x1 - x0) / tileSize.X * sprite.Width, (y1 - y0) / tileSize.Y * sprite.Height);
                DrawPiece(t, source, new Rectangle(x0, y0, x1 - x0, y1 - y0), color);
            }
        }
    }

    /// <summary>
    /// Narrows a draw (a source rectangle in the picture's pixels and where it goes) to one piece of the
    /// picture the texture holds, the source then in the texture's pixels; false when none of it is there.
    /// </summary>
    internal static bool OntoPiece(TexturePiece piece, ref Rectangle source, ref Rectangle dest)
    {
        var p = piece.InPicture;
        var x0 = Math.Max(source.X, p.X);
        var y0 = Math.Max(source.Y, p.Y);
        var x1 = Math.Min(source.X + source.Width, p.X + p.Width);
        var y1 = Math.Min(source.Y + source.Height, p.Y + p.Height);
        if (x1 <= x0 || y1 <= y0) return false;
        var scaleX = dest.Width / source.Width;
        var scaleY = dest.Height / source.Height;
        // Each edge from the same sum whichever piece it bounds, so neighbouring pieces meet without a seam.
        var (left, top) = (dest.X + (x0 - source.X) * scaleX, dest.Y + (y0 - source.Y) * scaleY);
        var (right, bottom) = (dest.X + (x1 - source.X) * scaleX, dest.Y + (y1 - source.Y) * scaleY);
        dest = new Rectangle(left, top, right - left, bottom - top);
        var held = piece.InTexture;
        var (kx, ky) = (held.Width / p.Width, held.Height / p.Height);
        source = new Rectangle(held.X + (x0 - p.X) * kx, held.Y + (y0 - p.Y) * ky, (x1 - x0) * kx, (y1 - y0) * ky);
        return true;
    }

    public void EndWorld(ImageEffects effects)
    {
        if (effects.Overlay && effects.OverlayIntensity != 0) DrawOverlayEffect(effects);
        if (_worldInTarget)
        {
            EndTextureMode();
            var picture = _world;
            if (effects.MotionBlur)
            {
                BeginTextureMode(_history);
                var keep = _historyValid ? Math.Clamp(effects.BlurAmount, 0f, 0.95f) : 0f;
                // Blend the colours over the old picture but keep it opaque, or the trail would darken it.
                Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOne, GlFuncAdd, GlFuncAdd);
                BeginBlendMode(BlendMode.CustomSeparate);
                DrawTexturePro(_world.Texture, Flipped, Full, Vector2.Zero, 0, new Color(1, 1, 1, 1 - keep).ToRaylib());
                EndBlendMode();
                EndTextureMode();
                _historyValid = true;
                picture = _history;
            }
            BeginOutput();
            // A plain copy: the world's colours as they are, whatever alpha its drawing left behind.
            Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
            BeginBlendMode(BlendMode.Custom);
            DrawTexturePro(picture.Texture, Flipped, Full, Vector2.Zero, 0, Raylib_cs.Color.White);
            EndBlendMode();
        }
        if (!effects.MotionBlur) _historyValid = false;
        _worldInTarget = effects.MotionBlur;
    }

    private Rectangle Full => new(0, 0, ScreenSize.X, ScreenSize.Y);
    private Rectangle Flipped => new(0, 0, ScreenSize.X, -ScreenSize.Y);

    private RenderTexture2D Target()
    {
        var t = LoadRenderTexture((int)ScreenSize.X, (int)ScreenSize.Y);
        SetTextureFilter(t.Texture, TextureFilter.Bilinear);
        return t;
    }

    /// <summary>Starts drawing the virtual screen where the frame goes: the frame target, or the window's letterbox.</summary>
    private void BeginOutput()
    {
        if (_keepFrames)
        {
            BeginTextureMode(_frame);
            return;
        }
        PlaceLetterbox();
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        BeginScissorMode((int)MathF.Round(Letterbox.X), (int)MathF.Round(Letterbox.Y), (int)MathF.Round(Letterbox.Width), (int)MathF.Round(Letterbox.Height));
        BeginMode2D(new Camera2D(new Vector2(Letterbox.X, Letterbox.Y), Vector2.Zero, 0, Letterbox.Width / ScreenSize.X));
    }

    private void PlaceLetterbox()
    {
        var window = new Vector2(GetScreenWidth(), GetScreenHeight());
        var scale = Math.Min(window.X / ScreenSize.X, window.Y / ScreenSize.Y);
        var size = ScreenSize * scale;
        Letterbox = new Rect((window.X - size.X) / 2, (window.Y - size.Y) / 2, size.X, size.Y);
    }

    public void DrawImage(Sprite? sprite, Rect rect, Color tint)
    {
        if (sprite == null)
            DrawRectangleRec(rect.ToRaylib(), tint.ToRaylib());
        else if (_assets.TryTexture(sprite, out var t))
            DrawPiece(t, new Rectangle(0, 0, sprite.Width, sprite.Height), rect.ToRaylib(), tint.ToRaylib());
    }

    public void DrawText(Font? font, string text, Rect rect, float size, Color color, TextAlign align, float outline)
    {
        var f = _assets.FontFor(font, text);
        var spacing = size / 20f;
        var lines = _text.Wrap(f, text, size, spacing, rect.Width);
        var lineHeight = size * 1.05f;
        var top = rect.Y + (rect.Height - lineHeight * lines.Count) / 2;
        var outlineColor = new Color(0, 0, 0, color.A).ToRaylib();
        for (var i = 0; i < lines.Count; i++)
        {
            var (line, width) = lines[i];
            var x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) / 2,
            };
            var at = new Vector2(x, top + i * lineHeight);
            if (outline > 0)
            {
                for (var dx = -1; dx <= 1; dx++)
                    for (var dy = -1; dy <= 1; dy++)
                        if (dx != 0 || dy != 0) DrawTextEx(f, line, at + new Vector2(dx, dy) * outline, size, spacing, outlineColor);
            }
            DrawTextEx(f, line, at, size, spacing, color.ToRaylib());
        }
    }

    public void Present()
    {
        if (!_keepFrames)
        {
            EndMode2D();
            EndScissorMode();
        }
        else
        {
            EndTextureMode();
            PlaceLetterbox();
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            DrawTexturePro(_frame.Texture, Flipped, Letterbox.ToRaylib(), Vector2.Zero, 0, Raylib_cs.Color.White);
        }
        EndDrawing();
        if (FirstFrameShown is { } shown)
        {
            FirstFrameShown = null;
            shown();
        }
        _assets.BakeWaitingFont();
        NativeHeap.FrameShown();
        ManagedHeap.FrameShown();
    }

    /// <summary>Writes the last composed frame (the virtual screen, without letterbox bars) to a PNG file; needs <see cref="KeepFrames"/>.</summary>
    public bool SaveScreenshot(string path)
    {
        if (!_frameTargetMade) return false;
        var image = LoadImageFromTexture(_frame.Texture);
        ImageFlipVertical(ref image);
        var ok = ExportImage(image, path);
        UnloadImage(image);
        return ok;
    }

    private void DrawOverlayEffect(ImageEffects effects)
    {
        var strength = Math.Clamp(Math.Abs(effects.OverlayIntensity) / 2f, 0f, 1f) * 0.6f;
        var c = effects.OverlayColor;
        var tint = effects.OverlayIntensity > 0 ? c.WithAlpha(strength) : new Color(1 - c.R, 1 - c.G, 1 - c.B, strength);
        BeginBlendMode(effects.OverlayIntensity > 0 ? BlendMode.Additive : BlendMode.Multiplied);
        DrawRectangle(0, 0, (int)ScreenSize.X, (int)ScreenSize.Y, tint.ToRaylib());
        EndBlendMode();
    }

    public void Dispose()
    {
        if (_blurTargetsMade)
        {
            UnloadRenderTexture(_world);
            UnloadRenderTexture(_history);
        }
        if (_frameTargetMade) UnloadRenderTexture(_frame);
    }
}
