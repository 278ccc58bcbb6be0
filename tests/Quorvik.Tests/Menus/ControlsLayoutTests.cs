using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Bindings;

namespace Quorvik.Tests.Menus;

/// <summary>The CONTROLS page and the settings' key list at each text size: every row on a page, none over another or out of the panel.</summary>
public class ControlsLayoutTests
{
    // The panel is 780 x 440 about the canvas's centre; the title and the note are above and below the rows' band.
    private const float PanelHalfWidth = 390;
    // The rows' type size at 100 %, as the page's template gives it.
    private const float RowType = 19;

    public static TheoryData<int> Sizes => [.. Preferences.TextSizes];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_rows_button_and_glyph_stay_in_the_band_and_rows_of_one_page_never_overlap(int percent)
    {
        var size = percent / 100f;
        var count = PlayerActions.All.Length;
        var places = Enumerable.Range(0, count).Select(i => ControlsLayout.Place(i, size)).ToList();
        foreach (var p in places)
        {
            Assert.InRange(p.Page, 0, ControlsLayout.Pages(count, size) - 1);
            Assert.True(p.Position.Y - p.Size.Y / 2 >= ControlsLayout.Top && p.Position.Y + p.Size.Y / 2 <= ControlsLayout.Bottom, $"row at {p.Position.Y} leaves the band");
            // The glyph is beside the button's right end, so the button's text never runs under it.
            Assert.True(p.Position.X - p.Size.X / 2 >= -PanelHalfWidth && p.Position.X + p.Size.X / 2 + p.Glyph + 6 <= PanelHalfWidth);
            Assert.True(p.Size.Y >= RowType * 1.3f * size, "the row is as tall as its text");
        }
        for (var i = 0; i < count; i++)
            for (var j = i + 1; j < count; j++)
            {
                var (a, b) = (places[i], places[j]);
                if (a.Page != b.Page) continue;
                var apart = Math.Abs(a.Position.X - b.Position.X) >= (a.Size.X + b.Size.X) / 2 + a.Glyph
                    || Math.Abs(a.Position.Y - b.Position.Y) >= (a.Size.Y + b.Size.Y) / 2;
                Assert.True(apart, $"rows {i} and {j} overlap at {percent} %");
            }
        // 100 % keeps every row on one page, as the page always showed them.
        if (percent == 100) Assert.Equal(1, ControlsLayout.Pages(count, size));
    }

    [Fact]
    public void In_larger_text_MORE_turns_the_pages_and_every_row_is_shown_on_one_of_them()
    {
        using var game = new MenuGame(Scenes.PartOneMenu, preferences: [(Preferences.TextSizeKey, 150)]);
        game.Step();
        game.Click("settings");
        Assert.EndsWith(KeyList.RestOnControlsPage, game.Label(settingspanel.Keys).text);
        game.Click(settingspanel.Controls);
        var page = game.Game.Get<controlspage>(controlspage.Plate);
        Assert.True(page.Pages > 1);

        var seen = new List<string>();
        for (var n = 0; n < page.Pages; n++)
        {
            Assert.Equal($"MORE {n + 1}/{page.Pages}", game.Label(controlspage.More).text);
            var rows = game.ShownButtons().Where(b => b.StartsWith(controlspage.RowPrefix, StringComparison.Ordinal)).ToList();
            Assert.InRange(rows.Count, 1, ControlsLayout.PerPage(1.5f));
            seen.AddRange(rows);
            game.Click(controlspage.More);
        }
        Assert.Equal(0, page.Page);
        Assert.Equal(PlayerActions.All.Select(a => controlspage.RowPrefix + a.Name).Order(), seen.Order());

        // Back at 100 % the page is one page again and MORE goes.
        game.Game.Host.Services.Get<Preferences>().TextSizePercent = 100;
        game.Step();
        Assert.Equal(1, page.Pages);
        Assert.DoesNotContain(controlspage.More, game.ShownButtons());
        Assert.Equal(PlayerActions.All.Length, game.ShownButtons().Count(b => b.StartsWith(controlspage.RowPrefix, StringComparison.Ordinal)));
        Assert.Empty(game.Faults);
    }
}
