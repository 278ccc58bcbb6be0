using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Bindings;
using Quorvik.Game.Core.Openings;

namespace Quorvik.Game.Story.Openings;

/// <summary>
/// Offers to skip a level's opening the player has already seen through in this run of the game: its own
/// label, a small note, shows while the opening plays, and holding Enter, Space, the pad's A or a touch
/// for <see cref="HoldFrames"/> frames (the menu press keys, as bound) runs the level ahead, unseen, to the moment the opening hands over.
/// The level is then exactly as if it had played out (captions gone, HUD and controls as the opening
/// leaves them, its sounds that would still be heard started). The first viewing plays whole. The held
/// key presses nothing when the controls come: Jump takes only fresh presses, and Enter and Space only
/// press a focused button when they go down.
/// </summary>
public sealed class OpeningSkip : Component, IFrameUpdate
{
    /// <summary>Half a second at 60 frames a second.</summary>
    public const int HoldFrames = 30;

    /// <summary>The most a skip may run ahead: a minute, longer than any opening, so a broken one cannot hang the game.</summary>
    public const int MaxFramesAhead = 60 * 60;

    private readonly List<ILevelOpening> _openings = [];
    private int _heldFrames;

    protected override void Start()
    {
        _openings.AddRange(Scene.ComponentsOf<ILevelOpening>());
        var note = this.Own<UiText>();
        note.Enabled = false;
        // The note names the key as bound: the first of the menu press keys.
        if (Host.Ui.Bindings.KeysOf(KeyBindings.MenuPress) is [var key, ..]) note.text = $"HOLD {KeyNames.Of(key)} / TAP TO SKIP";
    }

    public void Update()
    {
        var note = this.Own<UiText>();
        if (_openings.Count == 0 || HandedOver())
        {
            if (_openings.Count > 0) SeenOpenings.Of(Host).Add(Scene.Index);
            note.Enabled = false;
            Enabled = false;
            return;
        }
        if (Host.RunningAhead) return;
        var offered = SeenOpenings.Of(Host).Contains(Scene.Index) && _openings.TrueForAll(o => o.UnderWay)
            && Controls.InPlay(Scene) && Host.Time.Speed > 0;
        note.Enabled = offered;
        _heldFrames = offered && SkipHeld() ? _heldFrames + 1 : 0;
        if (_heldFrames < HoldFrames) return;
        _heldFrames = 0;
        note.Enabled = false;
        Host.RequestRunAhead(this, () => HandedOver() || !Controls.InPlay(Scene), MaxFramesAhead);
    }

    private bool HandedOver() => _openings.TrueForAll(o => o.HandedOver);

    private bool SkipHeld()
    {
        var bindings = Host.Ui.Bindings;
        foreach (var key in bindings.KeysOf(KeyBindings.MenuPress))
            if (Host.Ui.IsKeyDown(key)) return true;
        foreach (var key in bindings.PadOf(KeyBindings.MenuPress))
            if (Host.Ui.IsKeyDown(key)) return true;
        foreach (var touch in Host.Touches.All)
            if (touch.Phase != TouchPhase.Ended) return true;
        return false;
    }
}
