using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;

namespace Quorvik.Game.Core;

/// <summary>
/// A full-screen picture on the overlay whose opacity moves on every GUI pass (at least two a frame,
/// layout and repaint) by <see cref="fadeDir"/> x <see cref="fadeSpeed"/> x frame time, held in 0..1.
/// It draws only while enabled; lower <see cref="drawDepth"/> lies on top. Without a picture it is black.
/// </summary>
public abstract class ScreenFade : Component, IGuiPass
{
    public Sprite? fadeOutTexture;
    public float fadeSpeed = 2f;
    public int drawDepth;
    public bool alphaWait;
    public float alpha;
    public int fadeDir;

    public abstract void fadeIn();

    public abstract void fadeOut();

    public void OnGui(Overlay overlay)
    {
        if (!alphaWait) alpha += fadeDir * fadeSpeed * Host.Time.DeltaTime;
        alpha = Math.Clamp(alpha, 0f, 1f);
        // Without a picture the fade is plain black.
        overlay.Color = (fadeOutTexture == null ? Color.Black : overlay.Color).WithAlpha(alpha);
        overlay.Depth = drawDepth;
        overlay.DrawTexture(new Rect(0, 0, overlay.ScreenWidth, overlay.ScreenHeight), fadeOutTexture);
    }
}

/// <summary>A flash that clears: opaque on every enable, then fading away (pop-ups, the death flash, scene starts).</summary>
public sealed class FadeGui : ScreenFade
{
    public FadeGui()
    {
        drawDepth = -1000;
        alphaWait = true;
        alpha = 1f;
        fadeDir = -1;
    }

    /// <summary>The game time it last came on.</summary>
    public double LitAt { get; private set; } = double.NegativeInfinity;

    protected override void OnEnable()
    {
        alpha = 1f;
        LitAt = Host.Time.GameTime;
        fadeIn();
    }

    public override void fadeIn()
    {
        alphaWait = false;
        fadeDir = -1;
    }

    public override void fadeOut() => fadeDir = 1;
}

/// <summary>A fade to a picture: clear at its first enable, then opaque for as long as it stays enabled.</summary>
public sealed class FadeOut : ScreenFade
{
    public FadeOut()
    {
        drawDepth = 1000;
        fadeDir = 1;
    }

    protected override void Start()
    {
        alpha = 0f;
        fadeIn();
    }

    public override void fadeIn()
    {
        alphaWait = false;
        fadeDir = 1;
    }

    public override void fadeOut() => fadeDir = 1;
}
