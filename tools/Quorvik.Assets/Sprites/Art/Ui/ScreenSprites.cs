namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>
/// Pictures that cover the whole screen (1600 x 900, the 800 x 450 reference canvas at twice
/// size), menu plates and fight buttons.
/// </summary>
public static class ScreenSprites
{
    private const int W = Loud.W, H = Loud.H, A = ActionButtons.Size;

    public static IEnumerable<SpriteDef> All() =>
    [
        new("popup_69", W, H, Popups.Plus69),
        new("popup_420", W, H, Popups.Plus420),
        new("rekt", W, H, Popups.Rekt),
        new("vellimar", W, H, Splash.Vellimar),
        new("loading", W, H, Splash.Loading),
        .. SpriteDef.Frames("ad", HouseAds.Count, W, H, HouseAds.Draw),
        new("bg_menu_1", W, H, MenuBackdrops.PartOne),
        new("bg_menu_2", W, H, MenuBackdrops.PartTwo),
        new("pause_bg", W, H, MenuBackdrops.PauseBackdrop),
        new("colors", W, H, MenuBackdrops.Colors),
        new("plonko", 800, 700, MenuBackdrops.Plonko),
        .. Looks("button", MenuButtons.WideW, MenuButtons.WideH, MenuButtons.Wide),
        .. Looks("button_level", MenuButtons.LevelSize, MenuButtons.LevelSize, MenuButtons.Level),
        .. Pair("button_quickscope", A, A, ActionButtons.Quickscope),
        .. Pair("button_rpg", A, A, ActionButtons.Rpg),
        .. Pair("button_shoot", A, A, ActionButtons.Shoot),
        .. Pair("button_boost", A, A, ActionButtons.Boost),
        .. Pair("button_finish", ActionButtons.FinishW, ActionButtons.FinishH, ActionButtons.Finish),
        new("healthbar", 40, 32, c => ActionButtons.HealthBar(c, Palette.Red)),
        new("healthbar_alt", 40, 32, c => ActionButtons.HealthBar(c, Palette.MlgPurple)),
    ];

    /// <summary>A button as NAME and NAME_pressed.</summary>
    private static IEnumerable<SpriteDef> Pair(string name, int w, int h, Action<Raster.Canvas, bool> draw) =>
    [
        new(name, w, h, c => draw(c, false)),
        new(name + "_pressed", w, h, c => draw(c, true)),
    ];

    /// <summary>A menu plate as NAME_normal, NAME_pressed and NAME_locked.</summary>
    private static IEnumerable<SpriteDef> Looks(string name, int w, int h, Action<Raster.Canvas, MenuButtons.Look> draw) =>
        Enum.GetValues<MenuButtons.Look>().Select(look => new SpriteDef($"{name}_{look.ToString().ToLowerInvariant()}", w, h, c => draw(c, look)));
}
