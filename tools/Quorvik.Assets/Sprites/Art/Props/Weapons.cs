/*
 * Draws a rifle, a launcher, a rocket and a grenade, mostly as an Ink silhouette with the parts
 * painted over it. The first three take a left end x, a centre line y and a length, and divide
 * that length by their own design width (70, 100 or 60) to get the scale k for their offsets.
 * Their outline width comes from the caller and is not scaled by k. Grenade measures its parts and
 * its outline in r instead. Parts are joined before they are grown, which keeps Ink lines from
 * showing where they overlap.
 */
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Props;

/// <summary>The sniper, the RPG and its rocket, drawn pointing right from a grip point.</summary>
public static class Weapons
{
    /// <summary>The quickscope rifle: <paramref name="length"/> pixels from stock to muzzle, body centred on y.</summary>
    public static void Sniper(Canvas c, float x, float y, float length, float outline)
    {
        var k = length / 70f;
        var stock = Shapes.Polygon((x, y - 2 * k), (x + 14 * k, y - 3 * k), (x + 16 * k, y + 3 * k), (x + 2 * k, y + 5 * k));
        var body = Shapes.Box(x + 12 * k, y - 3 * k, 24 * k, 6 * k, 1.5f * k);
        // The whole length is 70k, so the barrel is 32k long and ends at 66k, running 2k into the
        // muzzle that starts at 64k.
        var barrel = Shapes.Box(x + 34 * k, y - 1.4f * k, length - 38 * k, 2.8f * k, 1 * k);
        var muzzle = Shapes.Box(x + length - 6 * k, y - 2.4f * k, 6 * k, 4.8f * k, 1 * k);
        var mag = Shapes.Box(x + 22 * k, y + 2 * k, 5 * k, 6 * k, 1 * k);
        // A tube with a taller piece at each end. These stop just above the body's top edge at y -
        // 3k, and the grown outline fills the narrow gap at the size PropSprites uses.
        var scope = Shapes.Box(x + 17 * k, y - 9.5f * k, 18 * k, 5 * k, 2.5f * k) | Shapes.Box(x + 15 * k, y - 10.5f * k, 4 * k, 7 * k, 1.5f * k)
            | Shapes.Box(x + 32 * k, y - 10.8f * k, 5 * k, 7.6f * k, 1.5f * k);
        var all = stock | body | barrel | muzzle | mag | scope;
        c.Fill(all.Grow(outline), Palette.Ink);
        c.Fill(stock | mag, Palette.MlgPurple.Darker(0.2f));
        c.Fill(body | barrel | muzzle, Palette.Gunmetal);
        c.Fill(Shapes.Box(x + 13 * k, y - 2.4f * k, 22 * k, 1.4f * k), Palette.Steel);
        c.Fill(scope, Palette.Ink.Lighter(0.15f));
        c.Fill(Shapes.Box(x + 33 * k, y - 9.6f * k, 3 * k, 5.4f * k, 1 * k), Palette.Cyan);
        c.Fill(Shapes.Box(x + 19 * k, y - 8.8f * k, 12 * k, 1.1f * k), Palette.Steel);
    }

    public static void Rpg(Canvas c, float x, float y, float length, float outline)
    {
        var k = length / 100f;
        // The tube is 86k long and the head starts at 84k, so they overlap by 2k and the head's
        // tip lands on x + length.
        var tube = Shapes.Box(x, y - 7 * k, length - 14 * k, 14 * k, 4 * k);
        var head = Shapes.Polygon((x + length - 16 * k, y - 9 * k), (x + length - 4 * k, y - 6 * k), (x + length, y), (x + length - 4 * k, y + 6 * k), (x + length - 16 * k, y + 9 * k));
        var grips = Shapes.Box(x + 30 * k, y + 5 * k, 6 * k, 14 * k, 2 * k) | Shapes.Box(x + 52 * k, y + 5 * k, 6 * k, 12 * k, 2 * k);
        var sight = Shapes.Box(x + 40 * k, y - 14 * k, 8 * k, 8 * k, 2 * k);
        c.Fill((tube | head | grips | sight).Grow(outline), Palette.Ink);
        c.Fill(tube, Paint.Vertical(y - 7 * k, Rgba.Hex("#7BA03A"), y + 7 * k, Rgba.Hex("#4B6A1E")));
        // Painted after the tube because the grips reach 2k into it and the sight 1k.
        c.Fill(grips | sight, Palette.Gunmetal);
        c.Fill(head, Paint.Vertical(y - 9 * k, Palette.Red.Lighter(0.2f), y + 9 * k, Palette.Red.Darker(0.3f)));
        c.Fill(Shapes.Box(x + 6 * k, y - 5 * k, length - 30 * k, 2.5f * k, 1 * k), Palette.White.WithAlpha(0.35f));
    }

    /// <summary>The rocket the RPG fires, flying right.</summary>
    public static void Rocket(Canvas c, float x, float y, float length, float outline)
    {
        var k = length / 60f;
        var body = Shapes.Box(x + 12 * k, y - 5 * k, 34 * k, 10 * k, 4 * k);
        var nose = Shapes.Polygon((x + 44 * k, y - 5 * k), (x + 60 * k, y), (x + 44 * k, y + 5 * k));
        var fins = Shapes.Polygon((x + 10 * k, y - 10 * k), (x + 20 * k, y - 4 * k), (x + 20 * k, y + 4 * k), (x + 10 * k, y + 10 * k));
        var flame = Shapes.Blob((x + 12 * k, y - 4 * k), (x + 4 * k, y - 5 * k), (x, y), (x + 4 * k, y + 5 * k), (x + 12 * k, y + 4 * k));
        // The flame comes before the Ink silhouette so that the rocket's tail covers its front
        // end. Its border is Orange, at 0.6 of the outline width.
        c.Fill(flame.Grow(outline * 0.6f), Palette.Orange);
        c.Fill(flame, Palette.Toxic);
        c.Fill((body | nose | fins).Grow(outline), Palette.Ink);
        c.Fill(fins, Palette.Gunmetal);
        // Painted over the fins, so they show only above and below the body and behind its tail.
        c.Fill(body, Rgba.Hex("#7BA03A"));
        c.Fill(nose, Palette.Red);
    }

    /// <summary>The grenade with a smug lenny face; <paramref name="lit"/> adds the sparking fuse.</summary>
    public static void Grenade(Canvas c, float cx, float cy, float r, bool lit)
    {
        var outline = r / 7f;
        // The body spans cy - 0.9r to cy + 1.1r. The cap reaches down to cy - 0.8r, so the two
        // overlap and leave no gap.
        var body = Shapes.Ellipse(cx, cy + r * 0.1f, r * 0.82f, r);
        var cap = Shapes.Box(cx - r * 0.35f, cy - r * 1.25f, r * 0.7f, r * 0.45f, r * 0.1f);
        var lever = Shapes.Polyline(r * 0.1f, (cx + r * 0.3f, cy - r * 1.1f), (cx + r * 0.8f, cy - r * 1.0f), (cx + r * 0.9f, cy - r * 0.2f));
        c.Fill((body | cap | lever).Grow(outline), Palette.Ink);
        c.Fill(body, Paint.Radial(cx - r * 0.3f, cy - r * 0.3f, r * 1.4f, Rgba.Hex("#8CC04A"), Rgba.Hex("#3E6A1A")));
        c.Fill(cap | lever, Palette.Steel);
        // Three seams at cy - 0.45r, cy and cy + 0.45r. At the top one the body's half-width is
        // about 0.68r, less than the line's 0.7r, hence the clipping.
        for (var i = -1; i <= 1; i++) c.Fill(Shapes.Line(cx - r * 0.7f, cy + i * r * 0.45f, cx + r * 0.7f, cy + i * r * 0.45f, r * 0.04f).Within(body), Palette.Ink.WithAlpha(0.5f));
        // ( ͡° ͜ʖ ͡°)
        var w = r * 0.06f;
        // The brows take the 180 to 360 degree half of an ellipse and the mouth a part of the
        // other half, 20 to 160, so they curve opposite ways.
        c.Fill(Shapes.Polyline(w, Shapes.Arc(cx - r * 0.3f, cy - r * 0.05f, r * 0.18f, r * 0.14f, 180, 360, 6)), Palette.Ink);
        c.Fill(Shapes.Polyline(w, Shapes.Arc(cx + r * 0.3f, cy - r * 0.05f, r * 0.18f, r * 0.14f, 180, 360, 6)), Palette.Ink);
        c.Fill(Shapes.Circle(cx - r * 0.3f, cy + r * 0.05f, r * 0.06f) | Shapes.Circle(cx + r * 0.3f, cy + r * 0.05f, r * 0.06f), Palette.Ink);
        c.Fill(Shapes.Polyline(w, (cx - r * 0.05f, cy + r * 0.15f), (cx + r * 0.05f, cy + r * 0.3f), (cx - r * 0.05f, cy + r * 0.32f)), Palette.Ink);
        c.Fill(Shapes.Polyline(w, Shapes.Arc(cx, cy + r * 0.3f, r * 0.35f, r * 0.2f, 20, 160, 8)), Palette.Ink);
        // Both states share the drawing up to here, so the two grenade frames differ only in the
        // spark and the body does not shift between them.
        if (!lit) return;
        c.Fill(Shapes.Star(cx + r * 0.9f, cy - r * 1.3f, 6, r * 0.45f, r * 0.18f), Palette.Orange);
        c.Fill(Shapes.Star(cx + r * 0.9f, cy - r * 1.3f, 6, r * 0.25f, r * 0.1f), Palette.Toxic);
    }
}
