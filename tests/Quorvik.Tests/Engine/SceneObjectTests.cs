using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Engine;

public class SceneObjectTests
{
    private static Scene LookupScene()
    {
        Scene? built = null;
        var game = TestGame.Of(s =>
        {
            built = s;
            s.SetTag(s.CreateObject("Coin"), "Coin");
            var hidden = s.CreateObject("Hidden");
            s.SetTag(hidden, "Secret");
            hidden.SetActive(false);
            var box = s.CreateObject("Box");
            s.SetTag(s.CreateObject("Inside", box), "Inner");
            box.SetActive(false);
        });
        game.Step();
        return built!;
    }

    [Theory]
    [InlineData("name", "Coin", true)]
    [InlineData("name", "coin", false)]
    [InlineData("name", "COIN", false)]
    [InlineData("name", "Coin ", false)]
    [InlineData("name", "Hidden", false)]
    [InlineData("name", "Inside", false)]
    [InlineData("name", "Nobody", false)]
    [InlineData("tag", "Coin", true)]
    [InlineData("tag", "coin", false)]
    [InlineData("tag", "Secret", false)]
    [InlineData("tag", "Inner", false)]
    public void Lookups_find_only_active_objects_exactly_as_spelled(string by, string text, bool found)
    {
        var scene = LookupScene();
        var result = by == "name" ? scene.Find(text) : scene.FindWithTag(text);
        Assert.Equal(found, result != null);
    }

    [Fact]
    public void An_object_found_again_once_it_is_active()
    {
        var scene = LookupScene();
        scene.FindIncludingInactive("Box")!.SetActive(true);
        Assert.NotNull(scene.Find("Inside"));
        Assert.NotNull(scene.FindWithTag("Inner"));
    }

    [Fact]
    public void Destroying_waits_for_the_end_of_the_frame()
    {
        bool? foundDuringFrame = null;
        var game = TestGame.Of(s =>
        {
            s.CreateObject("Target").AddComponent<Recorder>();
            var killer = s.CreateObject("Killer").AddComponent<Recorder>();
            killer.OnUpdate = () =>
            {
                if (s.Find("Target") is not { } target) return;
                s.Destroy(target);
                foundDuringFrame = s.Find("Target") != null;
            };
        });
        var target = game.Get<Recorder>("Target");

        game.Step();
        Assert.True(foundDuringFrame);
        Assert.Null(game.Scene.Find("Target"));
        Assert.True(target.Object.IsDestroyed);

        game.Step(3);
        Assert.Equal(1, target.Updates);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    public void An_object_that_leaves_ends_its_sequences(string how)
    {
        var game = TestGame.Of(s =>
        {
            var parent = s.CreateObject("Parent");
            s.CreateObject("Probe", parent).AddComponent<SequenceProbe>();
        });
        game.Step();
        var probe = game.Get<SequenceProbe>("Probe");
        var handle = probe.Run(Wait.For(0.05), Wait.For(0.05));

        switch (how)
        {
            case "deactivate": probe.Object.SetActive(false); break;
            case "deactivate parent": game.Object("Parent").SetActive(false); break;
            default: game.Scene.Destroy(probe.Object); break;
        }
        game.Step(30);
        if (how != "destroy") probe.Object.SetActive(true);
        game.Step(30);

        Assert.False(handle.IsRunning);
        Assert.Single(probe.StepFrames);
    }

    [Fact]
    public void A_disabled_component_keeps_its_sequences_running()
    {
        var game = TestGame.Of(s => s.CreateObject("Probe").AddComponent<SequenceProbe>());
        game.Step();
        var probe = game.Get<SequenceProbe>("Probe");
        probe.Run(Wait.For(0.05));
        probe.Enabled = false;

        game.Step(10);

        Assert.Equal(2, probe.StepFrames.Count);
    }
}
