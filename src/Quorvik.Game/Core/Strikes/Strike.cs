using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core.Strikes;

/// <summary>How a strike brings up its pop-up.</summary>
public enum PopUp
{
    /// <summary>Enable the fade only: a pop-up still fading goes on as it was.</summary>
    EnableOnly,

    /// <summary>Disable, then enable the fade, so a pop-up still fading starts again at full opacity.</summary>
    Restart,

    /// <summary>
    /// Restart on every press; while the player has reduce flashing on, no sooner than
    /// <see cref="Strike.RelightGap"/> after it last lit: the tapping fights then flash their pop-up on the
    /// first tap and at most once a second after. The pop-up fades out in half a second, so the arena is in
    /// clear view for half of every second however fast the player taps.
    /// </summary>
    Relight,
}

/// <summary>
/// The single steps of the sniper shot, for every button in the game that fires one: the quickscope
/// buttons of the levels, the bosses' and the endless modes' buttons. Each is small so that a strike
/// with its own order or its own additions picks the steps it needs; <see cref="StrikeSequence"/> puts
/// them together in the usual timeline.
/// </summary>
public static class Strike
{
    public const string SixtyNine = "+69";
    public const string FourTwenty = "+420";
    public const int SixtyNinePoints = 69;
    public const int FourTwentyPoints = 420;
    public const int DefaultStrength = 200;
    public const int TorqueFactor = 7;
    public const double RelightGap = 1.0;

    /// <summary>Plays the button's own sound (the shot) and hands back its audio source for later sounds.</summary>
    public static AudioSource Shoot(Component button)
    {
        var audio = button.GetComponent<AudioSource>()
            ?? throw new InvalidOperationException($"{button} has no audio source for its shot");
        audio.Play();
        return audio;
    }

    /// <summary>The button vanishes: a hidden button is neither drawn nor pressable, so it cannot fire twice.</summary>
    public static void HideButton(Component button) =>
        (button.GetComponent<UiImage>() ?? throw new InvalidOperationException($"{button} has no UI image")).Enabled = false;

    public static void ShowPopUp(Scene scene, string name, PopUp how)
    {
        var fade = Controls.Required<FadeGui>(scene, name);
        if (how == PopUp.Relight && scene.Host.Overlay.Flashes.Enabled && fade.Enabled
            && scene.Host.Time.GameTime - fade.LitAt < RelightGap) return;
        if (how != PopUp.EnableOnly) fade.Enabled = false;
        fade.Enabled = true;
    }

    /// <summary>The strike's points, held at the largest int like every other win.</summary>
    public static void AddPoints(Scene scene, int points) =>
        Controls.Required<gameMaster>(scene, gameMaster.ObjectName).AddPoints(points);

    /// <summary>The target freezes in its pose (its animator off).</summary>
    public static void Freeze(SceneObject target)
    {
        if (target.GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }

    /// <summary>
    /// Knocked up and away, spinning: a force of <paramref name="strength"/> along x (to the right for a
    /// <paramref name="direction"/> of 1, to the left for -1), one along +y, and a torque of direction x
    /// <paramref name="torqueFactor"/> x strength (an int product); all continuous forces that act over
    /// the next physics step.
    /// </summary>
    public static void KnockBack(RigidBody body, int strength, int torqueFactor = TorqueFactor, int direction = 1)
    {
        body.AddForce(new Vector2(direction * strength, 0));
        body.AddForce(new Vector2(0, strength));
        body.AddTorque(direction * torqueFactor * strength);
    }

    /// <summary>
    /// One tap of the tapping fights (the wrestler's second, the rapper, the frog's push): the shot, "+420"
    /// flashed (see <see cref="PopUp.Relight"/>) and paid, the hero in his scoping pose. The button stays
    /// for the next tap.
    /// </summary>
    public static void Tap(Component button, Sprite? pose)
    {
        Shoot(button);
        ShowPopUp(button.Scene, FourTwenty, PopUp.Relight);
        AddPoints(button.Scene, FourTwentyPoints);
        Pose(button.Scene, pose);
    }

    /// <summary>The hero holds the scoping pose: his animator stops and shows the pose sprite.</summary>
    public static void Pose(Scene scene, Sprite? pose)
    {
        var hero = Hero.Object(scene);
        if (hero.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        if (hero.GetComponent<SpriteRenderer>() is { } renderer) renderer.sprite = pose;
    }

    /// <summary>The hero's animator takes his sprite back.</summary>
    public static void EndPose(Scene scene)
    {
        if (Hero.Object(scene).GetComponent<Animator>() is { } animator) animator.Enabled = true;
    }
}
