using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Openings;

namespace Quorvik.Game.Bosses.Wrestler;

/// <summary>
/// The wrestler's second fight, level 7: a long talk, his entrance through the glass, then he stands and
/// hits the hero at most five times, <see cref="easiness"/> seconds apart, while the player taps him down
/// a tenth of a point at a time. At 0 the "finish" button comes up.
/// </summary>
public sealed class gormsecondwar : Component, IFrameUpdate, ILevelOpening
{
    public const string HealthBarName = "gormhealth";
    public const string QuickscopeName = "Quickscope";
    public const string FinishName = "finish";
    public const string EffectName = "effect";
    public const int Hits = 5;
    public static readonly System.Numerics.Vector2 FightSpot = new(6.68f, -1.42f);
    private static readonly string[] FightImages =
        [HealthBarName, Controls.JumpName, Controls.LeftName, Controls.RightName, Controls.PauseName, Controls.DogesName, QuickscopeName];

    public Sprite? scopygorm;
    public float health = 8;
    public bool canstartdeath = true;
    public float easiness;
    public SoundClip? peo;

    private AudioSource Audio => GetComponent<AudioSource>() ?? throw new InvalidOperationException($"{this} has no audio source");

    public bool UnderWay => true;
    public bool HandedOver { get; private set; }

    protected override void Start() => StartSequence(Opening());

    private IEnumerator<Wait> Opening()
    {
        Label("vasko joined").Enabled = true;
        yield return Wait.For(1);
        Label("vasko joined").Enabled = false;
        Audio.Play();
        Label("wtfm8").Enabled = true;
        yield return Wait.For(3);
        Label("wtfm8").Enabled = false;
        Label("rekme").Enabled = true;
        yield return Wait.For(3);
        Label("rekme").Enabled = false;
        Label("uwotm9").Enabled = true;
        yield return Wait.For(1.7);
        Controls.Required<AudioSource>(Scene, "myhope").Play();
        yield return Wait.For(1);
        Label("uwotm9").Enabled = false;
        yield return Wait.For(1.3);

        Transform.Position = Transform.Position with { X = FightSpot.X };
        Transform.Position = Transform.Position with { Y = FightSpot.Y };
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.sprite = scopygorm;
        Controls.Required<Animator>(Scene, MainCamera.Name).Enabled = true;
        Controls.Required<Animator>(Scene, "glass").Enabled = true;
        yield return Wait.For(10);

        Scene.Destroy(Controls.RequiredObject(Scene, "glass"));
        Controls.Required<AudioSource>(Scene, EffectName).Play();
        SetCameraEffects(Scene, true);
        Controls.Required<Animator>(Scene, MainCamera.Name).Enabled = false;
        foreach (var name in FightImages) Controls.Image(Scene, name).Enabled = true;
        Controls.Required<UiText>(Scene, Controls.PointTextName).Enabled = true;
        Audio.clip = peo;
        HandedOver = true;
        yield return Wait.For(easiness);

        HitHero();
        yield return Wait.For(easiness);
        for (var hit = 2; hit <= Hits; hit++)
        {
            // Worn down to a point or less he has no strength left to hit.
            if (health > 1) HitHero();
            if (hit < Hits) yield return Wait.For(easiness);
        }
    }

    private void HitHero()
    {
        Hero.Of(Scene).curHealth -= 1;
        Audio.Play();
    }

    public void Update()
    {
        var bar = Controls.RequiredObject(Scene, HealthBarName);
        bar.Transform.LocalScale = bar.Transform.LocalScale with { X = health };
        if (health > 0) return;
        bar.GetComponent<UiImage>()!.Enabled = false;
        if (canstartdeath) gormdie();
    }

    /// <summary>Beaten: the music and the screen effect stop, the quickscope button goes and "finish" comes up.</summary>
    public void gormdie()
    {
        canstartdeath = false;
        Controls.Required<AudioSource>(Scene, EffectName).FadeOut();
        SetCameraEffects(Scene, false);
        Controls.Image(Scene, QuickscopeName).Enabled = false;
        Controls.Image(Scene, FinishName).Enabled = true;
        Controls.Required<Animator>(Scene, FinishName).Enabled = true;
    }

    /// <summary>The camera's swelling overlay, switched with its driver as one.</summary>
    public static void SetCameraEffects(Scene scene, bool on)
    {
        Controls.Required<zoqeffect>(scene, MainCamera.Name).Enabled = on;
        Controls.Required<ScreenOverlayEffect>(scene, MainCamera.Name).Enabled = on;
    }

    private UiText Label(string name) => Controls.Required<UiText>(Scene, name);
}
