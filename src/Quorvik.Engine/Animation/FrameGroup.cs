using Quorvik.Engine.Rendering;

namespace Quorvik.Engine.Animation;

/// <summary>
/// Animators that play the same sprite clip from the same moment, such as a field of spinning coins.
/// The group keeps their common clip time and writes a frame to every member only when the clip moves
/// on to the next, so in the frames between the members are not visited at all. Every member's renderer
/// shows <see cref="Shown"/>: a member that would show anything else (a parameter set, a sprite set by
/// hand, disabled) leaves first.
/// </summary>
internal sealed class FrameGroup
{
    private readonly List<Animator> _members = [];

    public AnimationClip? Clip { get; private set; }
    public double Time { get; private set; }
    public Sprite? Shown { get; private set; }
    public int Count => _members.Count;
    public IReadOnlyList<Animator> Members => _members;

    /// <summary>An empty group made ready for animators at this clip time, showing its frame there.</summary>
    public FrameGroup Begin(AnimationClip clip, double time, Sprite? shown)
    {
        Clip = clip;
        Time = time;
        Shown = shown;
        return this;
    }

    public void Add(Animator a)
    {
        a.Group = this;
        a.Renderer!.FramesFrom = a;
        AnimatorPlaces.PutIn(_members, a);
    }

    public void Remove(Animator a)
    {
        AnimatorPlaces.TakeOut(_members, a);
        a.Renderer!.FramesFrom = null;
        a.Group = null;
    }

    /// <summary>One frame of game time, as each member would have played it alone.</summary>
    public void Advance(float dt)
    {
        Time = Animator.Later(Clip!, Time + dt).time;
        var frame = Clip!.Sprite!.Sample((float)Time);
        if (frame == Shown) return;
        Shown = frame;
        foreach (var a in _members) a.Renderer!.ShowFrame(frame);
    }
}
