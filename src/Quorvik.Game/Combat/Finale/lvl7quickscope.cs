using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Strikes;

namespace Quorvik.Game.Combat.Finale;

/// <summary>
/// Level 17's one shot: all eight triangles knocked to the right at once, each with its own force and
/// spin, the captions up and 69 points; three seconds later the triangles are gone (hidden, not
/// destroyed), and three after that "Lev" rises to 17; the points are saved and the next scene loads
/// 8 s after the press. The hero keeps the pose the sniper gave him.
/// </summary>
public sealed class lvl7quickscope : Component
{
    public const int Level = 17;
    public const double CaptionsFor = 3;
    public const double GoneFor = 3;
    public const double SavedFor = 2;

    /// <summary>Each triangle's knock: force along +x = factor x <see cref="scopepower"/>, torque = multiplier x <see cref="scopetorque"/>.</summary>
    public static readonly (string Target, float ForceFactor, int TorqueMultiplier)[] Knocks =
    [
        ("loomynarty", 1.9f, 6),
        ("loomynarty (1)", 1.7f, 8),
        ("loomynarty (2)", 2.1f, 2),
        ("loomynarty (3)", 3f, 9),
        ("loomynarty (4)", 1.2f, 18),
        ("loomynarty (5)", 1.3f, 25),
        ("loomynarty (6)", 2f, 12),
        ("loomynarty (7)", 1.5f, 10),
    ];

    private static readonly string[] Captions = ["rekt1", "TEXT1", "TEXT2", "TEXT3", "TEXT4"];

    public Sprite? scoopy;
    public int levelscleared;
    public int scopepower;
    public int scopetorque;
    public bool attackable = true;
    public int scopestrong = Strike.DefaultStrength;

    public void dod() => StartSequence(quickscope());

    private IEnumerator<Wait> quickscope()
    {
        attackable = false;
        Strike.Shoot(this);
        Strike.HideButton(this);
        Strike.ShowPopUp(Scene, Strike.SixtyNine, PopUp.EnableOnly);
        foreach (var (target, factor, multiplier) in Knocks)
        {
            var body = Controls.Required<RigidBody>(Scene, target);
            body.AddForce(new Vector2(factor * (float)scopepower, 0));
            body.AddTorque(multiplier * scopetorque);
        }
        foreach (var caption in Captions)
        {
            Controls.Required<UiText>(Scene, caption).Enabled = true;
            Controls.Required<Animator>(Scene, caption).Enabled = true;
        }
        Controls.Required<Animator>(Scene, "ooooooooh").Enabled = true;
        Strike.AddPoints(Scene, Strike.SixtyNinePoints);
        yield return Wait.For(CaptionsFor);

        foreach (var (target, _, _) in Knocks)
        {
            Controls.Required<SpriteRenderer>(Scene, target).Enabled = false;
            Controls.Required<EdgeCollider>(Scene, target).Enabled = false;
        }
        yield return Wait.For(GoneFor);

        levelscleared = Progress.ReachLevel(Host, Level);
        yield return Wait.For(SavedFor);

        Progress.SavePoints(Scene);
        Progress.LoadNext(Scene, Scene.Index + 1);
    }
}
