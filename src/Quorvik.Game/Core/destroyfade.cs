using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;

namespace Quorvik.Game.Core;

/// <summary>Removes the scene's opening "Fade" two seconds in, once it has cleared.</summary>
public sealed class destroyfade : Component
{
    public const string FadeName = "Fade";

    protected override void Start() => StartSequence(RemoveFade());

    private IEnumerator<Wait> RemoveFade()
    {
        yield return Wait.For(2);
        if (Find(FadeName) is { } fade) Scene.Destroy(fade);
    }
}
