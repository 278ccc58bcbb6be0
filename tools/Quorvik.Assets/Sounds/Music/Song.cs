using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Music;

/// <summary>One line of a song: an instrument, its pattern and its level in the mix.</summary>
public sealed record Track(IInstrument Instrument, string Pattern, double Gain);

/// <summary>
/// Whole bars at a fixed tempo; patterns shorter than the song repeat. As a loop, tails that
/// ring past the end are folded back onto the start, so it repeats seamlessly; as a one-shot
/// (a jingle, a fanfare) the clip grows to let them ring out.
/// </summary>
public sealed record Song(double Bpm, int Bars, IReadOnlyList<Track> Tracks)
{
    private const int StepsPerBar = 16;
    private const double RingOutSeconds = 2;

    public double StepSeconds => 60 / Bpm / 4;

    public float[] Render() => Render(looped: true);

    public float[] RenderOnce() => Mix.TrimTail(Render(looped: false));

    private float[] Render(bool looped)
    {
        var totalSteps = Bars * StepsPerBar;
        var length = Audio.Samples(totalSteps * StepSeconds);
        var buffer = new float[looped ? length : length + Audio.Samples(RingOutSeconds)];
        foreach (var track in Tracks)
        {
            var (steps, patternLength) = Pattern.Parse(track.Pattern);
            if (patternLength == 0 || totalSteps % patternLength != 0)
                throw new FormatException($"a pattern of {patternLength} steps does not fill {Bars} bars: \"{track.Pattern.Trim()}\"");
            for (var repeat = 0; repeat < totalSteps / patternLength; repeat++)
                foreach (var step in steps)
                    AddNote(buffer, track, step, repeat * patternLength + step.Start);
        }
        return buffer;
    }

    // Past the end of the buffer a note wraps to the start: in a loop that is the seam, in a
    // one-shot the buffer holds a ring-out longer than any tail, so nothing wraps.
    private void AddNote(float[] buffer, Track track, Step step, int startStep)
    {
        var start = Audio.Samples(startStep * StepSeconds);
        foreach (var midi in step.Midi)
        {
            var note = track.Instrument.Play(Audio.NoteFrequency(midi), step.Length * StepSeconds, step.Velocity);
            for (var i = 0; i < note.Length; i++)
                buffer[(start + i) % buffer.Length] += (float)(note[i] * track.Gain);
        }
    }
}
