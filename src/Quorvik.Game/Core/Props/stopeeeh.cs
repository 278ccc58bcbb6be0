using Quorvik.Engine.Core;
using Quorvik.Engine.Sequences;

namespace Quorvik.Game.Core.Props;

/// <summary>An explosion that clears itself away six seconds after whoever set it off starts <see cref="stopeh"/>.</summary>
public sealed class stopeeeh : Component
{
    public const double Lifetime = 6;

    public IEnumerator<Wait> stopeh()
    {
        yield return Wait.For(Lifetime);
        Scene.Destroy(Object);
    }
}
