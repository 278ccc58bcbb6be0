using Quorvik.Engine.Core;
using Quorvik.Engine.Physics;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Sequences;

namespace Quorvik.Game.Core.Props;

/// <summary>A blinking platform: it starts hidden, then is solid for 1.2 s and gone for 1.2 s, forever.</summary>
public sealed class platformdisappear : Component
{
    public const double Phase = 1.2;

    protected override void Start() => doone();

    public void doone()
    {
        Set(false);
        StartSequence(dotwo());
    }

    private IEnumerator<Wait> dotwo()
    {
        yield return Wait.For(Phase);
        Set(true);
        yield return Wait.For(Phase);
        doone();
    }

    private void Set(bool solid)
    {
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = solid;
        if (GetComponent<BoxCollider>() is { } box) box.Enabled = solid;
    }
}
