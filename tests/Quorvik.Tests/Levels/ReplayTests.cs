using System.Globalization;
using Quorvik.Engine.Input;
using Quorvik.Engine.Ui;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.Levels;

/// <summary>
/// The golden replays in tests/replays: each is an input script whose "# expect" line says where the run
/// ends: "scene" (the scene running at the end), "next" (the scene the game last asked for, loaded or
/// not), "frames" (how long to run) and any saved setting by its key. A "# given" line lists saved
/// settings written before the run starts, as --set does. A level's own replay (levelNN*.txt) plays its
/// level through alive: the death screen never shows in its scene. Every song or bed the run stops (by
/// the game's own sequences or by leaving its scene) fades out within a tenth of a second, never cut.
/// </summary>
public class ReplayTests
{
    public static TheoryData<string> Replays()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(Repo.Replays, "*.txt").Order()) data.Add(Path.GetFileName(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Replays))]
    public void A_replay_ends_where_it_expects(string file)
    {
        var path = Path.Combine(Repo.Replays, file);
        var replay = ReplayFile.Load(path);
        var (frames, start) = (replay.Frames, replay.Start);
        var game = TestGame.Real(start, replay.GivenSettings(), InputScript.Load(path));
        var asked = new List<int>();
        // A refused load sends the player back to the part's menu: that return is not what the replay asked for.
        var returning = false;
        game.Host.Scenes.Loaded += scene =>
        {
            if (!returning) asked.Add(scene.Index);
            returning = false;
        };

        var aLevel = file.StartsWith("level", StringComparison.Ordinal);
        long? diedAt = null;
        for (var i = 0; i < frames; i++)
        {
            var before = game.Host.Scenes.LastRefusal;
            game.Step();
            if (aLevel && diedAt == null && game.Host.Scenes.CurrentIndex == start
                && game.Scene.Find("REKT")?.GetComponent<UiImage>() is { Enabled: true })
                diedAt = game.Host.Time.Frame;
            if (game.Host.Scenes.LastRefusal is { } refusal && !ReferenceEquals(refusal, before))
            {
                asked.Add(refusal.Scene);
                returning = true;
            }
        }

        Assert.Empty(game.Faults);
        Assert.True(diedAt == null, $"{file}: the hero died at frame {diedAt}");
        Assert.All(game.Host.Audio.Stops.Where(s => s.loop), s => Assert.InRange(s.fadeSeconds, 0.01f, 0.1f));
        foreach (var (key, value) in replay.Expect)
        {
            switch (key)
            {
                case "frames" or "start": break;
                case "scene": Assert.Equal(value, game.Host.Scenes.CurrentIndex.ToString(CultureInfo.InvariantCulture)); break;
                case "next": Assert.Equal(value, asked.Count > 0 ? asked[^1].ToString(CultureInfo.InvariantCulture) : "none"); break;
                default:
                    Assert.True(game.Settings.HasKey(key), $"{file}: the run saved no \"{key}\"");
                    Assert.Equal(value, game.Settings.GetInt(key, 0).ToString(CultureInfo.InvariantCulture));
                    break;
            }
        }
    }
}
