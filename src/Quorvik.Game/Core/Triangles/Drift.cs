using System.Numerics;
using Quorvik.Engine.Core;

namespace Quorvik.Game.Core.Triangles;

/// <summary>
/// The triangles' glide, and any sprite's race across the screen: a fixed step per frame along the
/// object's own x axis, scaled by the game speed (so a slowed game slows them and a paused one stops
/// them) but not by the frame time.
/// </summary>
public static class Drift
{
    public static void Step(Component mover, float perFrame) => Step(mover.Object, perFrame);

    public static void Step(SceneObject mover, float perFrame) =>
        mover.Transform.Translate(new Vector3(perFrame * mover.Scene.Host.Time.Speed, 0, 0));
}
