using System.Numerics;
using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Platform.Headless;
using Quorvik.Engine.Services;
using Quorvik.Game.Core;
using Quorvik.Tests.Play;

namespace Quorvik.Tests.Harness;

/// <summary>
/// The level kit as the levels have it: the real "level-kit" and menu-button templates from the game's
/// content (hero, camera, "GameMaster", play HUD, death and pause screens, pop-ups, "Ads", kill zone,
/// fade) copied into a scene made in code, with the few values a test chooses set on top, and a
/// floor under the hero unless asked otherwise.
/// </summary>
public sealed class PlayKit
{
    public const string Hero = "Spooky player";

    /// <summary>Where the hero starts; <see cref="WithGround"/> puts a floor under him.</summary>
    public Vector2 HeroAt { get; init; } = new(0, 0);
    /// <summary>Null: as the hero template has it.</summary>
    public float? HeroMass { get; init; }
    public float? HeroGravityScale { get; init; }
    public int? MaxHealth { get; init; }
    public bool WithGround { get; init; } = true;

    public void AddTo(Scene scene)
    {
        var builder = new SceneBuilder(scene.Host, new AssetStore(Repo.Content, new HeadlessPlatform().Assets));
        builder.Instantiate(scene, "level-kit", Vector3.Zero);
        builder.Instantiate(scene, Scenes.IsPartTwo(scene.Index) ? "menu-buttons-part2" : "menu-buttons-part1", Vector3.Zero);
        // A scene made in code has no services of its own: the kit's advertisement asks for one.
        if (scene.Host.Services.Find<IInterstitialAds>() == null) AdServices.Install(scene.Host, Reachability.Local);

        var hero = scene.Find(Hero)!;
        hero.Transform.Position = new Vector3(HeroAt, 0);
        var rb = hero.GetComponent<RigidBody>()!;
        if (HeroMass is { } mass) rb.mass = mass;
        if (HeroGravityScale is { } gravity) rb.gravityScale = gravity;
        if (MaxHealth is { } health) hero.GetComponent<Player>()!.maxHealth = health;

        if (WithGround) Build.StaticBox(scene, "Ground", new Vector2(HeroAt.X, HeroAt.Y - 1f), new Vector2(200, 1));
    }

    /// <summary>A game of one kit scene at <paramref name="index"/>, run until the hero stands.</summary>
    public static TestGame Game(PlayKit? kit = null, int index = 2, Action<Scene>? more = null, Quorvik.Engine.Settings.SettingsStore? settings = null)
    {
        kit ??= new PlayKit();
        var game = TestGame.Of(s => { kit.AddTo(s); more?.Invoke(s); }, index, settings);
        game.Step(kit.WithGround ? 30 : 1);
        return game;
    }
}

/// <summary>The death screen's object names.</summary>
public static class DeathScreenNames
{
    public const string Rekt = "REKT";
    public static readonly string[] Buttons = ["ShowAd", "Retry", "Spooky"];
}
