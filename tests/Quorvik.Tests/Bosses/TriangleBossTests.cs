/*
 * Plays the real level 2 scene from the cutscene's trigger to the end of the boss fight, won or
 * lost. AtTheCutscene puts the hero in the trigger, and InTheFight builds on it by waiting until
 * the boss is active. The tests then tap the strike button or leave it alone, and read the outcome
 * from scene objects, game speed, points and settings. Because the cutscene and the death run on
 * timers, the waits must stay in order and their lengths matter.
 */
using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Settings;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Triangles;
using Quorvik.Tests.Harness;
using Quorvik.Tests.Play;

namespace Quorvik.Tests.Bosses;

/// <summary>Level 2 (scene 3): the cutscene, the triangle boss's fifty taps, its slow-motion death and the level's end.</summary>
public sealed class TriangleBossTests
{
    private const int Level2 = 3;
    private const string Hero = PlayKit.Hero;

    /// <summary>Level 2 with the hero put down in the cutscene's trigger.</summary>
    private static TestGame AtTheCutscene(SettingsStore? settings = null)
    {
        // The scene runs 30 frames before the hero is moved; two more let the trigger notice him,
        // and by then the cutscene has already shifted him to x 119.2.
        var game = TestGame.Real(Level2, settings);
        game.Step(30);
        game.Object(Hero).Transform.Position = new Vector3(113, -2.5f, 0);
        game.Step(2);
        return game;
    }

    /// <summary>
    /// The 12.6 seconds are the sum of the waits in the cutscene test, 5.3 + 3 + 0.9 + 3.4, after
    /// which the boss is enabled.
    /// </summary>
    private static TestGame InTheFight(SettingsStore? settings = null)
    {
        var game = AtTheCutscene(settings);
        game.StepSeconds(12.6);
        return game;
    }

    /// <summary>
    /// The bar shows health through its x scale: 5 at the full 50 health, 0.1 with one health left.
    /// </summary>
    private static float Bar(TestGame game, string name = TriangleNames.Bar) => game.Object(name).Transform.LocalScale.X;

    [Fact]
    public void The_cutscene_cuts_the_camera_brings_the_sunglasses_down_and_hands_over_the_fight()
    {
        var game = AtTheCutscene();
        var camera = game.Object(MainCamera.Name).Transform;
        var zoom = game.Get<Camera>(MainCamera.Name);

        Assert.Equal(119.2f, game.Object(Hero).Transform.Position.X);
        // The first cut looks 16.8 units to the right of the hero, at 136 against his 119.2; the
        // second, checked 5.3 seconds later, is centred on his x and zoomed in to 3.
        Assert.Equal((136f, -0.3f, 4.75f), (camera.Position.X, camera.Position.Y, zoom.orthographicSize));
        Assert.False(game.Get<UiImage>("Left").Enabled);
        Assert.False(game.Get<buttoncontrol>("Right").Enabled);
        Assert.False(game.Get<UiText>("PointText").Enabled);
        Assert.False(game.Get<BoxCollider>(TriangleNames.CutsceneTrigger).Enabled);
        Assert.Null(game.Scene.Find(TriangleNames.Hitmarker));

        game.StepSeconds(5.3);
        Assert.Equal((119.2f, -0.97f, 3f), (camera.Position.X, camera.Position.Y, zoom.orthographicSize));
        var glasses = game.Object(TriangleNames.Sunglasses).Transform.Position.Y;
        Assert.True(glasses < 2.6f, "the sunglasses slide down");
        game.StepSeconds(3);
        Assert.True(game.Get<TriangleCutscene>(TriangleNames.CutsceneTrigger).dealwithitreached, "and stop on the hero's face");
        // Compared to one decimal place, since the slide ends close to this height and not exactly
        // on it.
        Assert.Equal(-2.22f, game.Object(TriangleNames.Sunglasses).Transform.Position.Y, 1);

        game.StepSeconds(0.9);
        Assert.Null(game.Scene.Find(TriangleNames.Sunglasses));
        // The glasses are gone 9.2 seconds in, yet the boss must stay disabled until the cutscene
        // hands over.
        Assert.False(game.Get<TriangleBoss>(TriangleNames.Boss).Enabled);

        game.StepSeconds(3.4);
        Assert.True(game.Get<TriangleBoss>(TriangleNames.Boss).Enabled);
        Assert.True(game.Get<Player>(Hero).loomyboss);
        Assert.True(game.Get<UiImage>(TriangleNames.StrikeButton).Enabled);
        Assert.True(game.Get<UiImage>("Left").Enabled);
        Assert.True(game.Get<BoxCollider>(TriangleNames.Line).Enabled);
        Assert.True(game.Get<UiText>("Text").Enabled);
        Assert.False(game.Get<UiImage>("pause").Enabled);
        Assert.True(game.Get<UiImage>(TriangleNames.Bar).Enabled);
        Assert.Equal(5f, Bar(game));
        Assert.Equal(5f, game.Get<Camera>(MainCamera.Name).orthographicSize);
        Assert.Equal(1, game.Host.Audio.CountOf("preparetogetrekt"));
        Assert.Equal(5, game.Host.Audio.CountOf("hitto"));
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Fifty_taps_kill_the_boss_in_slow_motion_and_the_level_ends_with_level_2_and_the_first_mode_saved()
    {
        var settings = new SettingsStore();
        var game = InTheFight(settings);
        var boss = game.Get<TriangleBoss>(TriangleNames.Boss);
        var points = game.Get<gameMaster>("GameMaster").points;

        // Stopping at 49 checks the state one tap before death: the wall is open, but the game
        // still runs at full speed.
        game.Tap(TriangleNames.StrikeButton, 49);
        Assert.Equal(1f, boss.health);
        Assert.Equal(0.1f, Bar(game));
        Assert.False(game.Get<BoxCollider>(TriangleNames.Collider).Enabled, "one from death, the wall behind the boss opens");
        Assert.Equal(points + 49 * 420, game.Get<gameMaster>("GameMaster").points);
        Assert.Equal(1f, game.Host.Time.Speed);

        game.Tap(TriangleNames.StrikeButton, 1);
        Assert.Equal(0f, boss.health);
        Assert.Equal(0.3f, game.Host.Time.Speed);
        Assert.Equal(points + 50 * 420, game.Get<gameMaster>("GameMaster").points);
        Assert.False(game.Get<UiImage>(TriangleNames.StrikeButton).Enabled);
        Assert.True(game.Get<SpriteRenderer>(TriangleNames.KillOverlay).Enabled);
        Assert.Null(game.Scene.Find(TriangleNames.Arena));

        // A second of game time at 0.3 is a little over three seconds of frames.
        game.StepSeconds(3.2);
        Assert.Equal(0.3f, game.Host.Time.Speed);
        // At speed 0.3 the 3.2 seconds so far make 0.96 of game time, still short of one second;
        // 0.2 more brings it to 1.02 and normal speed returns.
        game.StepSeconds(0.2);
        Assert.Equal(1f, game.Host.Time.Speed);
        Assert.Null(game.Scene.Find("loomynarty"));
        Assert.False(game.Get<UiImage>("Jump").Enabled);

        game.StepSeconds(3.1);
        Assert.Null(game.Scene.Find(TriangleNames.Boss));
        Assert.False(game.Get<SpriteRenderer>(TriangleNames.KillOverlay).Enabled);

        var scenes = game.Host.Scenes;
        // Waits up to 20 seconds and stops on a scene change or a refused load. Either proves that
        // scene 4 was asked for, so the test passes even where the host refuses that scene.
        for (var i = 0; i < 60 * 20 && scenes.CurrentIndex == Level2 && scenes.LastRefusal == null; i++) game.Step();
        Assert.True(scenes.CurrentIndex == Level2 + 1 || scenes.LastRefusal?.Scene == 4, "level 3 is asked for");
        Assert.Equal(2, settings.GetInt("Lev", -1));
        Assert.Equal(1, settings.GetInt("Mod", -1));
        Assert.Equal(points + 50 * 420, settings.GetInt("swagpoints", -1));
        Assert.Empty(game.Faults);
    }

    /// <summary>
    /// The boss gets at most 30 seconds to reach an idle hero.
    /// </summary>
    [Fact]
    public void A_boss_left_alone_reaches_the_hero_and_kills_him_and_the_level_cannot_be_completed()
    {
        var game = InTheFight();
        var hero = game.Get<Player>(Hero);

        for (var i = 0; i < 60 * 30 && hero.curHealth > 0; i++) game.Step();

        Assert.True(hero.curHealth <= 0);
        Assert.True(game.Get<UiImage>("REKT").Enabled);
        Assert.Equal(0.5f, game.Host.Time.Speed);
        Assert.Null(game.Scene.Find("doritos"));
        Assert.False(game.Get<UiImage>(TriangleNames.StrikeButton).Enabled);
        // Five more seconds let any late timer run against the removed objects, where a bad access
        // would show up in Faults.
        game.StepSeconds(5);
        Assert.Empty(game.Faults);
    }
}
