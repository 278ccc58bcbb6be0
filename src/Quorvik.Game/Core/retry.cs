using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Game.Core.Ads;

namespace Quorvik.Game.Core;

/// <summary>
/// Retry and restart: reloads the level at normal speed, with an interstitial every third retry, counted
/// across scenes and restarts in the saved "retrynum". Registered as "retry".
/// </summary>
public sealed class _retry : Component
{
    public const int RetriesPerAd = 3;

    public int retrynum;

    protected override void Start() => retrynum = Host.Settings.GetInt(SavedKeys.RetryNum, SavedKeys.RetryNumDefault);

    public void retry()
    {
        retrynum++;
        Host.Settings.SetInt(SavedKeys.RetryNum, retrynum);
        if (retrynum >= RetriesPerAd)
        {
            AdManager.Of(Scene).showpp();
            retrynum = 0;
            Host.Settings.SetInt(SavedKeys.RetryNum, 0);
        }
        Host.Time.Speed = 1;
        GetComponent<AudioSource>()?.Play();
        Host.Scenes.Load(Scene.Index);
    }
}
