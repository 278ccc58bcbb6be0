using Quorvik.Engine.Sequences;

namespace Quorvik.Game.Core;

/// <summary>A level's ending that another component runs as its own timed sequence (a boss's last step).</summary>
public interface ILevelEnding
{
    IEnumerator<Wait> end();
}
