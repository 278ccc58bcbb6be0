using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Openings;

namespace Quorvik.Game.Story.Openings;

/// <summary>Level 4's start: three seconds of "reach", then the caption and this opening go.</summary>
public sealed class lvl4start : Component, ILevelOpening
{
    public bool UnderWay => true;
    public bool HandedOver { get; private set; }

    protected override void Start() => StartSequence(Opening());

    private IEnumerator<Wait> Opening()
    {
        yield return Wait.For(3);
        Scene.Destroy(Controls.RequiredObject(Scene, "reach"));
        Scene.Destroy(Object);
        HandedOver = true;
    }
}
