using Quorvik.Engine.Content;
using Quorvik.Engine.Core;
using Quorvik.Engine.Ui;

namespace Quorvik.Game.Core.Subtitles;

/// <summary>
/// The subtitle line at the bottom of a level: the words of each voice line as it starts, kept up while
/// the clip plays (at least <see cref="LeastSeconds"/>, so a short shout can be read), unless the player
/// turned subtitles off. A skipped opening leaves it as the opening played out would.
/// </summary>
public sealed class subtitle : Component, IFrameUpdate
{
    /// <summary>Long enough to read two words.</summary>
    public const double LeastSeconds = 1.5;

    private int _seen;
    private double _until = double.NegativeInfinity;

    protected override void Start()
    {
        _seen = Host.Audio.Plays.Count;
        this.Own<UiText>().Enabled = false;
        // A game put together without its content's subtitles (a test's own scenes) has none to show.
        if (Host.Services.Find<SubtitleTable>() == null) Enabled = false;
    }

    public void Update()
    {
        var label = this.Own<UiText>();
        var plays = Host.Audio.Plays;
        // The log drops its oldest half on very long runs.
        if (_seen > plays.Count) _seen = plays.Count;
        var table = Host.Services.Get<SubtitleTable>();
        for (; _seen < plays.Count; _seen++)
        {
            if (table.For(plays[_seen].clip) is not { } words) continue;
            label.text = words;
            var length = Host.Services.Get<AssetStore>().Sound(plays[_seen].clip).Length;
            _until = Host.Time.RealTime + Math.Max(length, LeastSeconds);
        }
        label.Enabled = Host.Services.Get<Preferences>().Subtitles && Host.Time.RealTime < _until;
    }
}
