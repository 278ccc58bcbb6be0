using Quorvik.Engine.Core;

namespace Quorvik.Game.Core.Triangles;

/// <summary>The triangles every level may use: the small ones that hurt, drift or ride the hero's head, and the boss.</summary>
public static class TriangleComponents
{
    public static void Register(ComponentRegistry registry) => registry
        .Register("loomydamage", () => new TriangleContact(TriangleContact.Boss))
        .Register("loomyscript", () => new TriangleContact(TriangleContact.Small))
        .Register<loomyhead>()
        .Register<loomymovetome>()
        .Register("loomyboss", () => new TriangleBoss(TriangleBoss.FromTheRight));
}
