using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Game.Core;

namespace Quorvik.Game;

/// <summary>Every component type scene files may name: the engine's and the game's own.</summary>
public static class GameComponents
{
    public static ComponentRegistry CreateRegistry()
    {
        var registry = EngineComponents.Register(new ComponentRegistry());
        registry
            .Register<Player>()
            .Register<GroundCheck>()
            .Register<buttoncontrol>()
            .Register<buttoncontrol2>()
            .Register<jumpbutton>()
            .Register<touchpos>()
            .Register<CameraFollow>()
            .Register<gameMaster>()
            .Register<HUD>()
            .Register<FadeGui>()
            .Register<FadeOut>()
            .Register<destroyfade>()
            .Register<zoqeffect>();
        return registry;
    }
}
