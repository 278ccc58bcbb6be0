using Quorvik.Engine.Input;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Story.Dialogue;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Story;

/// <summary>The levels that open with a typed remark, from the repository's content: nothing plays until it is over.</summary>
public sealed class DialogueLevelTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(15)]
    [InlineData(21)]
    public void A_run_key_held_from_the_start_moves_the_hero_only_once_the_remark_hands_the_controls_over(int scene)
    {
        var game = TestGame.Real(scene);
        Assert.NotEmpty(game.Scene.ComponentsOf<TypedDialogue>());
        game.Input.Add(InputEvent.Key("Right", true));
        var startX = Hero.Object(game.Scene).Transform.Position.X;

        var frames = 0;
        while (!game.Get<UiImage>(Controls.RightName).Enabled)
        {
            Assert.Equal(startX, Hero.Object(game.Scene).Transform.Position.X, 3);
            Assert.False(game.Get<UiText>(Controls.PointTextName).Enabled);
            game.Step();
            Assert.True(++frames < 1500, "the remark never handed the controls over");
        }
        // The typing takes seconds: a level kit that leaves the HUD live would have moved him long before.
        Assert.True(frames > 60, $"handed over after only {frames} frames");

        game.StepSeconds(3); // level 11's rapper holds the run for two seconds as he leaves
        Assert.True(Hero.Object(game.Scene).Transform.Position.X > startX + 1, "the held key does not run the hero after the hand-over");
        Assert.Empty(game.Faults);
    }
}
