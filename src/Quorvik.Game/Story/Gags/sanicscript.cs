using Quorvik.Engine.Audio;
using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Sequences;
using Quorvik.Game.Core;
using Quorvik.Game.Core.Triangles;

namespace Quorvik.Game.Story.Gags;

/// <summary>
/// "Gotta go fast": the first touch plays the trigger's sound and sends "sanic" racing to the left, a
/// fixed step each frame (scaled by the game speed), for 5 s; then he and the trigger are gone.
/// </summary>
public sealed class sanicscript : Component, ITriggerListener, IFrameUpdate
{
    public const string SanicName = "sanic";
    public const double RunSeconds = 5;

    public float sanicspeed;
    public bool sanicmeme;

    private bool _running;

    public void OnTriggerEnter(Collider other)
    {
        GetComponent<AudioSource>()?.Play();
        sanicmeme = true;
    }

    public void Update()
    {
        if (!sanicmeme) return;
        this.Own<BoxCollider>().Enabled = false;
        Drift.Step(Controls.RequiredObject(Scene, SanicName), -sanicspeed);
        if (_running) return;
        _running = true;
        StartSequence(Finish());
    }

    private IEnumerator<Wait> Finish()
    {
        yield return Wait.For(RunSeconds);
        if (Find(SanicName) is { } sanic) Scene.Destroy(sanic);
        Scene.Destroy(Object);
    }
}
