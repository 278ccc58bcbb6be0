using System.Numerics;
using Quorvik.Engine.Animation;
using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Openings;
using Quorvik.Game.Core.Wrestler;

namespace Quorvik.Game.Bosses.Wrestler;

/// <summary>
/// The wrestler's first fight, level 5: eight hits beat him, each one shrinking his health bar. From the
/// sixteenth attack on he no longer homes (the player can still pause and leave). Once beaten the rapper
/// turns up with a grenade and the level ends through its own ending on "lvl5end".
/// </summary>
public sealed class gormfirstwar : WrestlerAttack, ILevelOpening
{
    public const string HealthBarName = "gormhealth";
    public const string EndName = "lvl5end";
    /// <summary>From this launch number on the attack loop stands still.</summary>
    public const int LastLaunch = 14;

    private static readonly WrestlerLaunches.Row[] Table =
        [.. WrestlerLaunches.Shared, new(new(9, 5.4f), new(244, 97))];

    public float health = 8;
    public int loomyspeed = 10;
    public bool startdregg;

    protected override IReadOnlyList<WrestlerLaunches.Row> Launches => Table;

    public bool UnderWay => true;
    public bool HandedOver { get; private set; }

    protected override void Open()
    {
        base.Open();
        Controls.SetButtonImages(Scene, true);
        Controls.Image(Scene, HealthBarName).Enabled = true;
        HandedOver = true;
    }

    public override void Update()
    {
        if (!warenabled) return;
        if (zwipnum < LastLaunch)
        {
            Attack();
            var bar = Controls.RequiredObject(Scene, HealthBarName).Transform;
            bar.LocalScale = bar.LocalScale with { X = health };
        }
        if (health <= 0) StartSequence(appeardregg());
        if (startdregg)
            Controls.RequiredObject(Scene, "Dregg").Transform.Position += new Vector3(loomyspeed * Host.Time.Speed, 0, 0);
    }

    /// <summary>Beaten: the rapper joins, shows his grenade, it goes off, and the level ends.</summary>
    public IEnumerator<Wait> appeardregg()
    {
        warenabled = false;
        GetComponent<AudioSource>()?.SetVolume(0);
        var joined = Label("dregg joined");
        joined.Enabled = true;
        yield return Wait.For(1);

        joined.Enabled = false;
        Controls.Required<SpriteRenderer>(Scene, "Dregg").Enabled = true;
        Controls.Required<Animator>(Scene, "dregger").Enabled = true;
        yield return Wait.For(1);

        Controls.Required<SpriteRenderer>(Scene, "lennygrenade").Enabled = true;
        Controls.Required<Animator>(Scene, "lennymator").Enabled = true;
        yield return Wait.For(1);

        var explosion = Controls.RequiredObject(Scene, "explosion");
        explosion.GetComponent<AudioSource>()?.Play();
        explosion.GetComponent<Animator>()!.Enabled = true;
        Controls.Required<SpriteRenderer>(Scene, "lennygrenade").Enabled = false;
        explosion.GetComponent<SpriteRenderer>()!.Enabled = true;
        yield return Wait.For(2);

        Scene.Destroy(Controls.RequiredObject(Scene, "lennymator"));
        StartSequence(Controls.Required<ILevelEnding>(Scene, EndName).end());
        yield return Wait.For(0.2);

        Scene.Destroy(Controls.RequiredObject(Scene, "Dregg"));
    }
}
