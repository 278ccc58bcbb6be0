/*
 * Sends key events to SwitchKeys.After and checks the preferences and the on-screen note that
 * result. The test walks one game through the default keys, a rebinding, the dead old keys and
 * then the new ones, so each step depends on the state the last one left.
 */
using Quorvik.App;
using Quorvik.Engine.Input;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Bindings;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.App;

/// <summary>The fullscreen and reduce flashing keys over every screen: F11 and F8, or the keys they are rebound to.</summary>
public class SwitchKeysTests
{
    /// <summary>
    /// Press and release arrive in one batch, which must count as a single flip.
    /// </summary>
    private static InputEvent[] Press(string key) => [InputEvent.Key(key, true), InputEvent.Key(key, false)];

    [Fact]
    public void The_bound_keys_flip_fullscreen_and_reduce_flashing_and_the_note_names_the_key_the_old_keys_do_nothing()
    {
        var game = TestGame.Real(Scenes.PartOneMenu);
        var prefs = game.Host.Services.Get<Preferences>();
        // The lambda reads this variable at each call, so changing it later changes what
        // SwitchKeys sees.
        var fullscreenNow = false;
        var switches = new SwitchKeys(game.Host, () => fullscreenNow, prefs);

        switches.After(Press("F8"));
        Assert.True(prefs.ReduceFlashing);
        Assert.Equal("REDUCE FLASHING: ON (F8)", game.Host.Note.Text);
        switches.After(Press("F11"));
        Assert.True(prefs.Fullscreen);

        var saved = game.Host.Services.Get<SavedBindings>();
        // The keys are rebound after SwitchKeys was built, so it has to look them up at the time
        // of the press.
        Assert.True(saved.TryBind(PlayerActions.ReduceFlashing, "K").Bound);
        Assert.True(saved.TryBind(PlayerActions.Fullscreen, "F10").Bound);
        // With fullscreen reported as on, a working F11 would now turn the preference off, so the
        // check below can catch it.
        fullscreenNow = true;
        switches.After(Press("F8"));
        switches.After(Press("F11"));
        Assert.True(prefs.ReduceFlashing);
        Assert.True(prefs.Fullscreen);

        switches.After(Press("K"));
        Assert.False(prefs.ReduceFlashing);
        Assert.Equal("REDUCE FLASHING: OFF (K)", game.Host.Note.Text);
        switches.After(Press("F10"));
        Assert.False(prefs.Fullscreen);
        // On the notice its own switch takes the key: flipped there once, not twice.
        switches.After(Press("K"), flashing: false);
        Assert.False(prefs.ReduceFlashing);
    }
}
