using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Engine.Ui;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Engine;

public class UiEventTests
{
    // Two buttons side by side on the canvas; pointers come in screen pixels, the canvas scaled to fit.
    private static readonly Vector2 ASpot = new(150, 200);
    private static readonly Vector2 BSpot = new(450, 200);
    private static readonly Vector2 Elsewhere = new(700, 50);

    private static Vector2 OnScreen(Vector2 canvas) => canvas * (GameHost.DefaultScreenSize.Y / UiRect.ReferenceHeight);

    private static TestGame TwoButtons(Action<UiButton, UiButton>? adjust = null)
    {
        var game = TestGame.Of(s =>
        {
            var a = AddButton(s, "A", new Vector2(100, 150), ["Left"]);
            var b = AddButton(s, "B", new Vector2(400, 150), ["Space"]);
            adjust?.Invoke(a, b);
        });
        game.Step();
        return game;
    }

    private static UiButton AddButton(Scene s, string name, Vector2 topLeft, string[] keys)
    {
        var o = Build.UiObject(s, name, topLeft, new Vector2(100, 100));
        var p = o.AddComponent<ButtonProbe>();
        var button = Build.Button(o, [Build.Bind(p, "down")], [Build.Bind(p, "up")]);
        button.onClick = [Build.Bind(p, "click")];
        button.keys = keys;
        return button;
    }

    private static ButtonProbe Probe(TestGame game, string name) => game.Get<ButtonProbe>(name);

    [Fact]
    public void A_pointer_presses_the_button_drawn_under_it()
    {
        var game = TwoButtons();

        game.PointerDown(1, OnScreen(ASpot));
        game.Step();
        game.PointerUp(1, OnScreen(ASpot));
        game.Step();

        Assert.Equal((1, 1, 1), (Probe(game, "A").Presses, Probe(game, "A").Releases, Probe(game, "A").Clicks));
        Assert.Equal(0, Probe(game, "B").Presses);
    }

    [Fact]
    public void A_hold_button_gets_its_release_wherever_the_pointer_is_lifted()
    {
        var game = TwoButtons();

        game.PointerDown(1, OnScreen(ASpot));
        game.Step();
        game.PointerMove(1, OnScreen(BSpot));
        game.Step();
        game.PointerUp(1, OnScreen(Elsewhere));
        game.Step();

        var a = Probe(game, "A");
        Assert.Equal((1, 1, 0), (a.Presses, a.Releases, a.Clicks));
        Assert.Equal((0, 0), (Probe(game, "B").Presses, Probe(game, "B").Releases));
    }

    [Fact]
    public void Two_pointers_hold_two_buttons_at_once()
    {
        var game = TwoButtons();

        game.PointerDown(1, OnScreen(ASpot));
        game.PointerDown(2, OnScreen(BSpot));
        game.Step();
        Assert.True(game.Get<UiButton>("A").IsPressed);
        Assert.True(game.Get<UiButton>("B").IsPressed);

        game.PointerUp(1, OnScreen(ASpot));
        game.Step();
        Assert.Equal(1, Probe(game, "A").Releases);
        Assert.Equal(0, Probe(game, "B").Releases);
        Assert.True(game.Get<UiButton>("B").IsPressed);
    }

    [Fact]
    public void A_pointer_that_comes_down_again_without_lifting_lets_go_of_its_old_button()
    {
        // A window that lost the mouse-up (focus gone mid-press) must not leave a hold button held for good.
        var game = TwoButtons();

        game.PointerDown(0, OnScreen(ASpot));
        game.Step();
        game.PointerDown(0, OnScreen(BSpot));
        game.Step();
        game.PointerUp(0, OnScreen(BSpot));
        game.Step();

        Assert.Equal((1, 1), (Probe(game, "A").Presses, Probe(game, "A").Releases));
        Assert.False(game.Get<UiButton>("A").IsPressed);
        Assert.Equal((1, 1), (Probe(game, "B").Presses, Probe(game, "B").Releases));
    }

    [Fact]
    public void A_non_interactable_button_fires_nothing()
    {
        var game = TwoButtons((a, _) => a.interactable = false);

        game.PointerDown(1, OnScreen(ASpot));
        game.Input.Add(InputEvent.Key("Left", true));
        game.Press("A");
        game.Step();
        game.PointerUp(1, OnScreen(ASpot));
        game.Input.Add(InputEvent.Key("Left", false));
        game.Release("A");
        game.Step();

        var probe = Probe(game, "A");
        Assert.Equal((0, 0, 0), (probe.Presses, probe.Releases, probe.Clicks));
    }

    [Fact]
    public void A_hidden_image_takes_no_pointer_key_or_scripted_press()
    {
        var game = TwoButtons((a, _) => a.GetComponent<UiImage>()!.Enabled = false);

        game.PointerDown(1, OnScreen(ASpot));
        game.Input.Add(InputEvent.Key("Left", true));
        game.Press("A");
        game.Step();

        Assert.Equal(0, Probe(game, "A").Presses);
        Assert.False(game.Get<UiButton>("A").IsPressed);
    }

    [Fact]
    public void A_key_presses_and_releases_its_button()
    {
        var game = TwoButtons();

        game.Input.Add(InputEvent.Key("space", true));
        game.Step(3);
        game.Input.Add(InputEvent.Key("Space", false));
        game.Step();

        Assert.Equal((1, 1), (Probe(game, "B").Presses, Probe(game, "B").Releases));
        Assert.Equal(0, Probe(game, "A").Presses);
    }
}
