/*
 * Records the draw calls of a real level with the pause screen and the full-screen fade both up,
 * and compares their places in the list. A later call paints over an earlier one, so the pause
 * background must have the higher index.
 */
using Quorvik.Engine.Platform.Headless;
using Quorvik.Engine.Rendering;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Play;

public class PauseOverFadeTests
{
    [Fact]
    public void The_pause_screen_is_drawn_after_a_full_screen_fade_so_the_fade_never_hides_it()
    {
        var drawing = new RecordingRenderer();
        var game = TestGame.Real(Scenes.OfLevel(1), drawing: drawing);
        game.Step();
        game.Get<pausescript>("pause").pause();
        // A black cover over everything, as a level's end fades out while the pause is up.
        game.Get<FadeGui>("Fade").Enabled = true;
        game.Step(2);

        var calls = drawing.Calls;
        var screen = new Rect(0, 0, drawing.ScreenSize.X, drawing.ScreenSize.Y);
        var pause = calls.ToList().FindIndex(c => c.SpriteName == "pause_bg");
        // The pause background is left out because it may fill the screen too. A missing cover
        // gives -1, which any found pause index would beat, hence the separate check below.
        var lastCover = calls.ToList().FindLastIndex(c => c.Kind == DrawKind.Image && c.Area == screen && c.SpriteName != "pause_bg");
        Assert.True(pause >= 0, "the pause screen is drawn");
        Assert.True(lastCover >= 0, "the fade is drawn");
        Assert.True(pause > lastCover, $"the pause screen (call {pause}) comes after the last full-screen cover (call {lastCover})");
        Assert.Empty(game.Faults);
    }
}
