using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Combat;

/// <summary>
/// A shooting range built in code: the play kit with an animated hero, the "+69" pop-up, and for each
/// strike member asked for a shown quickscope button carrying it (its shot sound named after the
/// button) and a floating target with an animator, edge and box colliders.
/// </summary>
public static class StrikeRange
{
    public const string ShotClip = "shot";
    public const string RektClip = "rekt";
    public const string PoseSprite = "scoopy";

    public static TestGame Game(params (string Member, string Button, string Target)[] strikes) =>
        PlayKit.Game(more: s =>
        {
            var hero = s.Find(PlayKit.Hero)!;
            hero.AddComponent<SpriteRenderer>().sprite = Build.Sprite("hero_idle_0");
            hero.AddComponent<Animator>();
            s.CreateObject("+69").AddComponent<FadeGui>().Enabled = false;
            foreach (var (member, button, target) in strikes)
            {
                if (s.Find(target) == null) Target(s, target, new Vector2(8 + s.Objects.Count, 4));
                var o = Build.UiObject(s, button, new Vector2(300, 200), new Vector2(80, 80));
                o.AddComponent<AudioSource>().clip = new SoundClip(ShotClip, 1, null);
                var strike = o.AddComponent(member);
                var fields = strike.GetType();
                fields.GetField("scoopy")!.SetValue(strike, Build.Sprite(PoseSprite));
                fields.GetField("rekt")!.SetValue(strike, new SoundClip(RektClip, 1, null));
                Build.Button(o, [Build.Bind(strike, "dod")]);
            }
        });

    private static void Target(Scene scene, string name, Vector2 at)
    {
        var body = Build.Body(scene, name, at);
        body.Object.AddComponent<Animator>();
        body.Object.AddComponent<EdgeCollider>();
    }

    public static int Points(TestGame game) => game.Get<gameMaster>("GameMaster").points;

    public static float PopUpAlpha(TestGame game) => game.Get<FadeGui>("+69").alpha;

    public static bool Shown(TestGame game, string button) => game.Get<UiImage>(button).Enabled;
}
