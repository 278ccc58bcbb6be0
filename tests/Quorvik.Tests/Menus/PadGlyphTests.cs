/*
 * Checks how a pad's name picks the family of button glyphs and names, and how pad events are
 * written in input scripts. The pad is only an input event carrying a name, added before the first
 * frame, so the menu texts and the glyph on the jump row can be read without hardware. A stored
 * choice in the preferences outranks the name. The last test needs no game and works on the script
 * format alone.
 */
using Quorvik.Engine.Input;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Bindings;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Menus;

/// <summary>Pads without a device: their names and buttons come through the input, as a window's would.</summary>
public class PadGlyphTests
{
    /// <summary>
    /// Stores the glyph choice before the game starts and announces the pad before the page opens.
    /// The caller disposes the game.
    /// </summary>
    private static MenuGame OnControlsPage(string padName, int chosen = PadStyles.Auto)
    {
        var game = new MenuGame(Scenes.PartOneMenu, preferences: [(Preferences.PadGlyphsKey, chosen)]);
        game.Game.Input.Add(InputEvent.Pad(padName));
        game.Step();
        game.Click("settings");
        game.Click(settingspanel.Controls);
        return game;
    }

    /// <summary>
    /// Finds the glyph by the name of its parent row and returns the image on the same object. It
    /// looks the glyph up again on each call, so a test can ask once more after a rebinding.
    /// </summary>
    private static UiImage JumpGlyph(MenuGame game) =>
        game.Scene.ComponentsOf<padglyph>().First(g => g.Object.Parent!.Name == controlspage.RowPrefix + PlayerActions.Jump).Own<UiImage>();

    /// <summary>
    /// The same lower button is A, CROSS or B by family. A name that fits no family falls back to
    /// the Xbox glyphs, and the last row shows a stored 2 giving PlayStation glyphs on an Xbox pad.
    /// </summary>
    [Theory]
    [InlineData("Xbox Wireless Controller", PadStyles.Auto, "pad_xbox_down", "PAD: AUTO (XBOX)", "A jump")]
    [InlineData("Sony Interactive Entertainment DualSense Wireless Controller", PadStyles.Auto, "pad_ps_down", "PAD: AUTO (PLAYSTATION)", "CROSS jump")]
    [InlineData("Nintendo Switch Pro Controller", PadStyles.Auto, "pad_nintendo_down", "PAD: AUTO (NINTENDO)", "B jump")]
    [InlineData("Generic USB Joystick", PadStyles.Auto, "pad_xbox_down", "PAD: AUTO (XBOX)", "A jump")]
    [InlineData("Xbox Wireless Controller", 2, "pad_ps_down", "PAD: PLAYSTATION", "CROSS jump")]
    public void The_pads_name_chooses_its_glyphs_unless_the_setting_says_otherwise(string padName, int chosen, string sprite, string caption, string listed)
    {
        using var game = OnControlsPage(padName, chosen);
        var glyph = JumpGlyph(game);
        Assert.True(glyph.Enabled);
        Assert.Equal(sprite, glyph.sprite?.Name);
        Assert.Equal(caption, game.Label(controlspage.PadStyleButton).text);
        game.Key("Escape");
        Assert.Contains("PAD: " + listed, game.Label(settingspanel.Keys).text);
    }

    [Fact]
    public void A_pad_button_pressed_on_a_row_moves_the_pad_side_and_the_glyph_follows_it()
    {
        using var game = OnControlsPage("Sony DualShock 4");
        game.Click(controlspage.RowPrefix + PlayerActions.Jump);
        // GamepadB is the right-hand button, so on this pad the note says CIRCLE and the sprite is
        // the right one.
        game.Key("GamepadB");
        Assert.Equal("JUMP: CIRCLE", game.Label(controlspage.Note).text);
        // One more frame lets the glyph catch up with the new binding.
        game.Step();
        Assert.Equal("pad_ps_right", JumpGlyph(game).sprite?.Name);

        // The button PAD steps from the pad's own through each family.
        game.Click(controlspage.PadStyleButton);
        Assert.Equal("PAD: XBOX", game.Label(controlspage.PadStyleButton).text);
        // The choice is saved at once; -1 would mean that nothing was stored.
        Assert.Equal(1, game.Preferences.GetInt(Preferences.PadGlyphsKey, -1));
    }

    [Fact]
    public void A_script_names_the_pad_and_a_recording_writes_it_back_the_same()
    {
        // A pad line takes the rest of the line as the name, spaces included, and a lone dash
        // stands for the empty name.
        var script = InputScript.Parse("3 pad Sony DualSense\n4 key-down GamepadA\n9 pad -\n", "pads.txt");
        var events = new List<InputEvent>();
        // Frames 0 to 9 are polled, so the event at frame 9 is included, and the list gathers the
        // events in order.
        for (var frame = 0; frame < 10; frame++) script.Poll(frame, events);
        Assert.Equal([InputEvent.Pad("Sony DualSense"), InputEvent.Key("GamepadA", true), InputEvent.Pad("")], events);
        Assert.Equal("3 pad Sony DualSense", InputScript.Format(3, InputEvent.Pad("Sony DualSense")));
        Assert.Equal("9 pad -", InputScript.Format(9, InputEvent.Pad("")));
    }
}
