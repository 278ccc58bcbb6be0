/*
 * Checks the level props one at a time, each placed by Prop in a small scene, usually the play kit
 * with its hero. A test moves the hero or another body onto the prop by setting its position,
 * steps the game, and reads what the prop changed. Durations are counted in frames at 60 a second,
 * often with one check just before the end and one at it.
 */
using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Props;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Play;

/// <summary>The level props, each on its own in the play kit.</summary>
public sealed class PropTests
{
    private const string Hero = PlayKit.Hero;

    /// <summary>
    /// Without triggerSize the object gets no collider, and the caller adds whatever it needs; with
    /// it, the box is a trigger that reports contact but blocks nothing.
    /// </summary>
    private static SceneObject Prop(Scene scene, string name, Vector2 at, Vector2? triggerSize = null)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = new Vector3(at, 0);
        if (triggerSize is { } size)
        {
            var box = o.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = size;
        }
        return o;
    }

    private static AudioSource Sound(SceneObject o, string clip)
    {
        var source = o.AddComponent<AudioSource>();
        source.clip = new SoundClip(clip, 1, null);
        return source;
    }

    /// <summary>
    /// The number is the height at which the lander is put. The trampoline's box spans 0.15 to
    /// 0.45, so the other bodies go to its middle at 0.3, while the hero is put at 0 for only his
    /// box to reach it.
    /// </summary>
    [Theory]
    [InlineData(Hero, 0f)]
    [InlineData("Bullet", 0.3f)]
    [InlineData("Boss", 0.3f)]
    public void A_trampoline_throws_the_hero_up_whatever_lands_on_it_and_bounces_for_0_3_s(string lander, float landsAtY)
    {
        const float strong = 230;
        // With no ground and no gravity on the hero, the trampoline's push is the only thing that
        // changes his upward speed.
        var game = PlayKit.Game(new PlayKit { WithGround = false, HeroGravityScale = 0 }, more: s =>
        {
            // At the hero's head height: his box reaches it, his feet sensor does not.
            var t = Prop(s, "Trampoline", new Vector2(10, 0.3f), new Vector2(0.5f, 0.3f));
            t.AddComponent<Animator>().Enabled = false;
            t.AddComponent<trampoline>().strong = strong;
            // The two bodies wait well away from the trampoline at x 10 until one is chosen. Their
            // masses differ 400 times, yet the hero's speed must come out the same.
            Build.Body(s, "Bullet", new Vector2(30, 0.3f), mass: 0.05f);
            Build.Body(s, "Boss", new Vector2(40, 0.3f), mass: 20f);
        });
        var bounce = game.Get<Animator>("Trampoline");
        var hero = game.Get<RigidBody>(Hero);

        game.Object(lander).Transform.Position = new Vector3(10, landsAtY, 0);
        for (var i = 0; i < 5 && !bounce.Enabled; i++) game.Step();
        var landed = game.Host.Time.Frame;
        Assert.True(bounce.Enabled);

        // One force, over one step, whatever landed.
        game.Step(3);
        // A force acting for one fixed step changes speed by force times step over mass. A second
        // push, or one scaled by the lander's mass, would miss this value.
        Assert.Equal(strong * GameClock.FixedStep / hero.Mass, hero.Velocity.Y, 3);

        // 0.3 s is 18 frames. Three have been run since the landing, so this runs 14 more to reach
        // the 17th, where the bounce is still on; the next step ends it.
        game.Step((int)(landed + 17 - game.Host.Time.Frame));
        Assert.True(bounce.Enabled);
        game.Step();
        Assert.False(bounce.Enabled);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_blinking_platform_starts_hidden_then_is_solid_and_gone_for_1_2_s_each_for_ever()
    {
        var game = TestGame.Of(s =>
        {
            new PlayKit().AddTo(s);
            var p = Prop(s, "Blink", new Vector2(20, 2));
            p.AddComponent<SpriteRenderer>().sprite = Build.Sprite("platform");
            p.AddComponent<BoxCollider>().size = new Vector2(2, 0.3f);
            p.AddComponent<platformdisappear>();
        });
        var sprite = game.Get<SpriteRenderer>("Blink");
        var box = game.Get<BoxCollider>("Blink");

        // 1.2 s is 72 frames, so 720 frames cover ten phases, five hidden and five solid.
        for (var frame = 0; frame < 10 * 72; frame++)
        {
            game.Step();
            // Whole division numbers the phases and odd ones are solid: frame 71 is in phase 0 and
            // hidden, 72 in phase 1 and solid, 144 in phase 2 and hidden again.
            var solid = frame / 72 % 2 == 1;
            Assert.True(solid == box.Enabled && solid == sprite.Enabled, $"frame {frame}: solid {box.Enabled}, shown {sprite.Enabled}");
        }
    }

    [Theory]
    [InlineData("Right", 1f)]
    [InlineData("Left", -1f)]
    public void A_mushroom_doubles_the_hero_box_and_feet_too_until_a_run_button_sets_his_facing_again(string button, float facing)
    {
        var game = PlayKit.Game(more: s =>
        {
            var m = Prop(s, "Mushroom", new Vector2(3, 0.2f), new Vector2(0.4f, 0.4f));
            m.AddComponent<SpriteRenderer>();
            m.AddComponent<mushroom>();
        });
        var hero = game.Object(Hero).Transform;
        var player = game.Get<Player>(Hero);
        // Height and half box are taken before he meets the mushroom, as the baseline for the
        // grown hero and for his return to size.
        var standing = hero.Position.Y;
        var halfHeight = game.Get<BoxCollider>(Hero).Size.Y / 2;

        // Only his x changes, so he stays at standing height and meets the mushroom from the
        // ground.
        hero.Position = new Vector3(3, hero.Position.Y, 0);
        game.Step(60);
        Assert.Equal(new Vector3(2, 2, 1), hero.LocalScale);
        Assert.False(game.Get<SpriteRenderer>("Mushroom").Enabled);
        Assert.False(game.Get<BoxCollider>("Mushroom").Enabled);
        // His box has doubled: he stands half a box higher, and his feet, twice as far down, still find the ground.
        Assert.Equal(standing + halfHeight, hero.Position.Y, 1);
        Assert.True(player.grounded);

        // Standing still he stays big; the first frame a run button is held he is back to his own size.
        game.Step(120);
        Assert.Equal(new Vector3(2, 2, 1), hero.LocalScale);
        game.Press(button);
        game.Step();
        // The run button writes the whole scale, with the facing as the sign of x, which is why
        // the growth is lost: Left gives (-1, 1, 1).
        Assert.Equal(new Vector3(facing, 1, 1), hero.LocalScale);
        game.Release(button);
        game.Step(60);
        Assert.Equal(standing, hero.Position.Y, 1);
        Assert.True(player.grounded);
    }

    [Theory]
    [InlineData("stopid")]
    [InlineData("newbg")]
    public void A_sound_trigger_plays_for_the_first_thing_that_enters_and_never_again(string kind)
    {
        var game = PlayKit.Game(more: s =>
        {
            var t = Prop(s, "Sting", new Vector2(3, 0.2f), new Vector2(0.4f, 0.4f));
            Sound(t, "sting");
            if (kind == "newbg") t.AddComponent<newbg>();
            else t.AddComponent<stopid>();
            Build.Body(s, "Crate", new Vector2(30, 0.2f));
        });
        var crate = game.Object("Crate").Transform;

        // The crate goes first, to show that the trigger does not ask for the hero.
        crate.Position = new Vector3(3, 0.2f, 0);
        game.Step(10);
        crate.Position = new Vector3(30, 0.2f, 0);
        game.Step(10);
        // Crate and hero are now both put on the trigger. It stays silent because the first entry
        // switched its box off.
        crate.Position = new Vector3(3, 0.2f, 0);
        var hero = game.Object(Hero).Transform;
        hero.Position = new Vector3(3, hero.Position.Y, 0);
        game.Step(10);

        Assert.Equal(1, game.Host.Audio.CountOf("sting"));
        Assert.False(game.Get<BoxCollider>("Sting").Enabled);
        if (kind == "newbg") Assert.True(game.Get<newbg>("Sting").ok);
    }

    [Fact]
    public void An_explosion_clears_itself_away_6_s_after_another_component_starts_its_sequence()
    {
        var game = PlayKit.Game(more: s =>
        {
            s.CreateObject("explosion").AddComponent<stopeeeh>();
            s.CreateObject("Boss").AddComponent<SequenceProbe>();
        });
        var explosion = game.Get<stopeeeh>("explosion");

        // The explosion's sequence is run by the boss's component, so the test can tell whose
        // object it removes: the explosion must go and the boss must stay.
        game.Get<SequenceProbe>("Boss").StartSequence(explosion.stopeh());
        // Six seconds are 360 frames; the explosion is still there after 359 and gone after one
        // more.
        game.Step(359);
        Assert.NotNull(game.Scene.Find("explosion"));
        game.Step();

        Assert.Null(game.Scene.Find("explosion"));
        Assert.NotNull(game.Scene.Find("Boss"));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_backdrop_keeps_level_with_the_hero_sideways_only()
    {
        var game = PlayKit.Game(more: s => Prop(s, "Backdrop", new Vector2(7, 3)).AddComponent<sa2f>());
        var backdrop = game.Object("Backdrop").Transform;
        // Prop places things at depth 0, so a depth of 2 is set here to show that z is left alone
        // as well as y.
        backdrop.Position = new Vector3(7, 3, 2);
        var hero = game.Object(Hero).Transform;

        game.Press("Right");
        for (var i = 0; i < 90; i++)
        {
            game.Step();
            // Compared after every step, so a backdrop trailing the hero by even one frame would
            // fail.
            Assert.Equal(new Vector3(hero.Position.X, 3, 2), backdrop.Position);
        }
        // Guards the loop above, which would prove little if the hero had hardly moved.
        Assert.True(hero.Position.X > 1);
    }

    [Fact]
    public void The_delayed_song_starts_ten_seconds_in()
    {
        var game = TestGame.Of(s => Sound(s.CreateObject("Song"), "song").Object.AddComponent<delaysong>());

        // Half a second beyond the ten lets a second or repeated start show up in the list of
        // plays, which must hold the one at frame 600.
        game.Step(10 * 60 + 30);

        Assert.Equal([(600L, "song", "Song")], game.Host.Audio.Plays);
    }
}
