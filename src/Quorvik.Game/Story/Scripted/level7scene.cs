using Quorvik.Engine.Animation;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Scripted;

/// <summary>
/// The giant jump: once the hero runs in, the camera zooms out a fixed step a frame (not per second)
/// and its floor rises with it, the hero's jump becomes huge for the rest of the level, and the
/// "jumpcheat" label tells him so for five seconds.
/// </summary>
public sealed class level7scene : Component, ITriggerListener, IFrameUpdate
{
    public const float ZoomStep = 0.1f;
    public const float FarZoom = 25;
    public const float FarFloor = 20;
    public const float GiantJump = 2500;
    public const string LabelName = "jumpcheat";

    public bool movecamera;

    public void OnTriggerEnter(Collider other)
    {
        movecamera = true;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        Controls.Required<UiText>(Scene, LabelName).Enabled = true;
        StartSequence(HideLabel());
    }

    private IEnumerator<Wait> HideLabel()
    {
        yield return Wait.For(5);
        Controls.Required<UiText>(Scene, LabelName).Enabled = false;
        Controls.Required<Animator>(Scene, LabelName).Enabled = false;
    }

    public void Update()
    {
        if (!movecamera) return;
        var camera = MainCamera.Camera(Scene);
        var follow = Controls.Required<CameraFollow>(Scene, MainCamera.Name);
        camera.orthographicSize += ZoomStep;
        follow.minCameraPos.Y += ZoomStep;
        Hero.Of(Scene).jumpPower = GiantJump;
        if (camera.orthographicSize >= FarZoom)
        {
            movecamera = false;
            follow.minCameraPos.Y = FarFloor;
        }
    }
}
