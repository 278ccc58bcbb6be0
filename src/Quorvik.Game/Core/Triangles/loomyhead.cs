using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Game.Core;

namespace Quorvik.Game.Core.Triangles;

/// <summary>A triangle that rides one unit above the hero's head wherever he goes.</summary>
public sealed class loomyhead : Component, IFrameUpdate
{
    public const float Height = 1;

    public void Update()
    {
        var hero = Hero.Object(Scene).Transform.Position;
        Transform.Position = new Vector3(hero.X, hero.Y + Height, Transform.Position.Z);
    }
}
