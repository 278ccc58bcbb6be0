using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Game.Core;

namespace Quorvik.Game.Story.Gags;

/// <summary>
/// The weed high as "Main Camera" shows it: the motion blur, and the overlay that <see cref="zoqeffect"/>
/// makes pulse, with the high's own sound on "weedeffectsound".
/// </summary>
public static class WeedEffects
{
    public const string SoundName = "weedeffectsound";

    public static void Blur(Scene scene, bool on) => Controls.Required<MotionBlurEffect>(scene, MainCamera.Name).Enabled = on;

    /// <summary>The overlay and its pulse together, since the pulse has nothing to drive without the overlay.</summary>
    public static void Pulse(Scene scene, bool on)
    {
        Controls.Required<ScreenOverlayEffect>(scene, MainCamera.Name).Enabled = on;
        Controls.Required<zoqeffect>(scene, MainCamera.Name).Enabled = on;
    }

    public static AudioSource Sound(Scene scene) => Controls.Required<AudioSource>(scene, SoundName);
}
