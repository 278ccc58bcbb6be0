using System.Numerics;
using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;

namespace Quorvik.Engine.Animation;

/// <summary>
/// Plays the clip of the first state whose conditions hold, in game time. Enabling plays from the
/// start; disabling freezes the object where it is. Sprite keys go to the object's sprite renderer or
/// UI image, colour keys likewise; a clip marked relative moves its object by the change of its position
/// keys instead of placing it. A clip's events call their actions as its play passes their time:
/// those at time 0 when the state begins, those at the end when a clip finishes (each round of a loop).
/// An event's object is looked for in the animator's own copy first, then in the scene. Animators in step
/// on one sprite clip play as a group (<see cref="AnimationPass"/>), each as it would alone.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? _controller;

    /// <summary>The states and clips played. A new one is chosen from at the next advance, as the animator plays alone.</summary>
    [SceneField]
    public AnimatorController? controller
    {
        get => _controller;
        set
        {
            _controller = value;
            PlayAlone();
        }
    }

    private float[] _values = [];
    private AnimatorController? _valuesOf;
    private ActionBinding?[] _targets = [];
    private AnimatorController? _targetsOf;
    private AnimatorState? _state;
    // The clip's own time, kept in double so a round of a loop ends on the same frame however long it has played.
    private double _time;
    private bool _parametersChanged;
    private AnimatorController? _chosenBy;
    private SpriteRenderer? _renderer;
    private UiImage? _image;
    private bool _drawTargetsFound;
    private Vector3 _offsetApplied;

    /// <summary>The group in step this animator plays in, and its place there; or its place among those playing alone.</summary>
    internal FrameGroup? Group { get; set; }
    internal int Place { get; set; } = -1;
    internal SpriteRenderer? Renderer => _renderer;

    public string? CurrentState => _state?.Name;

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);
    public void SetFloat(string name, float value) => Set(name, value);
    public bool GetBool(string name) => Get(name) != 0f;
    public float GetFloat(string name) => Get(name);

    /// <summary>
    /// The actions the controller's events call, by event index, as the scene was built. Events whose
    /// target could not be found stay unbound.
    /// </summary>
    internal void BindEvents(AnimatorController boundTo, ActionBinding?[] targets)
    {
        _targetsOf = boundTo;
        _targets = targets;
    }

    /// <summary>
    /// Finds an event's object in the animator's own copy first (its top object and everything under it),
    /// so each copy of a template calls its own parts; null sends the search on to the rest of the scene.
    /// </summary>
    internal SceneObject? FindInOwnCopy(string name)
    {
        var top = Object;
        while (top.Parent != null) top = top.Parent;
        return top.SelfAndDescendants().FirstOrDefault(o => o.Name == name);
    }

    protected internal override void OnEnable()
    {
        Scene.Animators.Leave(this);
        _state = null;
        _time = 0;
        Scene.Animators.Join(this);
    }

    protected internal override void OnDisable() => Scene.Animators.Leave(this);

    /// <summary>
    /// Runs live animators one by one in the scene's order. Animators next to each other that play the
    /// same clip at the same time (the coins, made together) share one sampling of it.
    /// </summary>
    internal static void AdvanceInOrder(List<Animator> animators, float dt)
    {
        var shared = new ClipSample();
        for (var i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a.IsLive) a.Advance(dt, ref shared);
        }
    }

    /// <summary>
    /// Out of its group, if in one: the group's clip time is this animator's own again and its next advance
    /// chooses and writes for itself (a parameter or the controller changed, its sprite was set by hand).
    /// </summary>
    internal void PlayAlone()
    {
        if (Group == null) return;
        _time = Group.Time;
        Scene.Animators.TakeOutOfGroup(this);
    }

    /// <summary>The clip this animator could play in a group now: one of sprite frames only, calling no events, on a renderer of its own.</summary>
    internal AnimationClip? GroupableClip =>
        _state?.Clip is { Sprite: not null, Position: null, Scale: null, Rotation: null, Color: null, Events.Length: 0 } clip
        && _renderer is { FramesFrom: null } && !_parametersChanged && _chosenBy == _controller
            ? clip : null;

    /// <summary>The clip time this animator is at, which a group it joins takes on.</summary>
    internal double ClipTime => _time;

    internal bool CallsEvents => _controller is { Events.Count: > 0 };

    internal void Advance(float dt, ref ClipSample shared)
    {
        if (_controller == null) return;
        var next = _state;
        // States depend on the parameters only: they are chosen again when one of those changed.
        if (_state == null || _parametersChanged || _chosenBy != _controller)
        {
            next = Choose(_controller, Values(_controller));
            _parametersChanged = false;
            _chosenBy = _controller;
        }
        var began = next != _state;
        if (began)
        {
            _state = next;
            _time = 0;
            _offsetApplied = Vector3.Zero;
        }
        if (_state == null) return;
        var clip = _state.Clip;
        var before = _time;
        var wrapped = false;
        if (!began) (_time, wrapped) = Later(clip, _time + dt);
        var t = (float)_time;
        if (shared.Clip != clip || shared.Time != t) shared = new ClipSample(clip, t);
        Apply(clip, in shared);
        if (clip.Events.Length > 0) Fire(_controller, clip, began, wrapped, before);
    }

    /// <summary>The clip's own time at <paramref name="time"/>: a loop starts its next round, a clip played once stops at its end.</summary>
    internal static (double time, bool wrapped) Later(AnimationClip clip, double time)
    {
        var length = clip.Length;
        if (length <= 0) return (0, false);
        if (!clip.Loop) return (Math.Min(time, length), false);
        if (time < length) return (time, false);
        time -= length;
        return (time < length ? time : time % length, true);
    }

    private void Set(string name, float value)
    {
        if (_controller == null) return;
        var slot = _controller.SlotOf(name);
        if (slot < 0) return;
        var values = Values(_controller);
        if (values[slot] == value) return;
        values[slot] = value;
        _parametersChanged = true;
        PlayAlone();
    }

    private float Get(string name)
    {
        if (_controller == null) return 0;
        var slot = _controller.SlotOf(name);
        return slot >= 0 ? Values(_controller)[slot] : 0;
    }

    private float[] Values(AnimatorController c)
    {
        if (_valuesOf != c)
        {
            _values = new float[c.Parameters.Count];
            _valuesOf = c;
        }
        return _values;
    }

    private static AnimatorState? Choose(AnimatorController c, float[] values)
    {
        foreach (var s in c.States)
        {
            var all = true;
            foreach (var cond in s.When)
                if (!cond.Holds(values[cond.Slot])) { all = false; break; }
            if (all) return s;
        }
        return null;
    }

    private void Apply(AnimationClip clip, in ClipSample sample)
    {
        if (clip.Position != null)
        {
            var p = sample.Position;
            if (!clip.RelativePosition) Transform.LocalPosition = p;
            else
            {
                Transform.LocalPosition += p - _offsetApplied;
                _offsetApplied = p;
            }
        }
        if (clip.Scale != null) Transform.LocalScale = sample.Scale;
        if (clip.Rotation != null) Transform.LocalRotation = sample.Rotation;
        if (clip.Sprite == null && clip.Color == null) return;
        if (!_drawTargetsFound)
        {
            // An object's components do not change kind, so the drawing target is looked up once.
            _renderer = GetComponent<SpriteRenderer>();
            _image = _renderer == null ? GetComponent<UiImage>() : null;
            _drawTargetsFound = true;
        }
        // A sprite frame lasts several game frames: the same sprite or colour is not written again.
        if (clip.Sprite != null)
        {
            var sprite = sample.Sprite;
            if (_renderer != null) { if (_renderer.sprite != sprite) _renderer.sprite = sprite; }
            else if (_image != null && _image.sprite != sprite) _image.sprite = sprite;
        }
        if (clip.Color != null)
        {
            var color = sample.Color;
            if (_renderer != null) { if (_renderer.color != color) _renderer.color = color; }
            else if (_image != null && _image.color != color) _image.color = color;
        }
    }

    /// <summary>A clip's tracks sampled at one time, kept while the next animators play the same clip at that time.</summary>
    internal readonly struct ClipSample
    {
        public readonly AnimationClip? Clip;
        public readonly float Time;
        public readonly Vector3 Position;
        public readonly Vector3 Scale;
        public readonly float Rotation;
        public readonly Sprite? Sprite;
        public readonly Color Color;

        public ClipSample(AnimationClip clip, float t)
        {
            Clip = clip;
            Time = t;
            if (clip.Position != null) Position = clip.Position.Sample(t);
            if (clip.Scale != null) Scale = clip.Scale.Sample(t);
            if (clip.Rotation != null) Rotation = clip.Rotation.Sample(t);
            if (clip.Sprite != null) Sprite = clip.Sprite.Sample(t);
            if (clip.Color != null) Color = clip.Color.Sample(t);
        }
    }

    /// <summary>Calls the events the play passed since <paramref name="before"/>: those at 0 when the state began, both ends of a round that wrapped.</summary>
    private void Fire(AnimatorController c, AnimationClip clip, bool began, bool wrapped, double before)
    {
        if (_targetsOf != c) BindAtRunTime(c);
        if (began) FireBetween(clip, -1, _time, inclusiveStart: false);
        else if (!wrapped) FireBetween(clip, before, _time, inclusiveStart: false);
        else
        {
            // The round ends (its end events fire), and the next begins at 0 (its start events fire).
            FireBetween(clip, before, clip.Length, inclusiveStart: false);
            FireBetween(clip, 0, _time, inclusiveStart: true);
        }
    }

    private void FireBetween(AnimationClip clip, double after, double upTo, bool inclusiveStart)
    {
        foreach (var e in clip.Events)
        {
            if (e.Time > upTo) break;
            if (e.Time > after || (inclusiveStart && e.Time == after))
                _targets[e.Index]?.Invoke();
        }
    }

    /// <summary>
    /// A controller given in code, not by the scene file, finds its events' objects now; one that is
    /// missing is reported as a fault and its event stays silent.
    /// </summary>
    private void BindAtRunTime(AnimatorController c)
    {
        var targets = new ActionBinding?[c.Events.Count];
        foreach (var e in c.Events)
        {
            try { targets[e.Index] = ActionBinding.Resolve(e.Call, name => FindInOwnCopy(name) ?? Scene.FindIncludingInactive(name)); }
            catch (FormatException x) { Host.Faults.Report(this, "clip event", new FormatException($"{c.Name}: {e}: {x.Message}")); }
        }
        BindEvents(c, targets);
    }
}
