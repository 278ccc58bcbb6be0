using Quorvik.Engine.Input;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Combat;

/// <summary>Level 12's "FINISH HIM": the song and dat boi's line end in a fade on the press, not in a cut.</summary>
public sealed class FrogFinishSoundTests
{
    [Fact]
    public void The_finishing_press_fades_the_song_and_the_line_out_within_a_tenth_of_a_second()
    {
        // The golden replay presses "finishhim" at frame 2019; the press lands the frame after.
        var game = TestGame.Real(16, script: InputScript.Load(Path.Combine(Repo.Replays, "level12.txt")));

        game.Step(2030);

        var stops = game.Host.Audio.Stops.Where(s => s.frame is >= 2019 and <= 2021).ToList();
        Assert.Contains(stops, s => s is { clip: "music_frog", loop: true });
        Assert.Contains(stops, s => s.clip == "herecomesdatboi");
        Assert.All(stops, s => Assert.InRange(s.fadeSeconds, 0.01f, 0.1f));
    }
}
