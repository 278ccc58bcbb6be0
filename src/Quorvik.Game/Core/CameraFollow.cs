using System.Numerics;
using Quorvik.Engine.Core;

namespace Quorvik.Game.Core;

/// <summary>
/// Moves "Main Camera" smoothly after the hero each physics step, optionally kept inside a box.
/// The carried velocity survives a disable, so after a scripted camera move the camera glides back.
/// </summary>
public sealed class CameraFollow : Component, IPhysicsStep
{
    public Vector2 velocity;
    public float smoothTimeY = 0.2f;
    public float smoothTimeX = 0.1f;
    public SceneObject? player;
    public bool bounds;
    public Vector3 minCameraPos;
    public Vector3 maxCameraPos;

    protected override void Start() => player = Scene.FindWithTag(Tags.Player);

    public void PhysicsStep()
    {
        if (player == null) return;
        var dt = GameClock.FixedStep;
        var cam = Transform.Position;
        var hero = player.Transform.Position;
        var x = SmoothDamp.Step(cam.X, hero.X, ref velocity.X, smoothTimeX, dt);
        var y = SmoothDamp.Step(cam.Y, hero.Y, ref velocity.Y, smoothTimeY, dt);
        Transform.Position = new Vector3(x, y, cam.Z);
        if (!bounds) return;
        var p = Transform.Position;
        Transform.Position = new Vector3(
            Clamp(p.X, minCameraPos.X, maxCameraPos.X),
            Clamp(p.Y, minCameraPos.Y, maxCameraPos.Y),
            Clamp(p.Z, minCameraPos.Z, maxCameraPos.Z));
    }

    /// <summary>Raises to the minimum first; only a value not below it is lowered to the maximum.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
