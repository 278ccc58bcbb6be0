/*
 * Draws the eyes and nose of the skull for a chosen expression. Positions are worked out from the
 * head point (hx, hy), and each shape passes through the caller's place function before it is
 * filled, so the face follows whatever transform the caller applies. The switch picks the eyes,
 * and the nose is then added for every expression.
 */
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Hero;

/// <summary>The skull's eye sockets and nose for each expression.</summary>
public static class HeroFace
{
    public static void Draw(Canvas c, Func<Shape, Shape> place, float hx, float hy, Face face)
    {
        // The front eye sits further from hx and is drawn larger than the back one.
        var front = (X: hx + 5.5f, Y: hy + 1f);
        var back = (X: hx - 3.2f, Y: hy + 1f);
        void Fill(Shape s, Paint p) => c.Fill(place(s), p);

        switch (face)
        {
            case Face.Grin or Face.Proud:
                // Angles 200 to 340 trace the upper part of the ellipse, giving eyes arched shut;
                // the centre is lowered 1.5 to keep them level with the sockets.
                Fill(Shapes.Polyline(1.2f, Shapes.Arc(front.X, front.Y + 1.5f, 3.2f, 3f, 200, 340, 6)), Palette.Socket);
                Fill(Shapes.Polyline(1.1f, Shapes.Arc(back.X, back.Y + 1.5f, 2.4f, 2.6f, 200, 340, 6)), Palette.Socket);
                break;
            case Face.Crossed:
                foreach (var (x, y, r) in new[] { (front.X, front.Y, 3.2f), (back.X, back.Y, 2.5f) })
                    Fill(Shapes.Line(x - r, y - r, x + r, y + r, 1.1f) | Shapes.Line(x - r, y + r, x + r, y - r, 1.1f), Palette.Socket);
                break;
            case Face.Focus:
                // The front eye is squeezed to a slanted line while the back one stays open.
                Fill(Shapes.Line(front.X - 3.2f, front.Y + 0.5f, front.X + 3.2f, front.Y - 0.5f, 1.2f), Palette.Socket);
                Sockets(c, place, back, 2.6f, 3.6f, 0.9f);
                break;
            default:
                // Calm and any Face value without its own case land here with open sockets. Scream
                // scales them by 1.2, making the front one 4.32 by 5.16.
                var big = face == Face.Scream ? 1.2f : 1f;
                Sockets(c, place, front, 3.6f * big, 4.3f * big, face == Face.Scream ? 0.8f : 1.2f);
                Sockets(c, place, back, 2.6f * big, 3.7f * big, 0.9f);
                // Spirals and triangles must come after the sockets, which would otherwise cover
                // them.
                if (face == Face.Dizzy)
                {
                    Fill(Shapes.Polyline(0.6f, Shapes.Arc(front.X, front.Y, 2.2f, 2.4f, 0, 300, 10)), Palette.White);
                    Fill(Shapes.Polyline(0.5f, Shapes.Arc(back.X, back.Y, 1.5f, 2f, 0, 300, 10)), Palette.White);
                }
                if (face == Face.Triangle)
                {
                    Fill(Shapes.Polygon((front.X, front.Y - 2.8f), (front.X + 2.8f, front.Y + 2f), (front.X - 2.8f, front.Y + 2f)), Palette.DewGreen);
                    Fill(Shapes.Polygon((back.X, back.Y - 2.4f), (back.X + 2f, back.Y + 1.8f), (back.X - 2f, back.Y + 1.8f)), Palette.DewGreen);
                }
                break;
        }
        Fill(Shapes.Polygon((hx + 0.2f, hy + 6f), (hx + 2.8f, hy + 6f), (hx + 1.5f, hy + 8.4f)), Palette.Socket);
    }

    private static void Sockets(Canvas c, Func<Shape, Shape> place, (float X, float Y) at, float rx, float ry, float glint)
    {
        // The glint scales its offset with the socket: radii 3.6 and 4.3 put it 0.9 right and 1.29
        // up.
        c.Fill(place(Shapes.Ellipse(at.X, at.Y, rx, ry)), Palette.Socket);
        c.Fill(place(Shapes.Circle(at.X + rx * 0.25f, at.Y - ry * 0.3f, glint)), Palette.White);
    }
}
