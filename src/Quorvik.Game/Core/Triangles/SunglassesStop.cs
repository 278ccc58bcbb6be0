using Quorvik.Engine.Core;
using Quorvik.Game.Core;

namespace Quorvik.Game.Core.Triangles;

/// <summary>
/// A height sensor that moves with the sliding sunglasses: once it is down at <see cref="bta"/> or lower,
/// it tells the cutscene on "loomyscenestart" that they have arrived.
/// </summary>
public sealed class SunglassesStop : Component, IFrameUpdate
{
    public float bta = 2;

    public void Update()
    {
        if (Transform.Position.Y <= bta)
            Controls.Required<TriangleCutscene>(Scene, TriangleNames.CutsceneTrigger).dealwithitreached = true;
    }
}
