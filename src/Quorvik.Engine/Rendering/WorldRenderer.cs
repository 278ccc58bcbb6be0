using System.Numerics;
using Quorvik.Engine.Core;

namespace Quorvik.Engine.Rendering;

/// <summary>Draws the world through the scene's first live camera: parallax layers and sprites by order, then the image effects.</summary>
internal sealed class WorldRenderer
{
    private readonly List<(int order, int seq, Component what)> _queue = [];

    public void Draw(Scene scene, IRenderer renderer)
    {
        var camera = FirstLive(scene.ComponentsOf<Camera>());
        renderer.BeginWorld(camera?.background ?? Color.Black);
        if (camera == null)
        {
            renderer.EndWorld(default);
            return;
        }

        _queue.Clear();
        foreach (var r in scene.ComponentsOf<SpriteRenderer>())
            if (r.Enabled && r.Object.ActiveInHierarchy && r.sprite != null) _queue.Add((r.order, _queue.Count, r));
        foreach (var p in scene.ComponentsOf<ParallaxLayer>())
            if (p.Enabled && p.Object.ActiveInHierarchy && p.sprite != null) _queue.Add((p.order, _queue.Count, p));
        _queue.Sort((a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.seq.CompareTo(b.seq));

        foreach (var (_, _, what) in _queue)
        {
            if (what is SpriteRenderer r) DrawSprite(renderer, camera, r);
            else DrawParallax(renderer, camera, (ParallaxLayer)what);
        }

        var overlay = camera.GetComponent<ScreenOverlayEffect>();
        var blur = camera.GetComponent<MotionBlurEffect>();
        renderer.EndWorld(new ImageEffects(
            overlay is { Enabled: true }, overlay?.intensity ?? 0, overlay?.color ?? Color.White,
            blur is { Enabled: true }, blur?.amount ?? 0));
    }

    private static void DrawSprite(IRenderer renderer, Camera camera, SpriteRenderer r)
    {
        var t = r.Transform;
        var scale = t.LossyScale;
        var ppu = camera.PixelsPerUnit;
        var size = r.DrawSize * new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y)) * ppu;
        var p = t.Position;
        var centre = camera.WorldToScreen(new Vector2(p.X, p.Y));
        if (!OnScreen(renderer, centre, size)) return;
        if (r.tiled)
        {
            var area = new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
            renderer.DrawTiled(r.sprite!, area, r.sprite!.WorldSize * ppu, Vector2.Zero, r.color);
            return;
        }
        renderer.DrawSprite(r.sprite!, centre, size, -t.Rotation, r.color, r.flipX ^ (scale.X < 0));
    }

    private static void DrawParallax(IRenderer renderer, Camera camera, ParallaxLayer layer)
    {
        var ppu = camera.PixelsPerUnit;
        var sprite = layer.sprite!;
        var heightPx = layer.height * ppu;
        var widthPx = heightPx * sprite.Width / sprite.Height;
        var cam = camera.Transform.Position;
        var centreY = renderer.ScreenSize.Y / 2 - (layer.y + cam.Y * layer.verticalFactor - cam.Y) * ppu;
        var offsetX = -(cam.X * layer.factor * ppu) % widthPx;
        if (offsetX > 0) offsetX -= widthPx;
        var area = new Rect(0, centreY - heightPx / 2, renderer.ScreenSize.X, heightPx);
        renderer.DrawTiled(sprite, area, new Vector2(widthPx, heightPx), new Vector2(offsetX, 0), layer.color);
    }

    private static bool OnScreen(IRenderer renderer, Vector2 centre, Vector2 size)
    {
        var reach = Math.Max(size.X, size.Y);
        var screen = renderer.ScreenSize;
        return centre.X + reach >= 0 && centre.X - reach <= screen.X && centre.Y + reach >= 0 && centre.Y - reach <= screen.Y;
    }

    private static Camera? FirstLive(List<Camera> cameras)
    {
        foreach (var c in cameras)
            if (c.Enabled && c.Object.ActiveInHierarchy) return c;
        return null;
    }
}
