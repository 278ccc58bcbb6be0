using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;

namespace Quorvik.Game.Core;

/// <summary>
/// Makes the camera's overlay swell and sink between <see cref="min"/> and <see cref="max"/> by
/// <see cref="zoqincrease"/> a frame, in 32-bit floats. The turn at the top steps down twice in one
/// frame; at the bottom, rounding can leave the intensity a hair below <see cref="min"/>, where it stays.
/// </summary>
public sealed class zoqeffect : Component, IFrameUpdate
{
    public float zoqincrease = 0.1f;
    public int max = 2;
    public int min = -2;
    public bool increase = true;

    public void Update()
    {
        var overlay = GetComponent<ScreenOverlayEffect>();
        if (overlay == null) return;
        float top = max, bottom = min;
        if (increase && overlay.intensity >= bottom && overlay.intensity <= top) overlay.intensity += zoqincrease;
        if (!increase && overlay.intensity >= top && overlay.intensity > bottom) overlay.intensity -= zoqincrease;
        if (!increase && overlay.intensity <= top && overlay.intensity > bottom) overlay.intensity -= zoqincrease;
        if (overlay.intensity <= bottom) increase = true;
        if (overlay.intensity >= top) increase = false;
    }
}
