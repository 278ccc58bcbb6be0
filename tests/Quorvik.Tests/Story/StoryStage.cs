using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Story;

/// <summary>
/// A stage for scripted story moments: the play kit with an animated hero and "Main Camera" (camera,
/// follow, animator, the overlay and blur effects, the zoq effect), plus props made on request.
/// </summary>
public static class StoryStage
{
    /// <summary>The kit's camera given what the story moments drive: an animator, the zoq effect and a sound.</summary>
    public static void Camera(Scene s)
    {
        var cam = s.Find(MainCamera.Name)!;
        cam.GetComponent<CameraFollow>()!.Enabled = false;
        cam.AddComponent<Animator>().Enabled = false;
        cam.AddComponent<zoqeffect>().Enabled = false;
        cam.AddComponent<AudioSource>();
    }

    public static void AnimatedHero(Scene s)
    {
        var hero = s.Find(PlayKit.Hero)!;
        hero.AddComponent<SpriteRenderer>().sprite = Build.Sprite("hero_idle_0");
        hero.AddComponent<Animator>();
    }

    /// <summary>An object with an audio source whose clip is named after it.</summary>
    public static AudioSource Sound(Scene s, string name) => Sound(s.CreateObject(name), name);

    public static AudioSource Sound(SceneObject o, string clip)
    {
        var source = o.AddComponent<AudioSource>();
        source.clip = new SoundClip(clip, 1, null);
        return source;
    }

    /// <summary>A world picture with an animator, both off.</summary>
    public static SceneObject Picture(Scene s, string name, bool shown = false)
    {
        var o = s.CreateObject(name);
        o.AddComponent<SpriteRenderer>().Enabled = shown;
        o.AddComponent<Animator>().Enabled = shown;
        return o;
    }

    /// <summary>A label with an animator, both off.</summary>
    public static UiText Label(Scene s, string name)
    {
        var o = Build.UiObject(s, name, new Vector2(100, 100), new Vector2(300, 60));
        o.GetComponent<UiImage>()!.Enabled = false;
        o.AddComponent<Animator>().Enabled = false;
        var label = o.AddComponent<UiText>();
        label.Enabled = false;
        return label;
    }

    public static TestGame Game(Action<Scene> more, bool heroGrounded = true) =>
        PlayKit.Game(more: s =>
        {
            Camera(s);
            AnimatedHero(s);
            more(s);
        });
}
