/*
 * Converts the engine's colours and rectangles to raylib's types for drawing.
 */
using RColor = Raylib_cs.Color;

namespace Quorvik.Engine.Platform.Raylib;

internal static class RaylibConvert
{
    /// <summary>
    /// Clamping keeps channels above 1 within a byte; adding 0.5 rounds, so 0.5 gives 128, not 127.
    /// </summary>
    public static RColor ToRaylib(this Rendering.Color c) =>
        new((byte)(Math.Clamp(c.R, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.G, 0, 1) * 255 + 0.5f),
            (byte)(Math.Clamp(c.B, 0, 1) * 255 + 0.5f), (byte)(Math.Clamp(c.A, 0, 1) * 255 + 0.5f));

    public static Raylib_cs.Rectangle ToRaylib(this Rendering.Rect r) => new(r.X, r.Y, r.Width, r.Height);
}
