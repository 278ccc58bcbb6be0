namespace Quorvik.Game.Menus;

/// <summary>The app's first interstitial request, as the intro starts, so one has loaded by the time the menus want it.</summary>
public sealed class introad : loadadlevelstart;
