using nkast.Aether.Physics2D.Dynamics;

namespace Quorvik.Engine.Physics;

/// <summary>
/// Aether bodies for one world, made a batch at a time before they are needed. Aether walks every body
/// of its world several times a step; bodies made together lie together in memory, while bodies made one
/// by one as their objects are copied in lie scattered among those objects' other parts, and the walks
/// over a large level then take far longer.
/// </summary>
internal sealed class BodyStock
{
    private const int Batch = 64;
    private readonly Body?[] _made = new Body?[Batch];
    private int _next = Batch;

    public Body Take()
    {
        if (_next == Batch)
        {
            for (var i = 0; i < Batch; i++) _made[i] = new Body();
            _next = 0;
        }
        var body = _made[_next]!;
        _made[_next++] = null;
        return body;
    }
}
