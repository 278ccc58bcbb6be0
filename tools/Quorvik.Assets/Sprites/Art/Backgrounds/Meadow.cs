/*
 * Paints a daytime scene as three separate layers, with Sky flooding its canvas and Hills and
 * Clouds drawing over whatever theirs holds. The methods keep no state and can be called on
 * different canvases.
 */
using Quorvik.Assets.Sprites.Raster;

namespace Quorvik.Assets.Sprites.Art.Backgrounds;

/// <summary>The first theme: a bright sky, rolling hills and fat clouds.</summary>
public static class Meadow
{
    public static void Sky(Canvas c)
    {
        c.Flood(Paint.Vertical(0, Palette.SkyTop, Backdrop.H, Palette.SkyBottom));
        Backdrop.Sun(c, 1280, 190, 95, Palette.Toxic, Palette.Orange);
    }

    public static void Hills(Canvas c)
    {
        float Far(float x) => 560 + Backdrop.Wave(x, (70, 1, 0.4f), (35, 3, 2.1f), (12, 7, 0.3f));
        float Near(float x) => 680 + Backdrop.Wave(x, (60, 2, 1.3f), (25, 5, 0.2f), (10, 11, 2.5f));
        // Paint from back to front: the near hill must follow the trees so that it covers whatever
        // reaches below its ridge. Trees and flowers get the same height function as their own
        // hill.
        Backdrop.Layer(c, Far, Rgba.Hex("#8BE07A"), Rgba.Hex("#6CC95E"), 4);
        Backdrop.Trees(c, Far, Rgba.Hex("#3FAF4A"), count: 9, seed: 1);
        Backdrop.Layer(c, Near, Rgba.Hex("#54C94A"), Rgba.Hex("#3CA83A"), 5);
        Backdrop.Flowers(c, Near, count: 40);
    }

    public static void Clouds(Canvas c)
    {
        (float X, float Y, float S)[] clouds = [(120, 150, 1.1f), (520, 260, 0.8f), (860, 120, 1.3f), (1250, 300, 0.9f), (1500, 170, 0.7f)];
        foreach (var (x, y, s) in clouds) Backdrop.Cloud(c, x, y, s);
    }
}
