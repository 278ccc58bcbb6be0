using System.Numerics;
using System.Runtime.InteropServices;
using Quorvik.Engine.Core;

namespace Quorvik.Engine.Rendering;

/// <summary>
/// Draws the world through the scene's first live camera: parallax layers and sprites by order (equal
/// orders in scene order, sprites before layers), then the image effects (the overlay's pulse held to the flash limit). The drawing order is kept
/// between frames and sorted again only when a renderer comes, goes or changes its order; what the
/// camera cannot see is skipped, and tiled sprites draw only their tiles on the screen.
/// </summary>
internal sealed class WorldRenderer
{
    /// <summary>
    /// A renderer in the drawing order, with its sprite's place in the world as last worked out: kept while
    /// its transform's version, its picture and its size stay as they were, so a sprite off the screen is
    /// passed over reading only its renderer and its transform.
    /// </summary>
    private struct Entry(int order, int seq, SpriteRenderer? sprite, ParallaxLayer? layer)
    {
        public int Order = order;
        public readonly int Seq = seq;
        public readonly SpriteRenderer? Sprite = sprite;
        public readonly ParallaxLayer? Layer = layer;
        public readonly Transform? Transform = sprite?.Transform;
        private int _version;
        private Sprite? _picture;
        private Vector2 _size;
        public Vector3 Position;
        public float Rotation;
        /// <summary>The drawn size in world units: the renderer's size times the object's scale, both axes positive.</summary>
        public Vector2 WorldSize;
        public bool Mirrored;

        public void Follow(SpriteRenderer r, Transform t)
        {
            var scale = t.LossyScale;
            Position = t.Position;
            Rotation = t.Rotation;
            WorldSize = r.DrawSize * new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y));
            Mirrored = scale.X < 0;
            _version = t.Version;
            _picture = r.sprite;
            _size = r.size;
        }

        public readonly bool Current(SpriteRenderer r, Transform t) => t.Version == _version && ReferenceEquals(r.sprite, _picture) && r.size == _size;
    }

    private static readonly Comparison<Entry> ByOrder = static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq);

    private readonly List<Entry> _queue = [];
    private ComponentLookup<ScreenOverlayEffect> _overlay;
    private ComponentLookup<MotionBlurEffect> _blur;
    private Scene? _queuedFor;
    private int _queuedVersion;

    public void Draw(Scene scene, IRenderer renderer, FlashLimiter flashes, double realTime)
    {
        var camera = FirstLive(scene.ComponentsOf<Camera>());
        renderer.BeginWorld(camera?.background ?? Color.Black);
        if (camera == null)
        {
            renderer.EndWorld(default);
            return;
        }

        KeepQueue(scene);
        var view = new View(camera, renderer.ScreenSize);
        var queue = CollectionsMarshal.AsSpan(_queue);
        for (var i = 0; i < queue.Length; i++)
        {
            ref var e = ref queue[i];
            if (e.Sprite is { } r)
            {
                if (r.sprite != null && r.Enabled) DrawSprite(renderer, view, r, ref e);
            }
            else if (e.Layer is { Enabled: true, sprite: not null } p && p.Object.ActiveInHierarchy)
            {
                DrawParallax(renderer, view, p);
            }
        }

        var overlay = _overlay.On(camera.Object);
        var blur = _blur.On(camera.Object);
        renderer.EndWorld(new ImageEffects(
            overlay is { Enabled: true }, overlay is { Enabled: true } ? flashes.Pulse(overlay.intensity, realTime) : 0, overlay?.color ?? Color.White,
            blur is { Enabled: true }, blur?.amount ?? 0));
    }

    private void KeepQueue(Scene scene)
    {
        if (scene != _queuedFor || scene.Components.Version != _queuedVersion)
        {
            _queue.Clear();
            var sprites = scene.ComponentsOf<SpriteRenderer>();
            for (var i = 0; i < sprites.Count; i++)
            {
                var entry = new Entry(sprites[i].order, i, sprites[i], null);
                entry.Follow(sprites[i], entry.Transform!);
                _queue.Add(entry);
            }
            var layers = scene.ComponentsOf<ParallaxLayer>();
            for (var i = 0; i < layers.Count; i++) _queue.Add(new Entry(layers[i].order, sprites.Count + i, null, layers[i]));
            _queue.Sort(ByOrder);
            _queuedFor = scene;
            _queuedVersion = scene.Components.Version;
            return;
        }
        var reordered = false;
        var queue = CollectionsMarshal.AsSpan(_queue);
        for (var i = 0; i < queue.Length; i++)
        {
            ref var e = ref queue[i];
            var order = e.Sprite?.order ?? e.Layer!.order;
            if (order == e.Order) continue;
            e.Order = order;
            reordered = true;
        }
        if (reordered) _queue.Sort(ByOrder);
    }

    /// <summary>
    /// The camera as this frame's drawing sees it, read once: nothing moves the camera or resizes the
    /// screen while the world is drawn. The screen is the renderer's, which is the camera's too, so
    /// points go to the screen as <see cref="Camera.WorldToScreen"/> puts them.
    /// </summary>
    private readonly struct View(Camera camera, Vector2 screen)
    {
        public readonly Vector3 Centre = camera.Transform.Position;
        public readonly float PixelsPerUnit = camera.PixelsPerUnitOn(screen);
        public readonly Vector2 Screen = screen;

        public Vector2 ToScreen(Vector3 world) =>
            new(Screen.X / 2 + (world.X - Centre.X) * PixelsPerUnit, Screen.Y / 2 - (world.Y - Centre.Y) * PixelsPerUnit);
    }

    private static void DrawSprite(IRenderer renderer, in View view, SpriteRenderer r, ref Entry e)
    {
        var t = e.Transform!;
        if (!e.Current(r, t)) e.Follow(r, t);
        var ppu = view.PixelsPerUnit;
        var size = e.WorldSize * ppu;
        var centre = view.ToScreen(e.Position);
        if (r.tiled)
        {
            if (r.Object.ActiveInHierarchy) DrawTiles(renderer, view.Screen, r, new Rect(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y), ppu);
            return;
        }
        if (!OnScreen(view.Screen, centre, size) || !r.Object.ActiveInHierarchy) return;
        renderer.DrawSprite(r.sprite!, centre, size, -e.Rotation, r.color, r.flipX ^ e.Mirrored);
    }

    /// <summary>Tiles the part of the area on the screen; the tiles before it are skipped whole, so the pattern stays put.</summary>
    private static void DrawTiles(IRenderer renderer, Vector2 screen, SpriteRenderer r, Rect area, float pixelsPerUnit)
    {
        var x0 = Math.Max(area.X, 0);
        var y0 = Math.Max(area.Y, 0);
        var x1 = Math.Min(area.X + area.Width, screen.X);
        var y1 = Math.Min(area.Y + area.Height, screen.Y);
        if (x1 <= x0 || y1 <= y0) return;
        var tile = r.sprite!.WorldSize * pixelsPerUnit;
        if (tile.X <= 0 || tile.Y <= 0) return;
        var firstX = area.X + MathF.Floor((x0 - area.X) / tile.X) * tile.X;
        var firstY = area.Y + MathF.Floor((y0 - area.Y) / tile.Y) * tile.Y;
        renderer.DrawTiled(r.sprite!, new Rect(x0, y0, x1 - x0, y1 - y0), tile, new Vector2(firstX - x0, firstY - y0), r.color);
    }

    private static void DrawParallax(IRenderer renderer, in View view, ParallaxLayer layer)
    {
        var ppu = view.PixelsPerUnit;
        var sprite = layer.sprite!;
        var heightPx = layer.height * ppu;
        var widthPx = heightPx * sprite.Width / sprite.Height;
        var cam = view.Centre;
        var screen = view.Screen;
        var centreY = screen.Y / 2 - (layer.y + cam.Y * layer.verticalFactor - cam.Y) * ppu;
        if (centreY + heightPx / 2 < 0 || centreY - heightPx / 2 > screen.Y) return;
        var offsetX = -(cam.X * layer.factor * ppu) % widthPx;
        if (offsetX > 0) offsetX -= widthPx;
        var area = new Rect(0, centreY - heightPx / 2, screen.X, heightPx);
        renderer.DrawTiled(sprite, area, new Vector2(widthPx, heightPx), new Vector2(offsetX, 0), layer.color);
    }

    private static bool OnScreen(Vector2 screen, Vector2 centre, Vector2 size)
    {
        var reach = Math.Max(size.X, size.Y);
        return centre.X + reach >= 0 && centre.X - reach <= screen.X && centre.Y + reach >= 0 && centre.Y - reach <= screen.Y;
    }

    private static Camera? FirstLive(List<Camera> cameras)
    {
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i] is { Enabled: true } c && c.Object.ActiveInHierarchy) return c;
        return null;
    }
}
