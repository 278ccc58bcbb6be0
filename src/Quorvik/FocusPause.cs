using Quorvik.Engine.Core;
using Quorvik.Engine.Input;
using Quorvik.Engine.Ui;

namespace Quorvik.App;

/// <summary>
/// When the window loses focus during play, the game pauses itself the way the pause key would: the
/// button is pressed and released for the player, if it takes its keys now (an opening that hides it
/// still pauses) and the game is running.
/// </summary>
internal sealed class FocusPause(GameHost host) : IInputSource
{
    private const string PauseButton = "pause";

    private bool _wasFocused = true;
    private int _releaseIn = -1;

    public void Observe(bool focused)
    {
        if (_wasFocused && !focused && host.Time.Speed != 0
            && host.Scenes.Current?.Find(PauseButton)?.GetComponent<UiButton>() is { TakesKeys: true })
            _releaseIn = 1;
        _wasFocused = focused;
    }

    public void Poll(long frame, List<InputEvent> into)
    {
        if (_releaseIn < 0) return;
        if (_releaseIn == 1) into.Add(InputEvent.Button(PauseButton, true));
        else into.Add(InputEvent.Button(PauseButton, false));
        _releaseIn--;
    }
}
