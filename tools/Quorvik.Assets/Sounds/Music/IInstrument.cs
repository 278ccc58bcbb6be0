namespace Quorvik.Assets.Sounds.Music;

/// <summary>
/// Something a song track plays. A note is rendered whole, release tail included, so the
/// sequencer can wrap tails that run past the end of a loop back onto its start.
/// </summary>
public interface IInstrument
{
    /// <param name="frequency">Hz; drums ignore it.</param>
    /// <param name="heldSeconds">How long the note is held before its release.</param>
    /// <param name="velocity">0..1.</param>
    float[] Play(double frequency, double heldSeconds, double velocity);
}
