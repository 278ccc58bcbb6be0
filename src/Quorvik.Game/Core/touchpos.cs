using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Input;

namespace Quorvik.Game.Core;

/// <summary>A toy that moves its object while a finger drags: by the first touch's screen position times <see cref="speed"/>.</summary>
public sealed class touchpos : Component, IFrameUpdate
{
    public float speed = 0.01f;

    public void Update()
    {
        var touches = Host.Touches;
        if (touches.Count < 1 || touches[0].Phase != TouchPhase.Moved) return;
        var p = touches[0].Position;
        Transform.Translate(new Vector3(p.X * speed, p.Y * speed, 0));
    }
}
