namespace Quorvik.Assets.Sprites.Raster;

/// <summary>What colour a filled shape has at a pixel.</summary>
public abstract class Paint
{
    public abstract Rgba At(float x, float y);

    public static implicit operator Paint(Rgba c) => new Solid(c);

    /// <summary>A top-to-bottom blend between two colours over the rows <paramref name="y0"/> to <paramref name="y1"/>.</summary>
    public static Paint Vertical(float y0, Rgba top, float y1, Rgba bottom) => new Gradient(0, y0, 0, y1, top, bottom);
    public static Paint Linear(float x0, float y0, Rgba from, float x1, float y1, Rgba to) => new Gradient(x0, y0, x1, y1, from, to);

    /// <summary>A blend from the centre outwards over radius <paramref name="r"/>.</summary>
    public static Paint Radial(float cx, float cy, float r, Rgba centre, Rgba rim) => new RadialGradient(cx, cy, r, centre, rim);

    private sealed class Solid(Rgba c) : Paint
    {
        public override Rgba At(float x, float y) => c;
    }

    private sealed class Gradient(float x0, float y0, float x1, float y1, Rgba from, Rgba to) : Paint
    {
        private readonly float len2 = (x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0);

        public override Rgba At(float x, float y)
        {
            var t = len2 > 0 ? ((x - x0) * (x1 - x0) + (y - y0) * (y1 - y0)) / len2 : 0;
            return from.Mix(to, Math.Clamp(t, 0, 1));
        }
    }

    private sealed class RadialGradient(float cx, float cy, float r, Rgba centre, Rgba rim) : Paint
    {
        public override Rgba At(float x, float y) =>
            centre.Mix(rim, Math.Clamp(MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / r, 0, 1));
    }
}
