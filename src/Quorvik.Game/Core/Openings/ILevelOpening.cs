namespace Quorvik.Game.Core.Openings;

/// <summary>
/// A level's opening: a typed welcome, a staged start, a countdown that holds the controls back until it
/// hands them over. The skip note asks each of a scene's openings where it is.
/// </summary>
public interface ILevelOpening
{
    /// <summary>Playing, and playing out by itself: false while it waits for the player to start it.</summary>
    bool UnderWay { get; }

    /// <summary>It has given the player the controls (whatever it goes on doing afterwards).</summary>
    bool HandedOver { get; }
}
