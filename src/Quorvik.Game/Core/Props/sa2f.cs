using System.Numerics;
using Quorvik.Engine.Core;

namespace Quorvik.Game.Core.Props;

/// <summary>Keeps its object level with the hero sideways (a backdrop that travels with him).</summary>
public sealed class sa2f : Component, IFrameUpdate
{
    public void Update()
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(Hero.Object(Scene).Transform.Position.X, p.Y, p.Z);
    }
}
