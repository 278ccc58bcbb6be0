using System.Numerics;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Triangles;

namespace Quorvik.Game.Modes.Triangle;

/// <summary>
/// A sniper button of the endless triangle mode. It pays no points; the hero turns to face its boss for
/// each shot. A kill counts towards the run and the best score at once; four seconds later the boss is
/// back at its side of the arena, upright, with 70 health, and the button plays the sniper shot from then on.
/// </summary>
public sealed class EndlessStrike(EndlessStrike.Side side) : TriangleStrike, IFrameUpdate
{
    /// <param name="Boss">The boss this button shoots at.</param>
    /// <param name="Facing">The hero's x scale for each shot: 1 faces right, -1 left.</param>
    /// <param name="Wall">The arena collider on the boss's side.</param>
    /// <param name="RespawnX">Where the boss comes back.</param>
    /// <param name="SecondBar">Whether its bar is the second one.</param>
    /// <param name="HidesButtonsOnDeath">Whether this button puts both buttons away once the hero is down.</param>
    public sealed record Side(string Boss, int Facing, string Wall, float RespawnX, bool SecondBar, bool HidesButtonsOnDeath);

    public static readonly Side Right = new(TriangleNames.Boss, 1, TriangleNames.Collider, 144, SecondBar: false, HidesButtonsOnDeath: true);
    public static readonly Side Left = new(TriangleNames.SecondBoss, -1, TriangleNames.SecondCollider, 90.22f, SecondBar: true, HidesButtonsOnDeath: false);

    public const float RespawnHealth = 70;
    public const float RespawnY = -0.9f;

    public SoundClip? snipershot;
    public bool revived;
    public int highscore;

    protected override string Boss => side.Boss;
    protected override int KnockDirection => side.Facing;

    public void Update()
    {
        if (!side.HidesButtonsOnDeath || Hero.Of(Scene).curHealth > 0) return;
        Controls.Image(Scene, TriangleNames.StrikeButton).Enabled = false;
        Controls.Image(Scene, TriangleNames.SecondStrikeButton).Enabled = false;
    }

    protected override void OnShot() => Hero.Object(Scene).Transform.LocalScale = new Vector3(side.Facing, 1, 1);

    protected override void OnKill()
    {
        var counter = Controls.Required<Loomiesrekt>(Scene, TriangleNames.Counter);
        counter.loomiesrekt += 1;
        highscore = Host.Settings.GetInt(SavedKeys.HighscoreLoomy, SavedKeys.HighscoreLoomyDefault);
        if (counter.loomiesrekt < highscore) return;
        highscore = counter.loomiesrekt;
        Progress.SaveBest(Scene, SavedKeys.HighscoreLoomy, highscore);
    }

    protected override void AfterKill(TriangleBoss boss)
    {
        boss.Enabled = false;
        Controls.Required<BoxCollider>(Scene, side.Wall).Enabled = false;
    }

    /// <summary>The boss comes back; what speed it still had when it was thrown, it keeps.</summary>
    protected override void Afterwards(TriangleBoss boss)
    {
        boss.health = RespawnHealth;
        var t = boss.Transform;
        t.Position = new Vector3(side.RespawnX, RespawnY, t.Position.Z);
        GetComponent<UiImage>()!.Enabled = true;
        t.Rotation = 0;
        boss.Enabled = true;
        GetComponent<AudioSource>()!.clip = snipershot;
        var arena = Controls.Required<protectmode>(Scene, TriangleNames.Arena);
        if (side.SecondBar) arena.healthbar2 = true;
        else arena.healthbar = true;
        Controls.Required<BoxCollider>(Scene, side.Wall).Enabled = true;
        boss.GetComponent<AudioSource>()!.Play();
    }
}
