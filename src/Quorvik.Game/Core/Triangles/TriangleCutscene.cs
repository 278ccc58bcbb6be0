using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;

namespace Quorvik.Game.Core.Triangles;

/// <summary>
/// The triangle fight's opening, on the trigger "loomyscenestart": the camera cuts between the hero and
/// the boss's side, the "deal with it" sunglasses slide down onto the hero, he takes his sniper pose and
/// the fight begins. Level 2 and the endless mode open alike; the table says where they differ.
/// </summary>
public sealed class TriangleCutscene(TriangleCutscene.Kind kind) : Component, IFrameUpdate, ITriggerListener
{
    /// <param name="CutSound">An object whose sound marks each camera cut, if any.</param>
    /// <param name="Music">The object whose audio plays under the cutscene; null: this trigger's own.</param>
    /// <param name="Announcer">The object whose audio announces the fight; null: this trigger's own.</param>
    /// <param name="HiddenDuring">UI objects hidden from the start of the cutscene.</param>
    /// <param name="HiddenInFight">UI objects hidden once the fight begins.</param>
    /// <param name="ShownInFight">UI objects shown once the fight begins.</param>
    /// <param name="CollidersInFight">Objects whose box colliders close the arena once the fight begins.</param>
    public sealed record Kind(
        string? CutSound, string? Music, string? Announcer,
        string[] HiddenDuring, string[] HiddenInFight, string[] ShownInFight, string[] CollidersInFight);

    public static readonly Kind Level2 = new(
        CutSound: "hitto", Music: "loomyaudio", Announcer: MainCamera.Name,
        HiddenDuring: [Controls.PointTextName, Controls.DogesName],
        HiddenInFight: [Controls.PointTextName, Controls.PauseName, Controls.DogesName],
        ShownInFight: ["Text", "Text 1"],
        CollidersInFight: [TriangleNames.Line]);

    public static readonly Kind Endless = new(
        CutSound: null, Music: null, Announcer: null,
        HiddenDuring: [TriangleNames.Counter],
        HiddenInFight: [Controls.PointTextName],
        ShownInFight: [TriangleNames.Counter],
        CollidersInFight: [TriangleNames.Line, TriangleNames.Collider]);

    public const float HeroX = 119.2f;
    public const float BossSideX = 136;

    public float dealspeed = 1;
    public bool dealwithitreached = true;
    public Sprite? scoopydeal;
    public Sprite? normal;
    public SoundClip? preparetogetrekt;

    public void OnTriggerEnter(Collider other) => StartSequence(Cutscene());

    /// <summary>The sunglasses slide a fixed step per frame, not per second, until the stop sensor says they are on.</summary>
    public void Update()
    {
        if (dealwithitreached) return;
        Find(TriangleNames.Sunglasses)?.Transform.Translate(new System.Numerics.Vector3(0, -dealspeed, 0));
    }

    private IEnumerator<Wait> Cutscene()
    {
        GetComponent<BoxCollider>()!.Enabled = false;
        Controls.RequiredObject(Scene, TriangleNames.Hitmarker).SetActive(false);
        foreach (var name in kind.HiddenDuring) Controls.SetShown(Scene, name, false);
        Controls.StopRunning(Scene);
        Controls.SetButtons(Scene, false);
        var hero = Hero.Object(Scene);
        hero.GetComponent<Animator>()!.Enabled = false;
        hero.GetComponent<SpriteRenderer>()!.sprite = normal;
        MainCamera.Follow(Scene, false);
        var p = hero.Transform.Position;
        hero.Transform.Position = new System.Numerics.Vector3(HeroX, p.Y, p.Z);
        if (Announcer != Music) Announcer.FadeOut();
        Music.Play();
        foreach (var wait in Cut(wide: true, 1.5)) yield return wait;
        foreach (var wait in Cut(wide: false, 2)) yield return wait;
        foreach (var wait in Cut(wide: true, 1.5)) yield return wait;

        dealwithitreached = false;
        foreach (var wait in Cut(wide: false, 4)) yield return wait;

        if (Find(TriangleNames.Sunglasses) is { } glasses) Scene.Destroy(glasses);
        foreach (var wait in Cut(wide: true, 1)) yield return wait;

        hero.GetComponent<SpriteRenderer>()!.sprite = scoopydeal;
        MainCamera.Cut(Scene, HeroX, -2, 2);
        Announcer.FadeOut();
        Announcer.loop = false;
        Music.FadeOut();
        Announcer.clip = preparetogetrekt;
        yield return Wait.For(1);

        Announcer.Play();
        yield return Wait.For(1.5);

        BeginFight();
    }

    /// <summary>A cut to the boss's side (wide) or to the hero's face, with its sound, then a hold.</summary>
    private IEnumerable<Wait> Cut(bool wide, double hold)
    {
        if (wide) MainCamera.Cut(Scene, BossSideX, -0.3f, 4.75f);
        else MainCamera.Cut(Scene, HeroX, -0.97f, 3);
        if (kind.CutSound is { } sound) Controls.Required<AudioSource>(Scene, sound).Play();
        yield return Wait.For(hold);
    }

    private void BeginFight()
    {
        Controls.Required<AudioSource>(Scene, TriangleNames.Boss).Play();
        MainCamera.Follow(Scene, true);
        MainCamera.Zoom(Scene, 5);
        Controls.Required<TriangleBoss>(Scene, TriangleNames.Boss).Enabled = true;
        Controls.SetButtons(Scene, true);
        Controls.Image(Scene, TriangleNames.StrikeButton).Enabled = true;
        Hero.Of(Scene).loomyboss = true;
        Controls.Required<TriangleArena>(Scene, TriangleNames.Arena).healthbar = true;
        foreach (var name in kind.CollidersInFight) Controls.Required<BoxCollider>(Scene, name).Enabled = true;
        foreach (var name in kind.HiddenInFight) Controls.SetShown(Scene, name, false);
        foreach (var name in kind.ShownInFight) Controls.SetShown(Scene, name, true);
    }

    private AudioSource Music => kind.Music is { } name ? Controls.Required<AudioSource>(Scene, name) : GetComponent<AudioSource>()!;

    private AudioSource Announcer => kind.Announcer is { } name ? Controls.Required<AudioSource>(Scene, name) : GetComponent<AudioSource>()!;
}
