using Quorvik.Engine.Core;
using Quorvik.Game.Core;

namespace Quorvik.Tests.Menus;

public class RefusedLoadTests
{
    // Scenes that are not written yet stand in for a missing level.
    private static int MissingLevel(int first, int last) =>
        Enumerable.Range(first, last - first + 1).First(n => !File.Exists(Harness.Repo.Content.SceneFile(Scenes.OfLevel(n))));

    [Fact]
    public void A_plate_whose_level_is_missing_brings_back_a_fresh_menu_with_a_note_not_a_loading_picture()
    {
        var level = MissingLevel(2, 9);
        using var game = new MenuGame(Scenes.PartOneMenu, [(SavedKeys.Lev, level - 1)]);
        game.Step();
        game.Tap("Play");
        game.Tap("story");
        game.Tap(level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Step(150);

        Assert.Equal(Scenes.PartOneMenu, game.Host.Scenes.CurrentIndex);
        Assert.False(game.Image("loading").Enabled);
        Assert.Contains("Play", game.ShownButtons());
        Assert.Equal(SceneRefusalReason.Missing, game.Host.Scenes.LastRefusal!.Reason);
        Assert.Equal($"Level {level} is missing from this copy of the game", game.Host.Note.Text);
        Assert.True(game.Host.Note.FramesLeft > 0);
    }

    [Theory]
    [InlineData(2, Scenes.PartOneMenu)]
    [InlineData(Scenes.PartTwoMenu + 1, Scenes.PartTwoMenu)]
    public void A_level_that_asks_for_a_scene_that_cannot_load_goes_back_to_its_parts_menu_at_normal_speed(int level, int menu)
    {
        using var game = new MenuGame(level);
        game.Step();
        game.Host.Time.Speed = 0.1f;
        game.Host.Scenes.Load(Scenes.Count);
        game.Step(2);

        Assert.Equal(menu, game.Host.Scenes.CurrentIndex);
        Assert.Equal(1, game.Host.Time.Speed);
        Assert.Equal($"There is no scene {Scenes.Count}", game.Host.Note.Text);
        Assert.Empty(game.Faults);
    }
}
