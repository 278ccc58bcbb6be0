/*
 * Lists the play controls, the health picture and the window icon as sprite definitions that pair
 * a name and size with a drawing delegate. Each button appears twice, with only the pressed flag
 * changed.
 */
namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>The play HUD: control buttons, pause, the doge health picture and the window icon.</summary>
public static class ControlSprites
{
    private const int C = ControlButtons.ControlSize, P = ControlButtons.PauseSize;

    /// <summary>
    /// The doge entry asks for one frame more than there are heads, because none to five alive
    /// makes six states. Sizes come from the painters' own constants, so a resized painter carries
    /// its sprite along.
    /// </summary>
    public static IEnumerable<SpriteDef> All() =>
    [
        new("button_left", C, C, c => ControlButtons.Arrow(c, right: false, pressed: false)),
        new("button_left_pressed", C, C, c => ControlButtons.Arrow(c, right: false, pressed: true)),
        new("button_right", C, C, c => ControlButtons.Arrow(c, right: true, pressed: false)),
        new("button_right_pressed", C, C, c => ControlButtons.Arrow(c, right: true, pressed: true)),
        new("button_jump", C, C, c => ControlButtons.Jump(c, pressed: false)),
        new("button_jump_pressed", C, C, c => ControlButtons.Jump(c, pressed: true)),
        new("button_pause", P, P, c => ControlButtons.Pause(c, pressed: false)),
        new("button_pause_pressed", P, P, c => ControlButtons.Pause(c, pressed: true)),
        .. SpriteDef.Frames("doge", DogeHealth.Heads + 1, DogeHealth.Width, DogeHealth.Height, DogeHealth.Draw),
        new("icon", AppIcon.Size, AppIcon.Size, AppIcon.Draw),
    ];
}
