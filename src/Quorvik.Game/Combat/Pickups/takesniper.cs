using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Combat.Pickups;

/// <summary>
/// The sniper, shown once every can of "MTNDEW" is drunk. Taking it takes the controls away and zooms
/// in on the hero in his scoping pose, a fixed step a frame, the camera's floor lowered with it; 8.3 s
/// after the taking, however far the zoom got, the floor is put back, the camera jumps far out, the
/// quickscope button shows and the eight triangles appear.
/// </summary>
public sealed class takesniper : Component, IFrameUpdate, ITriggerListener
{
    public const string CansName = "MTNDEW";
    public const float ZoomStep = 0.05f;
    public const float ClosestZoom = 2f;
    public const float ArmedZoom = 16;
    public const float ScopingJump = 777;
    public const double ArmedAfter = 8.3;

    public static readonly string[] Triangles =
        ["loomynarty", "loomynarty (1)", "loomynarty (2)", "loomynarty (3)", "loomynarty (4)", "loomynarty (5)", "loomynarty (6)", "loomynarty (7)"];

    public bool movecamera;
    public Sprite? scoopydeal;
    public bool takable = true;

    private float _floorBeforeZoom;

    public void Update()
    {
        if (takable && Controls.RequiredObject(Scene, CansName).Transform.ChildCount == 0)
        {
            Own<SpriteRenderer>().Enabled = true;
            Own<BoxCollider>().Enabled = true;
        }
        if (!movecamera) return;
        var camera = MainCamera.Camera(Scene);
        var follow = Controls.Required<CameraFollow>(Scene, MainCamera.Name);
        camera.orthographicSize -= ZoomStep;
        follow.minCameraPos.Y -= ZoomStep;
        var hero = Hero.Of(Scene);
        hero.jumpPower = ScopingJump;
        if (hero.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        if (hero.GetComponent<SpriteRenderer>() is { } renderer) renderer.sprite = scoopydeal;
        // The floor stays where the zoom took it until the pull-out: put back any sooner, it would lift
        // the close view off the hero, who stands below the level's usual floor.
        if (camera.orthographicSize <= ClosestZoom) movecamera = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        takable = false;
        GetComponent<AudioSource>()?.Play();
        Own<SpriteRenderer>().Enabled = false;
        Own<BoxCollider>().Enabled = false;
        Controls.SetButtonImages(Scene, false);
        var body = Controls.Required<RigidBody>(Scene, Hero.Name);
        body.Velocity = new Vector2(0, body.Velocity.Y);
        Controls.Image(Scene, Controls.PauseName).Enabled = false;
        movecamera = true;
        _floorBeforeZoom = Controls.Required<CameraFollow>(Scene, MainCamera.Name).minCameraPos.Y;
        StartSequence(funb2a());
    }

    private IEnumerator<Wait> funb2a()
    {
        yield return Wait.For(ArmedAfter);
        Controls.Required<CameraFollow>(Scene, MainCamera.Name).minCameraPos.Y = _floorBeforeZoom;
        MainCamera.Zoom(Scene, ArmedZoom);
        Controls.Image(Scene, "Quickscope").Enabled = true;
        foreach (var name in Triangles) Controls.Required<SpriteRenderer>(Scene, name).Enabled = true;
    }

    private T Own<T>() where T : class => GetComponent<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}");
}
