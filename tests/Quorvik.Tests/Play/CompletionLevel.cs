using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Settings;
using Quorvik.Engine.Ui;
using Quorvik.Game;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Props;
using Quorvik.Game.Story.Completion;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Play;

/// <summary>
/// The end of a level, built in code around one completion member: the play kit, the hero with his fade,
/// animator and sprite, the "cleared" banner, the goal item that carries the member (or the object where
/// the member lives instead), the objects members reach for by name, a stray body standing for an enemy
/// or a projectile, and a wrestler to run a short ending. Every other scene index is an empty scene, so
/// the member's load happens; saved settings go to a folder of their own.
/// </summary>
public sealed class CompletionLevel : IDisposable
{
    public const string Goal = "goal item";
    public const string Stray = "Stray";
    public const string Wrestler = "Wrestler";
    public const string GoalSound = "goal";

    /// <summary>At the hero's head height: his box reaches the goal item, his feet sensor does not.</summary>
    public static readonly Vector2 GoalAt = new(5, 0.2f);

    private readonly SaveFolder _save;
    private LevelCompletion? _member;

    public CompletionLevel(string member, int scene, float bannerX = 140, IEnumerable<(string Key, int Value)>? saved = null)
    {
        _save = new SaveFolder(saved);
        var scenes = new CodeScenes();
        for (var i = 0; i < scenes.SceneCount; i++) scenes.Add(i, _ => { });
        scenes.Add(scene, s => Lay(s, member, bannerX));
        Game = TestGame.FromCode(scenes, scene, _save.Store);
        Game.Host.Scenes.Loaded += loaded => Loads.Add((Game.Host.Time.Frame, loaded.Index));
        Game.Step(30);
    }

    public TestGame Game { get; }
    public LevelCompletion Member => _member!;
    public SettingsStore Settings => _save.Store;
    public long Frame => Game.Host.Time.Frame;

    /// <summary>Scene loads carried out, with the frame each happened at the end of.</summary>
    public List<(long Frame, int Scene)> Loads { get; } = [];

    public SettingsStore Reopen() => _save.Reopen();

    /// <summary>Runs frames up to and including frame <paramref name="frame"/>.</summary>
    public void StepTo(long frame)
    {
        while (Frame < frame) Game.Step();
    }

    /// <summary>
    /// Moves the hero (keeping his height) or the stray body into the goal item and runs frames until the
    /// member has started (every trigger member sounds at once); returns that frame, or null if it did not start.
    /// </summary>
    public long? Touch(string who = PlayKit.Hero)
    {
        var sounded = Game.Host.Audio.CountOf(GoalSound);
        var t = Game.Object(who).Transform;
        t.Position = who == PlayKit.Hero ? new Vector3(GoalAt.X, t.Position.Y, 0) : new Vector3(GoalAt, 0);
        for (var i = 0; i < 5; i++)
        {
            Game.Step();
            if (Game.Host.Audio.CountOf(GoalSound) > sounded) return Frame;
        }
        return null;
    }

    /// <summary>Starts the member as its level does: a touch, an enable, or its ending run by another component or the scene.</summary>
    public long Begin()
    {
        switch (Member)
        {
            case lvl2cleared m: m.Enabled = true; break;
            case lvl5end m: Game.Get<SequenceProbe>(Wrestler).StartSequence(m.end()); break;
            case lvl6end m: m.startend(); break;
            default: return Touch() ?? throw new InvalidOperationException($"{Member.RegisteredName} did not start at the hero's touch");
        }
        return Frame;
    }

    private void Lay(Scene s, string member, float bannerX)
    {
        new PlayKit().AddTo(s);
        var hero = s.Find(PlayKit.Hero)!;
        hero.AddComponent<FadeOut>().Enabled = false;
        hero.AddComponent<Animator>();
        hero.AddComponent<SpriteRenderer>().sprite = Build.Sprite("hero_idle");

        var banner = s.CreateObject(LevelCompletion.BannerName);
        banner.Transform.Position = new Vector3(bannerX, 2, 0);
        banner.AddComponent<SpriteRenderer>().Enabled = false;

        var home = member switch
        {
            "lvl2cleared" => banner,
            "lvl5end" or "lvl6end" => s.CreateObject(member),
            _ => GoalItem(s),
        };
        Sound(home, GoalSound);
        _member = Add(home, member);
        switch (_member)
        {
            case lvl2cleared m:
                m.Enabled = false;
                m.oh = Clip("oh");
                break;
            case lvl5end m: m.mom = Clip("mom"); break;
            case lvl6end m: m.mom = Clip("mom"); break;
            case doritosscene m:
                m.watchout = Clip("watchout");
                m.zwiped = Build.Sprite("hero_zwiped");
                break;
            case level3clear m:
                m.loomysound = Clip("loomysound");
                m.loomied = Build.Sprite("hero_loomied");
                break;
        }

        s.CreateObject("gorm").AddComponent<Animator>().Enabled = false;
        var triangle = s.CreateObject(level3clear.TriangleName);
        triangle.AddComponent<Animator>().Enabled = false;
        triangle.AddComponent<SpriteRenderer>().Enabled = false;
        s.CreateObject("loomy");
        s.CreateObject("mtndew 11").AddComponent<SpriteRenderer>();
        var timer = Build.UiObject(s, time.TimerName, new Vector2(350, 60), new Vector2(100, 30));
        timer.AddComponent<UiText>();
        timer.AddComponent<time>();
        s.CreateObject("doritos").AddComponent<SpriteRenderer>();
        Sound(s.CreateObject("soot2"), "soot2");
        Sound(s.CreateObject("soot3"), "soot3");
        Build.Body(s, Stray, new Vector2(-20, GoalAt.Y));
        s.CreateObject(Wrestler).AddComponent<SequenceProbe>();
    }

    private static SceneObject GoalItem(Scene s)
    {
        var goal = s.CreateObject(Goal);
        goal.Transform.Position = new Vector3(GoalAt, 0);
        goal.AddComponent<SpriteRenderer>().sprite = Build.Sprite("doritos");
        var box = goal.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector2(0.4f, 0.4f);
        return goal;
    }

    /// <summary>Adds the member by the name scenes give it.</summary>
    private static LevelCompletion Add(SceneObject o, string member) => (LevelCompletion)o.AddComponent(member);

    private static SoundClip Clip(string name) => new(name, 1, null);

    private static void Sound(SceneObject o, string clip) => o.AddComponent<AudioSource>().clip = Clip(clip);

    public void Dispose() => _save.Dispose();
}
