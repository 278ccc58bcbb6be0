using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Quorvik.Engine.Physics;

/// <summary>
/// The scene's 2D physics over Aether. Gravity is applied by us as a force (Aether has no per-body
/// gravity scale); contacts are only counted while Aether steps and are reported after the step,
/// because Aether throws if the world is changed while it is locked.
/// </summary>
public sealed class PhysicsWorld
{
    public static readonly System.Numerics.Vector2 DefaultGravity = new(0, -9.81f);

    private readonly Core.Scene _scene;
    private readonly TriggerTracker _triggers = new();
    // Colliders whose object changed since the last step, in the order they were made.
    private readonly List<Collider> _moved = [];
    private readonly BodyStock _stock = new();

    internal PhysicsWorld(Core.Scene scene)
    {
        _scene = scene;
        World = new World(AVector2.Zero);
        World.ContactManager.BeginContact = OnBeginContact;
        World.ContactManager.EndContact = OnEndContact;
    }

    internal World World { get; }

    /// <summary>A new body in this world where the transform stands.</summary>
    internal Body CreateBody(Core.Transform t, BodyType kind) => AetherConvert.CreateBodyAt(World, _stock, t, kind);

    public System.Numerics.Vector2 Gravity { get; set; } = DefaultGravity;

    public int BodyCount => World.BodyList.Count;

    /// <summary>What Aether itself allocated while stepping (its contacts), told apart from the engine's own allocations.</summary>
    public long AetherAllocatedBytes { get; private set; }

    /// <summary>
    /// The scene is going: its bodies are not taken out one by one (each removal searches the world's
    /// list), the world is simply dropped with the scene.
    /// </summary>
    internal bool Closing { get; set; }

    /// <summary>Runs one fixed step: bodies and colliders follow moved or rescaled transforms, gravity, the Aether step, then trigger reports.</summary>
    internal void Step(float dt)
    {
        var bodies = _scene.ComponentsOf<RigidBody>();
        foreach (var rb in bodies) rb.BeforeStep(Gravity);
        // By index: a collider rebuilt here comes back into the list, and is seen to be in place already.
        for (var i = 0; i < _moved.Count; i++) _moved[i].FollowTransform();
        _moved.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        World.Step(dt);
        AetherAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        foreach (var rb in bodies) rb.AfterStep();
        _triggers.Deliver(_scene);
    }

    /// <summary>
    /// A collider to bring up to date before the next step. The list keeps the order colliders were made
    /// in, so bodies are placed and shapes rebuilt in the same order however their objects were moved.
    /// </summary>
    internal void Follow(Collider collider)
    {
        var at = _moved.Count;
        while (at > 0 && _moved[at - 1].Id > collider.Id) at--;
        _moved.Insert(at, collider);
    }

    private bool OnBeginContact(Contact contact)
    {
        if (IsTriggerPair(contact, out var a, out var b)) _triggers.Began(a, b);
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        if (IsTriggerPair(contact, out var a, out var b)) _triggers.Ended(a, b);
    }

    private static bool IsTriggerPair(Contact contact, out Collider a, out Collider b)
    {
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        a = (Collider)fa.Tag;
        b = (Collider)fb.Tag;
        return fa.IsSensor || fb.IsSensor;
    }
}
