using Quorvik.Engine.Core;

namespace Quorvik.Game.Core;

/// <summary>The hero, controls, HUD, camera, fades, death and pause, props and hazards.</summary>
public static class CoreComponents
{
    public static void Register(ComponentRegistry registry) => registry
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
}
