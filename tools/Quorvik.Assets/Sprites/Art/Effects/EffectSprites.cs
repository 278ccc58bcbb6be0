/*
 * Gathers the effect sprites into one catalogue of names, pixel sizes and drawing callbacks.
 * Single pictures are wrapped directly, while animations go through SpriteDef.Frames, whose
 * callback also takes a frame index. Captions.All adds one sprite per caption entry.
 */
using Quorvik.Assets.Sprites.Art.Props;

namespace Quorvik.Assets.Sprites.Art.Effects;

/// <summary>Explosions, the hitmarker, captions in the world, sanic and the maze game.</summary>
public static class EffectSprites
{
    /// <summary>
    /// Each call builds a new collection. Sizes and callbacks must stay paired, because the drawing
    /// code uses fixed pixel positions that suit its own canvas.
    /// </summary>
    public static IEnumerable<SpriteDef> All() =>
    [
        .. SpriteDef.Frames("explosion", Explosion.Frames, Explosion.Size, Explosion.Size, Explosion.Draw),
        new("hitmarker", 128, 128, c => Hitmarker.Draw(c, 64, 64, 128)),
        new("cleared", Banners.ClearedW, Banners.ClearedH, Banners.Cleared),
        .. SpriteDef.Frames("rektt", 2, Banners.RektW, Banners.RektH, Banners.Rekt),
        .. SpriteDef.Frames("zwipexp", 4, Banners.BurstSize, Banners.BurstSize, Banners.Zwip),
        .. SpriteDef.Frames("sanic", Sanic.Frames, Sanic.Size, Sanic.Size, Sanic.Draw),
        .. SpriteDef.Frames("maze", MazeGame.Frames, MazeGame.MazeW, MazeGame.MazeH, MazeGame.Maze),
        new("frame", MazeGame.FrameW, MazeGame.FrameH, MazeGame.Frame),
        .. SpriteDef.Frames("doritos_shot", 4, 32, 32, (c, i) => Pickups.Chip(c, 16, 16, 30, i * 30)),
        .. Captions.All.Select(caption => new SpriteDef(caption.Name, Captions.W, Captions.H, c => Captions.Draw(c, caption.Text, caption.Fill))),
    ];
}
