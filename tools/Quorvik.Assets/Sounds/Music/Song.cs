using Quorvik.Assets.Sounds.Synth;

namespace Quorvik.Assets.Sounds.Music;

/// <summary>One line of a song: an instrument, its pattern and its level in the mix.</summary>
public sealed record Track(IInstrument Instrument, string Pattern, double Gain);

/// <summary>
/// A loop of whole bars at a fixed tempo. Patterns shorter than the song repeat. Tails that ring
/// past the loop's end are folded back onto its start, so the loop plays seamlessly.
/// </summary>
public sealed record Song(double Bpm, int Bars, IReadOnlyList<Track> Tracks)
{
    private const int StepsPerBar = 16;

    public double StepSeconds => 60 / Bpm / 4;

    public float[] Render()
    {
        var totalSteps = Bars * StepsPerBar;
        var loop = new float[Audio.Samples(totalSteps * StepSeconds)];
        foreach (var track in Tracks)
        {
            var (steps, length) = Pattern.Parse(track.Pattern);
            if (length == 0 || totalSteps % length != 0)
                throw new InvalidOperationException($"a pattern of {length} steps does not fill {Bars} bars: \"{track.Pattern.Trim()}\"");
            for (var repeat = 0; repeat < totalSteps / length; repeat++)
                foreach (var step in steps)
                    AddWrapped(loop, track, step, repeat * length + step.Start);
        }
        return loop;
    }

    private void AddWrapped(float[] loop, Track track, Step step, int startStep)
    {
        var start = Audio.Samples(startStep * StepSeconds);
        foreach (var midi in step.Midi)
        {
            var note = track.Instrument.Play(Audio.NoteFrequency(midi), step.Length * StepSeconds, step.Velocity);
            for (var i = 0; i < note.Length; i++)
                loop[(start + i) % loop.Length] += (float)(note[i] * track.Gain);
        }
    }
}
