using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;

namespace Quorvik.Game.Core;

/// <summary>
/// The hero: drives with the Left and Right ramps, faces the way it goes, jumps from the ground and
/// once more in the air, keeps its health and picks up coins. Forces are continuous and act over the
/// next physics step.
/// </summary>
public sealed class Player : Component, IFrameUpdate, IPhysicsStep, ITriggerListener
{
    // The air jump is a little weaker than the ground jump, by design.
    private const float AirJumpDivisor = 1.21f;
    private const float GroundDamping = 0.75f;

    public float speed = 50f;
    public float jumpPower = 150f;
    public float maxSpeed = 8f;
    public bool grounded;
    public bool canDoubleJump;
    public bool dead;
    public bool loomyboss;
    public bool dreggboss;
    public RigidBody? rb2d;
    public Animator? anim;
    public gameMaster? gm;
    public int curHealth;
    public int maxHealth = 100;
    public SoundClip? wow;
    public SoundClip? horn;

    private buttoncontrol2? _left;
    private buttoncontrol? _right;
    private jumpbutton? _jump;

    private RigidBody Body => rb2d ?? throw new InvalidOperationException("the hero has no rigid body");

    protected override void Start()
    {
        rb2d = GetComponent<RigidBody>();
        anim = GetComponent<Animator>();
        curHealth = maxHealth;
        gm = Scene.FindWithTag(Tags.GameMaster)?.GetComponent<gameMaster>();
    }

    public void Update()
    {
        var body = Body;
        anim?.SetBool("Grounded", grounded);
        anim?.SetFloat("Speed", Math.Abs(body.Velocity.X));

        // A dead hero takes no more orders: a run key still held under the death screen runs him nowhere.
        if (!dead) Steer();
        CheckHealth();
    }

    private void Steer()
    {
        var body = Body;
        var left = Left;
        var right = Right;
        if (MayTurnLeft && left.holding) Face(-1);
        if (right.holding) Face(1);

        if (Jump.holding)
        {
            if (grounded)
            {
                body.AddForce(new Vector2(0, jumpPower));
                canDoubleJump = true;
            }
            else if (canDoubleJump)
            {
                canDoubleJump = false;
                body.Velocity = new Vector2(body.Velocity.X, 0);
                body.AddForce(new Vector2(0, jumpPower / AirJumpDivisor));
            }
        }
    }

    // Facing is his whole scale, so a mushroom's growth ends here; it is written only when it changes, as
    // a moved transform sends his sprite to be placed again.
    private void Face(float side)
    {
        var facing = new Vector3(side, 1, 1);
        if (Transform.LocalScale != facing) Transform.LocalScale = facing;
    }

    private void CheckHealth()
    {
        if (curHealth > maxHealth) curHealth = maxHealth;
        if (curHealth <= 0 && !dead) Die();
    }

    public void PhysicsStep()
    {
        var body = Body;
        if (grounded) body.Velocity = new Vector2(GroundDamping * body.Velocity.X, body.Velocity.Y);

        var r = dead ? 0 : Right.spood;
        var l = dead ? 0 : Left.spood;
        if (l == 0) body.AddForce(new Vector2(speed * r, 0));
        if (r == 0) body.AddForce(new Vector2(-speed * l, 0));

        var v = body.Velocity;
        if (v.X > maxSpeed) body.Velocity = new Vector2(maxSpeed, v.Y);
        if (v.X < -maxSpeed) body.Velocity = new Vector2(-maxSpeed, v.Y);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != Tags.Coin) return;
        Scene.Destroy(other.Object);
        gm?.AddPoints(1);
        if (wow != null) GetComponent<AudioSource>()?.Play(wow);
    }

    /// <summary>
    /// Shows the death screen, once: whoever kills him, he is dead from then on. The level goes on
    /// underneath; the hero's physics and the game speed are untouched, but he no longer runs or jumps.
    /// </summary>
    public void Die()
    {
        if (!dead) DeathScreen.Show(this);
    }

    private bool MayTurnLeft => !loomyboss && !dreggboss && !Scenes.HeroFacesRightOnly(Scene.Index);

    private buttoncontrol2 Left => _left ??= Controls.Left(Scene);
    private buttoncontrol Right => _right ??= Controls.Right(Scene);
    private jumpbutton Jump => _jump ??= Controls.Jump(Scene);
}
