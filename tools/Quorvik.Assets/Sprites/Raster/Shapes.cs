/*
 * Builds shapes as signed distance functions: Distance is negative inside, zero on the outline and
 * positive outside, with y growing downwards. Smooth and Star turn their input into point lists
 * first, so Blob and Star end up as polygons and Curve as a thick polyline. Each shape also
 * reports Bounds, which the two point-based shapes compute once, at construction. Polyline and
 * Polygon keep the array they are given, so changing it later would move the outline but not the
 * stored bounds.
 */
namespace Quorvik.Assets.Sprites.Raster;

/// <summary>The basic shapes every drawing is built from.</summary>
public static class Shapes
{
    public static Shape Circle(float cx, float cy, float r) => new CircleShape(cx, cy, r);
    public static Shape Ellipse(float cx, float cy, float rx, float ry) => new EllipseShape(cx, cy, rx, ry);
    /// <summary>A box from its top-left corner and size, with rounded corners of radius <paramref name="round"/>.</summary>
    public static Shape Box(float x, float y, float w, float h, float round = 0) => new BoxShape(x + w / 2, y + h / 2, w / 2, h / 2, round);
    /// <summary>A thick segment with round ends.</summary>
    public static Shape Line(float x0, float y0, float x1, float y1, float radius) => new PolylineShape([(x0, y0), (x1, y1)], radius);
    public static Shape Polyline(float radius, params (float X, float Y)[] points) => new PolylineShape(points, radius);
    public static Shape Polygon(params (float X, float Y)[] points) => new PolygonShape(points);
    /// <summary>
    /// Folds from left to right with no seed, so a single shape comes back as it is and an empty
    /// sequence throws InvalidOperationException.
    /// </summary>
    public static Shape Union(IEnumerable<Shape> shapes) => shapes.Aggregate((a, b) => a | b);

    /// <summary>A closed curve through the points (Catmull-Rom), for hills, clouds and other soft outlines.</summary>
    public static Shape Blob(params (float X, float Y)[] points) => new PolygonShape(Smooth(points, closed: true));
    /// <summary>A thick open curve through the points.</summary>
    public static Shape Curve(float radius, params (float X, float Y)[] points) => new PolylineShape(Smooth(points, closed: false), radius);

    /// <summary>
    /// Everything below the curve y = <paramref name="top"/>(x) down to <paramref name="bottom"/>, between
    /// x0 and x1: hills and grass edges. A periodic curve gives a strip that tiles.
    /// </summary>
    public static Shape Ground(Func<float, float> top, float x0, float x1, float bottom) => new GroundShape(top, x0, x1, bottom);

    /// <summary>A regular polygon or star: <paramref name="inner"/> = <paramref name="r"/> gives a plain polygon.</summary>
    public static Shape Star(float cx, float cy, int points, float r, float inner, float degrees = -90)
    {
        // Outer and inner corners alternate, starting with an outer one: 5 points give 10 corners
        // 36 degrees apart, at -90 (straight up), -54, -18 and so on. With inner equal to r all of
        // them lie on one circle, so 3 points then give a hexagon.
        var pts = new (float, float)[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = (degrees + i * 180f / points) * MathF.PI / 180f;
            var rr = i % 2 == 0 ? r : inner;
            pts[i] = (cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        return new PolygonShape(pts);
    }

    /// <summary>Points on an arc, degrees clockwise from +x (y points down).</summary>
    public static (float X, float Y)[] Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, int steps)
    {
        // Both ends are included: 0 to 90 degrees in 3 steps gives 0, 30, 60 and 90. At least one
        // step is needed, because 0 / 0 below would make the point NaN.
        var pts = new (float, float)[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            pts[i] = (cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
        return pts;
    }

    /// <summary>
    /// Replaces each segment with 8 short ones that still pass through the given points. Four
    /// points become 32 when closed, or 3 * 8 + 1 = 25 when open.
    /// </summary>
    private static (float X, float Y)[] Smooth((float X, float Y)[] p, bool closed)
    {
        const int steps = 8;
        var n = p.Length;
        var result = new List<(float, float)>();
        var segments = closed ? n : n - 1;
        for (var i = 0; i < segments; i++)
        {
            // The curve between p1 and p2 also needs the point on either side. A closed curve
            // wraps around for them; an open one repeats its end point.
            var p0 = p[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            var p1 = p[i];
            var p2 = p[(i + 1) % n];
            var p3 = p[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            for (var s = 0; s < steps; s++)
            {
                var t = s / (float)steps;
                result.Add((CatmullRom(p0.X, p1.X, p2.X, p3.X, t), CatmullRom(p0.Y, p1.Y, p2.Y, p3.Y, t)));
            }
        }
        // Each segment stops at t = 7/8 because the next one begins with its end point. The last
        // segment of an open curve has no successor, so its end is added here.
        if (!closed) result.Add(p[n - 1]);
        return [.. result];
    }

    /// <summary>
    /// Gives b at t = 0 and c at t = 1, with a slope of (c - a) / 2 at b, so neighbouring segments
    /// join without a corner. For 0, 0, 10, 10 the value at t = 0.5 is 5.
    /// </summary>
    private static float CatmullRom(float a, float b, float c, float d, float t) =>
        0.5f * (2 * b + (-a + c) * t + (2 * a - 5 * b + 4 * c - d) * t * t + (-a + 3 * b - 3 * c + d) * t * t * t);

    private sealed class GroundShape(Func<float, float> top, float x0, float x1, float bottom) : Shape
    {
        public override float Distance(float x, float y)
        {
            var h = top(x);
            // The vertical gap h - y overstates the distance to a steep curve, so it is divided by
            // the length of the slope vector: at slope 1 a gap of 10 counts as about 7.1. The
            // slope is sampled half a unit to each side, so top must also accept x values outside
            // x0 to x1.
            var slope = (top(x + 0.5f) - top(x - 0.5f));
            var curve = (h - y) / MathF.Sqrt(1 + slope * slope);
            return MathF.Max(MathF.Max(curve, y - bottom), MathF.Max(x0 - x, x - x1));
        }

        public override Bounds Bounds
        {
            get
            {
                var min = float.MaxValue;
                for (var x = x0; x <= x1; x += 1f) min = MathF.Min(min, top(x));
                return new Bounds(x0, min, x1, bottom);
            }
        }
    }

    private sealed class CircleShape(float cx, float cy, float r) : Shape
    {
        public override float Distance(float x, float y) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) - r;
        public override Bounds Bounds => new(cx - r, cy - r, cx + r, cy + r);
    }

    private sealed class EllipseShape(float cx, float cy, float rx, float ry) : Shape
    {
        // A close approximation of the true distance, good enough for outlines a few pixels wide.
        public override float Distance(float x, float y)
        {
            var px = (x - cx) / rx;
            var py = (y - cy) / ry;
            var k0 = MathF.Sqrt(px * px + py * py);
            var qx = (x - cx) / (rx * rx);
            var qy = (y - cy) / (ry * ry);
            var k1 = MathF.Sqrt(qx * qx + qy * qy);
            // At the centre both k0 and k1 are 0 and the division would give NaN, so the shorter
            // radius is used instead. Elsewhere, with rx = 20 and ry = 10, a point 40 to the right
            // of the centre has k0 = 2 and k1 = 0.1, giving 2 * 1 / 0.1 = 20.
            return k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1) / k1;
        }

        public override Bounds Bounds => new(cx - rx, cy - ry, cx + rx, cy + ry);
    }

    private sealed class BoxShape(float cx, float cy, float hw, float hh, float round) : Shape
    {
        public override float Distance(float x, float y)
        {
            // The corner radius is held to half the shorter side: a 10 x 4 box with round 3 uses
            // 2, which makes its short ends half circles.
            var r = MathF.Min(round, MathF.Min(hw, hh));
            var qx = MathF.Abs(x - cx) - hw + r;
            var qy = MathF.Abs(y - cy) - hh + r;
            var ox = MathF.Max(qx, 0);
            var oy = MathF.Max(qy, 0);
            // Outside the inner box the root measures the distance to it; inside, the root is 0
            // and the larger, negative q gives the depth. Subtracting r then moves the outline
            // outwards and rounds the corners.
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
        }

        public override Bounds Bounds => new(cx - hw, cy - hh, cx + hw, cy + hh);
    }

    private sealed class PolylineShape((float X, float Y)[] pts, float radius) : Shape
    {
        private readonly Bounds bounds = BoundsOf(pts).Grow(radius);

        public override float Distance(float x, float y)
        {
            // Compares squared distances and takes one root at the end. With fewer than two points
            // the loop never runs and the distance stays huge, so nothing is covered.
            var best = float.MaxValue;
            for (var i = 0; i + 1 < pts.Length; i++)
            {
                var (ax, ay) = pts[i];
                var ex = pts[i + 1].X - ax;
                var ey = pts[i + 1].Y - ay;
                var wx = x - ax;
                var wy = y - ay;
                var len2 = ex * ex + ey * ey;
                // Position of the nearest point along the segment, clamped to its ends, which is
                // what makes the ends round. Repeated points have length 0 and use t = 0 to avoid
                // dividing by zero.
                var t = len2 > 0 ? Math.Clamp((wx * ex + wy * ey) / len2, 0, 1) : 0;
                var dx = wx - ex * t;
                var dy = wy - ey * t;
                best = MathF.Min(best, dx * dx + dy * dy);
            }
            return MathF.Sqrt(best) - radius;
        }

        public override Bounds Bounds => bounds;
    }

    private sealed class PolygonShape((float X, float Y)[] v) : Shape
    {
        private readonly Bounds bounds = BoundsOf(v);

        public override float Distance(float x, float y)
        {
            // Starts from the distance to the first corner, so at least one point is required.
            var d = (x - v[0].X) * (x - v[0].X) + (y - v[0].Y) * (y - v[0].Y);
            var sign = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var ex = v[j].X - v[i].X;
                var ey = v[j].Y - v[i].Y;
                var wx = x - v[i].X;
                var wy = y - v[i].Y;
                var len2 = ex * ex + ey * ey;
                var t = len2 > 0 ? Math.Clamp((wx * ex + wy * ey) / len2, 0, 1) : 0;
                var bx = wx - ex * t;
                var by = wy - ey * t;
                d = MathF.Min(d, bx * bx + by * by);
                // Each edge crossed by a horizontal ray from the point flips the sign, so an odd
                // count means inside. The lower y of an edge counts and the upper does not, so a
                // corner shared by two edges is not counted twice. Winding direction does not
                // matter, and areas a self-crossing outline covers twice become holes.
                var c1 = y >= v[i].Y;
                var c2 = y < v[j].Y;
                var c3 = ex * wy > ey * wx;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
            }
            return sign * MathF.Sqrt(d);
        }

        public override Bounds Bounds => bounds;
    }

    private static Bounds BoundsOf((float X, float Y)[] pts)
    {
        var b = Bounds.Empty;
        foreach (var (x, y) in pts) b = b.Union(new Bounds(x, y, x, y));
        return b;
    }
}
