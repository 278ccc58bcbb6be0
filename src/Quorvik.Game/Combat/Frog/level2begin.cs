/*
 * Runs the opening of the frog's push battle and keeps its health bar current. Two paths work side
 * by side: a sequence begun at start waits out the entrance and the count, then switches the scene
 * over to the fight, while the per-frame update scales the bar from the frog's health. They share
 * no fields and meet only in the scene's objects, which are looked up by name. The push button's
 * own code later lowers the health read here and switches the two colliders off again.
 */
using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Openings;

namespace Quorvik.Game.Combat.Frog;

/// <summary>
/// Opens the push battle: ten seconds of the frog's entrance, a count of three, "BEGIN", and then the
/// fight: the camera's tour stops at the arena, the controls and the tap button come up, and the frog
/// starts pushing. While the frog is there its health drives the health bar (health 10 is scale 1).
/// </summary>
public sealed class level2begin : Component, IFrameUpdate, ILevelOpening
{
    public const string CountName = "TextCount";
    public const float FightZoom = 5;
    public const string MusicName = "First scene start";
    public const string HolderName = "Holder (1)";
    public const string HealthBarName = "healthbar";
    public const double Entrance = 10;
    public const double BeginShown = 0.37;
    /// <summary>
    /// A float, so half points survive the division: health 9.5 gives an x scale of 0.95.
    /// </summary>
    public const float HealthPerScale = 10;

    private static readonly string[] FightHud = ["Left", "Right", "Jump", "pause", HealthBarName];

    public bool UnderWay => true;
    public bool HandedOver { get; private set; }

    protected override void Start() => StartSequence(Countdown());

    public void Update()
    {
        // With no frog in the scene the bar keeps its last scale.
        if (Scene.Find(scopeboi2.FrogName)?.GetComponent<datboss>() is not { } frog) return;
        var bar = Controls.RequiredObject(Scene, HealthBarName).Transform;
        var scale = bar.LocalScale;
        bar.LocalScale = new Vector3(frog.health / HealthPerScale, scale.Y, scale.Z);
    }

    private IEnumerator<Wait> Countdown()
    {
        yield return Wait.For(Entrance);

        var count = Controls.Required<UiText>(Scene, CountName);
        count.Enabled = true;
        Controls.Required<Animator>(Scene, CountName).Enabled = true;
        yield return Wait.For(1);

        // The first second shows the text the caption already had; only the later steps are
        // written here, 11 s and 12 s in.
        count.text = " TWO ";
        yield return Wait.For(1);

        count.text = " ONE ";
        yield return Wait.For(1);

        count.text = " BEGIN ";
        yield return Wait.For(BeginShown);

        // No wait follows, so the whole switch to the fight happens in one go, 13.37 s after the
        // start (10 + 3 + 0.37).
        count.Enabled = false;
        Controls.Required<Animator>(Scene, CountName).Enabled = false;
        // Stopped before the cut, so the tour's animation does not compete with the fight's camera
        // placing.
        Controls.Required<Animator>(Scene, MainCamera.Name).Enabled = false;
        MainCamera.Cut(Scene, 0, 0, FightZoom);
        Controls.Right(Scene).Enabled = true;
        Controls.Left(Scene).Enabled = true;
        foreach (var name in FightHud) Controls.Image(Scene, name).Enabled = true;
        Controls.Required<SpriteRenderer>(Scene, "dealwithit").Enabled = false;
        Controls.Required<Animator>(Scene, "dealwithit").Enabled = false;
        Controls.Image(Scene, scopeboi2.ButtonName).Enabled = true;
        Controls.Required<Animator>(Scene, scopeboi2.FrogName).Enabled = false;
        Controls.Required<datboss>(Scene, scopeboi2.FrogName).Enabled = true;
        Controls.Required<BoxCollider>(Scene, scopeboi2.FrogName).Enabled = true;
        Controls.Required<BoxCollider>(Scene, HolderName).Enabled = true;
        // Set last, so whoever reads true finds the controls, button and frog already switched on.
        HandedOver = true;
    }
}
