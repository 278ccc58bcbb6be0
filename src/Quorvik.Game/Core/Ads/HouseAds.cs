using Quorvik.Engine.Services;

namespace Quorvik.Game.Core.Ads;

/// <summary>
/// Our own house advertisements: each interstitial picks the next of our ad pictures and loads it in the
/// background, but only while the network is reachable (an ad network would need it). With
/// <paramref name="closeAtOnce"/> (headless runs) a shown advertisement is counted and closed at once.
/// </summary>
public sealed class HouseAds(INetworkStatus network, IReadOnlyList<string> pictures, Func<string, string> pictureFile, bool closeAtOnce, Action<string> log)
    : IInterstitialAds
{
    private readonly INetworkStatus _network = network;
    private readonly Func<string, string> _pictureFile = pictureFile;
    private readonly bool _closeAtOnce = closeAtOnce;
    private readonly Action<string> _log = log;
    private int _next;
    private int _requested;
    private int _shown;

    public int Requested => _requested;
    public int Shown => _shown;
    public IInterstitial? Showing { get; private set; }

    public IInterstitial Create(string adUnit) => new HouseInterstitial(this, adUnit);

    public void Close() => Showing = null;

    private string? NextPicture() => pictures.Count == 0 ? null : pictures[_next++ % pictures.Count];

    private sealed class HouseInterstitial(HouseAds service, string adUnit) : IInterstitial
    {
        private volatile string? _loaded;

        public string AdUnit { get; } = adUnit;
        public bool IsLoaded => _loaded != null;
        public string? Picture => _loaded;

        public void Load()
        {
            Interlocked.Increment(ref service._requested);
            if (service._network.Reachability == Reachability.None)
            {
                service._log($"ad unit {AdUnit}: no network, nothing loaded");
                return;
            }
            var picture = service.NextPicture();
            if (picture == null) return;
            if (service._closeAtOnce)
            {
                _loaded = picture;
                return;
            }
            // Reading the picture off the disk stands in for the download; the game never waits for it.
            var path = service._pictureFile(picture);
            _ = Task.Run(() =>
            {
                try
                {
                    _ = File.ReadAllBytes(path);
                    _loaded = picture;
                }
                catch (IOException e)
                {
                    service._log($"ad unit {AdUnit}: the advertisement failed to load: {e.Message}");
                }
            });
        }

        public void Show()
        {
            if (!IsLoaded)
            {
                service._log($"ad unit {AdUnit}: no advertisement loaded, nothing shown");
                return;
            }
            Interlocked.Increment(ref service._shown);
            if (!service._closeAtOnce) service.Showing = this;
        }
    }
}
