using Quorvik.Engine.Core;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Strikes;
using Quorvik.Game.Core.Triangles;

namespace Quorvik.Game.Bosses.Triangle;

/// <summary>
/// Level 2's sniper button, "Quickscopeboss": each tap pays 420 points. The kill zooms out over the
/// falling boss, then the arena is cleared, the controls put away, and the "cleared" banner's ending runs.
/// </summary>
public sealed class quickscope_loomy : TriangleStrike
{
    public const string HeadTriangle = "loomynarty";
    public const string Banner = "cleared";
    public const string Ending = "lvl2cleared";
    public static readonly string[] Captions = ["Text", "Text 1"];

    protected override string Boss => TriangleNames.Boss;

    protected override void OnShot() => Strike.AddPoints(Scene, Strike.FourTwentyPoints);

    protected override void OnSlowMotion()
    {
        MainCamera.Follow(Scene, false);
        MainCamera.MoveTo(Scene, y: 0.93f);
        MainCamera.Zoom(Scene, 6);
    }

    protected override void AfterKill(TriangleBoss boss)
    {
        Scene.Destroy(Controls.RequiredObject(Scene, HeadTriangle));
        foreach (var caption in Captions) Controls.SetShown(Scene, caption, false);
        boss.Enabled = false;
        Scene.Destroy(Controls.RequiredObject(Scene, TriangleNames.Collider));
        Controls.SetShown(Scene, Controls.PointTextName, false);
        Controls.SetShown(Scene, Controls.DogesName, false);
        Controls.StopRunning(Scene);
        Controls.SetButtonImages(Scene, false);
    }

    protected override void Afterwards(TriangleBoss boss)
    {
        Scene.Destroy(boss.Object);
        Controls.RequiredNamed(Scene, Banner, Ending).Enabled = true;
    }
}
