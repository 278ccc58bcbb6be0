/*
 * Describes regions as a tree of small immutable objects, each answering how far a point is from
 * its edge. The operations on Shape copy no pixels; they wrap the shape in a node that adjusts the
 * query on its way down or the distance on its way back. Canvas.Fill uses Bounds to choose which
 * pixels to visit and Distance to decide how much of each is covered. A new kind of shape must
 * therefore keep both in agreement.
 */
namespace Quorvik.Assets.Sprites.Raster;

/// <summary>Axis-aligned bounds in pixels.</summary>
public readonly record struct Bounds(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>
    /// Inside out on purpose, so the first Union with a real box returns that box unchanged.
    /// </summary>
    public static readonly Bounds Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
    public Bounds Grow(float by) => new(MinX - by, MinY - by, MaxX + by, MaxY + by);
    public Bounds Union(Bounds o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));
    /// <summary>
    /// Boxes that do not meet give a minimum above the maximum: X ranges 0 to 10 and 20 to 30 yield
    /// 20 to 10. Canvas.Fill draws nothing when its pixel range is still inverted.
    /// </summary>
    public Bounds Intersect(Bounds o) => new(MathF.Max(MinX, o.MinX), MathF.Max(MinY, o.MinY), MathF.Min(MaxX, o.MaxX), MathF.Min(MaxY, o.MaxY));
}

/// <summary>
/// A filled region described by its signed distance (negative inside, in pixels). Distances make
/// anti-aliasing, outlines (grow the shape) and boolean mixes (min and max) come for free.
/// </summary>
public abstract class Shape
{
    /// <summary>
    /// Must be in pixels, since Canvas.Fill takes coverage as 0.5 minus this, clamped to 0 to 1: a
    /// distance of 0.25 covers a quarter of the pixel.
    /// </summary>
    public abstract float Distance(float x, float y);
    /// <summary>
    /// May be larger than the region but not smaller, or Canvas.Fill cuts the shape off.
    /// </summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The shape grown by <paramref name="by"/> pixels on every side (shrunk when negative).</summary>
    public Shape Grow(float by) => new Offset(this, by);
    /// <summary>A band of the given width centred on the shape's edge.</summary>
    public Shape Edge(float width) => new EdgeBand(this, width / 2);
    public Shape Cut(Shape hole) => new Difference(this, hole);
    public Shape Within(Shape mask) => new Intersection(this, mask);
    /// <summary>
    /// Positive angles turn clockwise on screen, because Y grows downwards.
    /// </summary>
    public Shape Rotate(float degrees, float px, float py) => new Transformed(this, degrees, 1, px, py, 0, 0, false);
    public Shape Move(float dx, float dy) => new Transformed(this, 0, 1, 0, 0, dx, dy, false);
    /// <summary>
    /// The factor must be above zero: the inverse divides by it, and a negative one would swap
    /// inside and outside.
    /// </summary>
    public Shape Scale(float factor, float px, float py) => new Transformed(this, 0, factor, px, py, 0, 0, false);
    public Shape MirrorX(float axisX) => new Transformed(this, 0, 1, axisX, 0, 0, 0, true);
    /// <summary>Stretches the shape about a pivot by different amounts across and down (the edge stays close to exact for mild squashes).</summary>
    public Shape Squash(float sx, float sy, float px, float py) => new Squashed(this, sx, sy, px, py);

    public static Shape operator |(Shape a, Shape b) => new Union2(a, b);

    private sealed class Offset(Shape inner, float by) : Shape
    {
        /// <summary>
        /// A point 5 pixels outside reads -7 after growing by 12, so it is now inside.
        /// </summary>
        public override float Distance(float x, float y) => inner.Distance(x, y) - by;
        /// <summary>
        /// Shrinking keeps the inner box, which is larger than needed but still holds the shape.
        /// </summary>
        public override Bounds Bounds => inner.Bounds.Grow(MathF.Max(by, 0));
    }

    private sealed class EdgeBand(Shape inner, float half) : Shape
    {
        /// <summary>
        /// Folding the sign away treats both sides of the edge alike: with a half width of 2, a
        /// point 1 pixel either side reads -1.
        /// </summary>
        public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - half;
        public override Bounds Bounds => inner.Bounds.Grow(half);
    }

    private sealed class Union2(Shape a, Shape b) : Shape
    {
        public override float Distance(float x, float y) => MathF.Min(a.Distance(x, y), b.Distance(x, y));
        public override Bounds Bounds => a.Bounds.Union(b.Bounds);
    }

    private sealed class Difference(Shape a, Shape hole) : Shape
    {
        /// <summary>
        /// Negating the hole's distance turns its outside into its inside, so the larger value is
        /// negative only within a and outside the hole.
        /// </summary>
        public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -hole.Distance(x, y));
        public override Bounds Bounds => a.Bounds;
    }

    private sealed class Intersection(Shape a, Shape mask) : Shape
    {
        public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), mask.Distance(x, y));
        public override Bounds Bounds => a.Bounds.Intersect(mask.Bounds);
    }

    private sealed class Squashed(Shape inner, float sx, float sy, float px, float py) : Shape
    {
        /// <summary>
        /// Looks the point up in the unstretched shape, then scales by the smaller factor so the
        /// distance is not overstated. With factors 2 and 1, a point 10 pixels to the right of an
        /// edge reads 5.
        /// </summary>
        public override float Distance(float x, float y) =>
            inner.Distance(px + (x - px) / sx, py + (y - py) / sy) * MathF.Min(sx, sy);

        public override Bounds Bounds
        {
            get
            {
                var b = inner.Bounds;
                return new Bounds(px + (b.MinX - px) * sx, py + (b.MinY - py) * sy, px + (b.MaxX - px) * sx, py + (b.MaxY - py) * sy);
            }
        }
    }

    /// <summary>Rotation and uniform scale about a pivot, then a move; optionally mirrored about x = pivot.</summary>
    private sealed class Transformed : Shape
    {
        private readonly Shape inner;
        private readonly float cos, sin, scale, px, py, dx, dy;
        private readonly bool mirror;

        public Transformed(Shape inner, float degrees, float scale, float px, float py, float dx, float dy, bool mirror)
        {
            this.inner = inner;
            var rad = degrees * MathF.PI / 180f;
            (cos, sin) = (MathF.Cos(rad), MathF.Sin(rad));
            (this.scale, this.px, this.py, this.dx, this.dy, this.mirror) = (scale, px, py, dx, dy, mirror);
        }

        public override float Distance(float x, float y)
        {
            var (ux, uy) = Inverse(x, y);
            // Turning, moving and mirroring keep lengths, so only the scale has to be put back: 3
            // units inside a shape scaled by 2 are 6 pixels.
            return inner.Distance(ux, uy) * scale;
        }

        private (float, float) Inverse(float x, float y)
        {
            // Undoes Forward in reverse order: move, mirror, then rotation and scale. The two must
            // stay exact opposites, or the bounds no longer match what is drawn. Mirrored about x
            // = 100, a query at 130 becomes 30, then -30, and lands on 70.
            x -= dx + px;
            y -= dy + py;
            if (mirror) x = -x;
            var rx = (x * cos + y * sin) / scale;
            var ry = (-x * sin + y * cos) / scale;
            return (rx + px, ry + py);
        }

        private (float, float) Forward(float x, float y)
        {
            x -= px;
            y -= py;
            var rx = (x * cos - y * sin) * scale;
            var ry = (x * sin + y * cos) * scale;
            if (mirror) rx = -rx;
            return (rx + px + dx, ry + py + dy);
        }

        public override Bounds Bounds
        {
            get
            {
                var b = inner.Bounds;
                var result = Bounds.Empty;
                // After a rotation any corner can be the outermost, so all four are mapped. A 10 x
                // 10 box turned 45 degrees gets bounds about 14.1 wide.
                foreach (var (cx, cy) in new[] { (b.MinX, b.MinY), (b.MaxX, b.MinY), (b.MinX, b.MaxY), (b.MaxX, b.MaxY) })
                {
                    var (fx, fy) = Forward(cx, cy);
                    result = result.Union(new Bounds(fx, fy, fx, fy));
                }
                return result;
            }
        }
    }
}
