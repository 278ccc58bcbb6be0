using System.Numerics;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core.Wrestler;

/// <summary>
/// The wrestler's attack loop, on "gorm": after a short talk he flies at <see cref="target"/> in a
/// straight line from a launch point, "Quickscope 1" shows once he is within reach, and if his x
/// reaches the hero's first he pins the hero down, pushes him left and the hero dies a second later.
/// A strike knocks him away; when he falls into a relaunch trigger, the next attack starts. The first
/// fight and the endless mode differ in their launch table and in what a launch, a frame and the
/// hero's death add.
/// </summary>
public abstract class WrestlerAttack : Component, IFrameUpdate
{
    public const string ObjectName = "gorm";
    public const string ButtonName = "Quickscope 1";
    public static readonly string[] OpeningLabels = ["vasko joined", "getreadyfor", "uwotm9"];

    /// <summary>How far right of the hero he is when the button shows.</summary>
    public const float Reach = 5.8f;
    /// <summary>His local x scale once the fight opens: the attack sprite faces left.</summary>
    public const float FacingLeft = -1.225929f;
    /// <summary>Where he holds a caught hero, from the target.</summary>
    public static readonly Vector2 PinOffset = new(-1.5f, -1.0f);

    public Sprite? zwipeh;
    public bool zwiping;
    public SoundClip? watchout;
    public float spood = 100;
    public Sprite? zwipod;
    public bool losezwip;
    public int zwipnum = -1;
    public bool rezwipt;
    public bool death = true;
    public bool warenabled = true;
    public SceneObject? target;
    public float speed;

    /// <summary>The rows this fight launches from; past its end nothing moves.</summary>
    protected abstract IReadOnlyList<WrestlerLaunches.Row> Launches { get; }

    protected RigidBody Body => GetComponent<RigidBody>() ?? throw new InvalidOperationException($"{this} has no rigid body");

    private AudioSource Audio => GetComponent<AudioSource>() ?? throw new InvalidOperationException($"{this} has no audio source");

    protected UiImage Button => Controls.Image(Scene, ButtonName);

    private SceneObject Target => target ?? throw new InvalidOperationException($"{this} has no target");

    protected override void Start() => StartSequence(Opening());

    /// <summary>The talk before the first attack, then the fight opens.</summary>
    private IEnumerator<Wait> Opening()
    {
        var (joined, ready, taunt) = (Label(OpeningLabels[0]), Label(OpeningLabels[1]), Label(OpeningLabels[2]));
        joined.Enabled = true;
        yield return Wait.For(1);
        joined.Enabled = false;
        Audio.Play();
        ready.Enabled = true;
        yield return Wait.For(2);
        ready.Enabled = false;
        taunt.Enabled = true;
        yield return Wait.For(2);
        taunt.Enabled = false;
        Open();
    }

    /// <summary>The end of the talk: the first attack, in his attack sprite, facing left.</summary>
    protected virtual void Open()
    {
        zwip();
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.sprite = zwipeh;
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(FacingLeft, s.Y, s.Z);
    }

    /// <summary>Launches one attack from the row of <see cref="zwipnum"/>: no gravity, homing on, his warning shout.</summary>
    public void zwip()
    {
        if (WrestlerLaunches.Of(Launches, zwipnum) is { } row)
        {
            var p = Transform.Position;
            Transform.Position = p with { X = row.Wrestler.X };
            Transform.Position = Transform.Position with { Y = row.Wrestler.Y };
            var rect = Controls.Required<UiRect>(Scene, ButtonName);
            var at = WrestlerLaunches.OnCanvas(row.Button);
            rect.position = rect.position with { X = at.X };
            rect.position = rect.position with { Y = at.Y };
        }
        AfterLaunchRow();
        Body.gravityScale = 0;
        zwiping = true;
        if (watchout != null) Audio.Play(watchout);
    }

    /// <summary>What a fight does between placing him and letting him fly (the endless mode's laps).</summary>
    protected virtual void AfterLaunchRow() { }

    public abstract void Update();

    /// <summary>One frame of an attack: the pin and the homing while it is under way, then the reach and catch tests.</summary>
    protected void Attack()
    {
        var speedNow = Host.Time.Speed;
        if (zwiping)
        {
            if (losezwip) Pin(speedNow);
            var p = Transform.Position;
            var step = MoveTowards(new Vector2(p.X, p.Y), Flat(Target.Transform.Position), speed * speedNow);
            Transform.Position = new Vector3(step, p.Z);
        }

        var x = Transform.Position.X;
        var heroX = Hero.Object(Scene).Transform.Position.X;
        // Not over the pause or death screen: pressed there, a shot would land while the game stands still.
        if (x <= heroX + Reach && zwiping && Controls.InPlay(Scene)) Button.Enabled = true;
        if (x <= heroX && !rezwipt && zwiping)
        {
            losezwip = true;
            Button.Enabled = false;
        }
    }

    /// <summary>The catch: he stands upright on the hero, who lies flat and is pushed left.</summary>
    private void Pin(float speedNow)
    {
        var t = Target.Transform.Position;
        Transform.Position = Transform.Position with { X = t.X + PinOffset.X };
        Transform.Position = Transform.Position with { Y = t.Y + PinOffset.Y };
        Transform.Rotation = 0;
        var hero = Hero.Object(Scene);
        Hero.LayFlat(Scene, zwipod);
        hero.GetComponent<RigidBody>()?.AddForce(new Vector2(-spood * speedNow, 0));
        if (!death) return;
        death = false;
        StartSequence(dee());
    }

    /// <summary>The caught hero dies a second later; the pin goes on after.</summary>
    public IEnumerator<Wait> dee()
    {
        yield return Wait.For(1);
        Hero.Of(Scene).Die();
        HeroDied();
    }

    /// <summary>What the fight shows once the hero is dead, beyond the death screen.</summary>
    protected virtual void HeroDied() { }

    /// <summary>Run by a relaunch trigger: he stops, falls a moment from rest, and the next attack comes.</summary>
    public IEnumerator<Wait> rezwip()
    {
        Body.Velocity = Vector2.Zero;
        yield return Wait.For(0.1);
        zwipnum++;
        Body.AngularVelocity = 0;
        zwip();
    }

    /// <summary>A strike lands: homing and the reach tests stop, his shout is cut and he falls.</summary>
    public virtual void Struck()
    {
        zwiping = false;
        Audio.FadeOut();
        Body.gravityScale = 1;
    }

    protected UiText Label(string name) => Controls.Required<UiText>(Scene, name);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>A straight step towards the goal, at most <paramref name="maxStep"/> long, landing on it when closer.</summary>
    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        var length = d.Length();
        if (length <= maxStep || length == 0) return to;
        return from + d / length * maxStep;
    }
}
