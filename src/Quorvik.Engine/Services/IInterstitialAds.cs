namespace Quorvik.Engine.Services;

/// <summary>
/// Full-screen advertisements between scenes: a request loads one in the background, show covers the
/// window with it if one is loaded and does nothing otherwise. Callers never wait for either.
/// </summary>
public interface IInterstitialAds
{
    void Request(string adUnit);
    bool IsLoaded { get; }
    void Show();
    /// <summary>Requests made and advertisements shown since the app started.</summary>
    int Requested { get; }
    int Shown { get; }
}
