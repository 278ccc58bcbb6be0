/*
 * These tests check what a requested scene change does to the scene already running. Load only
 * records the request, and the change or its refusal happens during a later Step. RunningGame sets
 * up both tests: scene 2 runs, scene 3 is broken, and scene 4 has no file until a test writes one.
 */
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Content;

public class SceneManagerTests
{
    // A held Right button's ramp climbs every frame: proof that the scene is still running.
    private const string Running = """
        { "name": "running", "objects": [ { "name": "Right", "components": [ { "type": "buttoncontrol", "holding": true } ] } ] }
        """;

    private static TestGame RunningGame(TempContent content)
    {
        content.Scene(2, Running).Scene(3, """{ "name": "broken", "objects": [ { "name": "X", "components": [ { "type": "Nope" } ] } ] }""");
        var game = TestGame.FromContent(content.Root, 2);
        // One frame runs first, so the tests start from a scene already in motion.
        game.Step();
        return game;
    }

    /// <summary>
    /// The cases are a file with an unknown component, a file that does not exist, and an index
    /// past either end of the scene list.
    /// </summary>
    [Theory]
    [InlineData(3, "content/scenes/03.json")]
    [InlineData(4, "content/scenes/04.json")]
    [InlineData(25, "scene 25 does not exist")]
    [InlineData(-1, "scene -1 does not exist")]
    public void A_load_that_cannot_happen_keeps_the_current_scene_running(int index, string reason)
    {
        using var content = new TempContent();
        var game = RunningGame(content);
        var scene = game.Scene;
        var ramp = game.Get<buttoncontrol>("Right");
        // Read before the request, so that a higher value afterwards proves the old scene's
        // components kept updating.
        var before = ramp.spood;

        game.Host.Scenes.Load(index);
        game.Step(3);

        Assert.Same(scene, game.Scene);
        Assert.Equal(2, game.Host.Scenes.CurrentIndex);
        Assert.Contains(reason, game.Host.Scenes.LastRefusal?.Message);
        Assert.Contains("staying in scene 2", game.Host.Scenes.LastRefusal?.Message);
        Assert.True(ramp.spood > before);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void A_good_load_replaces_the_scene_at_the_end_of_the_frame()
    {
        using var content = new TempContent();
        var game = RunningGame(content);
        content.Scene(4, """{ "name": "next", "objects": [ { "name": "Other" } ] }""");

        game.Host.Scenes.Load(4);
        // Right after the request the old objects must still be there, since code later in the
        // same frame may use them.
        Assert.NotNull(game.Scene.Find("Right"));
        game.Step();

        Assert.Equal(4, game.Host.Scenes.CurrentIndex);
        Assert.NotNull(game.Scene.Find("Other"));
        Assert.Null(game.Scene.Find("Right"));
    }
}
