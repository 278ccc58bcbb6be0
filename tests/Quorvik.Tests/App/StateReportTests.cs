/*
 * Puts values that JSON numbers or UTF-8 cannot express into a running game and checks that
 * StateReport still writes parseable text.
 */
using System.Numerics;
using System.Text.Json;
using Quorvik.App;
using Quorvik.Tests.Harness;

namespace Quorvik.Tests.App;

public sealed class StateReportTests
{
    [Fact]
    public void A_report_never_fails_on_a_value_JSON_cannot_hold()
    {
        var game = TestGame.Real(2);
        game.Step();
        game.Object("Spooky player").Transform.Position = new Vector3(float.NaN, float.PositiveInfinity, 0);
        game.Host.Time.Speed = float.NegativeInfinity;
        // A lone high surrogate has no UTF-8 form, so the key comes back with U+FFFD, while the
        // lookup must still match the raw name to report it found.
        game.Scene.CreateObject("Broken \ud800 name");

        var json = JsonDocument.Parse(new StateReport(["Broken \ud800 name"]).Write(game.Host, indented: false)).RootElement;

        Assert.Equal("-Infinity", json.GetProperty("gameSpeed").GetString());
        var position = json.GetProperty("hero").GetProperty("position");
        Assert.Equal(["NaN", "Infinity"], position.EnumerateArray().Select(v => v.GetString()));
        Assert.True(json.GetProperty("watch").GetProperty("Broken \ufffd name").GetProperty("found").GetBoolean());
    }
}
