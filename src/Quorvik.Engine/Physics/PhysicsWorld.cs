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
    private readonly QueryReportFixtureDelegate _wakeFound;
    private System.Numerics.Vector2 _gravity = DefaultGravity;

    internal PhysicsWorld(Core.Scene scene)
    {
        _scene = scene;
        World = new World(AVector2.Zero);
        World.ContactManager.BeginContact = OnBeginContact;
        World.ContactManager.EndContact = OnEndContact;
        _wakeFound = WakeFound;
    }

    internal World World { get; }

    /// <summary>A new body in this world where the transform stands.</summary>
    internal Body CreateBody(Core.Transform t, BodyType kind) => AetherConvert.CreateBodyAt(World, _stock, t, kind);

    /// <summary>A change wakes every body: a resting body falls the new way.</summary>
    public System.Numerics.Vector2 Gravity
    {
        get => _gravity;
        set
        {
            _gravity = value;
            foreach (var rb in _scene.ComponentsOf<RigidBody>()) rb.Wake();
        }
    }

    // The last body moved to its object's place before this step, if any: the contacts of all those moved are looked for once.
    private Body? _placed;

    /// <summary>Moves a body to where its object stands; its new contacts are found before the next step.</summary>
    internal void Place(Body body, Core.Transform t)
    {
        AetherConvert.PlaceAt(body, t);
        _placed = body;
    }

    /// <summary>Some dynamic body slept after the last step: only then is there anyone to wake.</summary>
    private bool _someAsleep;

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
        if (_placed != null) AetherConvert.FindContactsOfPlaced(_placed);
        _placed = null;
        var before = GC.GetAllocatedBytesForCurrentThread();
        World.Step(dt);
        AetherAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        _someAsleep = false;
        foreach (var rb in bodies) _someAsleep |= rb.AfterStep();
        _triggers.Deliver(_scene);
    }

    /// <summary>
    /// Resting dynamic bodies sleep: Aether leaves them out of its steps until something wakes them, and a
    /// contact of two sleepers is not looked at again. So whatever appears, moves, is switched on or off, or
    /// changes shape wakes the bodies it touches or comes to touch (those in its contacts, and those its box
    /// overlaps), which then feel, fall or report as if they had never slept.
    /// </summary>
    internal void WakeAround(Fixture fixture)
    {
        if (!_someAsleep || fixture.Body is not { World: not null } body) return;
        if (body.BodyType == BodyType.Dynamic) body.Awake = true;
        for (var edge = body.ContactList; edge != null; edge = edge.Next)
            if (edge.Other.BodyType == BodyType.Dynamic) edge.Other.Awake = true;
        // Where the shape stands now (the fixture's own box is the one it was made with).
        body.GetTransform(out var at);
        for (var i = 0; i < fixture.Shape.ChildCount; i++)
        {
            fixture.Shape.ComputeAABB(out var box, ref at, i);
            World.QueryAABB(_wakeFound, ref box);
        }
    }

    private bool WakeFound(Fixture found)
    {
        if (found.Body.BodyType == BodyType.Dynamic) found.Body.Awake = true;
        return true;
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
