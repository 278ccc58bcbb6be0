using Raylib_cs;

namespace Quorvik.Assets.Sprites.Raster;

/// <summary>
/// A picture being drawn: premultiplied colour in floats, so many soft edges can pile up without
/// banding. Every edge is anti-aliased from the shape's distance over one pixel.
/// </summary>
public sealed class Canvas
{
    private readonly float[] r, g, b, a;

    public int Width { get; }
    public int Height { get; }

    /// <summary>When set, shapes crossing the left or right edge come back in on the other side, so the picture tiles.</summary>
    public bool WrapX { get; init; }

    public Canvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"canvas size {width}x{height} is empty");
        (Width, Height) = (width, height);
        r = new float[width * height];
        g = new float[width * height];
        b = new float[width * height];
        a = new float[width * height];
    }

    private (float Sx, float Sy, float Dx, float Dy) view = (1, 1, 0, 0);

    /// <summary>
    /// Until the returned handle is disposed, everything drawn is scaled by <paramref name="scale"/>
    /// and then moved: one drawing can be reused at any size (the hero on a menu, in an ad).
    /// </summary>
    public IDisposable Zoom(float scale, float dx, float dy) => Zoom(scale, scale, dx, dy);

    /// <summary>The canvas's left and right edges in the coordinates drawing uses now, whatever the zoom.</summary>
    public (float Left, float Right) VisibleX => (-view.Dx / view.Sx, (Width - view.Dx) / view.Sx);

    /// <summary>As <see cref="Zoom(float, float, float)"/> with different scales across and down (a squashed hero).</summary>
    public IDisposable Zoom(float sx, float sy, float dx, float dy)
    {
        var previous = view;
        view = (previous.Sx * sx, previous.Sy * sy, previous.Dx + dx * previous.Sx, previous.Dy + dy * previous.Sy);
        return new Restore(() => view = previous);
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    public void Fill(Shape shape, Paint paint, float opacity = 1f)
    {
        var (sx, sy, dx, dy) = view;
        if (sx != sy) shape = shape.Squash(sx, sy, 0, 0).Move(dx, dy);
        else if (sx != 1 || dx != 0 || dy != 0) shape = shape.Scale(sx, 0, 0).Move(dx, dy);
        var bounds = shape.Bounds.Grow(1);
        if (WrapX && (bounds.MinX < 0 || bounds.MaxX > Width))
        {
            shape = shape | shape.Move(Width, 0) | shape.Move(-Width, 0);
            bounds = shape.Bounds.Grow(1);
        }
        var x0 = Math.Max(0, (int)MathF.Floor(bounds.MinX));
        var y0 = Math.Max(0, (int)MathF.Floor(bounds.MinY));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(bounds.MaxX));
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(bounds.MaxY));
        if (x1 < x0 || y1 < y0) return;
        void Row(int y)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cover = Math.Clamp(0.5f - shape.Distance(x + 0.5f, y + 0.5f), 0, 1);
                if (cover <= 0) continue;
                Blend(x, y, paint.At((x + 0.5f - dx) / sx, (y + 0.5f - dy) / sy), cover * opacity);
            }
        }
        // Rows never share pixels, so big fills can run on every core and still give the same picture.
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > 60_000) Parallel.For(y0, y1 + 1, Row);
        else for (var y = y0; y <= y1; y++) Row(y);
    }

    /// <summary>Covers the whole canvas with a paint.</summary>
    /// <summary>Fills the whole canvas, whatever the zoom.</summary>
    public void Flood(Paint paint)
    {
        var (sx, sy, dx, dy) = view;
        Fill(Shapes.Box((-2 - dx) / sx, (-2 - dy) / sy, (Width + 4) / sx, (Height + 4) / sy), paint);
    }

    private void Blend(int x, int y, Rgba c, float cover)
    {
        var i = y * Width + x;
        var sa = c.A * cover;
        var keep = 1 - sa;
        r[i] = c.R * sa + r[i] * keep;
        g[i] = c.G * sa + g[i] * keep;
        b[i] = c.B * sa + b[i] * keep;
        a[i] = sa + a[i] * keep;
    }

    /// <summary>Copies the picture into a raylib image (CPU memory only; no window is needed).</summary>
    public Image ToImage()
    {
        var image = Raylib.GenImageColor(Width, Height, new Color(0, 0, 0, 0));
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = y * Width + x;
                var alpha = a[i];
                if (alpha < 0.5f / 255f) continue;
                Raylib.ImageDrawPixel(ref image, x, y, new Color(
                    ToByte(r[i] / alpha), ToByte(g[i] / alpha), ToByte(b[i] / alpha), ToByte(alpha)));
            }
        }
        return image;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
