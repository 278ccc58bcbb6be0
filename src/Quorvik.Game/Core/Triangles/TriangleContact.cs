using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;

namespace Quorvik.Game.Core.Triangles;

/// <summary>
/// A triangle that hurts the hero when he runs into it. The boss's own triangles hit hard and, when
/// they kill, also end the fight: the strike button goes, the game slows down and the goal is taken
/// away so the level can no longer be completed. The small ones only hurt.
/// </summary>
public sealed class TriangleContact(TriangleContact.Kind kind) : Component, ITriggerListener
{
    /// <param name="Damage">Health the hero loses per touch.</param>
    /// <param name="EndsBossFight">Whether a lethal touch also ends the boss fight.</param>
    public sealed record Kind(int Damage, bool EndsBossFight);

    public static readonly Kind Boss = new(5, EndsBossFight: true);
    public static readonly Kind Small = new(1, EndsBossFight: false);

    public const string StrikeButtonName = "Quickscopeboss";
    public const string GoalName = "doritos";
    public const float DeathSpeed = 0.5f;

    /// <summary>The hero's pose once a triangle has killed him.</summary>
    public Sprite? dead;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.GetComponent<Player>() is not { } hero) return;
        hero.curHealth -= kind.Damage;
        if (hero.curHealth > 0) return;

        hero.Die();
        Hero.LayFlat(Scene, dead);
        if (kind.EndsBossFight) EndBossFight();
        if (OwnTrigger() is { } own) own.Enabled = false;
    }

    private void EndBossFight()
    {
        var button = Controls.RequiredObject(Scene, StrikeButtonName);
        button.GetComponent<UiImage>()!.Enabled = false;
        button.GetComponent<UiButton>()!.Enabled = false;
        Host.Time.Speed = DeathSpeed;
        // A second lethal touch, or a scene without a goal, finds nothing left to take.
        if (Find(GoalName) is { } goal) Scene.Destroy(goal);
    }

    private Collider? OwnTrigger() => Object.Components.OfType<Collider>().FirstOrDefault(c => c.isTrigger);
}
