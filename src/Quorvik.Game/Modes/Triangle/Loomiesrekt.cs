using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Triangles;

namespace Quorvik.Game.Modes.Triangle;

/// <summary>
/// The run's live count of triangle bosses killed, on the label "loomiesloomied". The second kill calls
/// in the second boss from the left; at 7 and 12 kills both bosses glide faster.
/// </summary>
public sealed class Loomiesrekt : Component, IFrameUpdate
{
    public const string Label = " loominarties rekt : ";
    public const int SecondBossAt = 2;
    public const double SecondBossDelay = 2;
    public const float SecondBossGravity = 2;
    public static readonly (int Kills, float Speed)[] SpeedUps = [(7, 0.03f), (12, 0.035f)];

    public bool loomy2enabled;
    public bool stoprepeat;
    public int loomiesrekt;

    private int _shown = -1;

    public void Update()
    {
        // The label is rewritten only when the count has changed, so a frame makes no new string.
        if (_shown != loomiesrekt) GetComponent<UiText>()!.text = Label + loomiesrekt;
        _shown = loomiesrekt;
        if (loomiesrekt < SecondBossAt) return;

        if (!stoprepeat)
        {
            loomy2enabled = true;
            StartSequence(loomy2());
            if (Find(TriangleNames.Line) is { } line) Scene.Destroy(line);
            Controls.Image(Scene, TriangleNames.SecondBar).Enabled = true;
        }
        foreach (var (kills, speed) in SpeedUps)
        {
            if (loomiesrekt != kills) continue;
            Controls.Required<TriangleBoss>(Scene, TriangleNames.Boss).loomyspeed = speed;
            Controls.Required<TriangleBoss>(Scene, TriangleNames.SecondBoss).loomyspeed = speed;
        }
    }

    /// <summary>
    /// Started every frame until the boss has arrived; each run that finds the call pending waits out the
    /// delay and brings the boss in, so all of them land in the same frames and the later ones change nothing.
    /// </summary>
    private IEnumerator<Wait> loomy2()
    {
        if (!loomy2enabled) yield break;
        loomy2enabled = false;
        yield return Wait.For(SecondBossDelay);

        var boss = Controls.RequiredObject(Scene, TriangleNames.SecondBoss);
        boss.GetComponent<SpriteRenderer>()!.Enabled = true;
        boss.GetComponent<EdgeCollider>()!.Enabled = true;
        boss.GetComponent<TriangleBoss>()!.Enabled = true;
        boss.GetComponent<RigidBody>()!.gravityScale = SecondBossGravity;
        Controls.Image(Scene, TriangleNames.SecondStrikeButton).Enabled = true;
        stoprepeat = true;
    }
}
