using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;
using Quorvik.Engine.Services;
using Quorvik.Engine.Ui;
using Quorvik.Game.Core.Ads;

namespace Quorvik.Game.Menus;

/// <summary>
/// The death screen's skip button: with a network connection, an interstitial and a second later the next
/// scene index (nothing saved); without one, the "req" message for two seconds.
/// </summary>
public sealed class _showadthenskip : Component
{
    public const string RequestLabel = "req";

    public void showadthenskip()
    {
        Host.Time.Speed = 1;
        if (Host.Services.Get<INetworkStatus>().Reachability == Reachability.None)
        {
            StartSequence(notreached());
            return;
        }
        AdManager.Of(Scene).showpp();
        StartSequence(reward());
    }

    private IEnumerator<Wait> notreached()
    {
        Core.Controls.Required<UiText>(Scene, RequestLabel).Enabled = true;
        yield return Wait.For(2);
        Core.Controls.Required<UiText>(Scene, RequestLabel).Enabled = false;
    }

    private IEnumerator<Wait> reward()
    {
        yield return Wait.For(1);
        Host.Scenes.Load(Scene.Index + 1);
    }
}
