/*
 * Checks how CameraFollow moves the main camera after the object tagged as the player, with and
 * without a limiting box. Game builds a bare hero and a camera, lets the test tune the follow
 * component and runs one frame. Tests then place the hero directly, run frames and read the
 * camera's position.
 */
using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Game;

public class CameraFollowTests
{
    private static TestGame Game(Action<CameraFollow> tune)
    {
        var game = TestGame.Of(s =>
        {
            s.SetTag(s.CreateObject(PlayKit.Hero), Tags.Player);
            var camera = s.CreateObject("Main Camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            var follow = camera.AddComponent<CameraFollow>();
            follow.minCameraPos = new Vector3(-100, -100, -10);
            follow.maxCameraPos = new Vector3(100, 100, -10);
            // Runs after the wide box is set, so a test's own limits win, and before the first
            // frame.
            tune(follow);
        });
        game.Step();
        return game;
    }

    private static void PutHero(TestGame game, float x, float y) => game.Object(PlayKit.Hero).Transform.Position = new Vector3(x, y, 0);

    private static Vector3 Camera(TestGame game) => game.Object("Main Camera").Transform.Position;

    [Fact]
    public void Without_bounds_the_camera_follows_the_hero_anywhere()
    {
        var game = Game(f => f.bounds = false);
        // 500 lies outside the ±100 box set in Game, so reaching it shows that the limits are
        // ignored.
        PutHero(game, 500, -40);

        game.StepSeconds(4);

        Assert.Equal(500, Camera(game).X, 2);
        Assert.Equal(-40, Camera(game).Y, 2);
        Assert.Equal(-10, Camera(game).Z);
    }

    [Fact]
    public void With_bounds_the_camera_stops_at_the_box_and_still_follows_on_the_other_axis()
    {
        var game = Game(f =>
        {
            f.bounds = true;
            f.minCameraPos = new Vector3(-2, 0, -10);
            f.maxCameraPos = new Vector3(58, 8, -10);
        });
        PutHero(game, 80, 3);

        game.StepSeconds(4);

        // X is exact because the clamp yields the limit itself; Y is still easing toward 3 and
        // needs a tolerance.
        Assert.Equal(58, Camera(game).X);
        Assert.Equal(3, Camera(game).Y, 2);
    }

    [Fact]
    public void The_camera_glides_to_the_hero_without_overshooting()
    {
        var game = Game(f => { f.smoothTimeX = 0.3f; f.smoothTimeY = 0.3f; });
        PutHero(game, 10, 0);
        var xs = new List<float>();

        for (var i = 0; i < 120; i++)
        {
            game.Step();
            xs.Add(Camera(game).X);
        }

        Assert.All(xs.Zip(xs.Skip(1)), p => Assert.True(p.Second >= p.First && p.Second <= 10, $"{p.First} -> {p.Second}"));
        // About 0.35 s in, the camera must be under way but not there yet, which rules out a jump
        // straight to the hero.
        Assert.InRange(xs[20], 2f, 9f);
        Assert.InRange(xs[^1], 9.95f, 10f);
    }

    /// <summary>
    /// With minimum 5 and maximum 3, hero 4 is below 5, so the camera goes to 5 and is not lowered
    /// again; hero 6 is not below 5 but is above 3, so it goes to 3.
    /// </summary>
    [Theory]
    [InlineData(4f, 5f)]
    [InlineData(6f, 3f)]
    [InlineData(-20f, 5f)]
    public void A_box_whose_minimum_lies_above_its_maximum_raises_first_then_lowers(float hero, float expected)
    {
        var game = Game(f =>
        {
            f.bounds = true;
            // Smoothing this short reaches the hero within a step, so only the clamp is left to see.
            f.smoothTimeX = 0.0001f;
            f.minCameraPos = new Vector3(5, -100, -10);
            f.maxCameraPos = new Vector3(3, 100, -10);
        });
        PutHero(game, hero, 0);

        game.StepSeconds(0.5);

        Assert.Equal(expected, Camera(game).X);
    }

    [Fact]
    public void A_disabled_camera_stays_put_and_glides_back_when_enabled()
    {
        var game = Game(_ => { });
        var follow = game.Get<CameraFollow>("Main Camera");
        follow.Enabled = false;
        PutHero(game, 20, 0);
        game.StepSeconds(1);
        Assert.Equal(0, Camera(game).X);

        follow.Enabled = true;
        game.StepSeconds(3);
        Assert.Equal(20, Camera(game).X, 2);
    }
}
