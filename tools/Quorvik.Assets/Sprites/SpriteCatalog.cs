/*
 * Joins the lists of each subject into one, which SpriteTool.Generate checks, draws and saves as
 * PNG files.
 */
using Quorvik.Assets.Sprites.Art.Backgrounds;
using Quorvik.Assets.Sprites.Art.Bosses;
using Quorvik.Assets.Sprites.Art.Effects;
using Quorvik.Assets.Sprites.Art.Enemies;
using Quorvik.Assets.Sprites.Art.Hero;
using Quorvik.Assets.Sprites.Art.Props;
using Quorvik.Assets.Sprites.Art.Tiles;
using Quorvik.Assets.Sprites.Art.Ui;

namespace Quorvik.Assets.Sprites;

/// <summary>Every sprite of the game, gathered from the drawings of each subject.</summary>
public static class SpriteCatalog
{
    /// <summary>
    /// Generate deletes PNG files whose names are not in this list, so dropping a subject here
    /// removes its pictures. A name used by two subjects stops Generate before it draws.
    /// </summary>
    public static IReadOnlyList<SpriteDef> All() =>
    [
        .. HeroSprites.All(),
        .. EnemySprites.All(),
        .. GormSprites.All(),
        .. DreggSprites.All(),
        .. PropSprites.All(),
        .. EffectSprites.All(),
        .. TileSprites.All(),
        .. BackgroundSprites.All(),
        .. ControlSprites.All(),
        .. PadGlyphs.All(),
        .. ScreenSprites.All(),
    ];
}
