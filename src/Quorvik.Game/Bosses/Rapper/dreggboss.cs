using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Bosses.Rapper;

/// <summary>
/// The rapper: he flies at <see cref="target"/> (the spot the hero must defend) a fixed step per frame;
/// each time he gets there the hero loses a point of health, he backs off one step towards
/// <see cref="target2"/> and waits <see cref="easiness"/> seconds before the next flight. His health is
/// also his bar's length. Beaten, he stops and his colliders go.
/// </summary>
public sealed class dreggboss : Component, IFrameUpdate
{
    public float health;
    public float step;
    public bool attacking;
    public SceneObject? target;
    public SceneObject? target2;
    public bool target1done;
    public bool target2done;
    public float easiness;
    public bool waring = true;

    public void startwar()
    {
        attacking = true;
        Hero.Of(Scene).dreggboss = true;
    }

    public void Update()
    {
        if (health <= 0)
        {
            waring = false;
            foreach (var name in RapperNames.FightColliders)
                Controls.Required<BoxCollider>(Scene, name).Enabled = false;
        }
        if (!waring) return;

        if (health > 0)
        {
            var bar = Controls.Image(Scene, RapperNames.Bar).Transform;
            var s = bar.LocalScale;
            bar.LocalScale = new Vector3(health, s.Y, s.Z);
        }
        if (attacking) FlyTowards(target);
        if (target1done)
        {
            StartSequence(fanc());
            FlyTowards(target2);
        }
    }

    public IEnumerator<Wait> fanc()
    {
        target1done = false;
        yield return Wait.For(easiness);
        attacking = true;
    }

    private void FlyTowards(SceneObject? goal)
    {
        if (goal == null) return;
        var from = Transform.Position;
        var to = goal.Transform.Position;
        var reach = step * Host.Time.Speed;
        var gap = new Vector2(to.X - from.X, to.Y - from.Y);
        var length = gap.Length();
        var move = length <= reach || length == 0 ? gap : gap / length * reach;
        Transform.Position = new Vector3(from.X + move.X, from.Y + move.Y, from.Z);
    }
}
