/*
 * Checks the small triangles in a built kit scene instead of a real level. Arena sets up a hero
 * with 100 health plus the objects a kill touches, and Triangle adds one contact triangle of a
 * chosen kind. The damage tests call OnTriggerEnter by hand, so each call is exactly one touch and
 * no physics is involved. The drift and head rider tests add their own objects through Arena's
 * callback and step real frames.
 */
using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Triangles;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Bosses;

/// <summary>The small triangles every level may use: contact damage, the leftward drift, the head rider.</summary>
public sealed class TriangleEnemyTests
{
    private const string Hero = PlayKit.Hero;

    /// <summary>A kit scene whose hero has his looks, with a boss button and a goal as level 2 has them.</summary>
    private static TestGame Arena(Action<Scene>? more = null, bool withGoal = true) =>
        PlayKit.Game(new PlayKit { MaxHealth = 100 }, more: s =>
        {
            // A kill swaps the hero's sprite, turns off his animator and hides the strike button,
            // so these must exist before a triangle can kill him.
            var hero = s.Find(Hero)!;
            hero.AddComponent<SpriteRenderer>();
            hero.AddComponent<Animator>();
            Build.Button(Build.UiObject(s, TriangleNames.StrikeButton, new Vector2(600, 200), new Vector2(90, 90)));
            if (withGoal) s.CreateObject(TriangleContact.GoalName);
            // The caller's additions come last, when the hero, the button and the goal are already
            // in the scene.
            more?.Invoke(s);
        });

    /// <summary>
    /// The kind is a component's type name and must name a TriangleContact, or the cast throws. The
    /// dead sprite is the one the hero shows after a kill.
    /// </summary>
    private static TriangleContact Triangle(Scene scene, string kind, string name = "triangle")
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(40, 0, 0);
        o.AddComponent<BoxCollider>().isTrigger = true;
        var contact = (TriangleContact)o.AddComponent(kind);
        contact.dead = Build.Sprite("hero_dead");
        return contact;
    }

    /// <summary>
    /// Damage times touches is 100 in both rows. With 5 a touch, 19 touches leave 5 health and the
    /// 20th kills.
    /// </summary>
    [Theory]
    [InlineData("loomydamage", 5, 20)]
    [InlineData("loomyscript", 1, 100)]
    public void A_hero_at_100_health_dies_on_the_last_touch_and_not_before(string kind, int damage, int touches)
    {
        var game = Arena();
        var triangle = Triangle(game.Scene, kind);
        var hero = game.Get<Player>(Hero);
        var heroCollider = game.Get<BoxCollider>(Hero);

        for (var i = 1; i < touches; i++) triangle.OnTriggerEnter(heroCollider);
        Assert.Equal(100 - (touches - 1) * damage, hero.curHealth);
        Assert.False(game.Get<UiImage>("REKT").Enabled);

        triangle.OnTriggerEnter(heroCollider);
        Assert.True(hero.curHealth <= 0);
        Assert.True(game.Get<UiImage>("REKT").Enabled);
        // The full name is needed because the constant Hero in this class hides the type of the
        // same name.
        Assert.Equal(Quorvik.Game.Core.Hero.FlatHeight, heroCollider.Size.Y);
        Assert.Equal("hero_dead", game.Get<SpriteRenderer>(Hero).sprite!.Name);
        Assert.False(game.Get<Animator>(Hero).Enabled);
        Assert.False(triangle.GetComponent<BoxCollider>()!.Enabled, "the triangle disarms itself");
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// Contact with the ground or with the hero's ground check must not count as a touch, so his
    /// health stays at the full 100.
    /// </summary>
    [Fact]
    public void Only_a_collider_on_the_hero_himself_hurts_him()
    {
        var game = Arena();
        var triangle = Triangle(game.Scene, "loomydamage");
        var hero = game.Get<Player>(Hero);

        triangle.OnTriggerEnter(game.Get<BoxCollider>("GroundCheck"));
        triangle.OnTriggerEnter(game.Get<BoxCollider>("Ground"));

        Assert.Equal(100, hero.curHealth);
    }

    /// <summary>
    /// Covers loomydamage, whose kill also ends the boss fight: the goal goes, the strike button
    /// goes and the game slows to half speed.
    /// </summary>
    [Fact]
    public void The_boss_s_triangle_ends_the_fight_when_it_kills_and_a_second_kill_or_a_missing_goal_is_no_fault()
    {
        var game = Arena();
        var first = Triangle(game.Scene, "loomydamage");
        var second = Triangle(game.Scene, "loomydamage", "second triangle");
        var heroCollider = game.Get<BoxCollider>(Hero);
        game.Get<Player>(Hero).curHealth = 5;

        // Five health against five damage is an exact kill. The frame stepped afterwards comes
        // before the goal is looked up.
        first.OnTriggerEnter(heroCollider);
        game.Step();
        Assert.Null(game.Scene.Find(TriangleContact.GoalName));
        Assert.False(game.Get<UiImage>(TriangleNames.StrikeButton).Enabled);
        Assert.False(game.Get<UiButton>(TriangleNames.StrikeButton).Enabled);
        Assert.Equal(0.5f, game.Host.Time.Speed);

        // The hero is already dead and the goal already gone, so this touch must cope with both.
        second.OnTriggerEnter(heroCollider);
        game.Step();
        Assert.Empty(game.Faults);

        var noGoal = Arena(withGoal: false);
        noGoal.Get<Player>(Hero).curHealth = 1;
        // Five damage on one health overshoots zero, and there is no goal to remove; neither may
        // cause a fault.
        Triangle(noGoal.Scene, "loomydamage").OnTriggerEnter(noGoal.Get<BoxCollider>(Hero));
        noGoal.Step();
        Assert.Empty(noGoal.Faults);
    }

    /// <summary>
    /// The counterpart for loomyscript: one damage on one health kills, but none of the boss
    /// fight's clean-up follows.
    /// </summary>
    [Fact]
    public void The_small_triangle_s_kill_leaves_the_strike_button_the_speed_and_the_goal_alone()
    {
        var game = Arena();
        game.Get<Player>(Hero).curHealth = 1;

        Triangle(game.Scene, "loomyscript").OnTriggerEnter(game.Get<BoxCollider>(Hero));
        game.Step();

        Assert.True(game.Get<UiImage>("REKT").Enabled);
        Assert.NotNull(game.Scene.Find(TriangleContact.GoalName));
        Assert.True(game.Get<UiImage>(TriangleNames.StrikeButton).Enabled);
        Assert.Equal(1f, game.Host.Time.Speed);
    }

    /// <summary>
    /// The triangle starts at x 3 and can cover 6 units in 60 frames. The hero loses one health in
    /// all, so a lasting overlap counts as a single touch.
    /// </summary>
    [Fact]
    public void A_triangle_drifting_into_the_hero_hurts_him_through_the_physics()
    {
        var game = Arena(s =>
        {
            var o = s.CreateObject("drifter");
            o.Transform.Position = new Vector3(3, 0, 0);
            o.AddComponent<EdgeCollider>().isTrigger = true;
            o.AddComponent("loomyscript");
            ((loomymovetome)o.AddComponent("loomymovetome")).loomyspeed = 0.1f;
        });

        game.Step(60);

        Assert.Equal(99, game.Get<Player>(Hero).curHealth);
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// The expected step is the speed of 0.05 times the game speed, towards the object's own left.
    /// At half speed ten frames move it by -0.25, from x 10 to 9.75; turned by 90 degrees the same
    /// step points down.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, -0.05f, 0f)]
    [InlineData(0.5f, 0f, -0.025f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 90f, 0f, -0.05f)]
    public void The_drift_is_a_step_per_frame_along_its_own_x_axis_scaled_by_the_game_speed(float speed, float rotation, float dx, float dy)
    {
        var game = Arena(s =>
        {
            var o = s.CreateObject("drifter");
            o.Transform.Position = new Vector3(10, 2, 0);
            o.Transform.Rotation = rotation;
            ((loomymovetome)o.AddComponent("loomymovetome")).loomyspeed = 0.05f;
        });
        var drifter = game.Object("drifter").Transform;
        var before = drifter.Position;

        game.Host.Time.Speed = speed;
        game.Step(10);

        Assert.Equal(before.X + 10 * dx, drifter.Position.X, 4);
        Assert.Equal(before.Y + 10 * dy, drifter.Position.Y, 4);
    }

    /// <summary>
    /// Only x and y follow the hero; the rider keeps its own depth of 3. The comparison is exact,
    /// so it may not lag a frame behind him.
    /// </summary>
    [Fact]
    public void The_head_rider_stays_one_unit_above_the_hero()
    {
        var game = Arena(s =>
        {
            var o = s.CreateObject("rider");
            o.Transform.Position = new Vector3(0, 0, 3);
            o.AddComponent("loomyhead");
        });
        game.Press("Right");
        game.Step(40);

        var hero = game.Object(Hero).Transform.Position;
        var rider = game.Object("rider").Transform.Position;
        // Guards against an empty pass: the hero must really have moved.
        Assert.True(hero.X > 0.5f);
        Assert.Equal(new Vector3(hero.X, hero.Y + 1, 3), rider);
    }
}
