/*
 * Checks how saved progress decides which level and mode buttons can be pressed when a menu opens.
 * Each test saves "Lev" or "Mod", runs one frame so the menu reads it, and looks at the buttons
 * without opening their panels.
 */
namespace Quorvik.Tests.Menus;

public sealed class LevelSelectTests
{
    /// <summary>
    /// Both ends count: Levels(11, 13) gives "11", "12" and "13", the names of the buttons.
    /// </summary>
    private static string[] Levels(int first, int last) => Enumerable.Range(first, last - first + 1).Select(n => n.ToString()).ToArray();

    /// <summary>
    /// Menu scene, saved "Lev" and the buttons expected open. "Lev" 4 opens 1 to 5, since the next
    /// level opens too; "Lev" 20 still gives part one no more than its ten.
    /// </summary>
    public static TheoryData<int, int, string[]> Unlocks => new()
    {
        { 1, 0, ["1"] },
        { 1, 4, Levels(1, 5) },
        { 1, 20, Levels(1, 10) },
        // Nothing saves "Lev" 10, so part two's "11" is open from the start like part one's "1".
        { 14, 0, ["11"] },
        { 14, 9, ["11"] },
        { 14, 12, Levels(11, 13) },
        { 14, 19, Levels(11, 20) },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Level_N_opens_once_level_N_minus_1_is_cleared(int menu, int lev, string[] open)
    {
        using var game = new MenuGame(menu, [("Lev", lev)]);
        game.Step();

        var all = menu == 1 ? Levels(1, 10) : Levels(11, 20);
        // The filter keeps the order of the list, so this also fails if a button beyond the
        // expected ones is open.
        Assert.Equal(open, all.Where(n => game.Button(n).interactable).ToArray());
        // The panel is still hidden: the buttons keep their state for when "story" shows them.
        Assert.All(all, n => Assert.False(game.Image(n).Enabled));
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public void Mod_opens_the_triangle_mode_then_the_wrestler_mode_and_empties_their_hints(int mod, bool loomy, bool gorm)
    {
        using var game = new MenuGame(1, [("Mod", mod)]);
        game.Step();

        Assert.Equal(loomy, game.Button("loomymode").interactable);
        Assert.Equal(gorm, game.Button("gormmode").interactable);
        // A hint has to be empty exactly when its mode is open, so leftover text on an open mode
        // fails as well.
        Assert.Equal(loomy, game.Label("loomyunlock").text == "");
        Assert.Equal(gorm, game.Label("zwipunlock").text == "");
    }

    [Fact]
    public void Progress_is_read_once_when_the_menu_opens()
    {
        using var game = new MenuGame(1);
        game.Step();
        // "Lev" 9 would open button 2 if it were read again; saved after the first frame, it must
        // change nothing in this menu.
        game.Settings.SetInt("Lev", 9);
        game.Step(5);
        Assert.False(game.Button("2").interactable);
    }
}
