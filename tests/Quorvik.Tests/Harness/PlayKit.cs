using System.Numerics;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;

namespace Quorvik.Tests.Harness;

/// <summary>
/// The level kit built in code: "GameMaster", the play HUD ("Left", "Right", "Jump", "Doges", "pause",
/// "PointText"), the death screen ("REKT", "ShowAd", "Retry", "Spooky") and the hero "Spooky player"
/// with his feet sensor, laid out as a level has them.
/// </summary>
public sealed class PlayKit
{
    public const string Hero = "Spooky player";

    /// <summary>Where the hero starts; <see cref="WithGround"/> puts a floor under him.</summary>
    public Vector2 HeroAt { get; init; } = new(0, 0);
    /// <summary>As the hero template has them.</summary>
    public float HeroMass { get; init; } = 0.15f;
    public float HeroGravityScale { get; init; } = 1.15f;
    public int MaxHealth { get; init; } = 5;
    public bool WithGround { get; init; } = true;

    public static readonly string[] DogeSprites = ["doge_0", "doge_1", "doge_2", "doge_3", "doge_4", "doge_5"];

    public void AddTo(Scene scene)
    {
        var label = Build.UiObject(scene, Controls.PointTextName, new Vector2(190, 8), new Vector2(420, 44));
        label.AddComponent<UiText>();
        var gmObject = scene.CreateObject("GameMaster");
        scene.SetTag(gmObject, Tags.GameMaster);
        gmObject.AddComponent<gameMaster>().pointsText = label.GetComponent<UiText>();

        HoldButton<buttoncontrol2>(scene, Controls.LeftName, new Vector2(18, 342), ["Left", "A"]);
        HoldButton<buttoncontrol>(scene, Controls.RightName, new Vector2(124, 342), ["Right", "D"]);
        HoldButton<jumpbutton>(scene, Controls.JumpName, new Vector2(690, 342), ["Space", "W"]);

        var doges = Build.UiObject(scene, Controls.DogesName, new Vector2(12, 10), new Vector2(196, 42));
        var hud = doges.AddComponent<HUD>();
        hud.DogeUI = doges.GetComponent<UiImage>();
        hud.DogeSprites = DogeSprites.Select(Build.Sprite).ToArray();
        doges.GetComponent<UiImage>()!.sprite = hud.DogeSprites[5];
        Build.Button(Build.UiObject(scene, Controls.PauseName, new Vector2(736, 10), new Vector2(52, 52)));

        var rekt = Build.UiObject(scene, DeathScreenNames.Rekt, Vector2.Zero, new Vector2(800, 450));
        rekt.GetComponent<UiImage>()!.Enabled = false;
        rekt.AddComponent<FadeGui>().Enabled = false;
        foreach (var (name, i) in DeathScreenNames.Buttons.Select((n, i) => (n, i)))
        {
            var o = Build.UiObject(scene, name, new Vector2(200 + 140 * i, 300), new Vector2(120, 50));
            o.GetComponent<UiImage>()!.Enabled = false;
            Build.Button(o).Enabled = false;
        }

        var hero = scene.CreateObject(Hero);
        scene.SetTag(hero, Tags.Player);
        hero.Transform.Position = new Vector3(HeroAt, 0);
        hero.AddComponent<AudioSource>();
        hero.AddComponent<BoxCollider>().size = new Vector2(0.6f, 0.9f);
        var rb = hero.AddComponent<RigidBody>();
        rb.mass = HeroMass;
        rb.gravityScale = HeroGravityScale;
        rb.fixedRotation = true;
        var player = hero.AddComponent<Player>();
        player.maxHealth = MaxHealth;
        player.wow = new SoundClip("wow", 1, null);
        player.horn = new SoundClip("horn", 1, null);
        var feet = scene.CreateObject("GroundCheck", hero);
        // A thin strip along the box's bottom edge, as the hero template has it: one step of a jump lifts it clear.
        feet.Transform.LocalPosition = new Vector3(0, -0.45f, 0);
        var sensor = feet.AddComponent<BoxCollider>();
        sensor.isTrigger = true;
        sensor.size = new Vector2(0.5f, 0.06f);
        sensor.touchesTriggers = false;
        feet.AddComponent<GroundCheck>();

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

    private static void HoldButton<T>(Scene scene, string name, Vector2 topLeft, string[] keys) where T : Component, new()
    {
        var o = Build.UiObject(scene, name, topLeft, new Vector2(92, 92));
        var hold = o.AddComponent<T>();
        Build.Button(o, [Build.Bind(hold, "done")], [Build.Bind(hold, "undone")]).keys = keys;
    }
}

/// <summary>The death screen's object names.</summary>
public static class DeathScreenNames
{
    public const string Rekt = "REKT";
    public static readonly string[] Buttons = ["ShowAd", "Retry", "Spooky"];
}
