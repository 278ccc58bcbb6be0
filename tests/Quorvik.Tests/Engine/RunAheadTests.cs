using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Engine;

/// <summary>Running a scene ahead, unseen, within one shown frame: as a skipped opening does.</summary>
public sealed class RunAheadTests
{
    /// <summary>Half a second, a blip and a long song; a second, a loop; a second, done: 150 frames.</summary>
    private sealed class Staged : Component
    {
        public bool Done { get; private set; }

        protected internal override void Start() => StartSequence(Steps());

        private IEnumerator<Wait> Steps()
        {
            yield return Wait.For(0.5);
            Sound("blip");
            Sound("song");
            yield return Wait.For(1);
            Sound("loop");
            yield return Wait.For(1);
            Done = true;
        }

        private void Sound(string name) => Scene.Find(name)!.GetComponent<AudioSource>()!.Play();
    }

    private static TestGame Game() => TestGame.Of(s =>
    {
        s.CreateObject("Staged").AddComponent<Staged>();
        foreach (var (name, length, loop) in (ReadOnlySpan<(string, float, bool)>)
                 [("blip", 0.2f, false), ("song", 30f, false), ("loop", 2f, true), ("before", 1f, false)])
        {
            var source = s.CreateObject(name).AddComponent<AudioSource>();
            source.clip = new SoundClip(name, length, null);
            source.loop = loop;
        }
    });

    [Fact]
    public void The_frames_run_ahead_play_out_unseen_and_only_what_would_still_be_heard_sounds_at_their_end()
    {
        var game = Game();
        game.Step();
        game.Get<AudioSource>("before").Play();
        var staged = game.Get<Staged>("Staged");
        var (frame, time) = (game.Host.Time.Frame, game.Host.Time.GameTime);

        game.Host.RequestRunAhead(staged, () => staged.Done, 1000);
        game.Step();

        Assert.True(staged.Done);
        // One frame shown, and behind it the rest of the staging: done 150 frames after the frame it began in.
        Assert.Equal(frame + 1, game.Host.Time.Frame);
        Assert.Equal(time + 150 * TestGame.FrameTime, game.Host.Time.GameTime, 1e-6);
        Assert.Equal(1, game.Host.Audio.CountOf("blip"));
        Assert.False(game.Get<AudioSource>("blip").IsPlaying);
        Assert.True(game.Get<AudioSource>("song").IsPlaying);
        Assert.True(game.Get<AudioSource>("loop").IsPlaying);
        Assert.False(game.Get<AudioSource>("before").IsPlaying);
        Assert.False(game.Host.RunningAhead);
    }

    [Fact]
    public void A_run_ahead_stops_at_its_frame_limit_and_a_condition_that_throws_is_a_fault_not_a_crash()
    {
        var game = Game();
        game.Step();
        var staged = game.Get<Staged>("Staged");
        var time = game.Host.Time.GameTime;

        game.Host.RequestRunAhead(staged, () => false, 20);
        game.Step();
        Assert.Equal(time + 21 * TestGame.FrameTime, game.Host.Time.GameTime, 1e-6);

        game.Host.RequestRunAhead(staged, () => throw new InvalidOperationException("no such thing"), 20);
        game.Step();
        Assert.Contains(game.Faults, f => f.Contains("run ahead") && f.Contains("no such thing"));
        Assert.False(game.Host.RunningAhead);
    }
}
