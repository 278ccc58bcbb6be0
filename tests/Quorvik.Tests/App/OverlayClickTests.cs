/*
 * Drives a fresh OverlayClick with hand-built pointer events and checks that only a press followed
 * by a release, both inside the button's rectangle, yields a click.
 */
using System.Numerics;
using Quorvik.App;
using Quorvik.Engine.Input;
using Quorvik.Engine.Rendering;

namespace Quorvik.Tests.App;

public class OverlayClickTests
{
    private static readonly Rect Close = new(16, 16, 80, 80);
    private static readonly Vector2 OnClose = new(50, 50);
    private static readonly Vector2 Elsewhere = new(600, 400);

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_button_fires_only_for_a_press_and_release_both_on_it(bool downOn, bool upOn, bool fires)
    {
        var clicks = new OverlayClick();

        // A press returns null even when it lands on the button, so the click, 0 here, can come
        // only from the release after it.
        Assert.Null(clicks.Clicked(InputEvent.Down(0, downOn ? OnClose : Elsewhere), Close));
        var result = clicks.Clicked(InputEvent.Up(0, upOn ? OnClose : Elsewhere), Close);

        Assert.Equal(fires ? 0 : null, result);
    }

    [Fact]
    public void A_release_with_no_press_on_the_overlay_fires_nothing()
    {
        var clicks = new OverlayClick();

        Assert.Null(clicks.Clicked(InputEvent.Up(0, OnClose), Close));
    }
}
