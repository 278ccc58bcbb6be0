using Quorvik.Engine.Core;

namespace Quorvik.Game.Core.Triangles;

/// <summary>A small triangle that drifts to the left, towards a hero coming from the left.</summary>
public sealed class loomymovetome : Component, IFrameUpdate
{
    public float loomyspeed;

    public void Update() => Drift.Step(this, -loomyspeed);
}
