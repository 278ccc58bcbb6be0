using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Game.Core;

namespace Quorvik.Game.Combat.Hitmarkers;

/// <summary>Keeps its object under the first finger: each frame, at the world point the main camera shows there; without a finger it stays put.</summary>
public sealed class hitmarkerasplace : Component, IFrameUpdate
{
    public Vector2 pos;

    public void Update()
    {
        var touches = Host.Touches;
        if (touches.Count == 0) return;
        var world = MainCamera.Camera(Scene).ScreenToWorld(touches[0].Position);
        pos = new Vector2(world.X, world.Y);
        Transform.Position = new Vector3(pos, 0);
    }
}
