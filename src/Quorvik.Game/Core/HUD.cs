using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core;

/// <summary>
/// The health picture: one doge sprite per health point from 0 to 5 (per two with the extra health
/// assist, a half point showing as a whole); other values leave it as it is.
/// </summary>
public sealed class HUD : Component, IFrameUpdate
{
    public Sprite[] DogeSprites = [];
    public UiImage? DogeUI;
    public Player? player;

    protected override void Start() => player = Scene.FindWithTag(Tags.Player)?.GetComponent<Player>();

    public void Update()
    {
        var hero = Scene.FindWithTag(Tags.Player)?.GetComponent<Player>();
        if (hero == null || player == null || DogeUI == null) return;
        // Health above 5 has no picture, and below 0 none either: the image keeps what it shows.
        var health = player.HealthPoints;
        if (hero.HealthPoints <= 5 && health >= 0 && health < DogeSprites.Length) DogeUI.sprite = DogeSprites[health];
    }
}
