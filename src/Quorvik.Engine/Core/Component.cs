using System.Diagnostics.CodeAnalysis;
using Quorvik.Engine.Sequences;

namespace Quorvik.Engine.Core;

/// <summary>
/// Base of everything attached to a scene object.
///
/// Lifecycle, in the order the engine calls it:
/// <list type="number">
/// <item>fields are set from the scene file, then object references are resolved;</item>
/// <item><see cref="OnEnable"/> when the scene is ready (and again on every later enable while the object is active);</item>
/// <item><see cref="Start"/> once, at the start of the first frame the component is enabled on an active object;</item>
/// <item>each frame, only while enabled and active: the physics-step routine (<see cref="IPhysicsStep"/>),
/// trigger reports (<see cref="ITriggerListener"/>), the per-frame routine (<see cref="IFrameUpdate"/>),
/// and the GUI passes (<see cref="IGuiPass"/>);</item>
/// <item><see cref="OnDisable"/> on disable, deactivation or destruction.</item>
/// </list>
/// A disabled component still runs its public actions when a button or another component calls them,
/// and the timed sequences it started go on until its object is deactivated or destroyed.
/// Scene files set a component's public fields (and properties marked <see cref="SceneFieldAttribute"/>)
/// and buttons call its public actions by name, so every component class keeps those members when the
/// program is trimmed or compiled ahead.
/// </summary>
[DynamicallyAccessedMembers(SceneMembers)]
public abstract class Component
{
    /// <summary>What scene files reach by name: public fields and marked properties to set, public actions to bind.</summary>
    public const DynamicallyAccessedMemberTypes SceneMembers =
        DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicProperties | DynamicallyAccessedMemberTypes.PublicMethods;

    private bool _enabled = true;
    private SceneObject? _object;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");
    public Transform Transform => Object.Transform;
    public Scene Scene => Object.Scene;
    public GameHost Host => Scene.Host;

    internal bool Started { get; set; }

    private string? _registeredName;

    /// <summary>
    /// The name this component has in scene files, action bindings, fault reports and dumps: the name it
    /// was created under, or for one made in code the first name its class is registered under.
    /// </summary>
    public string RegisteredName
    {
        get => _registeredName ?? Host.Registry.NameOf(GetType());
        internal set => _registeredName = value;
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value) _object?.Scene.StartsMayBeDue();
            if (_object is { IsDestroyed: false } o && o.ActiveInHierarchy && o.Scene.CallbacksLive)
                Scene.RunGuarded(this, value ? "OnEnable" : "OnDisable", value ? OnEnable : OnDisable);
        }
    }

    /// <summary>Enabled on an active object and already started: the engine's routines run only then.</summary>
    public bool IsLive => _enabled && Started && _object is { } o && o.ActiveInHierarchy;

    internal void AttachTo(SceneObject owner) => _object = owner;

    protected internal virtual void Start() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }

    /// <summary>Runs the sequence's first step at once, up to its first wait; later steps resume in the frame loop.</summary>
    public SequenceHandle StartSequence(IEnumerator<Wait> sequence) => Scene.Sequences.Start(this, sequence);

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    public SceneObject? Find(string name) => Scene.Find(name);

    public override string ToString() => $"{RegisteredName} on {Object}";
}

/// <summary>Called once per frame, after physics and before timed sequences resume.</summary>
public interface IFrameUpdate
{
    void Update();
}

/// <summary>Called before every fixed physics step.</summary>
public interface IPhysicsStep
{
    void PhysicsStep();
}

/// <summary>Called in each pass of the immediate-mode overlay (layout, then repaint).</summary>
public interface IGuiPass
{
    void OnGui(Rendering.Overlay overlay);
}

/// <summary>Trigger reports, delivered after the physics step in which they happened.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Physics.Collider other) { }
    void OnTriggerStay(Physics.Collider other) { }
    void OnTriggerExit(Physics.Collider other) { }
}
