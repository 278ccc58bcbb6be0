using Quorvik.Assets.Sprites.Art.Backgrounds;
using Quorvik.Assets.Sprites.Art.Hero;
using Quorvik.Assets.Sprites.Art.Props;
using Quorvik.Assets.Sprites.Art.Tiles;
using Quorvik.Assets.Sprites.Art.Ui;

namespace Quorvik.Assets.Sprites;

/// <summary>Every sprite of the game, gathered from the drawings of each subject.</summary>
public static class SpriteCatalog
{
    public static IReadOnlyList<SpriteDef> All() =>
    [
        .. HeroSprites.All(),
        .. PropSprites.All(),
        .. TileSprites.All(),
        .. BackgroundSprites.All(),
        .. ControlSprites.All(),
    ];
}
