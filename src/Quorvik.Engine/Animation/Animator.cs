using Quorvik.Engine.Core;
using Quorvik.Engine.Rendering;
using Quorvik.Engine.Ui;

namespace Quorvik.Engine.Animation;

/// <summary>
/// Plays the clip of the first state whose conditions hold, in game time. Enabling plays from the
/// start; disabling freezes the object where it is. Sprite keys go to the object's sprite renderer or
/// UI image, colour keys likewise.
/// </summary>
public sealed class Animator : Component
{
    public AnimatorController? controller;

    private readonly Dictionary<string, float> _values = [];
    private AnimatorState? _state;
    private float _time;
    private SpriteRenderer? _renderer;
    private UiImage? _image;
    private bool _targetsFound;

    public string? CurrentState => _state?.Name;

    public void SetBool(string name, bool value) => _values[name] = value ? 1f : 0f;
    public void SetFloat(string name, float value) => _values[name] = value;
    public bool GetBool(string name) => _values.GetValueOrDefault(name) != 0f;
    public float GetFloat(string name) => _values.GetValueOrDefault(name);

    protected internal override void OnEnable()
    {
        _state = null;
        _time = 0;
    }

    /// <summary>Runs after the frame's per-frame routines, so parameters set this frame take effect at once.</summary>
    internal void Advance(float dt)
    {
        if (controller == null) return;
        var next = Choose(controller);
        if (next != _state)
        {
            _state = next;
            _time = 0;
        }
        else
        {
            _time += dt;
        }
        if (_state != null) Apply(_state.Clip);
    }

    private AnimatorState? Choose(AnimatorController c)
    {
        foreach (var s in c.States)
        {
            var all = true;
            foreach (var cond in s.When)
                if (!cond.Holds(_values.GetValueOrDefault(cond.Parameter))) { all = false; break; }
            if (all) return s;
        }
        return null;
    }

    private void Apply(AnimationClip clip)
    {
        var t = clip.Length <= 0 ? 0 : clip.Loop ? _time % clip.Length : Math.Min(_time, clip.Length);
        if (clip.Position != null) Transform.LocalPosition = clip.Position.Sample(t);
        if (clip.Scale != null) Transform.LocalScale = clip.Scale.Sample(t);
        if (clip.Rotation != null) Transform.LocalRotation = clip.Rotation.Sample(t);
        if (clip.Sprite == null && clip.Color == null) return;
        if (!_targetsFound)
        {
            // An object's components do not change kind, so the drawing target is looked up once.
            _renderer = GetComponent<SpriteRenderer>();
            _image = _renderer == null ? GetComponent<UiImage>() : null;
            _targetsFound = true;
        }
        if (clip.Sprite != null)
        {
            var sprite = clip.Sprite.Sample(t);
            if (_renderer != null) _renderer.sprite = sprite;
            else if (_image != null) _image.sprite = sprite;
        }
        if (clip.Color != null)
        {
            var color = clip.Color.Sample(t);
            if (_renderer != null) _renderer.color = color;
            else if (_image != null) _image.color = color;
        }
    }
}
