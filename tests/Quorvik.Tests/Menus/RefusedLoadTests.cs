/*
 * Checks what happens when a scene cannot be loaded, either because its file is missing or because
 * its number lies past the last scene. For a missing file the tests build a content folder lacking
 * one level and run the game on it; the game then goes to the menu of that part and shows a note.
 * For a number past the end the running level simply stays. LastRefusal tells the two cases apart
 * by its reason. The content folder has to outlive the game that reads it.
 */
using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Game.Core;

namespace Quorvik.Tests.Menus;

public class RefusedLoadTests
{
    /// <summary>
    /// A level of part one; saving Lev as one less makes its plate the last open one.
    /// </summary>
    private const int MissingLevel = 9;

    /// <summary>The game's content with one level's scene file left out, as in a copy that lost it; the rest is linked, not copied.</summary>
    private sealed class ContentWithoutLevel : IDisposable
    {
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorvik-missing-level-" + Guid.NewGuid().ToString("N"));
        private readonly List<string> _links = [];

        /// <summary>
        /// Only the scenes folder has to be a real one, since a file is left out of it; the other
        /// folders are links and the loose files are copied. The root is made last, once the folder
        /// is complete.
        /// </summary>
        public ContentWithoutLevel(int level)
        {
            var source = Harness.Repo.Content;
            Directory.CreateDirectory(Path.Combine(_folder, "scenes"));
            foreach (var dir in Directory.GetDirectories(source.Directory).Where(d => Path.GetFileName(d) != "scenes"))
            {
                var link = Path.Combine(_folder, Path.GetFileName(dir));
                Directory.CreateSymbolicLink(link, dir);
                _links.Add(link);
            }
            foreach (var file in Directory.GetFiles(source.Directory)) File.Copy(file, Path.Combine(_folder, Path.GetFileName(file)));
            // Compared as plain text with the paths from GetFiles, so both must be written the
            // same way or no file would be left out.
            var left = source.SceneFile(Scenes.OfLevel(level));
            foreach (var scene in Directory.GetFiles(source.Scenes).Where(f => f != left))
                File.Copy(scene, Path.Combine(_folder, "scenes", Path.GetFileName(scene)));
            Root = new ContentRoot(_folder);
        }

        public ContentRoot Root { get; }

        public void Dispose()
        {
            // The links go first and on their own, so nothing they point at is touched.
            foreach (var link in _links) Directory.Delete(link);
            // With the links already gone, the recursive delete meets only this folder's own
            // copies.
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_plate_whose_level_is_missing_brings_back_a_fresh_menu_with_a_note_not_a_loading_picture()
    {
        // Declared before the game, so it is disposed after it and the folder stays for as long as
        // the game runs.
        using var content = new ContentWithoutLevel(MissingLevel);
        using var game = new MenuGame(Scenes.PartOneMenu, [(SavedKeys.Lev, MissingLevel - 1)], content: content.Root);
        game.Step();
        game.Tap("Play");
        game.Tap("story");
        game.Tap(MissingLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The load is asked for 60 frames after the tap. The rest of the 150 lets the new menu
        // come up while the note is still showing.
        game.Step(150);

        Assert.Equal(Scenes.PartOneMenu, game.Host.Scenes.CurrentIndex);
        Assert.False(game.Image("loading").Enabled);
        Assert.Contains("Play", game.ShownButtons());
        Assert.Equal(SceneRefusalReason.Missing, game.Host.Scenes.LastRefusal!.Reason);
        Assert.Equal($"Level {MissingLevel} is missing from this copy of the game", game.Host.Note.Text);
        Assert.True(game.Host.Note.FramesLeft > 0);
    }

    /// <summary>
    /// The menu follows the part of the level: 9 belongs to part one and 16 to part two. The game
    /// starts in the level before, as if it had just been finished.
    /// </summary>
    [Theory]
    [InlineData(9, Scenes.PartOneMenu)]
    [InlineData(16, Scenes.PartTwoMenu)]
    public void A_level_that_asks_for_a_scene_missing_from_the_copy_goes_back_to_its_parts_menu_at_normal_speed(int missingLevel, int menu)
    {
        using var content = new ContentWithoutLevel(missingLevel);
        using var game = new MenuGame(Scenes.OfLevel(missingLevel - 1), content: content.Root);
        game.Step();
        // Stands for a level left in slow motion; the menu must not inherit the slow speed.
        game.Host.Time.Speed = 0.1f;
        game.Host.Scenes.Load(Scenes.OfLevel(missingLevel));
        game.Step(2);

        Assert.Equal(menu, game.Host.Scenes.CurrentIndex);
        Assert.Equal(1, game.Host.Time.Speed);
        Assert.Equal($"Level {missingLevel} is missing from this copy of the game", game.Host.Note.Text);
        Assert.Empty(game.Faults);
    }

    [Fact]
    public void Skipping_level_20_asks_for_a_scene_past_the_last_and_level_20_keeps_running_with_its_death_screen()
    {
        using var game = new MenuGame(Scenes.OfLevel(20), [(SavedKeys.Lev, 19)]);
        game.PlayOpening();
        // Kept to compare by reference, because a reloaded level 20 would have the same scene
        // number, 20 + 4 = 24.
        var level = game.Scene;
        Hero.Of(level).Die();
        game.Step(60);
        // The button on the death screen that skips the level; from level 20 it leads past the
        // last scene.
        game.Tap("ShowAd");
        game.Step(180);

        Assert.Same(level, game.Scene);
        Assert.Equal(SceneRefusalReason.NoSuchScene, game.Host.Scenes.LastRefusal!.Reason);
        Assert.Contains("staying in scene 24", game.Log.Last(l => l.Contains("does not exist")));
        Assert.True(game.Image("REKT").Enabled);
        // The refused skip must not count level 20 as done.
        Assert.Equal(19, game.Settings.GetInt(SavedKeys.Lev, 0));
        Assert.Empty(game.Faults);

        // The death screen's other buttons still do what they did.
        game.Tap("Retry");
        // Waits for a different scene object, since the number stays 24 across the reload.
        Quorvik.Tests.Bosses.Until.Step(game.Game, () => !ReferenceEquals(level, game.Scene), 600, "level 20 reloaded");
        Assert.Equal(Scenes.OfLevel(20), game.Host.Scenes.CurrentIndex);
    }
}
