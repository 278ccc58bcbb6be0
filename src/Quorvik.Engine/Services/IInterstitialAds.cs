namespace Quorvik.Engine.Services;

/// <summary>
/// Full-screen advertisements between scenes. An interstitial is made for an ad unit and loads in the
/// background; showing it covers the window if it has loaded and does nothing otherwise. Callers never wait.
/// </summary>
public interface IInterstitialAds
{
    IInterstitial Create(string adUnit);

    /// <summary>Requests made and advertisements shown since the app started.</summary>
    int Requested { get; }
    int Shown { get; }

    /// <summary>The advertisement covering the window now, if any: the game is suspended meanwhile.</summary>
    IInterstitial? Showing { get; }

    /// <summary>Closes the advertisement on screen (the player pressed its close button).</summary>
    void Close();
}

public interface IInterstitial
{
    string AdUnit { get; }
    bool IsLoaded { get; }
    /// <summary>The picture this advertisement shows, once loaded.</summary>
    string? Picture { get; }
    void Load();
    void Show();
}
