/*
 * Builds the catalogue of full-screen pictures, menu plates and fight buttons by tying each sprite
 * name to a size and a drawing function. Full-screen entries go through SpriteDef.Screen, which
 * takes no size here, while the rest state their own. Pair and Looks turn one drawing function
 * into several entries by fixing its second argument, the pressed flag or the look, in a small
 * lambda.
 */
namespace Quorvik.Assets.Sprites.Art.Ui;

/// <summary>
/// Pictures that cover the whole screen (drawn on the 1600 x 900 plan, saved at the screen's
/// 1280 x 720), menu plates and fight buttons.
/// </summary>
public static class ScreenSprites
{
    /// <summary>
    /// Passed as both width and height, so these buttons are square; the finish button has its own
    /// two sizes.
    /// </summary>
    private const int A = ActionButtons.Size;

    /// <summary>
    /// The spreads run while the list is being built, so HouseAds.Count is read on each call. Ads
    /// are numbered from 0: a count of 3 gives ad_0, ad_1 and ad_2. Plate names end in the
    /// lower-cased Look member name, so renaming a member renames its sprites.
    /// </summary>
    public static IEnumerable<SpriteDef> All() =>
    [
        SpriteDef.Screen("popup_69", Popups.Plus69),
        SpriteDef.Screen("popup_420", Popups.Plus420),
        SpriteDef.Screen("rekt", Popups.Rekt),
        SpriteDef.Screen("vellimar", Splash.Vellimar),
        SpriteDef.Screen("loading", Splash.Loading),
        .. Enumerable.Range(0, HouseAds.Count).Select(i => SpriteDef.Screen($"ad_{i}", c => HouseAds.Draw(c, i))),
        SpriteDef.Screen("bg_menu_1", MenuBackdrops.PartOne),
        SpriteDef.Screen("bg_menu_2", MenuBackdrops.PartTwo),
        SpriteDef.Screen("pause_bg", MenuBackdrops.PauseBackdrop),
        SpriteDef.Screen("colors", MenuBackdrops.Colors),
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
